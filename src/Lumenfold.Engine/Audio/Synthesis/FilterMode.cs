namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>The frequencies that a filter lets through.</summary>
internal enum FilterMode
{
    Low,
    Band,
    High,
}
