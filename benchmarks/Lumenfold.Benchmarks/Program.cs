using Lumenfold.Benchmarks;

// dotnet run -c Release --project benchmarks/Lumenfold.Benchmarks [part of a benchmark's name ...]
// With --record instead, all of them run, and the table replaces the one in docs/performance.md.
bool record = args is ["--record"];
string[] parts = record ? [] : args;
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => parts.Length == 0 || parts.Any(part => type.Name.Contains(part, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name)
    .ToList();

if (benchmarks.Count == 0)
{
    Console.Error.WriteLine("No benchmark has such a name.");
    return 2;
}

var table = new Table();
foreach (var figure in benchmarks.SelectMany(type => ((IBenchmark)Activator.CreateInstance(type)!).Run()))
    table.Add(figure);

if (record)
    table.RecordIn(Repository.PathOf("docs/performance.md"));

return table.Misses == 0 ? 0 : 1;
