/*
 * Names what Mixer.RunCommands or Playback.Obey does with a Command.
 */
namespace Lumenfold.Engine.Audio.Mixing;

internal enum CommandKind
{
    Start,
    Stop,
    Pause,
    Resume,
    Seek,
    SetParameter,
}
