namespace Lumenfold.Benchmarks;

/// <summary>Measures some figures. Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}
