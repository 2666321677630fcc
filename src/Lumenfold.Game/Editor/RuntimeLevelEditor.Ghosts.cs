namespace Lumenfold;

// What the cursor carries: the ghost of the chosen block, or the copies of a stamp. They come from the block pool, but
// stand outside the level and are only pictures.
public sealed partial class RuntimeLevelEditor
{
    /// <summary>The new ghost, or none.</summary>
    public readonly Signal<LevelObject?> OnLevelObjectTypeChanged = new();

    // The ghost's pulse: its mean scale, its whole swing, and radians a second.
    public float offset = 0.75f;
    public float amplitude = 0.5f;
    public float speed = 4;

    private int currentObjectTypeId = -1;
    private LevelObject[] currentObjectsToPlace = [];
    private int[] sampledObjectIds = [];
    private Vector3[] sampledObjectPositions = [];

    /// <summary>The block type to place. One that is not on offer is passed over in the direction of travel.</summary>
    public int CurrentObjectTypeId
    {
        get => currentObjectTypeId;
        set
        {
            if (value == currentObjectTypeId && CurrentObjectToPlace is not null)
                return;

            int types = GameManager.Instance.levelBlocks.blocks.Count;
            if (FirstAllowed(value, value >= currentObjectTypeId ? 1 : -1, types, config.CanPlaceBlock) is not { } type)
                return;

            // The cursor carries one thing at a time, so that it always shows what a press would place.
            RemoveSelectedObjects();
            currentObjectTypeId = type;
            CurrentObjectToPlace = MakeGhost(type, currentCursorPosition);
        }
    }

    /// <summary>The ghost.</summary>
    public LevelObject? CurrentObjectToPlace
    {
        get;
        private set
        {
            if (value == field)
                return;

            if (field is not null)
                ReturnGhost(field);

            field = value;
            OnLevelObjectTypeChanged.Raise(value);
        }
    }

    /// <summary>The stamp's copies; none while there is no stamp.</summary>
    public IReadOnlyList<LevelObject> CurrentObjectsToPlace => currentObjectsToPlace;

    private bool HasStamp => currentObjectsToPlace.Length > 0;

    private static LevelObject MakeGhost(int type, Vector3 position)
    {
        var ghost = GameManager.Instance.GetObjectFromPool(type);
        ghost.Transform.SetParent(null);
        ghost.Transform.Position = position;
        ghost.ShowAsPicture();
        return ghost;
    }

    private static void ReturnGhost(LevelObject ghost)
    {
        ghost.Transform.LocalScale = Vector3.One;
        GameManager.IfPresent?.ReturnToPool(ghost);
    }

    /// <summary>Makes a ghost of the chosen type, unless there is one.</summary>
    private void TakeGhost() => CurrentObjectTypeId = Math.Max(0, currentObjectTypeId);

    private void InstantiateSelectedObjects()
    {
        RemoveSelectedObjects();
        currentObjectsToPlace =
            [.. sampledObjectIds.Zip(sampledObjectPositions, (type, at) => MakeGhost(type, currentCursorPosition + at))];
    }

    private void RemoveSelectedObjects()
    {
        Array.ForEach(currentObjectsToPlace, ReturnGhost);
        currentObjectsToPlace = [];
    }

    private void BringGhostsToCursor()
    {
        CurrentObjectToPlace?.Transform.Position = currentCursorPosition;
        foreach (var (copy, at) in currentObjectsToPlace.Zip(sampledObjectPositions))
            copy.Transform.Position = currentCursorPosition + at;
    }

    private void PulseGhost() =>
        CurrentObjectToPlace?.Transform.LocalScale = new Vector3(offset + (float)Math.Sin(Time.Real * speed) * amplitude / 2);
}
