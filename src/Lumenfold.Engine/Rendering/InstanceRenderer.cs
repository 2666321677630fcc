namespace Lumenfold.Engine.Rendering;

/// <summary>A component that draws many small things, which have no objects of their own.</summary>
public abstract class InstanceRenderer : Component
{
    /// <summary>Adds what is to be seen. Called for each camera that sees the object's layer, if a frame is drawn.</summary>
    public abstract void Draw(DrawList list);

    internal void DrawGuarded(DrawList list)
    {
        try
        {
            Draw(list);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected override void OnEnable() => Host.Rendering.InstanceRenderers.Add(this);

    protected override void OnDisable() => Host.Rendering.InstanceRenderers.Remove(this);
}
