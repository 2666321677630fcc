namespace Lumenfold.Benchmarks;

/// <summary>What a <see cref="LargeLevelVisitor"/> told of one new game. Times are in seconds or milliseconds, sizes in megabytes.</summary>
internal sealed record LargeLevelVisit(
    double Seconds,
    double AllLanded,
    double Built,
    double LongestGame,
    int LongestNumber,
    double LongestWhole,
    double ProgressShown,
    int Blocks,
    double Resident,
    double Heap,
    double CollectedResident)
{
    public static LargeLevelVisit Read(WatchedGame game) => new(
        game.Read(Reading.LargeLevelSeconds),
        game.Read(Reading.LargeLevelAllLanded),
        game.Read(Reading.LargeLevelBuilt),
        game.Read(Reading.LargeLevelLongestGameFrame),
        (int)game.Read(Reading.LargeLevelLongestGameFrameNumber),
        game.Read(Reading.LargeLevelLongestWholeFrame),
        game.Read(Reading.LargeLevelProgressShown),
        (int)game.Read(Reading.LargeLevelBlocks),
        game.Read(Reading.LargeLevelResident),
        game.Read(Reading.LargeLevelHeap),
        game.Read(Reading.LargeLevelCollectedResident));

    /// <summary>Kilobytes for each block that this visit's level has more than the other's.</summary>
    public double PerBlock(LargeLevelVisit other, Func<LargeLevelVisit, double> megabytes) =>
        (megabytes(this) - megabytes(other)) * 1024 / (Blocks - other.Blocks);
}
