/*
 * Holds the stack of pieces behind each map character and reads new stacks from words. Define and
 * the put statement go through ReadStack, which parts the words at plus signs and gives each group
 * to ReadTerm. A term may name another character, whose pieces are copied as they are at that
 * moment, so redefining it later leaves earlier stacks as they were.
 */
namespace Lumenfold.LevelBuilder;

/// <summary>What each character of a map stands for: a stack of pieces.</summary>
internal sealed class Legend
{
    public const char Nothing = '.';

    private const string Reserved = ".|:/";

    private readonly Dictionary<char, Piece[]> stacks = new()
    {
        [Nothing] = [],
        ['#'] = [new(BlockType.Ground)],
        ['S'] = [new(BlockType.Ground) { IsStart = true }],
        ['^'] = [new(BlockType.Spike)],
        ['J'] = [new(BlockType.JumpPad)],
        ['C'] = [new(BlockType.Checkpoint)],
        ['E'] = [new(BlockType.Exit)],
        ['*'] = [new(BlockType.Ground), new(BlockType.Pickup) { Offset = Vector3.Up }],
    };

    public void Define(char letter, Words words) => stacks[letter] = Reserved.Contains(letter)
        ? throw words.Error($"'{letter}' cannot stand for a block")
        : ReadStack(words);

    public Piece[] StackOf(char letter, string place) =>
        stacks.GetValueOrDefault(letter) ?? throw new SketchException(place, $"'{letter}' is not in the legend");

    /// <summary>Reads terms joined by plus signs.</summary>
    public Piece[] ReadStack(Words words) => [.. words.SplitAt("+").SelectMany(ReadTerm)];

    /// <summary>Reads a block's type and data, or a character of the legend; then where and when it shows.</summary>
    private IEnumerable<Piece> ReadTerm(Words words)
    {
        string name = words.Next("a block");
        // The pattern and the start flag are plain words too, so they must be taken before
        // NextOrNull reads the data, or they would be mistaken for it.
        var pattern = words.Pattern() ?? FramePattern.Always;
        var offset = (words.CellOption("offset") ?? Vector3.Zero) + Vector3.Up * (words.WholeOption("up") ?? 0);
        int? pillar = words.WholeOption("pillar");
        bool isStart = words.Flag("start");
        var pieces = name is [var letter]
            ? StackOf(letter, words.Place)
            : [new Piece(words.Named<BlockType>(name), words.NextOrNull())];
        // SplitAt has emptied the statement's own list, so leftovers of a term can be reported
        // only here.
        words.ExpectEnd();

        // Pattern and offset apply to the whole stack, pillar and start to its first piece only.
        // With up=2, '*' has its ground at 2 and its pickup at 3.
        return pieces.Select((piece, index) => piece with
        {
            Pattern = piece.Pattern.And(pattern),
            Offset = piece.Offset + offset,
            Pillar = index == 0 ? pillar ?? piece.Pillar : piece.Pillar,
            IsStart = piece.IsStart || (isStart && index == 0),
        });
    }
}
