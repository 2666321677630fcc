namespace Lumenfold.Engine.Storage;

/// <summary>What a path names, as far as reading it goes.</summary>
internal enum FileKind
{
    /// <summary>The system could not say; the opened file is then judged by what it does.</summary>
    Unknown,
    Missing,
    File,
    Folder,
    Pipe,
    Device,
    Socket,

    /// <summary>The system will not say: a folder on the way may not be looked into.</summary>
    Hidden,

    /// <summary>A symbolic link that leads, in the end, back to itself.</summary>
    Loop,
}
