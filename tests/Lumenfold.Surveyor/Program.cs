namespace Lumenfold.Surveyor;

/// <summary>The level designer's tool: builds the levels, then searches one, plays it, and takes pictures of it.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            return arguments.Length == 0 ? Complain([Options.Usage]) : Run(new Options(arguments));
        }
        catch (Exception exception) when (exception is SketchException or IOException or InvalidDataException)
        {
            return Complain([exception.Message]);
        }
    }

    private static int Run(Options options)
    {
        // This program's own copy of the content too, so that a changed sketch needs no compiler.
        string sketches = Path.Combine(LevelFiles.RepositoryRoot, "levels");
        new LevelFiles(sketches, ContentPackage.Shipped.Resolve(LevelDataHandler.LevelDataFolderPath)).Rebuild();
        LevelFiles.OfThisRepository().Rebuild();

        var survey = new Survey(options.Sketch, options.Flags.Contains);
        foreach (string line in Report.Of(survey))
            Console.WriteLine(line);

        var rehearsal = new Rehearsal(survey, options.Flags);
        if (options.Pictures is not null)
            rehearsal.Photograph(options);

        return Complain([.. HouseRules.Broken(survey), .. rehearsal.Mishaps()]);
    }

    private static int Complain(string[] faults)
    {
        Console.WriteLine(faults.Length == 0 ? "No faults." : string.Join('\n', faults.Select(fault => "FAULT " + fault)));
        return Math.Sign(faults.Length);
    }
}
