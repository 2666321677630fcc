namespace Lumenfold;

/// <summary>A named switch in the save file.</summary>
public sealed class GameplayFlag
{
    public const string GameBeaten = "finnish_last_level";
    public const string TempoModeUnlocked = "tempo_mode_unlocked";
    public const string TempoModeShown = "tempo_mode_shown";

    /// <summary>Raised with the id whenever a flag is about to be set, even one that is on already.</summary>
    public static readonly Signal<string> OnSet = new();

    public string id = "";
    public bool on;

    public string Id => id;

    public bool IsOn
    {
        get => on;
        set
        {
            if (on == value)
                return;

            on = value;
            Log.Info("Flag {0} was set to {1}", id, value);
        }
    }

    /// <summary>The flag that a campaign level sets at its exit.</summary>
    public static string Beaten(string levelId) => "beat_" + levelId;

    public void Set()
    {
        OnSet.Raise(id);
        IsOn = true;
    }
}
