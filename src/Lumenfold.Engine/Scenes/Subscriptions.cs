namespace Lumenfold.Engine.Scenes;

/// <summary>
/// The signals that a component listens to, to be left together. Most listen to one, which is kept without a list: a
/// level's blocks listen to its beat by the hundred thousand.
/// </summary>
internal struct Subscriptions
{
    private ISignal? firstSignal;
    private Delegate? firstListener;
    private List<(ISignal Signal, Delegate Listener)>? more;

    public void Join<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        signal.Add(listener);
        Keep(signal, listener);
    }

    /// <summary>Notes a subscription to be joined later, by <see cref="Rejoin"/>.</summary>
    public void Keep(ISignal signal, Delegate listener)
    {
        if (firstSignal is null)
            (firstSignal, firstListener) = (signal, listener);
        else if (!IsFirst(signal, listener) && !(more?.Contains((signal, listener)) ?? false))
            (more ??= []).Add((signal, listener));
    }

    /// <summary>Joins again all the signals that it notes.</summary>
    public readonly void Rejoin()
    {
        firstSignal?.Add(firstListener!);
        if (more is null)
            return;

        foreach (var (signal, listener) in more)
            signal.Add(listener);
    }

    /// <summary>Leaves all the signals, but goes on noting them.</summary>
    public readonly void LeaveForNow()
    {
        firstSignal?.Remove(firstListener!);
        if (more is null)
            return;

        foreach (var (signal, listener) in more)
            signal.Remove(listener);
    }

    // A block's behaviours leave and join again whenever its frame comes and goes: a plain loop, without a delegate.
    public void Leave()
    {
        if (firstSignal is null)
            return;

        firstSignal.Remove(firstListener!);
        (firstSignal, firstListener) = (null, null);
        if (more is null)
            return;

        foreach (var (signal, listener) in more)
            signal.Remove(listener);

        more.Clear();
    }

    private readonly bool IsFirst(ISignal signal, Delegate listener) =>
        ReferenceEquals(signal, firstSignal) && Equals(listener, firstListener);
}
