using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Game.Tests;

/// <summary>An empty scene with the game's own actions and bindings.</summary>
internal sealed class InputHost(TempFolder? userFolder = null)
    : TestHost(new SceneList { Preparation = Actions.Register }, userFolder)
{
    public HeadlessInput Devices => Headless.Input;

    public InputPlayer Player => Host.Input.Players[0];

    /// <summary>Plugs a gamepad in, and hands it to player 0.</summary>
    public HeadlessGamepad PlugGamepad()
    {
        var gamepad = Devices.PlugGamepad();
        RunFrames();
        Player.AddController(Host.Input.Controllers[^1], removeFromOthers: true);
        return gamepad;
    }

    /// <summary>Runs some frames, and counts those in which something is true.</summary>
    public int CountFrames(int frames, Func<bool> condition) => Enumerable.Range(0, frames).Count(_ =>
    {
        RunFrames();
        return condition();
    });

    public T Add<T>(T component)
        where T : Component
    {
        new SceneObject("Input").With(component).Spawn();
        return component;
    }
}
