using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Lumenfold.Links.Tests;

/// <summary>Peers live in real time. These wait for them, while the game's own clock stands still.</summary>
internal static class RealTime
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
            Assert.True(watch.Elapsed < Patience, $"Waited in vain for {description}");
    }

    /// <summary>Waits, and meanwhile runs frames that take no time.</summary>
    public static void Await(
        this TestHost host, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "") =>
        Await(
            () =>
            {
                host.Headless.RunFrame(0);
                return condition();
            },
            description);
}
