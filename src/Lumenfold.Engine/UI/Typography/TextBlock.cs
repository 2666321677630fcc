/*
 * Turns a text, a style and a box into lines with their widths. Fit breaks the text at full size
 * and then at smaller ones until a size fits; if none does, Cut trims the lines left from the
 * smallest. Lines, Style, Height and IsCut describe the last request, so Fit must run before they
 * are read.
 */
using System.Globalization;

namespace Lumenfold.Engine.UI;

/// <summary>
/// A text broken into the lines that fit a box. It wraps if it may, then shrinks, and at last ends in an ellipsis.
/// </summary>
internal sealed class TextBlock
{
    private const float SmallestScale = 0.65f;
    private const float ShrinkStep = 0.05f;
    private const float Rounding = 0.05f;
    private const string Ellipsis = "…";

    /// <summary>
    /// The request as it was given, before the room for rounding is added, so an equal one keeps
    /// its result.
    /// </summary>
    private (string Text, TextStyle Style, Vector2 Box, bool Wraps) fitted;
    /// <summary>
    /// Set when a word had to be split inside; Fit then tries a smaller size even if the lines fit.
    /// </summary>
    private bool brokeWord;

    public List<(string Text, float Width)> Lines { get; } = [];

    /// <summary>The style after shrinking.</summary>
    public TextStyle Style { get; private set; }

    public float Height => Lines.Count * Style.LineHeight;

    /// <summary>Whether some of the text had to be left out.</summary>
    public bool IsCut { get; private set; }

    public static float NaturalWidth(string text, TextStyle style)
    {
        float widest = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
            widest = MathF.Max(widest, style.WidthOf(line));

        return widest;
    }

    public void Fit(string text, TextStyle style, Vector2 box, bool wraps)
    {
        if (fitted == (text, style, box, wraps))
            return;

        fitted = (text, style, box, wraps);
        box += new Vector2(Rounding);
        IsCut = false;
        // The limit lies half a step below the smallest scale, so that float drift cannot lose the
        // last try: 1, 0.95 and on to 0.65.
        for (float scale = 1; scale > SmallestScale - ShrinkStep / 2; scale -= ShrinkStep)
        {
            Style = style with { Size = style.Size * scale };
            Break(text, wraps ? box.X : float.PositiveInfinity);
            if (!brokeWord && Height <= box.Y && WidestLine() <= box.X)
                return;
        }

        Cut(box);
    }

    private float WidestLine()
    {
        float widest = 0;
        foreach (var line in Lines)
            widest = MathF.Max(widest, line.Width);

        return widest;
    }

    private void Break(string text, float width)
    {
        Lines.Clear();
        brokeWord = false;
        foreach (var paragraph in text.AsSpan().EnumerateLines())
        {
            var rest = paragraph;
            // An empty paragraph still gives one line, so Lines is not empty when Cut clamps to
            // its count.
            do
            {
                int length = LengthOfFirstLine(rest, width);
                var line = rest[..length].TrimEnd(' ');
                Lines.Add((line.Length == text.Length ? text : line.ToString(), Style.WidthOf(line)));
                rest = rest[length..].TrimStart(' ');
            }
            while (!rest.IsEmpty);
        }
    }

    private int LengthOfFirstLine(ReadOnlySpan<char> text, float width)
    {
        int length = LengthThatFits(text, width);
        if (length == text.Length || text[length] == ' ')
            return length;

        int gap = text[..length].LastIndexOfAny(' ', '-');
        brokeWord |= gap < 0;
        // A hyphen stays on its line. Without a gap at least one text element is taken, or a very
        // narrow box would loop forever.
        return gap >= 0 ? gap + 1 : Math.Max(length, StringInfo.GetNextTextElementLength(text));
    }

    private int LengthThatFits(ReadOnlySpan<char> text, float width)
    {
        int length = 0;
        while (length < text.Length)
        {
            int next = StringInfo.GetNextTextElementLength(text[length..]);
            width -= Style.WidthOf(text.Slice(length, next));
            if (width < 0)
                break;

            length += next;
        }

        return length;
    }

    private void Cut(Vector2 box)
    {
        // A box 50 high with lines of 20 keeps two.
        int kept = (int)Math.Clamp(box.Y / Style.LineHeight, 1, Lines.Count);
        bool dropsLines = kept < Lines.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);
        for (int i = 0; i < kept; i++)
        {
            var (line, width) = Lines[i];
            // The last kept line ends in an ellipsis even if it fits, since others were dropped
            // after it.
            if (width <= box.X && !(dropsLines && i == kept - 1))
                continue;

            line = string.Concat(line.AsSpan(0, LengthThatFits(line, box.X - Style.WidthOf(Ellipsis))).TrimEnd(), Ellipsis);
            Lines[i] = (line, Style.WidthOf(line));
            IsCut = true;
        }
    }
}
