namespace Lumenfold.Engine.Rendering;

/// <summary>Everything that can be seen, and the cameras that see it.</summary>
public sealed class RenderWorld
{
    private readonly ReusedList<DrawList> lists = new();

    /// <summary>Handed to every draw list as it is built, so values set in the late hooks reach this frame's picture.</summary>
    public ShaderGlobals Globals { get; } = new();

    public AmbientLight Ambient { get; set; } = AmbientLight.Default;

    /// <summary>The enabled <see cref="Rendering.Light"/> that lights the scene; null for the plain white light.</summary>
    public Light? Light { get; internal set; }

    internal Camera? MainCamera { get; set; }

    internal List<Camera> Cameras { get; } = [];

    internal RendererGrid Renderers { get; } = new();

    internal List<InstanceRenderer> InstanceRenderers { get; } = [];

    /// <summary>
    /// Raised after each look at what the cameras may see, before anything is drawn: what is kept out of date out of sight
    /// catches up here.
    /// </summary>
    public Signal Looked { get; } = new();

    /// <summary>Whether a camera may have seen a box of the world at the last look, with a margin.</summary>
    public bool MaySee(in Bounds box) => Renderers.MaySee(box);

    /// <summary>Works out which regions the cameras may see now, and tells the renderers in those that this changes for.</summary>
    /// <param name="unlessStill">To look again only if a camera has moved since the last look.</param>
    internal void Look(bool unlessStill)
    {
        if (Renderers.Look(Cameras, unlessStill))
            Looked.Raise();
    }

    /// <summary>
    /// Works out what each camera that matters sees now: those on the screen by ascending depth, each after the one whose
    /// texture it shows. The next call reuses the lists.
    /// </summary>
    /// <param name="pictureHeight">The height in pixels of the picture drawn, if it is not the display's.</param>
    public ReadOnlySpan<DrawList> BuildDrawLists(int? pictureHeight = null)
    {
        int height = pictureHeight ?? Host.Display.Height;
        Renderers.Settle();
        SortCameras();
        lists.Clear();

        int lowestInSight = Cameras.FindLastIndex(static camera => camera is { TargetTexture: null, CoversAll: true });
        for (int i = Math.Max(lowestInSight, 0); i < Cameras.Count; i++)
        {
            if (Cameras[i].TargetTexture is null)
                AddListsFor(Cameras[i], height);
        }

        return lists.Items;
    }

    private void AddListsFor(Camera camera, int pictureHeight)
    {
        if (SourceOf(camera.BackgroundTexture) is { } source)
        {
            var list = Fill(lists.Add(), source, pictureHeight);
            if (camera.IsMonitorOf(source))
            {
                list.Monitor = camera;
                return;
            }
        }

        Fill(lists.Add(), camera, pictureHeight);
    }

    private DrawList Fill(DrawList list, Camera camera, int pictureHeight)
    {
        list.Begin(camera, Globals, pictureHeight);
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

    private Camera? SourceOf(RenderTexture? texture)
    {
        foreach (var camera in Cameras)
        {
            if (texture is not null && camera.TargetTexture == texture)
                return camera;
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
