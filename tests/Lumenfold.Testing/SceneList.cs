namespace Lumenfold.Testing;

/// <summary>A game that is nothing but some scenes: an empty one, when given none.</summary>
public sealed class SceneList(params Scene[] scenes) : IGame
{
    public string Name => "Test";

    public string Version => "0";

    public IReadOnlyList<Scene> Scenes { get; } = scenes.Length > 0 ? scenes : [new Scene("Empty", () => [])];

    /// <summary>What to do before the first scene is built.</summary>
    public Action? Preparation { get; init; }

    public void Prepare() => Preparation?.Invoke();
}
