using System.Globalization;
using System.Text;

namespace Lumenfold.Engine.Diagnostics;

/// <summary>
/// Makes text fit to be a part of the log. Much of what is logged comes from outside (a server's answer, a chat line, a
/// file's name or content), and a line break in it would start a line of its own that looks like the game's, while an
/// escape sequence would be obeyed by the terminal that shows the log.
/// </summary>
public static class LogText
{
    /// <summary>What lines after an entry's first begin with, so that none of them can pass for an entry of its own.</summary>
    public const string Continuation = "    ";

    /// <summary>Text placed into a message: everything that is not printable is written as an escape, line breaks too.</summary>
    public static string Quoted(string text) =>
        NeedsNoChange(text, keepLineBreaks: false) ? text : Escape(text, keepLineBreaks: false);

    /// <summary>A whole message. Its line breaks stay, but every line after the first is indented.</summary>
    public static string Entry(string message) =>
        NeedsNoChange(message, keepLineBreaks: true) && !message.Contains('\n') ? message : Escape(message, keepLineBreaks: true);

    private static bool NeedsNoChange(string text, bool keepLineBreaks)
    {
        foreach (char character in text)
        {
            if (IsUnsafe(character) && !(keepLineBreaks && character == '\n'))
                return false;
        }

        return true;
    }

    private static string Escape(string text, bool keepLineBreaks)
    {
        var escaped = new StringBuilder(text.Length + 16);
        foreach (char character in text)
        {
            if (character == '\n' && keepLineBreaks)
                escaped.Append('\n').Append(Continuation);
            else if (!IsUnsafe(character))
                escaped.Append(character);
            else
                escaped.Append(character switch
                {
                    '\n' => @"\n",
                    '\r' => @"\r",
                    '\t' => @"\t",
                    _ => @"\u" + ((int)character).ToString("X4", CultureInfo.InvariantCulture),
                });
        }

        return escaped.ToString();
    }

    // Controls (NUL, ESC, DEL and the C1 set, which terminals obey as well), the two separators that some readers take
    // for line breaks, and the marks that reverse the direction in which the rest of a line is shown.
    private static bool IsUnsafe(char character) =>
        char.IsControl(character)
        || character is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
