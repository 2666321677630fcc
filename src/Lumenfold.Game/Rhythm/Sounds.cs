/*
 * Names the game's own sounds by constants, so that callers need not repeat the paths: music and
 * loading sit at the root, sounds of play under sfx, those of the menus under ui. The compiler
 * copies a constant into the code that uses it, so after a change each assembly that reads it must
 * be rebuilt.
 */
namespace Lumenfold;

/// <summary>The paths of the audio events that the game plays by itself. Levels name others in their blocks' data.</summary>
public static class Sounds
{
    /// <summary>
    /// A bare bank name, not an event path like the other constants here.
    /// </summary>
    public const string MasterBank = "Master";

    public const string Music = "event:/music";
    public const string Loading = "event:/loading";

    public const string Step = "event:/sfx/step";
    public const string PerfectStep = "event:/sfx/perfect_step";
    public const string Jump = "event:/sfx/jump";
    public const string Fall = "event:/sfx/fall";
    public const string Spike = "event:/sfx/spike";
    public const string Respawn = "event:/sfx/respawn";
    public const string LevelExit = "event:/sfx/level_exit";
    public const string Checkpoint = "event:/sfx/checkpoint";
    public const string Pickup = "event:/sfx/pickup";
    public const string LosePickup = "event:/sfx/lose_pickup";
    public const string Switch = "event:/sfx/switch";
    public const string Crumble = "event:/sfx/crumble";
    public const string Portal = "event:/sfx/portal";
    /// <summary>
    /// The path ends in "block", so a search for "note" does not find the event.
    /// </summary>
    public const string Note = "event:/sfx/block";
    public const string LevelName = "event:/sfx/level_name";
    public const string Badge = "event:/sfx/badge";
    public const string BadgeMissed = "event:/sfx/badge_missed";

    public const string MenuSelect = "event:/ui/select";
    public const string MenuSubmit = "event:/ui/submit";
    public const string MenuOpen = "event:/ui/open";
    public const string MenuClose = "event:/ui/close";
    public const string MenuSlider = "event:/ui/slider";
    public const string PauseAmbience = "event:/ui/pause";
}
