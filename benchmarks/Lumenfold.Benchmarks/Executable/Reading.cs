namespace Lumenfold.Benchmarks;

/// <summary>What the <see cref="Tourist"/> reports, in this order. Times are in milliseconds, sizes in megabytes.</summary>
internal enum Reading
{
    TitleState,
    TitleShown,
    Changes,
    LongestGameFrame,
    LongestWholeFrame,
    SlowFrames,
    HeapGrowth,
    ResidentGrowth,
    KeptResidentGrowth,
    PeakResident,
    LargeLevelSeconds,
    LargeLevelAllLanded,
    LargeLevelBuilt,
    LargeLevelLongestGameFrame,
    LargeLevelLongestGameFrameNumber,
    LargeLevelLongestWholeFrame,
    LargeLevelProgressShown,
    LargeLevelBlocks,
    LargeLevelResident,
    LargeLevelHeap,
    LargeLevelCollectedResident,
}
