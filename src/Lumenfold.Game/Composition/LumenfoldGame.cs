namespace Lumenfold;

/// <summary>The game as a host sees it: its assets and its two scenes.</summary>
public sealed class LumenfoldGame : IGame
{
    public string Name => "Lumenfold";

    public string Version { get; } = typeof(LumenfoldGame).Assembly.GetName().Version!.ToString(3);

    public IReadOnlyList<Scene> Scenes { get; } = [LoadingScene.Scene, MainScene.Scene];

    public void Prepare()
    {
        ScreenSettings.Restore();
        Palette.RegisterAssets();
        Actions.Register();
        DataAssets.Register();
        Host.Assets.Add(LevelBlocks.ResourcePath, BlockCatalogue.Create());
    }
}
