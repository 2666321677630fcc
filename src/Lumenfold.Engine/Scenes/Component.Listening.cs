using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Scenes;

// Subscriptions that end by themselves, so that no hook has to mirror another.
public abstract partial class Component
{
    private List<(ISignal Signal, Delegate Listener)>? subscriptionsWhileEnabled;
    private List<(ISignal Signal, Delegate Listener)>? subscriptionsForLife;
    private List<(ISignal Signal, Delegate Listener)>? subscriptionsInSight;
    private Renderer? watchedRenderer;
    private bool hearsInSight;

    /// <summary>Listens until the component is next disabled. Call it from <see cref="OnEnable"/>.</summary>
    /// <remarks>A listener that uses nothing of its component is one for the whole class, and leaves with any of them.</remarks>
    protected void Listen<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate =>
        Join(subscriptionsWhileEnabled ??= [], signal, listener);

    /// <summary>Listens until the component is destroyed, also while it is disabled.</summary>
    protected void ListenForLife<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate =>
        Join(subscriptionsForLife ??= [], signal, listener);

    /// <summary>
    /// Listens until the component is next disabled, but only while a camera may see the first renderer on or under its
    /// object: for work that only changes how it looks. Call it from <see cref="OnEnable"/>. What the signal says out of
    /// sight goes unheard, and <see cref="OnBackInSight"/> is called when the renderer comes back into sight.
    /// </summary>
    protected void ListenInSight<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        subscriptionsInSight ??= [];
        if (subscriptionsInSight.Contains((signal, listener)))
            return;

        subscriptionsInSight.Add((signal, listener));
        if (watchedRenderer is null && subscriptionsInSight.Count == 1)
        {
            watchedRenderer = Object.GetInChildren<Renderer>();
            watchedRenderer?.Follow(this);
            hearsInSight = watchedRenderer is not { InSight: false };
        }

        if (hearsInSight)
            signal.Add(listener);
    }

    /// <summary>
    /// Called when the renderer that <see cref="ListenInSight"/> watches comes back into sight, before it is drawn, so
    /// that what was missed out of sight can be made up.
    /// </summary>
    protected virtual void OnBackInSight() { }

    /// <summary>Ends every subscription made with <see cref="Listen"/> ahead of time.</summary>
    protected void StopListening() => Leave(subscriptionsWhileEnabled);

    private static void Join<TListener>(List<(ISignal, Delegate)> subscriptions, SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        signal.Add(listener);
        if (!subscriptions.Contains((signal, listener)))
            subscriptions.Add((signal, listener));
    }

    /// <summary>Joins or leaves the signals listened to in sight, as the watched renderer comes into sight or leaves it.</summary>
    private void HearInSight(bool seen)
    {
        if (subscriptionsInSight is not { Count: > 0 } || seen == hearsInSight || !IsActiveAndEnabled)
            return;

        hearsInSight = seen;
        foreach (var (signal, listener) in CollectionsMarshal.AsSpan(subscriptionsInSight))
        {
            if (seen)
                signal.Add(listener);
            else
                signal.Remove(listener);
        }

        if (seen)
            Guarded(static component => component.OnBackInSight());
    }

    private void StopListeningInSight()
    {
        if (subscriptionsInSight is not { Count: > 0 })
            return;

        if (hearsInSight)
            Leave(subscriptionsInSight);

        subscriptionsInSight.Clear();
        watchedRenderer?.Unfollow(this);
        (watchedRenderer, hearsInSight) = (null, false);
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
