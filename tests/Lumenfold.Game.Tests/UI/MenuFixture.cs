namespace Lumenfold.Game.Tests;

/// <summary>A game in a tiny level, with plain menus to put on its stack.</summary>
public abstract class MenuFixture : IDisposable
{
    protected TestGame Game { get; } = TestGame.Playing(Sketch.Frames("S#"));

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>Opens a menu of two buttons, or of the given controls.</summary>
    protected static T Open<T>(T menu, params SceneObject[] controls)
        where T : Menu<T>
    {
        string name = typeof(T).Name;
        Kit.Overlay(menu, Kit.Column(controls.Length > 0 ? controls : [Kit.Button($"{name} 1"), Kit.Button($"{name} 2")]))
            .Spawn(MenuManager.Instance.Transform);
        return Menu<T>.Open();
    }

    protected sealed class First : SimpleMenu<First>;

    protected sealed class Second : SimpleMenu<Second>;

    protected sealed class Third : SimpleMenu<Third>;
}
