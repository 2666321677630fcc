namespace Lumenfold.Engine.Net;

/// <summary>One line from an IRC server: <c>[@tags] [:sender!user@host] COMMAND parameters [:trailing text]</c>.</summary>
/// <param name="Sender">The chat user who sent it; empty when the line names none, or names a server.</param>
/// <param name="Prefix">The whole of what the line says it comes from.</param>
internal readonly record struct IrcLine(string Sender, string Prefix, string Command, string[] Parameters)
{
    public static IrcLine Parse(string line)
    {
        if (line.StartsWith('@'))
            TakeWord(ref line);

        string prefix = line.StartsWith(':') ? TakeWord(ref line)[1..] : "";
        string command = TakeWord(ref line);
        List<string> parameters = [];
        while (line.Length > 0 && line[0] != ':')
            parameters.Add(TakeWord(ref line));

        if (line.Length > 0)
            parameters.Add(line[1..]);

        return new IrcLine(UserOf(prefix), prefix, command, [.. parameters]);
    }

    // A server is named by its host name, which has dots; a nick may hold no dot.
    private static string UserOf(string prefix)
    {
        string nick = prefix.Split('!', '@')[0];
        return nick.Contains('.') ? "" : nick;
    }

    private static string TakeWord(ref string line)
    {
        string[] halves = line.Split(' ', 2);
        line = halves.Length > 1 ? halves[1].TrimStart(' ') : "";
        return halves[0];
    }
}
