namespace Lumenfold.Engine.Input;

/// <summary>
/// The input layer: samples the controllers at the start of each frame, and maps them to each player's actions.
/// </summary>
public sealed partial class InputSystem
{
    private readonly IInputDevices devices;
    private readonly TouchScreen touchScreen = new();
    private readonly List<Controller> controllers;
    private InputSetup.Source[] sources = [];
    private InputPlayer[] players = [];

    internal InputSystem(IInputDevices devices)
    {
        this.devices = devices;
        Keyboard = new Keyboard(devices);
        controllers = [Keyboard, Mouse];
        SystemPlayer = new InputPlayer(this, InputPlayer.SystemId, new InputSetup.Player([]), []);
    }

    /// <summary>The one keyboard: every keyboard plugged in reports to it.</summary>
    public Keyboard Keyboard { get; }

    public Mouse Mouse { get; } = new();

    /// <summary>The fingers on the screen, the earliest first.</summary>
    public IReadOnlyList<Touch> Touches => touchScreen.Touches;

    /// <summary>The keyboard, the mouse, and then the others in the order of their arrival.</summary>
    public IReadOnlyList<Controller> Controllers => controllers;

    /// <summary>Empty until <see cref="Configure"/>.</summary>
    public IReadOnlyList<InputAction> Actions { get; private set; } = [];

    /// <summary>The players by id, without the system player.</summary>
    public IReadOnlyList<InputPlayer> Players => players;

    /// <summary>
    /// Holds the keyboard, the mouse and every gamepad, whoever else does. Menus and the plain axes are read from it.
    /// </summary>
    public InputPlayer SystemPlayer { get; private set; }

    /// <summary>A gamepad was plugged in. It belongs to no player until it is handed to one.</summary>
    public Signal<Controller> ControllerConnected { get; } = new();

    /// <summary>A gamepad was unplugged, and its player still holds it.</summary>
    public Signal<Controller> ControllerDisconnecting { get; } = new();

    /// <summary>A gamepad was unplugged, and nobody holds it any more.</summary>
    public Signal<Controller> ControllerDisconnected { get; } = new();

    /// <summary>The moment to move virtual controllers: the devices are sampled for this frame, the actions not yet.</summary>
    public Signal SourceUpdate { get; } = new();

    /// <summary>Makes the players. A game calls it once, before its first scene.</summary>
    public void Configure(InputSetup setup)
    {
        Actions = setup.Actions;
        sources = setup.Sources;
        var systemMaps = setup.Maps.Where(map => setup.SystemPlayer.EnabledCategories.Contains(map.Category));
        SystemPlayer = new InputPlayer(this, InputPlayer.SystemId, setup.SystemPlayer, systemMaps);
        players = [.. setup.Players.Select((start, id) => new InputPlayer(this, id, start, setup.Maps))];

        foreach (var source in sources)
        {
            var controller = CreateVirtualController(source.Id, tag: "");
            if (source.Player is { } id)
                players[id].AddController(controller, removeFromOthers: false);
        }
    }

    public InputAction? FindAction(int id) => Actions.FirstOrDefault(action => action.Id == id);

    public InputAction? FindAction(string name) => Actions.FirstOrDefault(action => action.Name == name);

    public Controller? FindController(Predicate<Controller> match) => controllers.Find(match);

    /// <summary>The first player who holds a controller.</summary>
    public InputPlayer? OwnerOf(Controller controller)
    {
        foreach (var player in players)
        {
            if (player.Has(controller))
                return player;
        }

        return null;
    }

    /// <summary>A new controller of a source of the setup. It belongs to nobody until it is handed to a player.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The setup has no source with that id.</exception>
    public VirtualController CreateVirtualController(int sourceId, string tag)
    {
        var source = Array.Find(sources, source => source.Id == sourceId)
            ?? throw new ArgumentOutOfRangeException(nameof(sourceId), sourceId, "The input setup has no such source.");
        var controller = new VirtualController(sourceId, source.Name, tag);
        controllers.Add(controller);
        return controller;
    }

    /// <summary>The earliest of that source's controllers that still exists.</summary>
    public VirtualController? FindVirtualController(int sourceId) =>
        controllers.OfType<VirtualController>().FirstOrDefault(controller => controller.SourceId == sourceId);

    /// <summary>Lets go of what it holds, takes it from every player, and samples it no more.</summary>
    public void DestroyVirtualController(VirtualController controller) => Remove(controller);

    /// <summary>Uses up what is held on a controller: it does nothing more, in this frame or later, until pressed anew.</summary>
    public void Swallow(Controller controller)
    {
        controller.Swallow();
        foreach (var player in players.Append(SystemPlayer).Where(player => player.Has(controller)))
            player.ClearActions();
    }

    internal void Update()
    {
        devices.Poll(this);
        touchScreen.Sample();
        SampleControllers(virtualOnes: false);
        SourceUpdate.Raise();
        SampleControllers(virtualOnes: true);

        SystemPlayer.Sample();
        foreach (var player in players)
            player.Sample();
    }

    private void SampleControllers(bool virtualOnes)
    {
        foreach (var controller in controllers)
        {
            if (controller is VirtualController == virtualOnes)
                controller.Sample();
        }
    }

    private void Remove(Controller controller)
    {
        controller.Swallow();
        controllers.Remove(controller);
        foreach (var player in players.Append(SystemPlayer))
            player.RemoveController(controller);
    }
}
