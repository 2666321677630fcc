/*
 * Starts the game with SDL's audio driver chosen by environment, once writing to a file and once
 * under a name that SDL lacks, and checks the sound or the complaint.
 */
using System.Runtime.InteropServices;

namespace Lumenfold.Window.Tests;

public sealed class SoundTests
{
    [Fact]
    public void The_music_reaches_the_sound_card()
    {
        using var folder = new TempFolder();
        using var game = new GameProcess(
            environment: new() { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = folder["sound.raw"] });
        game.WaitForLog("Start audio playback");
        // One more second of float samples, in bytes, on top of what the file already holds.
        long enough = new FileInfo(folder["sound.raw"]).Length + AudioFormat.SampleRate * AudioFormat.Channels * sizeof(float);
        game.WaitUntil(() => new FileInfo(folder["sound.raw"]).Length > enough);

        Assert.Equal(0, game.Terminate());
        float[] samples = [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(folder["sound.raw"]))];
        // The loudest sample must be above silence and below full scale, where it would clip.
        Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.99f);
    }

    [Fact]
    public void A_machine_without_sound_plays_on_and_says_so_once()
    {
        using var game = new GameProcess(environment: new() { ["SDL_AUDIO_DRIVER"] = "none-such" });
        game.WaitForLog("Start audio playback");

        Assert.Equal(0, game.Terminate());
        Assert.Single(game.Output, line => line.Contains("No audio device", StringComparison.Ordinal));
    }
}
