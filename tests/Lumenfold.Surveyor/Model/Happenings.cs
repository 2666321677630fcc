namespace Lumenfold.Surveyor;

/// <summary>What came about during a beat.</summary>
[Flags]
internal enum Happenings : byte
{
    None = 0,
    Throw = 1,
    Drop = 2,
    Illusion = 4,

    /// <summary>The press would have gone elsewhere, had it come just before the beat.</summary>
    Tight = 8,
    Crumble = 16,
    Checkpoint = 32,
    Death = 64,
    Finish = 128,
}
