/*
 * Pins down the edge cases of small helpers that work on indices, positions and numbers, and of
 * the lookup behind Singleton. The arithmetic needs no game; the singleton test needs a TestHost,
 * as it spawns scene objects and reads the log.
 */
namespace Lumenfold.Game.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// The remainder in C# keeps the sign of the index: -9 % 4 is -1, which has to be lifted to 3,
    /// while -8 must stay 0 and not become 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(-9, 4, 3)]
    [InlineData(-8, 4, 0)]
    [InlineData(9, 4, 1)]
    public void An_index_wraps_from_either_side(int index, int count, int wrapped) => Assert.Equal(wrapped, index.Wrap(count));

    [Fact]
    public void A_half_rounds_to_the_even_cell() =>
        Assert.Equal(new Vector3(2, 4, -2), new Vector3(2.5f, 3.5f, -1.5f).RoundPosition());

    /// <summary>
    /// A zero among the numbers gives 0, and no numbers at all give 1.
    /// </summary>
    [Theory]
    [InlineData(12, 4, 6, 3)]
    [InlineData(5, 5, 5)]
    [InlineData(0, 0, 3)]
    [InlineData(1)]
    public void The_least_common_multiple(int multiple, params int[] numbers) =>
        Assert.Equal(multiple, MathFunctions.LeastCommonMultiple(numbers));

    [Fact]
    public void A_volume_runs_x_outermost_and_its_shell_leaves_out_the_inside()
    {
        Assert.Equal(
            [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0), new(1, 0, 1)],
            MathFunctions.GetWorldPositionsInVolume(new Vector3(1, 0, 0), new Vector3(0, 0, 1), fill: true));
        // A flat 3 by 3 sheet still loses its middle cell, 9 - 1 = 8, as the cube of 27 loses its
        // own to give 26.
        Assert.Equal(8, MathFunctions.GetWorldPositionsInVolume(default, new Vector3(2, 0, 2), fill: false).Length);
        Assert.Equal(26, MathFunctions.GetWorldPositionsInVolume(default, new Vector3(2), fill: false).Length);
        // An extent of 0.05 rounds to a single cell, which belongs to the shell and is not left
        // out as inside.
        Assert.Equal([Vector3.Zero], MathFunctions.GetWorldPositionsInVolume(default, new Vector3(0.05f, 0, 0), fill: false));
    }

    [Fact]
    public void A_singleton_is_reported_while_missing_and_found_anew_after_it_was_destroyed()
    {
        using var host = new TestHost();
        Assert.Null(Lonely.Instance);
        host.Log.ExpectError("An instance of Lonely is needed in the scene, but there is none.");

        Lonely first = new SceneObject().Spawn().Add(new Lonely()), second = new SceneObject().Spawn().Add(new Lonely());
        Assert.Same(first, Lonely.Instance);
        first.Object.DestroyNow();
        Assert.Same(second, Lonely.Instance);
    }

    private sealed class Lonely : Singleton<Lonely>;
}
