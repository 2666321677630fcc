namespace Lumenfold;

/// <summary>The place for a MIDI instrument that plays the palettes. None is supported, so it does nothing.</summary>
public sealed class MIDIPaletteController : Component;
