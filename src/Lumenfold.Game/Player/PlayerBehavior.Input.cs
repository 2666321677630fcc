/*
 * Collects the figure's input sources, reduces them to at most one direction per frame and passes
 * it to DoMove, unless auto-fire is on. The same press resets the idle timer, which otherwise
 * grows until it brings up the control hint and later removes the player.
 */
namespace Lumenfold;

// From the input sources to a direction.
public sealed partial class PlayerBehavior
{
    /// <summary>Seconds without a press before the controls are hinted at; 0 or less for never.</summary>
    public float idleTimeUntilUI = 20;

    /// <summary>Seconds without a press before the figure leaves the game; 0 or less for never.</summary>
    public float idleTimeUntilDropout = 60;

    private readonly List<IPlayerInput> playerInputs = [];
    private InputDirectionUI? inputDirectionUI;
    private Vector3 lastInputDirection;
    private bool acceptPlayerInput = true;

    /// <summary>Seconds since the last press.</summary>
    public float IdleTimer { get; set; }

    /// <summary>Steps by itself on every beat, in the direction held.</summary>
    public bool AutoFire { get; set; }

    public bool AcceptPlayerInput => acceptPlayerInput && GameManager.Instance.IsPlaying && !TextInputMenu.IsOpen
        && !CreditsMenu.IsOpen && !PauseMenu.IsOpen && !LevelSelectMenu.IsOpen;

    /// <summary>
    /// Setup writes the player id into the gathered sources, so a source added after it keeps its
    /// default id until the next Setup.
    /// </summary>
    private void GatherInputSources()
    {
        playerInputs.AddRange(Object.GetAll<IPlayerInput>());
        // Sources already on the object replace the defaults entirely.
        if (playerInputs.Count > 0)
            return;

        if (GameSettings.Current.Touch)
            playerInputs.Add(Object.Add(new PlayerTouchInput()));

        playerInputs.Add(Object.Add(new DevicePlayerInput()));
    }

    private void ReadInput()
    {
        lastInputDirection = Vector3.Zero;
        // List order is priority: the first source with a direction wins, so touch, added first,
        // beats the device.
        for (int i = 0; i < playerInputs.Count && lastInputDirection == Vector3.Zero; i++)
            lastInputDirection = DirectionOf(playerInputs[i]);

        if (GameManager.Instance.noClip)
        {
            var keyboard = Host.Input.Keyboard;
            lastInputDirection = keyboard.WasPressed(Key.Q) ? Vector3.Down
                : keyboard.WasPressed(Key.E) ? Vector3.Up
                : lastInputDirection;
        }

        // Under auto-fire the direction is only recorded, and the idle timer is not reset here.
        if (AutoFire || lastInputDirection == Vector3.Zero)
            return;

        IdleTimer = 0;
        DoMove(lastInputDirection);
    }

    /// <summary>
    /// Gives one direction, never a diagonal. Under auto-fire a held left beats a freshly pressed
    /// right, because left is tested first.
    /// </summary>
    private Vector3 DirectionOf(IPlayerInput source) =>
        source.GetLeftButtonDown() || (AutoFire && source.GetLeftButton()) ? Vector3.Left
        : source.GetRightButtonDown() || (AutoFire && source.GetRightButton()) ? Vector3.Right
        : source.GetUpButtonDown() || (AutoFire && source.GetUpButton()) ? Vector3.Forward
        : source.GetDownButtonDown() || (AutoFire && source.GetDownButton()) ? Vector3.Back
        : Vector3.Zero;

    private void CountIdleTime()
    {
        IdleTimer += Time.Delta;
        // The liveness check keeps a second hint from being shown while one is still up.
        if (idleTimeUntilUI > 0 && IdleTimer > idleTimeUntilUI && inputDirectionUI.IfAlive() is null)
            inputDirectionUI = InputDirectionUI.Show(null, Transform.Position + Vector3.Down / 2, this);

        if (idleTimeUntilDropout > 0 && IdleTimer > idleTimeUntilDropout)
            PlayerManager.Instance.RemovePlayer(PlayerId);
    }
}
