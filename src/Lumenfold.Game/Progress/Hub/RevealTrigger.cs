namespace Lumenfold;

/// <summary>A block that keeps something hidden until it is first touched, each time that it is shown.</summary>
public abstract class RevealTrigger : Component, ITriggerable
{
    private bool m_triggered;

    public void Trigger(PlayerBehavior player)
    {
        if (m_triggered)
            return;

        m_triggered = true;
        Reveal();
    }

    protected override void OnEnable()
    {
        m_triggered = false;
        Conceal();
    }

    protected override void OnDisable() => Conceal();

    protected abstract void Reveal();

    protected abstract void Conceal();
}
