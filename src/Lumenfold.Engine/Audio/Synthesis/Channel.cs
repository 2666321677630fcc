/*
 * Turns the notes of one playing event into sound, block by block. Play gives a note to one or two
 * voices; Render then advances the knobs, mixes the voices into a scratch bus, applies echo and
 * filters there, and adds the result to the master. Voices of direct tracks go to the master at
 * once. Render sets the sounding flag and Silence resets it; while it is off, the next block takes
 * its fader, speed and gain as they are instead of gliding to them.
 */
using Lumenfold.Engine.Audio.Mixing;
using Lumenfold.Engine.Audio.Scores;

namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>The sound of one playing event: its voices, its echo, and the effects that its parameters steer.</summary>
internal sealed class Channel(EventScore score, float[] parameters)
{
    /// <summary>
    /// In seconds. Dsp.Approach leaves a thousandth of the distance after this time, and about a
    /// tenth after a block of 0.01.
    /// </summary>
    private const float Glide = 0.03f;
    /// <summary>
    /// Left, right and reverberation. The echo lane only feeds the echo and is not passed on to the
    /// master.
    /// </summary>
    private const int FilteredLanes = 3;

    private readonly Voice[] voices = [.. Enumerable.Range(0, score.Polyphony).Select(static _ => new Voice())];
    private readonly Knobs knobs = new(score.Steerings, parameters);
    private readonly Echo? echo = score.EchoBeats > 0 ? new Echo() : null;
    /// <summary>
    /// Filter is a struct that carries state, so call it through the array element; a copy would
    /// lose what it remembers.
    /// </summary>
    private readonly Filter[] mufflers = new Filter[FilteredLanes];
    private readonly Filter[] thinners = new Filter[FilteredLanes];
    private readonly bool filtered = Array.Exists(score.Steerings, static steering => steering.Knob is Knob.Muffle or Knob.Thin);
    private uint seed = (uint)Host.Current.Time.FrameCount * 2654435761;
    private bool sounding;
    private float speed;
    private float duck = 1;
    private float fader;
    private float gain;

    public void Play(NoteCue note, Section section, int offset)
    {
        float presence = note.Track.Presence(parameters);
        if (presence == 0)
            return;

        var instrument = note.Track.Instrument;
        float key = note.Key + (score.Scale?.Semitones(parameters) ?? 0) + instrument.Variation * Dsp.Noise(ref seed);
        float seconds = (float)note.Length * 60 / section.Tempo;
        // A single voice gets side 0; a pair gets -1 and 1.
        for (int side = 1 - instrument.Voices; side < instrument.Voices; side += 2)
            LeastMissedVoice().Start(note, key, seconds, presence, side, offset, ref seed);
    }

    public void ReleaseNotes()
    {
        foreach (var voice in voices)
            voice.Release();
    }

    /// <summary>Forgets what was sounding, which is out of date once time has passed unheard.</summary>
    public void Silence()
    {
        if (!sounding)
            return;

        sounding = false;
        echo?.Clear();
        foreach (var voice in voices)
            voice.Free();
    }

    /// <param name="level">The fader, which pausing and stopping pull down. At 0 the notes stand still.</param>
    public void Render(Timeline timeline, float level, Bus scratch, Bus master)
    {
        float seconds = (float)master.Length / AudioFormat.SampleRate;
        knobs.Advance(seconds);
        fader = sounding ? Dsp.Approach(fader, level, seconds, Glide) : level;
        speed = sounding ? Dsp.Approach(speed, (float)timeline.Speed, seconds, Glide) : (float)timeline.Speed;
        duck = Dsp.Approach(duck, Sidechain(timeline), seconds, Glide);
        float target = fader * knobs[Knob.Volume] * Stutter(timeline);
        // After silence there is no earlier gain to move from, so the block starts at its target.
        float before = sounding ? gain : target;
        (gain, sounding) = (target, true);
        // Voices that are not rendered keep their place. The gain is already stored as 0, so the
        // next audible block rises from there.
        if (fader == 0)
            return;

        scratch.Begin(master.Length);
        foreach (var voice in voices)
        {
            // A direct voice skips the bend, the ducking, the effects and the gain ramp, but still
            // follows the speed. A voice without a track is idle.
            if (voice.Track is { Direct: false })
                voice.Render(scratch, parameters, speed, knobs[Knob.Bend], duck);
            else if (voice.Track is not null)
                voice.Render(master, parameters, speed, bend: 0, duck: 1);
        }

        ApplyEffects(scratch, timeline);
        for (int lane = 0; lane < FilteredLanes; lane++)
            Bus.Add(scratch.Lane(lane), master.Lane(lane), before, gain);
    }

    private void ApplyEffects(Bus bus, Timeline timeline)
    {
        float wash = 0.3f * Maths.Clamp01(knobs[Knob.Wash]);
        Bus.Add(bus.Left, bus.Echo, wash, wash);
        Bus.Add(bus.Right, bus.Reverb, 2 * wash, 2 * wash);
        // Runs after the wash has been added to its send, and before the filters, so that they
        // shape the echoes too. At tempo 120 and speed 1, 0.75 beats make 0.375 seconds.
        echo?.Process(bus, (float)(score.EchoBeats * 60 / (timeline.Section.Tempo * timeline.Speed)));
        if (!filtered)
            return;

        // Both cut-offs move by octaves, as the ear hears them: from 20 kHz down to 220 Hz, and from 16 Hz up to 2 kHz.
        var (muffle, thin) = (Maths.Clamp01(knobs[Knob.Muffle]), Maths.Clamp01(knobs[Knob.Thin]));
        for (int lane = 0; lane < FilteredLanes; lane++)
        {
            mufflers[lane].Process(bus.Lane(lane), FilterMode.Low, 20_000 * float.Exp2(-6.5f * muffle), 0.2f * muffle);
            thinners[lane].Process(bus.Lane(lane), FilterMode.High, 16 * float.Exp2(7 * thin), 0.4f * thin);
        }
    }

    private float Sidechain(Timeline timeline)
    {
        // Climbs from 0 on the beat to 1 at 0.7 of it, and stays there until the next: 0.35 of a
        // beat gives 0.5.
        float recovery = Math.Min(1, (float)(timeline.Position % 1) / 0.7f);
        return 1 - Maths.Clamp01(timeline.Section.Pump + knobs[Knob.Pump]) * (1 - Ease.InOut(recovery));
    }

    /// <summary>
    /// Switches eight times a beat. With the knob at 1, a sine of 0.25 or more lets the sound
    /// through, -0.25 or less mutes it, and values between them blend.
    /// </summary>
    private float Stutter(Timeline timeline) =>
        1 - Maths.Clamp01(knobs[Knob.Stutter]) * Maths.Clamp01(0.5f - 2 * Dsp.Sine((float)(timeline.Position % 1) * 8));

    /// <summary>
    /// The first voice wins a tie. There must be at least one, so the polyphony has to be above 0.
    /// </summary>
    private Voice LeastMissedVoice()
    {
        var least = voices[0];
        foreach (var voice in voices)
        {
            if (voice.Importance < least.Importance)
                least = voice;
        }

        return least;
    }
}
