using System.Globalization;

namespace Lumenfold.Fault.Tests;

public sealed class RandomInputTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Runs = 12;
    private const int RompsInARun = 5;
    private const double SecondsInARomp = 60;

    [Fact]
    public void An_hour_of_random_input_raises_no_error_and_always_leaves_a_way_to_the_title()
    {
        Dictionary<string, int> seen = [];
        int uploads = 0;
        Seeds.Try(Runs, trial =>
        {
            CultureInfo.CurrentCulture = new CultureInfo(trial.Random.Pick("en-US", "de-DE", "tr-TR", "ar-SA"));
            trial.StockService();
            (trial.Service.Settings with { Touch = trial.Seed % 4 == 0 }).Save(new UserFolder(trial.Folder.Root));
            if (trial.Seed % 3 != 0)
                trial.Folder.Write(Originals.SaveFile, Originals.Save(beaten: trial.Seed % 3 == 1));

            trial.Accepts = Trial.IsRefusedEdit;
            trial.Start();
            var monkey = new Monkey(trial, seen);
            for (int romp = 0; romp < RompsInARun; romp++)
            {
                monkey.Romp(SecondsInARomp);
                monkey.FindTheTitle();
            }

            uploads += trial.Service.Requests.Count(request => request is { Method: "PUT", Path: "levels" });
        });
        output.WriteLine("UPLOADS " + uploads);
        output.WriteLine("SEEN " + string.Join("; ", seen.OrderBy(each => each.Key).Select(each => $"{each.Key}={each.Value}")));
    }
}
