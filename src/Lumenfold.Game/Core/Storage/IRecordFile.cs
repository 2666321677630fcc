namespace Lumenfold;

/// <summary>A kind of record that is kept in a file of its own, and how large such a file may be.</summary>
public interface IRecordFile
{
    /// <summary>
    /// Well above anything that play or the editor writes. A larger file is unreadable, and none of it past this is read:
    /// another program may have left anything at the path, a sparse file of gigabytes or a link to an endless device.
    /// </summary>
    static abstract long MaxFileBytes { get; }
}
