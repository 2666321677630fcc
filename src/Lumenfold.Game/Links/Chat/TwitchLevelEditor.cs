using static Lumenfold.TwitchClient;

namespace Lumenfold;

/// <summary>Lets the chat place and remove the blocks of the level that carries it.</summary>
public sealed class TwitchLevelEditor : Component
{
    /// <summary>How far from the level's origin, along each axis, the chat may build.</summary>
    public const int Reach = 256;

    private LevelObjectHandler? levelObjectHandler;

    protected override void OnCreate()
    {
        levelObjectHandler = Object.Get<LevelObjectHandler>();
        if (levelObjectHandler is not null)
            return;

        Log.Warning("Could not find component of type {0}", nameof(LevelObjectHandler));
        Enabled = false;
    }

    protected override void OnEnable() => Listen(OnTwitchCommand, TwitchClient_OnTwitchCommand);

    /// <summary>Reads "x y z", or "x y z timeline frame" with frames counted from 1.</summary>
    private static (Vector3 Cell, int Timeline, int Frame)? ReadPlace(ReadOnlySpan<string> pieces)
    {
        if (pieces.Length < 3 || (Small(pieces[0]), Small(pieces[1]), Small(pieces[2])) is not (int x, int y, int z))
            return null;

        var cell = new Vector3(x, y, z);
        if (pieces.Length != 5)
            return (cell, 0, 0);

        return (Small(pieces[3]), Small(pieces[4])) is (int timeline, int frame) ? (cell, timeline, frame - 1) : null;

        static int? Small(string text) => NumberText.TryRead(text, out int n) && n is >= -Reach and <= Reach ? n : null;
    }

    private void TwitchClient_OnTwitchCommand(TwitchCommand command, string parameters, string username)
    {
        if (levelObjectHandler is not { IsActive: true } level)
            return;

        string[] pieces = parameters.Split(' ');
        switch (command)
        {
            case TwitchCommand.RemoveObject when ReadPlace(pieces) is var (cell, timeline, frame):
                level.RemoveObject(cell, timeline, frame);
                break;
            case TwitchCommand.PlaceObject when NumberText.TryRead(pieces[0], out int typeId)
                && ReadPlace(pieces.AsSpan(1)) is var (cell, timeline, frame):
                level.PlaceObject(typeId, cell, timeline, frame, lockedTimelines: null);
                break;
        }
    }
}
