namespace Lumenfold;

/// <summary>A few faders on the title music.</summary>
public sealed class AudioMenu : SimpleMenu<AudioMenu>;
