using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Scenes;

// Subscriptions that end by themselves, so that no hook has to mirror another.
public abstract partial class Component
{
    private ComponentExtras Extras => extras ??= new();

    /// <summary>Listens until the component is next disabled. Call it from <see cref="OnEnable"/>.</summary>
    /// <remarks>A listener that uses nothing of its component is one for the whole class, and leaves with any of them.</remarks>
    protected void Listen<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate =>
        Join(Extras.SubscriptionsWhileEnabled ??= [], signal, listener);

    /// <summary>Listens until the component is destroyed, also while it is disabled.</summary>
    protected void ListenForLife<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate =>
        Join(Extras.SubscriptionsForLife ??= [], signal, listener);

    /// <summary>Ends every subscription made with <see cref="Listen"/> ahead of time.</summary>
    protected void StopListening() => Leave(extras?.SubscriptionsWhileEnabled);

    private static void Join<TListener>(List<(ISignal, Delegate)> subscriptions, SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        signal.Add(listener);
        if (!subscriptions.Contains((signal, listener)))
            subscriptions.Add((signal, listener));
    }

    // A block's behaviours leave and join again whenever its frame comes and goes: a plain loop, without a delegate.
    private static void Leave(List<(ISignal Signal, Delegate Listener)>? subscriptions)
    {
        if (subscriptions is not { Count: > 0 })
            return;

        foreach (var (signal, listener) in CollectionsMarshal.AsSpan(subscriptions))
            signal.Remove(listener);

        subscriptions.Clear();
    }
}
