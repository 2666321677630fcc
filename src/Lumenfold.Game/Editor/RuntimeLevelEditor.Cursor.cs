namespace Lumenfold;

// The cursor, the volume that it may move in, and turning the level under it.
public sealed partial class RuntimeLevelEditor
{
    /// <summary>The grid cursor has come into being.</summary>
    public static readonly Signal<Transform> OnGridInitialized = new();

    /// <summary>The grid cursor is about to go.</summary>
    public static readonly Signal<Transform> OnGridDestroyed = new();

    public readonly Signal<Vector3> OnCursorPositionChanged = new();

    private Vector3 currentCursorPosition;

    /// <summary>The cursor's cell in the world. A cell outside the editable volume is ignored.</summary>
    public Vector3 CurrentCursorPosition
    {
        get => currentCursorPosition;
        set
        {
            if (value != currentCursorPosition && IsInVolume(value))
                PutCursorAt(value);
        }
    }

    /// <summary>The cursor's cell in the level's own space, where the start is the origin.</summary>
    public Vector3 CursorCell => currentCursorPosition - Root;

    /// <summary>What marks the cursor in the scene. There is none during a play-test.</summary>
    public Transform? GridTransform { get; private set; }

    /// <summary>The step direction that leads most nearly from the level's root to its exit.</summary>
    public Vector3 CurrentFacing
    {
        get
        {
            if (Object.GetInChildren<LevelFinishTrigger>() is not { } exit)
            {
                Log.Warning("No LevelFinishTrigger Found in scene");
                return Vector3.Right;
            }

            var way = exit.Transform.Position - Root;
            if (MathF.Abs(way.X) > MathF.Abs(way.Z))
                return way.X < 0 ? Vector3.Left : Vector3.Right;

            return way.Z < 0 ? Vector3.Back : Vector3.Forward;
        }
    }

    /// <summary>Turns the level about its start.</summary>
    public void Rotate(float angle)
    {
        levelObjectHandler.RotateLevelAroundPoint(Root + Vector3.Down, angle);

        // A stamp does not turn, so its cursor stays, unless the volume has swung away from under it.
        if (CurrentObjectToPlace is not null || !IsInVolume(currentCursorPosition))
            CurrentCursorPosition = Turned(currentCursorPosition);

        if (PlayerManager.Instance.MainPlayer?.Transform is { } figure)
            (figure.Position, figure.LocalRotation) = (Turned(figure.Position), Quaternion.Identity);

        Vector3 Turned(Vector3 point) => (Root + Vector3.Transform(point - Root, Quaternion.Euler(0, angle, 0))).RoundPosition();
    }

    private bool IsInVolume(Vector3 position) =>
        config.IsInBounds(position, Root + CurrentFacing * config.levelEditorBounds.Extents.X / 2);

    private void PutCursorAt(Vector3 position)
    {
        currentCursorPosition = position;
        if (GridTransform is null)
        {
            GridTransform = config.gridTemplate.Instantiate().Transform;
            OnGridInitialized.Raise(GridTransform);
        }

        GridTransform.Position = position;
        BringGhostsToCursor();
        StretchDrags();
        OnCursorPositionChanged.Raise(position);
    }

    private void RemoveGrid()
    {
        if (GridTransform is not { } grid)
            return;

        OnGridDestroyed.Raise(grid);
        grid.Object.DestroyNow();
        GridTransform = null;
    }
}
