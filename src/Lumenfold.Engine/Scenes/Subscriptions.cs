namespace Lumenfold.Engine.Scenes;

/// <summary>
/// The signals that a component listens to, to be left together. Most listen to one, which is kept without a list: a
/// level's blocks listen to its beat by the hundred thousand.
/// </summary>
internal struct Subscriptions
{
    // The one signal, or the list of all of them once there have been more; the list is kept when they are left, since
    // a block's behaviours leave and join again whenever its frame comes and goes.
    private object? signals;
    private Delegate? onlyListener;

    public void Join<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        signal.Add(listener);
        Keep(signal, listener);
    }

    private readonly ISignal? Only => signals as ISignal;

    /// <summary>Notes a subscription to be joined later, by <see cref="Rejoin"/>.</summary>
    public void Keep(ISignal signal, Delegate listener)
    {
        switch (signals)
        {
            case null:
                (signals, onlyListener) = (signal, listener);
                break;
            case ISignal only when !(ReferenceEquals(only, signal) && Equals(listener, onlyListener)):
                (signals, onlyListener) = (new List<(ISignal, Delegate)> { (only, onlyListener!), (signal, listener) }, null);
                break;
            case List<(ISignal Signal, Delegate Listener)> all when !all.Contains((signal, listener)):
                all.Add((signal, listener));
                break;
        }
    }

    /// <summary>Joins again all the signals that it notes.</summary>
    public readonly void Rejoin()
    {
        if (signals is not List<(ISignal Signal, Delegate Listener)> all)
        {
            Only?.Add(onlyListener!);
            return;
        }

        foreach (var (signal, listener) in all)
            signal.Add(listener);
    }

    /// <summary>Leaves all the signals, but goes on noting them.</summary>
    public readonly void LeaveForNow()
    {
        if (signals is not List<(ISignal Signal, Delegate Listener)> all)
        {
            Only?.Remove(onlyListener!);
            return;
        }

        foreach (var (signal, listener) in all)
            signal.Remove(listener);
    }

    // A plain loop, without a delegate: this runs for every block whose frame goes.
    public void Leave()
    {
        if (signals is not List<(ISignal Signal, Delegate Listener)> all)
        {
            Only?.Remove(onlyListener!);
            (signals, onlyListener) = (null, null);
            return;
        }

        foreach (var (signal, listener) in all)
            signal.Remove(listener);

        all.Clear();
    }
}
