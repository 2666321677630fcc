namespace Lumenfold;

/// <summary>A block that opens one label when touched, and keeps it until the block is hidden.</summary>
public abstract class LabelTrigger : Component, ITriggerable
{
    public Vector3 positionOffset;

    private WorldspaceUI? label;

    public void Trigger(PlayerBehavior player) => label = label.IfAlive() ?? OpenLabel();

    protected override void OnDisable() => label.IfAlive()?.Close();

    protected abstract WorldspaceUI? OpenLabel();
}
