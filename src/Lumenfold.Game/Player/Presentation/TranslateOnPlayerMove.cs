namespace Lumenfold;

/// <summary>Moves its object while a figure is in a state. It stays as it last was when the state ends.</summary>
public sealed class TranslateOnPlayerMove : OnPlayerMove
{
    public Vector3 translate;

    private Vector3 initialPosition;

    protected override void OnEnable()
    {
        base.OnEnable();
        initialPosition = Transform.LocalPosition;
    }

    protected override void Action(float value) => Transform.LocalPosition = initialPosition + translate * value;
}
