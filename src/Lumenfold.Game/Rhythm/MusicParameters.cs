namespace Lumenfold;

/// <summary>The names by which the game steers the music.</summary>
public static class MusicParameters
{
    /// <summary>The section to play.</summary>
    public const string LevelIndex = "level_index";

    /// <summary>The intensity, from 0 to 2.</summary>
    public const string Progression = "progression";

    /// <summary>While 1, every bar line jumps to the start of the chosen section.</summary>
    public const string ExitLoop = "exit_loop";

    /// <summary>The playback rate, in semitones.</summary>
    public const string Pitch = "pitch";

    /// <summary>From 0, silent, to 1.</summary>
    public const string Volume = "music_volume";

    public const string TransitionFx = "transition_fx";
    public const string TransitionZone = "transition_zone";
    public const string HubKick = "hub_kick";
    public const string ZoneId = "zone_id";
    public const string OnBeat = "onbeat";
    public const string MainMenu = "main_menu";
    public const string ClickMode = "clickmode";
    public const string Occlusion = "occlusion";
    public const string Fall = "fall";
    public const string Die = "die";
    public const string LevelLocked = "level_locked";
}
