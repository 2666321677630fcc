using System.Text;

namespace Lumenfold.Engine.UI;

/// <summary>Knows how wide the characters of the interface's typeface are.</summary>
public interface ITextMeasurer
{
    /// <summary>How far a character moves the pen, as a share of the type size.</summary>
    float Advance(Rune character, FontWeight weight);
}
