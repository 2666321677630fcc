namespace Lumenfold;

/// <summary>Shows the key or button of an action, on whichever device last worked the menus.</summary>
public sealed class ControlHint(string action) : Component
{
    private Controller? shownFor;

    protected override void OnEnable() => shownFor = null;

    protected override void OnLateFrame()
    {
        var player = Host.Input.SystemPlayer;
        var controller = player.LastActiveController as Gamepad ?? (Controller)Host.Input.Keyboard;
        if (controller == shownFor)
            return;

        shownFor = controller;
        var binding = Host.Input.FindAction(action) is { } found ? player.FindBinding(controller.Kind, found.Id) : null;
        Object.Require<Image>().Sprite = binding is null ? null : KeyGlyphs.Of(controller, binding.Element);
    }
}
