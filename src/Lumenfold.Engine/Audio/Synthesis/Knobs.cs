using Lumenfold.Engine.Audio.Scores;

namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>Follows an event's parameters smoothly, and adds up what they do to each knob.</summary>
internal sealed class Knobs(Steering[] steerings, float[] parameters)
{
    private static readonly int Count = Enum.GetValues<Knob>().Length;

    private readonly float[] values = new float[Count];
    private readonly Follower[] followers = new Follower[steerings.Length];
    private bool started;

    public float this[Knob knob] => values[(int)knob];

    public void Advance(float seconds)
    {
        Array.Clear(values);
        values[(int)Knob.Volume] = 1;
        for (int index = 0; index < steerings.Length; index++)
        {
            var steering = steerings[index];
            ref var follower = ref followers[index];
            float input = parameters[steering.Parameter.Index] - steering.Parameter.Default;
            float target = steering.Gesture > 0 ? follower.Gesture(input, seconds / steering.Gesture) : input;

            // A sound starts as its parameters say, or a muted effect would still be heard fading.
            follower.Value = started ? Dsp.Approach(follower.Value, target, seconds, steering.Glide) : target;
            float turn = follower.Value * steering.Amount;
            if (steering.Knob == Knob.Volume)
                values[(int)Knob.Volume] *= Math.Max(0, 1 + turn);
            else
                values[(int)steering.Knob] += turn;
        }

        started = true;
    }

    private struct Follower
    {
        public float Value;
        private float lastInput;
        private float strength;
        private float progress;

        /// <summary>Swings out quickly when the input rises, and back at leisure.</summary>
        public float Gesture(float input, float step)
        {
            if (input > lastInput)
                (strength, progress) = (input, 0);

            lastInput = input;
            progress = Math.Min(1, progress + step);
            return progress < 1 ? strength * Dsp.Sine(MathF.Sqrt(progress) / 2) : 0;
        }
    }
}
