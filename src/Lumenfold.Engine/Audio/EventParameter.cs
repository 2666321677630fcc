using Lumenfold.Engine.Audio.Scores;

namespace Lumenfold.Engine.Audio;

/// <summary>A named value through which the game steers one <see cref="EventInstance"/>.</summary>
public sealed class EventParameter
{
    private readonly EventInstance owner;
    private readonly ParameterDescription description;
    private float current;

    internal EventParameter(EventInstance owner, ParameterDescription description)
    {
        (this.owner, this.description) = (owner, description);
        FinalValue = current = description.Default;
    }

    public string Name => description.Name;

    public ParameterKind Kind => description.Kind;

    public float Minimum => description.Minimum;

    public float Maximum => description.Maximum;

    public float Default => description.Default;

    /// <summary>The value as last set, kept within the range.</summary>
    public float Value
    {
        get => current;
        set
        {
            if (value == current || float.IsNaN(value))
                return;

            current = Math.Clamp(value, Minimum, Maximum);
            owner.Change(this, description.Index, Effective);
        }
    }

    /// <summary>What the sound goes by: it follows <see cref="Value"/> once the frame's changes are handed over.</summary>
    public float FinalValue { get; private set; }

    internal float Effective => Kind == ParameterKind.Stepped ? MathF.Truncate(current) : current;

    internal void Settle() => FinalValue = Effective;
}
