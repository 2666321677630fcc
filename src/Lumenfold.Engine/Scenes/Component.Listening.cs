namespace Lumenfold.Engine.Scenes;

// Subscriptions that end by themselves, so that no hook has to mirror another.
public abstract partial class Component
{
    private ComponentExtras Extras => extras ??= new();

    /// <summary>Listens until the component is next disabled. Call it from <see cref="OnEnable"/>.</summary>
    /// <remarks>A listener that uses nothing of its component is one for the whole class, and leaves with any of them.</remarks>
    protected void Listen<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate =>
        Extras.WhileEnabled.Join(signal, listener);

    /// <summary>Listens until the component is destroyed, also while it is disabled.</summary>
    protected void ListenForLife<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate =>
        Extras.ForLife.Join(signal, listener);

    /// <summary>
    /// Listens until the component is next disabled, but only while a camera may see the renderer that shows it
    /// (<see cref="Sight.RendererOf"/>): for work that only changes how it looks. Call it from <see cref="OnEnable"/>. What the signal says out of
    /// sight goes unheard, and <see cref="OnBackInSight"/> is called when the renderer comes back into sight.
    /// </summary>
    protected void ListenInSight<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        var extras = Extras;
        if (!extras.WatchesSight)
        {
            extras.WatchesSight = true;
            extras.WatchedRenderer = Sight.RendererOf(this);
            extras.WatchedRenderer?.Follow(this);
            extras.HearsInSight = extras.WatchedRenderer is not { InSight: false };
        }

        if (extras.HearsInSight)
            extras.InSight.Join(signal, listener);
        else
            extras.InSight.Keep(signal, listener);
    }

    /// <summary>
    /// Called when the renderer that <see cref="ListenInSight"/> watches comes back into sight, before it is drawn, so
    /// that what was missed out of sight can be made up.
    /// </summary>
    protected virtual void OnBackInSight() { }

    /// <summary>Ends every subscription made with <see cref="Listen"/> ahead of time.</summary>
    protected void StopListening() => extras?.WhileEnabled.Leave();

    /// <summary>Joins or leaves the signals listened to in sight, as the watched renderer comes into sight or leaves it.</summary>
    private void HearInSight(bool seen)
    {
        if (extras is not { WatchesSight: true } watching || seen == watching.HearsInSight || !IsActiveAndEnabled)
            return;

        watching.HearsInSight = seen;
        if (!seen)
        {
            watching.InSight.LeaveForNow();
            return;
        }

        watching.InSight.Rejoin();
        Guarded(static component => component.OnBackInSight());
    }

    private void StopListeningInSight()
    {
        if (extras is not { WatchesSight: true } watching)
            return;

        watching.InSight.Leave();
        watching.WatchedRenderer?.Unfollow(this);
        (watching.WatchedRenderer, watching.HearsInSight, watching.WatchesSight) = (null, false, false);
    }
}
