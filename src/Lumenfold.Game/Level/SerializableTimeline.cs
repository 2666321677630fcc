namespace Lumenfold;

/// <summary>A timeline's node in a built level. Its children are its frames.</summary>
public sealed class SerializableTimeline : Component
{
    public int Id;

    /// <summary>The timeline stops on its last frame once it has reached it.</summary>
    public bool DontLoop;

    public bool CompletedCycle { get; set; }

    public bool AlreadyOnLastFrame { get; set; }

    /// <summary>The frame that the level last showed, or -1.</summary>
    internal int ShownFrame { get; set; } = -1;

    /// <summary>The level's count of other switches when it did.</summary>
    internal int ShownWith { get; set; }

    public bool CurrentlyActiveInState { get; set; }

    public int FrameCount => Transform.ChildCount;

    public static string FrameName(int frame) => "Frame " + NumberText.Write(frame);

    /// <summary>Adds an empty frame node after the last.</summary>
    public Transform AppendFrame() => new SceneObject(FrameName(FrameCount)).Spawn(Transform).Transform;
}
