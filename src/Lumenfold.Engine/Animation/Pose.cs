namespace Lumenfold.Engine.Animation;

/// <summary>
/// What clips work on: the objects under an animator, by name. Changes count from the placement that an object had when
/// a clip first touched it, so whatever no clip shapes in a frame is at rest.
/// </summary>
public sealed class Pose
{
    // Kept for every animator that has been seen, and most pose a single part: it needs no list.
    private PosedPart? first;
    private PosedPart[] more = [];

    internal Pose(Animator animator) => Animator = animator;

    /// <summary>For its parameters, and for its object, on which a clip may set any other value.</summary>
    public Animator Animator { get; }

    /// <summary>The animator's own object or the first under it of that name.</summary>
    public PosedPart this[string name]
    {
        get
        {
            if (first?.Name == name)
                return first;

            foreach (var part in more)
            {
                if (part.Name == name)
                    return part;
            }

            return Bind(name);
        }
    }

    internal void Clear()
    {
        first?.Clear();
        foreach (var part in more)
            part.Clear();
    }

    internal void Apply()
    {
        first?.Apply();
        foreach (var part in more)
            part.Apply();
    }

    private PosedPart Bind(string name)
    {
        var found = Animator.Object.SelfAndDescendants(includeInactive: true).FirstOrDefault(part => part.Name == name)
            ?? throw new InvalidOperationException($"{Animator} has no part named '{name}'.");
        var part = new PosedPart(found.Transform);
        if (first is null)
            first = part;
        else
            more = [.. more, part];

        return part;
    }
}
