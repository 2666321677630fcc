namespace Lumenfold.Links.Tests;

/// <summary>A stand-in service, and a game at its title menu that knows of it.</summary>
public abstract class CommunityFixture : IDisposable
{
    private readonly TempFolder folder = new();

    protected CommunityFixture()
    {
        Service.Settings.Save(new UserFolder(folder.Root));
        folder.Write(LocalBackend.NickFile, "tester");
        Game = TestGame.AtTitle(folder);
    }

    protected StandInLevelService Service { get; } = new();

    protected TestGame Game { get; }

    protected static IEnumerable<Type> OpenMenus => MenuManager.Instance.Menus.Select(menu => menu.GetType());

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        using (folder)
        using (Service)
            Game.Dispose();
    }

    /// <summary>A level whose exit is one step to the right of its start, stored as the editor would upload it.</summary>
    protected StandInLevelService.StoredLevel AddLevel(string title, string creator = "ada", int exit = 0)
    {
        var level = Sketch.Parse($"X = exit {exit}\nmap\n  S X");
        return Service.AddLevel(title, creator, RecordJson.Write(new UserLevelData(level)));
    }

    /// <summary>Chooses each control in turn, and lets the answers arrive.</summary>
    protected void Choose(params string[] texts)
    {
        foreach (string text in texts)
        {
            Game.Choose(text);
            Game.RunFrames(20);
        }
    }

    protected void AssertShows(string key) =>
        Game.RunUntil(() => Game.VisibleTexts.Contains(Host.Localiser[key]), seconds: 5, key);
}
