using System.Globalization;

namespace Lumenfold.Benchmarks;

/// <summary>One row of the table.</summary>
internal sealed record Figure(string Name, string Target, string Result, bool IsMet)
{
    public static Figure AtMost(string name, double limit, double measured, string unit) =>
        new(name, $"at most {Amount(limit, unit)}", Amount(measured, unit), measured <= limit);

    public static Figure AtLeast(string name, double limit, double measured, string unit) =>
        new(name, $"at least {Amount(limit, unit)}", Amount(measured, unit), measured >= limit);

    /// <summary>A measurement without a target, which helps to read the others.</summary>
    public static Figure Note(string name, double measured, string unit) => new(name, "", Amount(measured, unit), IsMet: true);

    private static string Amount(double value, string unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{value:0.###} {unit}");
}
