namespace Lumenfold.Engine.Input;

/// <summary>Someone at the controls: the controllers they hold, their control maps, and the actions that result.</summary>
public sealed partial class InputPlayer
{
    /// <summary>The id of <see cref="InputSystem.SystemPlayer"/>, which is not one of the players.</summary>
    public const int SystemId = -1;

    private readonly InputSystem input;
    private readonly List<Controller> controllers = [];
    private readonly HashSet<int> enabledCategories;
    private readonly ControlMap[] maps;
    private readonly Dictionary<string, ActionState> states;

    internal InputPlayer(InputSystem input, int id, InputSetup.Player start, IEnumerable<InputSetup.Map> maps)
    {
        this.input = input;
        Id = id;
        enabledCategories = [.. start.EnabledCategories];
        KeyboardLayout = start.KeyboardLayout ?? 0;
        HasKeyboard = start.KeyboardLayout is not null;
        HasMouse = start.Mouse;
        this.maps = [.. maps.Select(map => new ControlMap(this, map, input.Actions))];
        states = input.Actions.ToDictionary(action => action.Name, _ => new ActionState());
    }

    /// <summary>The player's index in <see cref="InputSystem.Players"/>, or <see cref="SystemId"/>.</summary>
    public int Id { get; }

    public IReadOnlyList<Controller> Controllers => controllers;

    public IReadOnlyList<ControlMap> Maps => maps;

    /// <summary>Any number of players can hold the keyboard, each with a layout of their own.</summary>
    public bool HasKeyboard
    {
        get => Has(input.Keyboard);
        set => Hold(input.Keyboard, value);
    }

    public bool HasMouse
    {
        get => Has(input.Mouse);
        set => Hold(input.Mouse, value);
    }

    /// <summary>Of the keyboard maps that belong to a layout, only this one's apply.</summary>
    public int KeyboardLayout { get; set; }

    /// <summary>The first of the player's gamepads.</summary>
    public Gamepad? Gamepad => (Gamepad?)controllers.Find(static controller => controller is Gamepad);

    public int GamepadCount => controllers.Count(static controller => controller is Gamepad);

    /// <summary>The controller that the player used last.</summary>
    public Controller? LastActiveController { get; private set; }

    /// <summary>Scales the sticks and triggers; 0 switches them off.</summary>
    public float JoystickAxisSensitivity { get; set; } = 1;

    /// <summary>Whether any of the player's controllers had a button go down in this frame.</summary>
    public bool AnyButtonPressed => controllers.Exists(static controller => controller.AnyButtonPressed);

    public bool AnyGamepadButtonPressed =>
        controllers.Exists(static controller => controller is Gamepad { AnyButtonPressed: true });

    /// <summary>An action by its name. One that does not exist is never pressed.</summary>
    public ActionState this[string action] => states.GetValueOrDefault(action, ActionState.Idle);

    public bool Has(Controller controller) => controllers.Contains(controller);

    /// <param name="removeFromOthers">Takes the controller from every other player, though not from the system player.</param>
    public void AddController(Controller controller, bool removeFromOthers)
    {
        foreach (var other in removeFromOthers ? input.Players : [])
        {
            if (other != this)
                other.RemoveController(controller);
        }

        if (!Has(controller))
            controllers.Add(controller);
    }

    public void RemoveController(Controller controller)
    {
        controllers.Remove(controller);
        if (LastActiveController == controller)
            LastActiveController = null;
    }

    /// <summary>Takes every controller away, the keyboard and the mouse too.</summary>
    public void ClearControllers()
    {
        controllers.Clear();
        LastActiveController = null;
    }

    public bool AreMapsEnabled(int category) => enabledCategories.Contains(category);

    /// <summary>Switches a <see cref="MapCategory"/>. The actions follow from the next frame on.</summary>
    public void SetMapsEnabled(bool enabled, int category)
    {
        if (enabled)
            enabledCategories.Add(category);
        else
            enabledCategories.Remove(category);
    }

    /// <summary>
    /// The map of that kind and category that serves <paramref name="layout"/>: one of its own, or one for every layout.
    /// Null when the player has none.
    /// </summary>
    public ControlMap? GetMap(ControllerKind kind, int category, int layout = 0)
    {
        foreach (var map in maps)
        {
            if (map.Kind == kind && map.Category == category && (map.Layout ?? layout) == layout)
                return map;
        }

        return null;
    }

    /// <summary>The binding to show for an action on a kind of controller, in the player's own keyboard layout.</summary>
    /// <param name="descriptiveName">The side that is meant, such as "Move Left"; empty for either.</param>
    public Binding? FindBinding(ControllerKind kind, int actionId, string descriptiveName = "", bool skipDisabledMaps = false)
    {
        foreach (var map in maps)
        {
            if (map.Kind != kind || !(skipDisabledMaps ? map.Enabled : map.IsInLayout))
                continue;

            foreach (var binding in map.Bindings)
            {
                if (binding.Action.Id == actionId && (descriptiveName.Length == 0 || binding.DescriptiveName == descriptiveName))
                    return binding;
            }
        }

        return null;
    }

    private void Hold(Controller controller, bool held)
    {
        if (held)
            AddController(controller, removeFromOthers: false);
        else
            RemoveController(controller);
    }
}
