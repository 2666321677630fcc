namespace Lumenfold.Engine.Input;

/// <summary>
/// Waits for a press on a controller and binds that element to an action, replacing what it did in that map before.
/// Elements that must work in every state, such as the pause button, are passed over.
/// </summary>
public sealed class InputMapper
{
    private double deadline;

    /// <summary>The real seconds after which it gives up.</summary>
    public float Timeout { get; set; } = 5;

    /// <summary>Raised with the new binding, which the map has saved already.</summary>
    public Signal<Binding> InputMapped { get; } = new();

    /// <summary>What it is listening for; null while it is idle.</summary>
    public Request? Current { get; private set; }

    public bool IsIdle => Current is null;

    /// <summary>Listens for a press from now on, in place of any request before; the timeout runs from now.</summary>
    public void Start(Request request)
    {
        Current = request;
        deadline = Time.Real + Timeout;
    }

    /// <summary>Gives up listening, and binds nothing.</summary>
    public void Stop() => Current = null;

    /// <summary>Looks at this frame's presses. Its owner calls it once a frame.</summary>
    public void Listen()
    {
        if (Current is not var (controller, map, action, side))
            return;

        for (int element = 0; element < controller.ElementCount; element++)
        {
            if (!controller.WasPressed(element) || IsReserved(element, map))
                continue;

            var binding = new Binding(action, side, element);
            map.Rebind(binding);
            Stop();
            InputMapped.Raise(binding);
            return;
        }

        if (Time.Real >= deadline)
            Stop();
    }

    private static bool IsReserved(int element, ControlMap map)
    {
        foreach (var binding in map.Owner.GetMap(map.Kind, MapCategory.Always) is { } always ? always.Bindings : [])
        {
            // The plain axes lie on the same elements as any movement; only buttons are set aside.
            if (binding.Element == element && binding.Action.Negative is null)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Bind the next press on <paramref name="Controller"/> to that side of the action, in <paramref name="Map"/>.
    /// </summary>
    public sealed record Request(Controller Controller, ControlMap Map, InputAction Action, Side Side);
}
