/*
 * Names the input actions as constants, and hands the setup read from the package's "Input"
 * content to the host's input layer. The compiler cannot check the strings against that content,
 * so a name changed here must be changed there as well, or the two no longer agree.
 */
namespace Lumenfold;

/// <summary>The names of the input actions that content/Input defines.</summary>
public static class Actions
{
    public const int MoveHorizontalId = 4;
    public const int MoveLateralId = 5;

    public const string Submit = "Submit";
    public const string Cancel = "Cancel";
    public const string Pause = "Pause";

    // The plain axes, which the system player reads from every device in every state.
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <summary>
    /// Distinct from the plain "Horizontal" above: the strings differ, so the two are separate
    /// actions and cannot stand in for each other.
    /// </summary>
    public const string MoveHorizontal = "Move Horizontal";
    public const string MoveLateral = "Move Lateral";
    public const string DropInOut = "Drop In/Out";
    public const string ChangeTempo = "Change Tempo";
    public const string ToggleAutoFire = "Toggle Auto Fire";

    public const string MoveVertical = "Move Vertical";
    public const string RotateLevel = "Rotate Level";
    public const string PlaceObject = "Place Object";
    public const string DeleteObject = "Delete Object";
    /// <summary>
    /// Only the final letter sets this apart from the next name, so a slip between them still
    /// compiles but picks the other action.
    /// </summary>
    public const string SelectObjects = "Select Objects";
    public const string SelectObject = "Select Object";
    public const string SelectTimeline = "Select Timeline";
    public const string SelectFrame = "Select Frame";
    public const string AddFrame = "Add Frame";
    public const string DeleteFrame = "Delete Frame";
    public const string SelectPalette = "Select Palette";
    public const string SelectMusicTrack = "Select Music Track";
    public const string SelectMusicVariation = "Select Music Variation";
    public const string Toolbar = "Toolbar";
    public const string ToggleEditor = "Toggle Editor";

    /// <summary>Gives the input layer the game's actions, players and bindings.</summary>
    public static void Register() => Host.Input.Configure(InputSetup.Read(Host.Package, "Input"));
}
