using System.Security.Cryptography;
using System.Text;

namespace Lumenfold.LevelBuilder;

/// <summary>Makes level records from the text format of docs/sketches.md. It needs no running game.</summary>
public static class Sketch
{
    /// <param name="file">Names the sketch in errors, and gives the level its id unless the sketch does.</param>
    /// <exception cref="SketchException">The sketch is faulty.</exception>
    public static LevelData Parse(string text, string? file = null)
    {
        // Different sketches get different ids, so that a test can catalogue several.
        file ??= "sketch-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 4);
        return new RecordMaker(new SketchReader(file).Read(text)).Make();
    }

    /// <summary>
    /// A small level from one map for each frame, its rows parted by slashes and its start block at the origin.
    /// With a single map, nothing moves.
    /// </summary>
    public static LevelData Frames(params string[] frames)
    {
        var maps = frames.Select(frame => frame.Replace(" ", "").Split('/')).ToList();
        int depth = maps.Max(rows => rows.Length);
        var (x, z) = maps.SelectMany(rows => rows.Select((row, index) => (X: row.IndexOf('S'), Z: depth - 1 - index)))
            .FirstOrDefault(start => start.X >= 0);
        var lines = Enumerable.Range(0, depth)
            .Select(index => string.Join('|', maps.Select(rows => rows.ElementAtOrDefault(index))));
        return Parse(NumberText.Format("map at={0},0,{1}\n {2}", -x, -z, string.Join("\n ", lines)));
    }
}
