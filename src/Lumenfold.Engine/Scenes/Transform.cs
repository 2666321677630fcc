namespace Lumenfold.Engine.Scenes;

/// <summary>Where an object stands, in the tree and in space. Its world placement is worked out when asked for.</summary>
public sealed class Transform
{
    private List<Transform>? children;
    // A world matrix never has 0 in its corner, so a 0 there marks it stale: a flag beside it would cost a level's every
    // object eight bytes more.
    private Matrix4x4 worldMatrix;
    private TransformShape? shape;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// <summary>Null for a root, and for an object that is under nothing yet.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The transform's own list, not a copy: moving a child while looping over it changes it.</summary>
    public IReadOnlyList<Transform> Children => children ?? (IReadOnlyList<Transform>)[];

    public int ChildCount => children?.Count ?? 0;

    /// <summary>The place among the parent's children; it searches them. 0 for an object without a parent.</summary>
    public int SiblingIndex => Parent?.children!.IndexOf(this) ?? 0;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get => shape?.Rotation ?? Quaternion.Identity;
        set
        {
            if (shape is null && value.IsIdentity)
                return;

            Change(ref (shape ??= new()).Rotation, value);
        }
    }

    public Vector3 LocalScale
    {
        get => shape?.Scale ?? Vector3.One;
        set
        {
            if (shape is null && value == Vector3.One)
                return;

            Change(ref (shape ??= new()).Scale, value);
        }
    }

    /// <summary>
    /// In the world. Reading it after a move works out the world matrices up the tree; setting it works back through the
    /// parent's.
    /// </summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>In the world: the parents' turns and its own, together. Scales do not enter it.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The object's +z in the world: the way that a <see cref="Camera"/> on it looks.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.Forward, Rotation);

    /// <summary>Takes points from this object's space to the world's.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (WorldIsStale)
                UpdateWorldMatrix();

            return ref worldMatrix;
        }
    }

    public Transform this[int childIndex] => Children[childIndex];

    private bool WorldIsStale => worldMatrix.M44 == 0;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Takes a point into this object's space. Zero where there is no way back, as under a scale of 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>The first direct child of that name.</summary>
    public Transform? FindChild(string name) => children?.Find(child => child.Object.Name == name);

    /// <summary>
    /// Becomes the last child of a parent, keeping its local placement. Without one, a live object becomes a root.
    /// </summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent)
            return;

        bool becomesRoot = parent is null && Object.IsInScene;
        Detach();
        Parent = parent;
        if (parent is not null)
            (parent.children ??= []).Add(this);
        else if (becomesRoot)
            Host.Scenes.Enrol(Object);

        MarkStale();
        SceneObject.RefreshActivation(Object);
    }

    /// <summary>
    /// Gives up the turn and size kept aside, here and under it, where they are back at rest: for an object that is put
    /// away, so that what posing once gave it is not kept while it waits.
    /// </summary>
    public void ForgetShapesAtRest()
    {
        if (shape is { } kept && kept.Rotation.IsIdentity && kept.Scale == Vector3.One)
            shape = null;

        for (int i = 0; i < ChildCount; i++)
            children![i].ForgetShapesAtRest();
    }

    public override string ToString() => Object.Name;

    internal void Detach()
    {
        if (Object.IsRoot)
            Host.Scenes.Withdraw(Object);

        // Long lists of children are emptied from one end or the other.
        if (Parent?.children is { } siblings)
            siblings.RemoveAt(siblings[0] == this ? 0 : siblings.LastIndexOf(this));

        Parent = null;
    }

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        MarkStale();
    }

    private void MarkStale()
    {
        // Nothing under a stale transform can be fresh, and all of it has been told.
        if (WorldIsStale)
            return;

        worldMatrix.M44 = 0;
        Object.NotifyMoved();
        for (int i = 0; i < ChildCount; i++)
            children![i].MarkStale();
    }

    private void UpdateWorldMatrix()
    {
        worldMatrix = Matrix4x4.Identity;
        if (shape is not null)
        {
            worldMatrix = Matrix4x4.CreateScale(shape.Scale);
            if (!shape.Rotation.IsIdentity)
                worldMatrix *= Matrix4x4.CreateFromQuaternion(shape.Rotation);
        }

        worldMatrix.Translation = LocalPosition;
        if (Parent is not null)
            worldMatrix *= Parent.WorldMatrix;
    }
}
