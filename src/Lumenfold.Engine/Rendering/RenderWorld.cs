namespace Lumenfold.Engine.Rendering;

/// <summary>Everything that can be seen, and the cameras that see it.</summary>
public sealed class RenderWorld
{
    private readonly ReusedList<DrawList> lists = new();

    public ShaderGlobals Globals { get; } = new();

    public AmbientLight Ambient { get; set; } = AmbientLight.Default;

    public Light? Light { get; internal set; }

    internal Camera? MainCamera { get; set; }

    internal List<Camera> Cameras { get; } = [];

    internal RendererGrid Renderers { get; } = new();

    internal List<InstanceRenderer> InstanceRenderers { get; } = [];

    /// <summary>Works out what each camera that matters sees now, by ascending depth. The next call reuses the lists.</summary>
    public ReadOnlySpan<DrawList> BuildDrawLists()
    {
        Renderers.Settle();
        SortCameras();
        lists.Clear();

        int lowestInSight = Cameras.FindLastIndex(static camera => camera is { TargetTexture: null, CoversAll: true });
        for (int i = 0; i < Cameras.Count; i++)
        {
            var (camera, twin) = (Cameras[i], TwinOf(Cameras[i]));
            if (camera.TargetTexture is not null)
                Fill(lists.Add(), camera).Twin = twin is not null && Cameras.IndexOf(twin) >= lowestInSight ? twin : null;
            else if (i >= lowestInSight && twin is null)
                Fill(lists.Add(), camera);
        }

        return lists.Items;
    }

    private DrawList Fill(DrawList list, Camera camera)
    {
        list.Begin(camera, Globals);
        if (camera.Layers == Layer.None)
            return list;

        Renderers.Collect(list);
        foreach (var renderer in InstanceRenderers)
        {
            if (list.Sees(renderer.Object))
                renderer.DrawGuarded(list);
        }

        list.End();
        return list;
    }

    // Of two cameras with the same picture, one drawing to a texture and one to the screen, only the first has to work.
    private Camera? TwinOf(Camera camera)
    {
        foreach (var other in Cameras)
        {
            if ((other.TargetTexture is null) != (camera.TargetTexture is null) && other.SeesTheSameAs(camera))
                return other;
        }

        return null;
    }

    // By insertion, which keeps cameras of equal depth in the order they were enabled.
    private void SortCameras()
    {
        for (int next = 1; next < Cameras.Count; next++)
        {
            for (int i = next; i > 0 && Cameras[i - 1].Depth > Cameras[i].Depth; i--)
                (Cameras[i - 1], Cameras[i]) = (Cameras[i], Cameras[i - 1]);
        }
    }
}
