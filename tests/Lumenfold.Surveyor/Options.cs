namespace Lumenfold.Surveyor;

/// <summary>The command line: a sketch's name, then settings in the form name=value.</summary>
internal sealed class Options(string[] arguments)
{
    public const string Usage =
        "usage: SKETCH [pictures=FOLDER] [every=BEATS] [flags=a,b] [prefer=KEY:NUMBER] [language=NAME] [screen=WxH]";

    public string Sketch => Path.GetFileNameWithoutExtension(arguments[0]);

    public string? Pictures => Value("pictures");

    /// <summary>The beats between two pictures on the way; 0 for the checkpoints only.</summary>
    public int Every => NumberText.IntOrZero(Value("every"));

    /// <summary>The gameplay flags that are set.</summary>
    public string[] Flags => Value("flags")?.Split(',') ?? [];

    /// <summary>A stored preference to play with, such as an accessibility palette.</summary>
    public (string Key, int Value)? Preference =>
        Value("prefer")?.Split(':') is [var key, var value] ? (key, NumberText.IntOrZero(value)) : null;

    public string Language => Value("language") ?? Localiser.DefaultLanguage;

    /// <summary>The size of the pictures, and so of the screen that the camera frames for.</summary>
    public (int Width, int Height) Screen => Value("screen")?.Split('x') is [var width, var height]
        ? (NumberText.IntOrZero(width), NumberText.IntOrZero(height))
        : (1280, 720);

    private string? Value(string name) =>
        arguments.Select(text => text.Split('=', 2)).FirstOrDefault(pair => pair[0] == name)?[^1];
}
