namespace Lumenfold.Engine.Rendering;

/// <summary>Everything that can be seen, and the cameras that see it.</summary>
public sealed class RenderWorld
{
    private readonly List<DrawList> lists = [];

    public ShaderGlobals Globals { get; } = new();

    public AmbientLight Ambient { get; set; } = AmbientLight.Default;

    public Light? Light { get; internal set; }

    internal Camera? MainCamera { get; set; }

    internal List<Camera> Cameras { get; } = [];

    internal RendererGrid Renderers { get; } = new();

    internal List<InstanceRenderer> InstanceRenderers { get; } = [];

    /// <summary>What each enabled camera sees now, in drawing order. The next call reuses the lists.</summary>
    public IReadOnlyList<DrawList> BuildDrawLists()
    {
        Renderers.Settle();
        lists.Clear();
        foreach (var camera in Cameras)
        {
            var list = new DrawList();
            list.Begin(camera);
            Renderers.Collect(list);
            lists.Add(list);
        }

        return lists;
    }
}
