/*
 * Turns SDL's gamepad events into calls on an input sink, with SDL's id for a pad as its number
 * throughout. SdlInput passes on the events it does not handle itself, and Report ignores those
 * that are not about gamepads. An arriving pad is opened before the sink hears of it, since SDL
 * reports buttons and axes only for opened pads. Buttons and axes both end up as elements with a
 * strength from 0 to 1.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Devices;

/// <summary>Opens gamepads as they arrive, those that are there at the start too, and reports what they do.</summary>
internal sealed unsafe class SdlGamepads : IDisposable
{
    public SdlGamepads()
    {
        // SDL lets go of the XInput library as gamepads shut down. Wine's has a thread of its own, which on a busy machine can
        // still be running then, into code that is no longer there. A hold of the game's own keeps it until the process ends.
        if (OperatingSystem.IsWindows())
            NativeLibrary.TryLoad("xinput1_4.dll", out _);

        // A failure is logged and not thrown, so the game goes on with its other input devices.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning("Gamepads are not available: {0}", SDL_GetError());
    }

    public void Report(in SDL_Event happened, IInputSink sink)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(happened.gdevice.which, sink);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                // No handle is kept here: SDL finds the opened pad again by its id. The sink is
                // told of the removal whether or not the pad could be opened.
                SDL_CloseGamepad(SDL_GetGamepadFromID(happened.gdevice.which));
                sink.GamepadUnplugged((int)happened.gdevice.which);
                break;
            // The condition applies to presses and releases alike. A button without an element of
            // ours matches no case and is dropped.
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when ElementOf(happened.gbutton.Button) is { } button:
                sink.GamepadChanged((int)happened.gbutton.which, button, happened.gbutton.down ? 1 : 0);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                ReportAxis(happened.gaxis, sink);
                break;
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private static void Open(SDL_JoystickID id, IInputSink sink)
    {
        var gamepad = SDL_OpenGamepad(id);
        if (gamepad is null)
        {
            Log.Warning("Could not open a gamepad: {0}", SDL_GetError());
            return;
        }

        // The label on the lowest button tells the families apart: a cross means shapes, and B in
        // the place where others have A means swapped letters. Anything else, an unknown label
        // included, counts as plain letters.
        var style = SDL_GetGamepadButtonLabel(gamepad, SDL_GAMEPAD_BUTTON_SOUTH) switch
        {
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_CROSS => GamepadStyle.Shapes,
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_B => GamepadStyle.SwappedLetters,
            _ => GamepadStyle.Letters,
        };
        sink.GamepadPlugged((int)id, SDL_GetGamepadName(gamepad) ?? "Gamepad", style);
    }

    /// <summary>
    /// Splits an axis into two elements that each run from 0 to 1, one for each direction. A
    /// trigger moves only one way and has no negative half.
    /// </summary>
    private static void ReportAxis(in SDL_GamepadAxisEvent motion, IInputSink sink)
    {
        // SDL's vertical axes grow downwards.
        (GamepadElement? Negative, GamepadElement Positive) halves = motion.Axis switch
        {
            SDL_GAMEPAD_AXIS_LEFTX => (GamepadElement.LeftStickLeft, GamepadElement.LeftStickRight),
            SDL_GAMEPAD_AXIS_LEFTY => (GamepadElement.LeftStickUp, GamepadElement.LeftStickDown),
            SDL_GAMEPAD_AXIS_RIGHTX => (GamepadElement.RightStickLeft, GamepadElement.RightStickRight),
            SDL_GAMEPAD_AXIS_RIGHTY => (GamepadElement.RightStickUp, GamepadElement.RightStickDown),
            SDL_GAMEPAD_AXIS_LEFT_TRIGGER => (null, GamepadElement.LeftTrigger),
            _ => (null, GamepadElement.RightTrigger),
        };

        // SDL's range is -32768 to 32767, so the lowest value comes out just beyond -1 and the
        // clamps below bring it back to a full 1.
        float value = motion.value / (float)short.MaxValue;
        // Both halves are reported at each motion, so that a stick flung from one side to the
        // other also releases the side it left. A horizontal value of -0.5 gives 0 for right and
        // 0.5 for left.
        sink.GamepadChanged((int)motion.which, halves.Positive, Math.Clamp(value, 0, 1));
        if (halves.Negative is { } negative)
            sink.GamepadChanged((int)motion.which, negative, Math.Clamp(-value, 0, 1));
    }

    /// <summary>
    /// Null stands for a button that the game has no element for, and Report then leaves it out.
    /// </summary>
    private static GamepadElement? ElementOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => GamepadElement.South,
        SDL_GAMEPAD_BUTTON_EAST => GamepadElement.East,
        SDL_GAMEPAD_BUTTON_WEST => GamepadElement.West,
        SDL_GAMEPAD_BUTTON_NORTH => GamepadElement.North,
        SDL_GAMEPAD_BUTTON_BACK => GamepadElement.Back,
        SDL_GAMEPAD_BUTTON_START => GamepadElement.Start,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadElement.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadElement.RightShoulder,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadElement.LeftStickPress,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadElement.RightStickPress,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadElement.DPadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadElement.DPadRight,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadElement.DPadDown,
        SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadElement.DPadUp,
        _ => null,
    };
}
