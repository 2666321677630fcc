namespace Lumenfold;

/// <summary>Shows a player's binding on one kind of controller as it is right now, whichever controller they are using.</summary>
public sealed class BindingGlyph(int playerId, ControllerKind kind, string actionName, Side side) : Component
{
    private InputAction action = null!;
    private (Binding?, GamepadStyle)? shown;

    protected override void OnCreate() => action = Host.Input.FindAction(actionName)!;

    protected override void OnLateFrame()
    {
        var player = Host.Input.Players[playerId];
        var binding = player.FindBinding(kind, action.Id, action.DescriptiveName(side));
        var style = player.Gamepad?.Style ?? GamepadStyle.Letters;
        if (shown == (binding, style))
            return;

        shown = (binding, style);
        Object.Require<Image>().Sprite = binding is null ? null
            : kind == ControllerKind.Gamepad ? KeyGlyphs.Of((GamepadElement)binding.Element, style)
            : KeyGlyphs.Of((Key)binding.Element);
    }
}
