namespace Lumenfold.Engine.Hosting;

/// <summary>
/// One life of a <see cref="GameHost"/>. Static game state is stamped with the run it belongs to and starts afresh
/// in the next, so two games in one process start alike.
/// </summary>
internal static class Run
{
    public static int Id { get; private set; }

    public static void End() => Id++;
}
