namespace Lumenfold.Engine.Events;

/// <summary>Lets a component leave a signal without knowing the type of its listeners.</summary>
internal interface ISignal
{
    void Remove(Delegate listener);
}
