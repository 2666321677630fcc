namespace Lumenfold.Engine.Audio.Scores;

/// <summary>What a parameter can do to the sound of a whole event. All rest at 0 and reach to 1, unless said otherwise.</summary>
internal enum Knob
{
    /// <summary>Rests at 1. Its turns multiply, so that any one of them can silence the event.</summary>
    Volume,

    /// <summary>Takes the highs away.</summary>
    Muffle,

    /// <summary>Takes the lows away.</summary>
    Thin,

    /// <summary>Drowns the sound in echo and reverberation.</summary>
    Wash,

    /// <summary>Makes everything but the drums give way to each beat.</summary>
    Pump,

    /// <summary>Detunes every note, in semitones, and leaves the tempo alone.</summary>
    Bend,

    /// <summary>Chops the sound into a fast stutter.</summary>
    Stutter,
}
