namespace Lumenfold.Benchmarks;

/// <summary>The working copy that the benchmarks were built in.</summary>
internal static class Repository
{
    public static string PathOf(string path)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "publish.sh")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The benchmarks run from within their repository.");

        return Path.Combine(folder.FullName, path);
    }
}
