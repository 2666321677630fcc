namespace Lumenfold;

/// <summary>A label that is opened through its class. Each opening makes a new one.</summary>
public abstract class WorldspaceUI<T> : WorldspaceUI
    where T : WorldspaceUI<T>
{
    public static T Open(Transform? followTransform = null, Vector3 offset = default)
    {
        var label = WorldspaceUIManager.Instance.CreateInstance<T>();
        (label.followTransform, label.positionOffset) = (followTransform, offset);
        label.FadeIn();
        return label;
    }

    public virtual void Hide() => Close();
}
