namespace Lumenfold;

/// <summary>The built-in levels that the scenes and menus name. The rest are found through the connection sheets.</summary>
public static class LevelIds
{
    public const string Title = "title";
    public const string Hub = "atrium";
    public const string Endless = "endless";

    /// <summary>What a new level in the editor starts from.</summary>
    public const string EditorTemplate = "editor-template";

    /// <summary>The level whose blocks a stream's chat may edit.</summary>
    public const string ChatSandbox = "chat-sandbox";
}
