namespace Lumenfold;

/// <summary>The colours, type sizes and distances that every menu and label shares.</summary>
public static class Theme
{
    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float LargeGap = 32;
    public const float ControlHeight = 50;
    public const float Radius = 6;

    /// <summary>A corner radius that makes a pill or a disc of anything.</summary>
    public const float Round = 1000;

    /// <summary>How far the slanted shapes lean.</summary>
    public const float Slant = 0.2f;

    /// <summary>Panels, and whatever is written on the focus.</summary>
    public static readonly Color Ink = Color.FromHex("#0F0C24");

    /// <summary>Controls on a panel.</summary>
    public static readonly Color Surface = Color.FromHex("#251F4B");

    /// <summary>Tracks, rules and outlines.</summary>
    public static readonly Color Line = Color.FromHex("#4B4287");

    public static readonly Color Paper = Color.FromHex("#FFF6E3");
    public static readonly Color Muted = Color.FromHex("#AFA6DC");

    /// <summary>The focus, and nothing else: whatever is filled with it is what a submit acts on.</summary>
    public static readonly Color Focus = Color.FromHex("#FFD447");

    public static readonly Color Coral = Color.FromHex("#FF5C8A");
    public static readonly Color Mint = Color.FromHex("#35E0C2");

    /// <summary>Laid over the level, or over a menu, to push it back.</summary>
    public static readonly Color Veil = Ink.WithAlpha(0.75f);

    public static readonly TextStyle DisplayType = new(72, FontWeight.Black, Tracking: -0.02f) { Capitals = true };
    public static readonly TextStyle HeadingType = new(44, FontWeight.Black) { Capitals = true };
    public static readonly TextStyle EntryType = new(27, FontWeight.Black, Tracking: 0.02f) { Capitals = true };
    public static readonly TextStyle LeadType = new(28, FontWeight.Bold);
    public static readonly TextStyle ControlType = new(22, FontWeight.Bold);
    public static readonly TextStyle BodyType = new(21);
    public static readonly TextStyle NoteType = new(18);
    public static readonly TextStyle CaptionType = new(17, FontWeight.Bold, Tracking: 0.08f) { Capitals = true };
}
