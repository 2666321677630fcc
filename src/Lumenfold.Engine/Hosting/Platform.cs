namespace Lumenfold.Engine.Hosting;

/// <summary>Everything the engine needs from the world outside: the desktop's devices, or headless ones.</summary>
public sealed record Platform
{
    /// <summary>The operating system's name, such as "Linux".</summary>
    public required string Name { get; init; }

    /// <summary>Read by the engine only; game code takes its time from <see cref="Time"/>.</summary>
    public required IClock Clock { get; init; }

    public required IDisplay Display { get; init; }

    public required IGraphics Graphics { get; init; }

    public required ITextMeasurer Fonts { get; init; }

    public required IPictureEncoder PictureEncoder { get; init; }

    public required Browser Browser { get; init; }

    public required IInputDevices Input { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required ContentPackage Package { get; init; }

    public required UserFolder UserFolder { get; init; }

    /// <summary>Null on a platform without serial ports.</summary>
    public ISerialPorts? SerialPorts { get; init; }

    /// <summary>The name of the account that the game runs under.</summary>
    public string? UserName { get; init; }

    /// <summary>The English name of the system's language.</summary>
    public string Language { get; init; } = Localiser.DefaultLanguage;

    /// <summary>The command line, without the program's own name.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>
    /// When set, the run can be repeated exactly: random numbers come from this seed, and every frame waits for the
    /// workers it started.
    /// </summary>
    public int? ReplaySeed { get; init; }
}
