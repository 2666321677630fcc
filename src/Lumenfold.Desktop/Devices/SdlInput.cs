/*
 * Sits between SDL's event loop and the game's input sink. Notice only stores what comes in while
 * the host pumps events, and Poll later replays it in the order of arrival. Typed text is gathered
 * apart from the queue and handed over in one piece after the other events. Whatever is not about
 * keys, mouse, touch or focus goes on to the gamepads, which pick out their own.
 */
using Lumenfold.Desktop.Windowing;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Devices;

/// <summary>Collects the window's events, and reports those of the input devices when the next frame begins.</summary>
internal sealed unsafe class SdlInput : IInputDevices, IDisposable
{
    private readonly SdlWindow window;
    private readonly SdlGamepads gamepads = new();
    private readonly Queue<SDL_Event> events = [];
    /// <summary>
    /// The text since the last Poll, copied out of the events because it would not outlive them in
    /// the queue.
    /// </summary>
    private string typed = "";

    public SdlInput(SdlWindow window)
    {
        this.window = window;

        // A finger that also moved the mouse would click everything twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
    }

    public void Notice(in SDL_Event happened)
    {
        // SDL frees an event's text when it next looks for events.
        if (happened.Type == SDL_EVENT_TEXT_INPUT)
            typed += happened.text.GetText();
        else
            events.Enqueue(happened);
    }

    public void Poll(IInputSink sink)
    {
        while (events.TryDequeue(out var happened))
            Report(happened, sink);

        // Called at each poll, with an empty string when nothing was typed.
        sink.TextTyped(typed);
        typed = "";
    }

    public void SetTextEntry(bool enabled) => _ = enabled ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

    public string? LabelOf(Key key) => SdlKeys.LabelOf(key);

    public void Dispose() => gamepads.Dispose();

    private void Report(in SDL_Event happened, IInputSink sink)
    {
        switch (happened.Type)
        {
            // The system's key repeats fail this condition and end in the default case, where the
            // gamepads ignore them. The sink thus hears of a held key once.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happened.key.repeat:
                sink.KeyChanged(SdlKeys.KeyOf(happened.key.scancode), happened.key.down);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // SDL gives window coordinates, and the density turns them into pixels: at a
                // density of 2, (100, 50) becomes (200, 100).
                sink.MouseMoved(new Vector2(happened.motion.x, happened.motion.y) * window.PixelDensity);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(happened.button.Button) is { } button:
                // The position goes first, so that the click counts where it was made even if no
                // motion event led there.
                sink.MouseMoved(new Vector2(happened.button.x, happened.button.y) * window.PixelDensity);
                sink.MouseButtonChanged(button, happened.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                sink.WheelTurned(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            // Only touch screens count here, not touchpads, whose fingers have no place on the
            // picture. Positions come as fractions of the window, so 0.5 across a width of 1920 is
            // 960. A cancelled finger is lifted like any other.
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED
                when SDL_GetTouchDeviceType(happened.tfinger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT:
                sink.FingerChanged(
                    (long)happened.tfinger.fingerID,
                    new Vector2(happened.tfinger.x * window.Width, happened.tfinger.y * window.Height),
                    down: happened.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                sink.FocusLost();
                break;
            default:
                gamepads.Report(happened, sink);
                break;
        }
    }

    /// <summary>
    /// Null, for the extra buttons of some mice, keeps the event from reaching the sink as a click.
    /// </summary>
    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };
}
