namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>A gamepad in a script's hands.</summary>
public sealed class HeadlessGamepad(HeadlessInput input, int deviceId)
{
    /// <summary>
    /// Sets an element's value, from 0 to 1, from the next frame on. Of a stick's four directions, only the strongest counts.
    /// </summary>
    public void Hold(GamepadElement element, float value = 1) =>
        input.Send(sink => sink.GamepadChanged(deviceId, element, value));

    public void Release(GamepadElement element) => Hold(element, 0);

    /// <summary>Presses a button and lets it go. A stick or a trigger must be held for a frame instead.</summary>
    public void Tap(GamepadElement button)
    {
        Hold(button);
        Release(button);
    }

    /// <summary>The game loses the gamepad at the start of the next frame. Do not use this one afterwards.</summary>
    public void Unplug() => input.Send(sink => sink.GamepadUnplugged(deviceId));
}
