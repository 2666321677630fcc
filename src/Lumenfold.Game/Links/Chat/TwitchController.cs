using static Lumenfold.PlayerBehavior;
using static Lumenfold.TwitchClient;

namespace Lumenfold;

/// <summary>Plays a chat user's move words on a virtual controller, one word a beat.</summary>
public sealed class TwitchController : Component
{
    /// <summary>The input source that the chat users' controllers belong to.</summary>
    public const int CustomControllerId = 2;

    /// <summary>Words beyond this many unplayed ones are dropped.</summary>
    public const int MaxQueuedMoves = 32;

    private readonly Queue<AxisValue> commandQueue = new();
    private AxisValue currentCommand = AxisValue.None;
    private bool beat;
    private VirtualController? controller;

    public string Username { get; private set; } = "";

    /// <summary>Seconds of game time since the user's last move word.</summary>
    public float IdleTimer { get; private set; }

    /// <summary>Makes the user's own controller, which lasts until it is released or the figure is gone.</summary>
    public VirtualController AssignController(string username)
    {
        Username = username;
        return controller = Host.Input.CreateVirtualController(CustomControllerId, tag: username);
    }

    public void ReleaseController()
    {
        if (controller is not null)
            Host.Input.DestroyVirtualController(controller);

        controller = null;
    }

    protected override void OnEnable()
    {
        Listen(OnTwitchCommand, TwitchClient_OnTwitchCommand);
        Listen(AudioManager.OnBeat, AudioManager_OnBeat);
        Listen(AudioManager.OnSubBeat, AudioManager_OnSubBeat);
        Listen(Host.Input.SourceUpdate, Input_InputSourceUpdateEvent);
        if (Object.Get<PlayerBehavior>() is { } figure)
            Listen(figure.OnStateChange, Figure_OnStateChange);
    }

    protected override void OnFrame() => IdleTimer += Time.Delta;

    protected override void OnDestroy() => ReleaseController();

    private void TwitchClient_OnTwitchCommand(TwitchCommand command, string words, string username)
    {
        if (command != TwitchCommand.Move || username != controller?.Tag)
            return;

        foreach (string word in words.Split(' '))
        {
            if (AxisValue.Of(word) is not { } move)
                continue;

            IdleTimer = 0;
            if (commandQueue.Count < MaxQueuedMoves)
                commandQueue.Enqueue(move);
        }
    }

    private void AudioManager_OnBeat(AudioManager.TimelineInfo info)
    {
        beat = true;
        if (commandQueue.TryDequeue(out var next))
            currentCommand = next;
    }

    // The first sub-beat falls on the beat itself, so a move is held until the second.
    private void AudioManager_OnSubBeat(AudioManager.TimelineInfo info)
    {
        if (!beat)
            currentCommand = AxisValue.None;

        beat = false;
    }

    private void Input_InputSourceUpdateEvent()
    {
        controller?.SetAxis(AxisValue.Horizontal, currentCommand.Along(AxisValue.Horizontal));
        controller?.SetAxis(AxisValue.Vertical, currentCommand.Along(AxisValue.Vertical));
    }

    private void Figure_OnStateChange(PlayerState prevState, PlayerState targetState)
    {
        if (targetState is PlayerState.dyingFall or PlayerState.dyingSpike)
            commandQueue.Clear();
    }

    /// <summary>A push on one axis of the controller.</summary>
    private readonly record struct AxisValue(int Id, float Value)
    {
        public const int Horizontal = 0;
        public const int Vertical = 1;

        public static AxisValue None => new(-1, 0);

        public static AxisValue? Of(string word) => word switch
        {
            "left" or "l" => new(Horizontal, -1),
            "right" or "r" => new(Horizontal, 1),
            "up" or "u" => new(Vertical, 1),
            "down" or "d" => new(Vertical, -1),
            "wait" or "." => new(Horizontal, 0),
            _ => null,
        };

        public float Along(int axis) => axis == Id ? Value : 0;
    }
}
