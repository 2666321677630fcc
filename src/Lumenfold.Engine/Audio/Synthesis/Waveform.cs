/*
 * Lists the wave shapes; Sine is 0, hence the default value.
 */
namespace Lumenfold.Engine.Audio.Synthesis;

internal enum Waveform
{
    Sine,
    Saw,
    Pulse,
    Noise,
}
