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

    /// <summary>Ends every subscription made with <see cref="Listen"/> ahead of time.</summary>
    protected void StopListening() => extras?.WhileEnabled.Leave();
}
