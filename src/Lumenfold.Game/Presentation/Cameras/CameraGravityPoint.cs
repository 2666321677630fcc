namespace Lumenfold;

/// <summary>An unseen block that draws the camera towards itself while it is shown. Its data is its mass.</summary>
public sealed class CameraGravityPoint : Component, ISerializableLevelObject
{
    private static readonly PerRun<List<CameraGravityPoint>> points = new(() => []);
    private static readonly PerRun<Vector3> center = new();

    private int mass = 1;

    public static IReadOnlyList<CameraGravityPoint> GravityPointsList => points.Value;

    public static bool HasCenterOfGravity => points.Value.Count > 0;

    public static Vector3 CenterOfGravity => center.Value;

    public int Mass
    {
        get => mass;
        set
        {
            if (value <= 0 || value == mass)
                return;

            mass = value;
            if (IsActiveAndEnabled)
                UpdatePosition();
        }
    }

    public static void UpdateCenterOfGravity()
    {
        var (moment, total) = (Vector3.Zero, 0f);
        foreach (var point in points.Value)
        {
            int weight = Math.Max(point.mass, 0);
            (moment, total) = (moment + point.Transform.Position * weight, total + weight);
        }

        if (total > 0)
            center.Value = moment / total;
    }

    public void RegisterPoint()
    {
        if (!points.Value.Contains(this))
            points.Value.Add(this);

        UpdateCenterOfGravity();
    }

    public void UnregisterPoint()
    {
        points.Value.Remove(this);
        UpdateCenterOfGravity();
    }

    public void UpdatePosition()
    {
        UnregisterPoint();
        RegisterPoint();
    }

    public string GetData() => NumberText.Write(mass);

    public void SetData(string data)
    {
        if (!NumberText.TryRead(data, out mass))
            Log.Error("Could not parse data from LevelData file for {0}", nameof(CameraGravityPoint));
    }

    protected override void OnEnable()
    {
        RegisterPoint();

        // A level shows its blocks while they are still in the air, so their places have to be read again. These
        // listeners serve all points, and so must not leave with any one of them.
        LevelObjectHandler.OnLevelAssembled.Add(static _ => UpdateCenterOfGravity());
        GameManager.OnGameStateChange.Add(OnGameStateChange);
        TriggerTimelineBase.OnTimelineChange.Add(static _ => UpdateCenterOfGravity());
    }

    protected override void OnDisable() => UnregisterPoint();

    private static void OnGameStateChange(GameManager.GameState previous, GameManager.GameState next)
    {
        if (previous == GameManager.GameState.loading)
            UpdateCenterOfGravity();
    }
}
