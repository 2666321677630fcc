/*
 * Keeps a list of framed transforms and moves its own transform after them. Events add and remove
 * figures and the editor's grid transform, and set how strongly the figures outweigh the centre of
 * gravity. GetAnchorPoint turns all this into a goal, to which OnFirstFrame jumps and OnLateFrame
 * eases.
 */
namespace Lumenfold;

/// <summary>Carries the camera after the figures, leaning towards the level's centre of gravity.</summary>
public sealed class CameraDolly : Component
{
    public float defaultPlayerGravityWeight = 0.5f;
    public float defaultPlayerGravityWeightMobilePortrait = 0.9f;

    /// <summary>Roughly the seconds that each axis takes to catch up.</summary>
    public float smoothX = 0.5f, smoothY = 1, smoothZ = 0.5f;

    /// <summary>
    /// Refreshed by GetAnchorPoint, so PlayerBounds is as recent as the last call to it.
    /// </summary>
    private Bounds playerBounds;
    private Vector3 anchorPoint;
    private Vector3 offset;
    private float playerGravityWeight;

    /// <summary>What the camera frames: the figures, and the editor's cursor.</summary>
    public Transform[] PlayerTransforms { get; private set; } = [];

    public Bounds PlayerBounds => playerBounds;

    /// <summary>1 follows the figures alone, 0 stays at the centre of gravity.</summary>
    public float PlayerGravityWeight =>
        Host.Display.IsPortrait && LevelDataHandler.CurrentLevelData?.type != LevelData.LevelType.credits
            ? defaultPlayerGravityWeightMobilePortrait
            : playerGravityWeight;

    public void SetOffset(Vector3 offset) => this.offset = offset;

    public void AddTransform(Transform framed)
    {
        if (PlayerTransforms.Contains(framed))
            return;

        // Builds a new array rather than changing the old one, so code still looping over the old
        // array is undisturbed.
        PlayerTransforms = [.. PlayerTransforms, framed];
        Log.Info("Added {0} to playerTransforms", framed);
    }

    public void RemoveTransform(Transform framed)
    {
        if (!PlayerTransforms.Contains(framed))
            return;

        PlayerTransforms = Array.FindAll(PlayerTransforms, other => other != framed);
        Log.Info("Removed {0} from playerTransforms", framed);
    }

    public Vector3 GetAnchorPoint()
    {
        // If no bounds come back, a single framed transform serves as the anchor. With nothing
        // framed, the last anchor stays, so the camera does not jump away.
        if (MathFunctions.GetBoundsNonAlloc(ref playerBounds, PlayerTransforms))
            anchorPoint = playerBounds.Center;
        else if (PlayerTransforms is [var only])
            anchorPoint = only.Position;

        // With the centre of gravity at x = 0, the anchor at x = 10 and a weight of 0.5, the goal
        // is x = 5. The offset is added afterwards, unweighted.
        return offset + (CameraGravityPoint.HasCenterOfGravity
            ? Maths.Lerp(CameraGravityPoint.CenterOfGravity, anchorPoint, PlayerGravityWeight)
            : anchorPoint);
    }

    protected override void OnEnable()
    {
        Listen(PlayerBehavior.OnPlayerAdded, figure => AddTransform(figure.Transform));
        Listen(PlayerBehavior.OnPlayerRemoved, figure => RemoveTransform(figure.Transform));
        // While a level loads, the figures alone count, until the assembled level supplies its
        // weight; in portrait the property may override both.
        Listen(GameManager.OnLevelLoadingStarted, (_, _, _) => playerGravityWeight = 1);
        Listen(LevelObjectHandler.OnLevelAssembled, id => TakeWeight(LevelDataHandler.GetLevelData(id)));
        Listen(RuntimeLevelEditor.OnGridInitialized, AddTransform);
        Listen(RuntimeLevelEditor.OnGridDestroyed, RemoveTransform);
    }

    protected override void OnFirstFrame()
    {
        TakeWeight(LevelDataHandler.CurrentLevelData);
        // Placed without easing, so the level does not open with the camera gliding in.
        Transform.Position = GetAnchorPoint();
    }

    protected override void OnLateFrame()
    {
        // A frame of 0.02 seconds covers 0.04 of the gap in x and 0.02 in y. The cap at 1 stops a
        // long frame from overshooting the goal: 0.6 seconds would otherwise give 1.2 in x.
        var share = Vector3.Min(new Vector3(Time.Delta) / new Vector3(smoothX, smoothY, smoothZ), Vector3.One);
        Transform.Position = Vector3.Lerp(Transform.Position, GetAnchorPoint(), share);
    }

    /// <summary>
    /// A missing level, or a weight of 0 or less, takes the default.
    /// </summary>
    private void TakeWeight(LevelData? level) =>
        playerGravityWeight = level is { cameraPlayerWeight: > 0 } ? level.cameraPlayerWeight : defaultPlayerGravityWeight;
}
