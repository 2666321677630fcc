using System.Buffers;
using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Events;

/// <summary>
/// An event that is raised on a snapshot of its listeners, in the order they were added. A listener that throws is
/// logged and the others still run. Listeners last for one <see cref="Run"/>, so a static signal needs no clean-up.
/// </summary>
public abstract class SignalBase<TListener> : ISignal
    where TListener : Delegate
{
    // Thousands of blocks come and go on every beat, so removal leaves a hole instead of shifting the list.
    private readonly List<TListener?> listeners = [];
    private readonly Dictionary<TListener, int> slots = [];
    private int run = Run.Id;

    /// <summary>Whether anyone listens in this run. Listeners of an earlier run count as none.</summary>
    public bool HasListeners
    {
        get
        {
            ForgetEarlierRun();
            return slots.Count > 0;
        }
    }

    /// <summary>Adds a listener at the end. One that is listed already moves there, so none is ever listed twice.</summary>
    public void Add(TListener listener)
    {
        ForgetEarlierRun();
        if (listeners.Count > 2 * slots.Count + 8)
            CloseHoles();

        // One look-up, not two: a block's listener is added anew whenever its frame comes up.
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(slots, listener, out bool listed);
        if (listed)
            listeners[slot] = null;

        slot = listeners.Count;
        listeners.Add(listener);
    }

    /// <summary>
    /// Removes a listener equal to this one: the same method on the same object, so a lambda that captures a local variable
    /// is a new listener each time and removes nothing. One removed while the signal is being raised still hears that raise.
    /// </summary>
    public void Remove(TListener listener)
    {
        ForgetEarlierRun();
        if (slots.Remove(listener, out int slot))
            listeners[slot] = null;
    }

    /// <summary>Forgets every listener. The next run of the game starts without them anyway.</summary>
    public void Clear()
    {
        listeners.Clear();
        slots.Clear();
    }

    void ISignal.Add(Delegate listener) => Add((TListener)listener);

    void ISignal.Remove(Delegate listener) => Remove((TListener)listener);

    /// <summary>
    /// Calls each listener listed now, in order, through <paramref name="call"/>. The snapshot is a pooled array, so a
    /// raise allocates nothing.
    /// </summary>
    protected void Dispatch<TArguments>(TArguments arguments, Action<TListener, TArguments> call)
    {
        if (!HasListeners)
            return;

        // A signal with a single listener, such as the physics' queries with a level that waits to catch up, is raised
        // often: that one needs no snapshot.
        if (slots.Count == 1 && listeners.Count == 1)
        {
            Call(listeners[0]!, arguments, call);
            return;
        }

        int count = listeners.Count;
        var snapshot = ArrayPool<TListener?>.Shared.Rent(count);
        listeners.CopyTo(snapshot);
        foreach (var listener in snapshot.AsSpan(0, count))
        {
            if (listener is not null)
                Call(listener, arguments, call);
        }

        ArrayPool<TListener?>.Shared.Return(snapshot, clearArray: true);
    }

    private static void Call<TArguments>(TListener listener, TArguments arguments, Action<TListener, TArguments> call)
    {
        try
        {
            call(listener, arguments);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void CloseHoles()
    {
        listeners.RemoveAll(static listener => listener is null);
        for (int slot = 0; slot < listeners.Count; slot++)
            slots[listeners[slot]!] = slot;
    }

    private void ForgetEarlierRun()
    {
        if (run == Run.Id)
            return;

        run = Run.Id;
        Clear();
    }
}
