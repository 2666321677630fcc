using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Animation;

/// <summary>
/// What clips work on: the objects under an animator, by name. Changes count from the placement that an object had when
/// a clip first touched it, so whatever no clip shapes in a frame is at rest.
/// </summary>
public sealed class Pose
{
    private readonly List<PosedPart> parts = [];

    internal Pose(Animator animator) => Animator = animator;

    /// <summary>For its parameters, and for its object, on which a clip may set any other value.</summary>
    public Animator Animator { get; }

    /// <summary>The animator's own object or the first under it of that name.</summary>
    public PosedPart this[string name]
    {
        get
        {
            foreach (var part in parts)
            {
                if (part.Name == name)
                    return part;
            }

            return Bind(name);
        }
    }

    internal void Clear()
    {
        foreach (var part in CollectionsMarshal.AsSpan(parts))
            part.Clear();
    }

    internal void Apply()
    {
        foreach (var part in CollectionsMarshal.AsSpan(parts))
            part.Apply();
    }

    private PosedPart Bind(string name)
    {
        var found = Animator.Object.SelfAndDescendants(includeInactive: true).FirstOrDefault(part => part.Name == name)
            ?? throw new InvalidOperationException($"{Animator} has no part named '{name}'.");
        parts.Add(new PosedPart(found.Transform));
        return parts[^1];
    }
}
