namespace Lumenfold.Engine.Input;

// Turns the elements of the player's controllers into the states of the actions.
public sealed partial class InputPlayer
{
    internal void Sample()
    {
        foreach (var state in states.Values)
        {
            state.Positive.BeginFrame();
            state.Negative.BeginFrame();
        }

        foreach (var controller in controllers)
        {
            // The keyboard may be shared, so only bound keys tell who is using it. A gamepad is all one player's.
            if (controller is Gamepad { AnyButtonPressed: true })
                LastActiveController = controller;

            foreach (var map in maps)
            {
                if (map.Kind == controller.Kind && map.Enabled)
                    Feed(map, controller);
            }
        }

        foreach (var state in states.Values)
        {
            state.Positive.EndFrame();
            state.Negative.EndFrame();
        }
    }

    internal void ClearActions()
    {
        foreach (var state in states.Values)
        {
            state.Positive.Clear();
            state.Negative.Clear();
        }
    }

    private void Feed(ControlMap map, Controller controller)
    {
        foreach (var binding in map.Bindings)
        {
            float scale = controller.IsAnalogue(binding.Element) ? JoystickAxisSensitivity : 1;
            float value = scale * controller.ValueOf(binding.Element);
            float previous = scale * controller.PreviousValueOf(binding.Element);
            if (value + previous == 0 || !controller.DrivesActions(binding.Element))
                continue;

            if (!map.Applies(binding, controller) || IsOverruled(binding.Action, map))
                continue;

            states[binding.Action.Name][binding.Side].Feed(value, previous);
            if (value > Controller.Threshold && previous <= Controller.Threshold)
                LastActiveController = controller;
        }
    }

    // Of two categories that bind one action the lower decides: in a play-test the player's own steps, not the editor's.
    private bool IsOverruled(InputAction action, ControlMap map)
    {
        foreach (var other in maps)
        {
            if (other.Category < map.Category && other.Kind == map.Kind && other.Enabled && other.Binds(action))
                return true;
        }

        return false;
    }
}
