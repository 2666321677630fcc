using System.Globalization;

namespace Lumenfold.Benchmarks;

/// <summary>One row of the table.</summary>
/// <param name="Beside">What helps to read the result, measured with it.</param>
internal sealed record Figure(string Name, string Target, string Result, bool IsMet, string Beside = "")
{
    public static Figure AtMost(string name, double limit, double measured, string unit) =>
        new(name, $"at most {Amount(limit, unit)}", Amount(measured, unit), measured <= limit);

    public static Figure AtLeast(string name, double limit, double measured, string unit) =>
        new(name, $"at least {Amount(limit, unit)}", Amount(measured, unit), measured >= limit);

    /// <summary>A time as a share of another, in per cent, with the time itself after it.</summary>
    public static Figure ShareAtMost(string name, double limit, double milliseconds, double whole, string beside = "") =>
        new(
            name,
            $"at most {Percent(limit)} of {Amount(whole, "ms")}",
            $"{Percent(100 * milliseconds / whole)} ({Amount(milliseconds, "ms")})",
            100 * milliseconds / whole <= limit,
            beside);

    /// <summary>A measurement without a target, which helps to read the others.</summary>
    public static Figure Note(string name, double measured, string unit) => new(name, "", Amount(measured, unit), IsMet: true);

    public static string Amount(double value, string unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{value:0.###} {unit}");

    public static string Percent(double value) => string.Create(CultureInfo.InvariantCulture, $"{value:0.#} %");
}
