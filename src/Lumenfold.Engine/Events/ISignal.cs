namespace Lumenfold.Engine.Events;

/// <summary>Lets a component join and leave a signal without knowing the type of its listeners.</summary>
internal interface ISignal
{
    void Add(Delegate listener);

    void Remove(Delegate listener);
}
