namespace Lumenfold;

/// <summary>Marks an object that is not part of the running game.</summary>
public sealed class DestroyOnPlay : Component
{
    protected override void OnCreate() => Object.Destroy();
}
