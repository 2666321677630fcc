using Lumenfold.Benchmarks;

// dotnet run -c Release --project benchmarks/Lumenfold.Benchmarks [part of a benchmark's name ...]
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(part => type.Name.Contains(part, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name)
    .ToList();

if (benchmarks.Count == 0)
{
    Console.Error.WriteLine("No benchmark has such a name.");
    return 2;
}

bool allMet = true;
PrintRow("figure", "target", "result");
PrintRow("---", "---", "---");
foreach (var figure in benchmarks.SelectMany(type => ((IBenchmark)Activator.CreateInstance(type)!).Run()))
{
    PrintRow(figure.Name, figure.Target, figure.IsMet ? figure.Result : $"{figure.Result} MISSED");
    allMet &= figure.IsMet;
}

return allMet ? 0 : 1;

static void PrintRow(string name, string target, string result) =>
    Console.WriteLine($"| {name,-84} | {target,-18} | {result,-20} |");
