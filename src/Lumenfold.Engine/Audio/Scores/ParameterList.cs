/*
 * Reads an event's "parameter" lines once, on construction, and finds them by name for other
 * lines, which are blamed when a name is unknown.
 */
namespace Lumenfold.Engine.Audio.Scores;

/// <summary>The parameters that an event declares, for the lines that refer to them by name.</summary>
internal sealed class ParameterList(ScoreLine eventLine)
{
    /// <summary>
    /// The order of declaration gives each parameter its index, which is its place in the array of
    /// values.
    /// </summary>
    public ParameterDescription[] All { get; } = [.. eventLine.All("parameter").Select(Read)];

    public ParameterDescription Named(string name, ScoreLine user) =>
        Array.Find(All, parameter => parameter.Name == name) ?? throw user.Mistake($"There is no parameter \"{name}\".");

    private static ParameterDescription Read(ScoreLine line, int index)
    {
        var kind = line.Flag("stepped") ? ParameterKind.Stepped : ParameterKind.Continuous;
        var (minimum, maximum, initial) = (line.Number(1), line.Number(2), line.Option("default", 0));
        // An omitted default counts as 0, so a range from 1 to 5 must state one.
        return minimum <= initial && initial <= maximum
            ? new ParameterDescription(index, line.Word(0), kind, minimum, maximum, initial)
            : throw line.Mistake("The default lies outside the range.");
    }
}
