namespace Lumenfold;

/// <summary>The place for a MIDI instrument as a controller. None is supported, so no menu entry leads here.</summary>
public sealed class MIDICustomController : Component
{
    public void Learn(int index, bool unlearn)
    {
    }
}
