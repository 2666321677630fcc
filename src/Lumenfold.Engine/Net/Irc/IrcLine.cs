namespace Lumenfold.Engine.Net;

/// <summary>One line from an IRC server: <c>[@tags] [:sender!user@host] COMMAND parameters [:trailing text]</c>.</summary>
internal readonly record struct IrcLine(string Sender, string Command, string[] Parameters)
{
    public static IrcLine Parse(string line)
    {
        if (line.StartsWith('@'))
            TakeWord(ref line);

        string sender = line.StartsWith(':') ? TakeWord(ref line)[1..].Split('!', '@')[0] : "";
        string command = TakeWord(ref line);
        List<string> parameters = [];
        while (line.Length > 0 && line[0] != ':')
            parameters.Add(TakeWord(ref line));

        if (line.Length > 0)
            parameters.Add(line[1..]);

        return new IrcLine(sender, command, [.. parameters]);
    }

    private static string TakeWord(ref string line)
    {
        string[] halves = line.Split(' ', 2);
        line = halves.Length > 1 ? halves[1].TrimStart(' ') : "";
        return halves[0];
    }
}
