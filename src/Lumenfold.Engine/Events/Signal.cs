/*
 * Gives signals of up to four arguments a typed Raise, which passes them to the inherited Dispatch
 * with a lambda that calls one listener.
 */
namespace Lumenfold.Engine.Events;

/// <inheritdoc/>
public class Signal : SignalBase<Action>
{
    /// <summary>
    /// Dispatch needs an argument, so a 0 is passed and ignored.
    /// </summary>
    public void Raise() => Dispatch(0, static (listener, _) => listener());
}

/// <inheritdoc/>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T argument) => Dispatch(argument, static (listener, argument) => listener(argument));
}

/// <inheritdoc/>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    /// <summary>
    /// Dispatch takes a single value, so the arguments travel as a tuple; the static lambda
    /// captures nothing and needs no closure.
    /// </summary>
    public void Raise(T1 a, T2 b) => Dispatch((a, b), static (listener, with) => listener(with.a, with.b));
}

/// <inheritdoc/>
public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Raise(T1 a, T2 b, T3 c) => Dispatch((a, b, c), static (listener, with) => listener(with.a, with.b, with.c));
}

/// <inheritdoc/>
public class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Raise(T1 a, T2 b, T3 c, T4 d) =>
        Dispatch((a, b, c, d), static (listener, with) => listener(with.a, with.b, with.c, with.d));
}
