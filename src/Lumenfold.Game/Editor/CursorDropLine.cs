namespace Lumenfold;

/// <summary>
/// Tells the cursor's height from its distance, which the fixed view confuses: a line leads from it to its shadow on the
/// block below, or on a grid at the height that the figure walks on.
/// </summary>
public sealed class CursorDropLine : Component
{
    public required Transform line;
    public required Transform shadow;
    public required Transform floor;

    protected override void OnLateFrame()
    {
        if (GameManager.Instance.LevelEditorRef is not { } editor)
            return;

        // Heights from the middle of the cursor's cell.
        float floorHeight = 0.5f - editor.CursorCell.Y;
        float shadowHeight = Host.Physics.Raycast(Transform.Position, Vector3.Down, Layers.Level) is { } hit
            ? hit.Point.Y - Transform.Position.Y
            : floorHeight;
        float face = float.CopySign(0.5f, shadowHeight);

        floor.LocalPosition = Vector3.Up * floorHeight;
        shadow.LocalPosition = Vector3.Up * shadowHeight;
        line.LocalPosition = Vector3.Up * (face + shadowHeight) / 2;
        line.LocalScale = new Vector3(1, MathF.Abs(shadowHeight - face), 1);
    }
}
