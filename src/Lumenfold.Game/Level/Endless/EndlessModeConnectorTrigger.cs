namespace Lumenfold;

/// <summary>Marks where a segment of the endless level is entered or left, and on which side. Its data is "in|out".</summary>
public sealed class EndlessModeConnectorTrigger : BlockComponent, ITriggerable, ISerializableLevelObject
{
    public static readonly Signal<EndlessModeConnectorTrigger, PlayerBehavior> OnTrigger = new();

    public enum EndlessModeConnectionType
    {
        down = 0,
        up = 1,
        left = 2,
        right = 3,
        none = 4,
    }

    /// <summary>The side of the exits that this entry fits.</summary>
    public EndlessModeConnectionType InConnection { get; private set; } = EndlessModeConnectionType.none;

    public EndlessModeConnectionType OutConnection { get; private set; } = EndlessModeConnectionType.none;

    public bool HasInConnection => InConnection != EndlessModeConnectionType.none;

    public bool HasOutConnection => OutConnection != EndlessModeConnectionType.none;

    /// <summary>Where the connector is in the world when its level is not flying.</summary>
    public Vector3 Cell => Transform.Parent!.ToWorld(levelObject.InitialLocalPositionInLevel);

    /// <summary>The step from this exit to the next segment's entry.</summary>
    public Vector3 Outwards => OutConnection switch
    {
        EndlessModeConnectionType.down => Vector3.Back,
        EndlessModeConnectionType.up => Vector3.Forward,
        EndlessModeConnectionType.left => Vector3.Left,
        EndlessModeConnectionType.right => Vector3.Right,
        _ => Vector3.Zero,
    };

    public void Trigger(PlayerBehavior player) => OnTrigger.Raise(this, player);

    public void SetData(string data)
    {
        string[] pieces = data.Split('|');
        InConnection = ReadSide(pieces[0]);
        if (pieces.Length > 1)
            OutConnection = ReadSide(pieces[1]);
    }

    public string GetData() => NumberText.Format("{0:D}|{1:D}", InConnection, OutConnection);

    private static EndlessModeConnectionType ReadSide(string piece)
    {
        if (NumberText.TryRead(piece, out int side) && Enum.IsDefined((EndlessModeConnectionType)side))
            return (EndlessModeConnectionType)side;

        Log.Warning("Could not parse serialized data: {0}", piece);
        return EndlessModeConnectionType.none;
    }
}
