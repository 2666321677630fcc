using Lumenfold;
using Lumenfold.Benchmarks;

/// <summary>
/// The runtime calls this in the game's own process, before its entry point, when DOTNET_STARTUP_HOOKS names this assembly.
/// So the executable that is measured is the one that ships. The runtime dictates the name, and that it has no namespace.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => GameManager.OnGameStateChange.Add(BringInTourist);

    private static void BringInTourist(GameManager.GameState previous, GameManager.GameState state)
    {
        GameManager.OnGameStateChange.Remove(BringInTourist);
        if (Environment.GetEnvironmentVariable(LargeLevelVisitor.Variable) is not null)
            new SceneObject("Visitor").With(new LargeLevelVisitor()).Spawn();
        else
            new SceneObject("Tourist").With(new Tourist()).Spawn();
    }
}
