/*
 * Gives the toolkit's tests a running host and short ways to build elements, send input and read
 * what is drawn. Box and Group only build elements; these come to life when Show spawns them on a
 * canvas, so that must come before any input.
 */
using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Engine.Tests;

/// <summary>An empty game with the shipped input maps, and plain elements to put on a canvas.</summary>
public abstract class ToolkitFixture : TestHost
{
    protected ToolkitFixture() => Host.Input.Configure(InputSetup.Read(Host.Package, "Input"));

    protected HeadlessInput Input => Headless.Input;

    protected static Canvas Show(params SceneObject[] elements) =>
        new SceneObject("Canvas").With(new UIRect()).With(new Canvas()).WithChildren(elements).Spawn().Require<Canvas>();

    protected static SceneObject Box(Extent width, Extent height, params Component[] components) =>
        new SceneObject().With(new UIRect { Width = width, Height = height }).With(components);

    /// <summary>
    /// The gap of 10 enters into the sums of the tests that use groups.
    /// </summary>
    protected static SceneObject Group(Flow flow, Extent width, params SceneObject[] children) =>
        Box(width, Extent.Fit, new LayoutGroup(flow, spacing: 10)).WithChildren(children);

    protected static List<DrawCommand> Drawn(Camera? camera = null)
    {
        List<DrawCommand> commands = [];
        Host.Canvases.Draw(camera, commands);
        return commands;
    }

    protected void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.Tap(key);
            // The frames run after each key, so the next key meets the state that this one left.
            RunFrames(2);
        }
    }

    protected void Click(Vector2 point)
    {
        Input.Click(point);
        RunFrames(2);
    }
}
