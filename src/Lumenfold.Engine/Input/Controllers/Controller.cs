namespace Lumenfold.Engine.Input;

/// <summary>A device as this frame sees it: a row of elements, each with a value from 0 to 1 now and a frame ago.</summary>
public abstract class Controller
{
    /// <summary>The value beyond which an element counts as held.</summary>
    internal const float Threshold = 0.5f;

    private readonly Element[] elements;

    private protected Controller(ControllerKind kind, string name, int elementCount)
    {
        Kind = kind;
        Name = name;
        elements = new Element[elementCount];
    }

    public ControllerKind Kind { get; }

    public string Name { get; }

    /// <summary>Whether a button is held in this frame. Sticks and triggers are not buttons.</summary>
    public bool AnyButtonHeld { get; private set; }

    /// <summary>Whether a button went down in this frame. Sticks and triggers are not buttons.</summary>
    public bool AnyButtonPressed { get; private set; }

    /// <summary>The real time at which an element last went down or came up.</summary>
    public double LastChangeTime { get; private set; } = double.NegativeInfinity;

    public int ElementCount => elements.Length;

    /// <summary>Whether the element is past half way in this frame.</summary>
    /// <param name="element">Its index: a <see cref="Key"/>, a <see cref="GamepadElement"/> or the like, by the kind.</param>
    public bool IsHeld(int element) => elements[element].Value > Threshold;

    /// <summary>
    /// Whether it went down in this frame. A button tapped and let go between two frames shows as a press all the same.
    /// </summary>
    public bool WasPressed(int element) => IsHeld(element) && elements[element].Previous <= Threshold;

    public bool WasReleased(int element) => !IsHeld(element) && elements[element].Previous > Threshold;

    public override string ToString() => $"{Kind} \"{Name}\"";

    internal float ValueOf(int element) => elements[element].Value;

    internal float PreviousValueOf(int element) => elements[element].Previous;

    internal virtual bool IsAnalogue(int element) => false;

    internal virtual bool DrivesActions(int element) => true;

    /// <summary>Takes the device's word for an element. It shows from the next <see cref="Sample"/> on.</summary>
    internal void Report(int element, float value)
    {
        ref var state = ref elements[element];
        state.Struck |= !IsAnalogue(element) && value > Threshold && state.Reported <= Threshold;
        state.Reported = value;
    }

    internal void ReleaseAll()
    {
        for (int element = 0; element < elements.Length; element++)
            Report(element, 0);
    }

    internal virtual void Sample()
    {
        AnyButtonHeld = AnyButtonPressed = false;
        for (int element = 0; element < elements.Length; element++)
        {
            ref var state = ref elements[element];
            float value = Shape(element, state.Reported);
            state.Swallowed &= value > 0 && !state.Struck;

            // A strike is a press even when the button is up again already, or was still down a frame ago.
            state.Previous = state.Struck ? 0 : state.Value;
            state.Value = state.Swallowed ? 0 : state.Struck && value <= Threshold ? 1 : value;
            state.Struck = false;

            if (WasPressed(element) || WasReleased(element))
                LastChangeTime = Time.Real;

            if (IsHeld(element) && !IsAnalogue(element))
            {
                AnyButtonHeld = true;
                AnyButtonPressed |= WasPressed(element);
            }
        }
    }

    internal void Swallow()
    {
        AnyButtonHeld = AnyButtonPressed = false;
        foreach (ref var state in elements.AsSpan())
        {
            state.Swallowed |= state.Value > 0;
            state.Value = state.Previous = 0;
        }
    }

    private protected float ReportedValueOf(int element) => elements[element].Reported;

    private protected virtual float Shape(int element, float reported) => reported;

    private struct Element
    {
        public float Reported;
        public float Value;
        public float Previous;

        /// <summary>It went down since the last sample.</summary>
        public bool Struck;

        /// <summary>It reads as up until it has been let go.</summary>
        public bool Swallowed;
    }
}
