namespace Lumenfold.Engine.Audio;

/// <summary>Drives the mixer, and knows how much of its work has been heard.</summary>
public interface IAudioOutput
{
    /// <summary>Called once, before the game starts.</summary>
    void Connect(AudioRuntime runtime);

    /// <summary>Called every frame on the main thread.</summary>
    /// <returns>How many samples have reached the listener so far. Never goes back.</returns>
    long Update();
}
