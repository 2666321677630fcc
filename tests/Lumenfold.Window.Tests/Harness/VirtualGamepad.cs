/*
 * Attaches a joystick to SDL and opens it, after which Set gives it button and axis states until
 * Unplug closes and detaches it. Set needs the open joystick, so no call may follow Unplug.
 */
using SDL;
using static SDL.SDL3;

namespace Lumenfold.Window.Tests;

/// <summary>A gamepad that SDL makes up, and whose events take the same road as a real one's.</summary>
internal sealed unsafe class VirtualGamepad
{
    private readonly SDL_JoystickID id;
    private readonly SDL_Joystick* joystick;

    public VirtualGamepad()
    {
        // The version is the size of the struct, by which SDL knows its layout. Declaring the full
        // counts makes each button and axis below them a valid index for Set.
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        id = SDL_AttachVirtualJoystick(&description);
        joystick = SDL_OpenJoystick(id);
        Assert.True(joystick is not null, SDL_GetError());
    }

    public void Set(SDL_GamepadButton button, bool down) => SDL_SetJoystickVirtualButton(joystick, (int)button, down);

    public void Set(SDL_GamepadAxis axis, short value) => SDL_SetJoystickVirtualAxis(joystick, (int)axis, value);

    public void Unplug()
    {
        SDL_CloseJoystick(joystick);
        SDL_DetachVirtualJoystick(id);
    }
}
