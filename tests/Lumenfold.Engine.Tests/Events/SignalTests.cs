/*
 * Checks the order in which a signal calls its listeners, and what changes made during a raise do.
 */
namespace Lumenfold.Engine.Tests;

public sealed class SignalTests
{
    private readonly Signal signal = new();
    private string heard = "";

    [Fact]
    public void A_raise_reaches_the_listeners_it_began_with()
    {
        // The first raise still calls A, which was just removed, and not B; the second calls B,
        // once, although it is added again meanwhile.
        signal.Add(() =>
        {
            signal.Remove(A);
            signal.Add(B);
        });
        signal.Add(A);

        signal.Raise();
        signal.Raise();

        Assert.Equal("ab", heard);
    }

    [Fact]
    public void Adding_again_moves_a_listener_to_the_end_however_often_it_happens()
    {
        for (int round = 0; round < 50; round++)
        {
            signal.Add(A);
            signal.Add(B);
        }

        signal.Add(A);
        signal.Raise();
        // One removal is enough after fifty additions, as a listener is held once.
        signal.Remove(B);
        signal.Raise();

        Assert.Equal("baa", heard);
    }

    private void A() => heard += "a";

    private void B() => heard += "b";
}
