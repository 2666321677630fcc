namespace Lumenfold.Engine.Hosting;

/// <summary>What a host runs.</summary>
public interface IGame
{
    string Name { get; }

    string Version { get; }

    /// <summary>The scenes by index. The game starts in the first.</summary>
    IReadOnlyList<Scene> Scenes { get; }

    /// <summary>Runs once before the first scene is built: the place to register assets and input maps.</summary>
    void Prepare();
}
