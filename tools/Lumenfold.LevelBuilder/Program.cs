/*
 * Runs the rebuild of this repository's levels, prints what changed and returns 0, or prints the
 * message of a SketchException and returns 1.
 */
namespace Lumenfold.LevelBuilder;

internal static class Program
{
    private static int Main()
    {
        try
        {
            var changed = LevelFiles.OfThisRepository().Rebuild();
            Console.WriteLine(changed.Count == 0 ? "Every level is up to date." : $"Updated {string.Join(", ", changed)}");
            return 0;
        }
        catch (SketchException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
