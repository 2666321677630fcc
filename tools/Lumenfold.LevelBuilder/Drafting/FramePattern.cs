namespace Lumenfold.LevelBuilder;

/// <summary>The frames of a cycle on which a block shows, written like "##..".</summary>
internal sealed class FramePattern
{
    private readonly bool[] frames;

    private FramePattern(IEnumerable<bool> frames) => this.frames = [.. frames];

    public static FramePattern Always { get; } = Parse("#");

    public int Length => frames.Length;

    public static bool IsPattern(string text) => text.All(letter => letter is '#' or '.');

    public static FramePattern Parse(string text) => new(text.Select(letter => letter == '#'));

    public static FramePattern Only(int frame, int length) => new(Enumerable.Range(0, length).Select(other => other == frame));

    public bool Shows(int frame) => frames[frame % Length];

    /// <summary>The frames on which both patterns show, over a cycle that both fit into.</summary>
    public FramePattern And(FramePattern other) => new(Enumerable
        .Range(0, MathFunctions.LeastCommonMultiple(Length, other.Length))
        .Select(frame => Shows(frame) && other.Shows(frame)));
}
