/*
 * Draws the solid and cut instances of a draw list as plain cubes, as a measure to hold the
 * renderer's own time against. The instances are gathered once, at construction, so Draw repeats
 * the same set however the scene changes later. Each Draw sets up its GL state afresh, then
 * stages, sends and draws the cubes, in that order.
 */
using Lumenfold.Desktop.Drawing;
using Silk.NET.OpenGL;

namespace Lumenfold.Benchmarks;

/// <summary>The yardstick: a cube for each solid thing in a list, in one instanced call with the plainest shader.</summary>
internal sealed class BareCubes(GL gl, DrawList list)
{
    /// <summary>
    /// With the vector on the left, each of the matrix's three columns yields one world coordinate.
    /// The eye is subtracted before toClip, which thus works on positions relative to the camera.
    /// The matrix fills locations 3 to 5, hence color at 6.
    /// </summary>
    private const string VertexShader = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 3) in mat3x4 toWorld;
        layout(location = 6) in vec4 color;
        uniform vec3 eye;
        uniform mat4 toClip;
        flat out vec4 fill;
        void main()
        {
            gl_Position = toClip * vec4(vec4(position, 1.0) * toWorld - eye, 1.0);
            fill = color * (0.8 + 0.2 * (normal.x + normal.y));
        }
        """;

    private const string FragmentShader = "flat in vec4 fill; out vec4 color; void main() { color = fill; }";

    private readonly ShaderProgram program = new(gl, VertexShader, FragmentShader);
    private readonly Geometry geometry = new(gl);
    private readonly CameraView view = list.View;
    private readonly DrawInstance[] cubes =
    [
        .. list.Solid.ToArray().SelectMany(batch => batch.Instances.ToArray()),
        .. list.CutOnce.ToArray().Concat(list.CutMore.ToArray()).SelectMany(batch => batch.Instances.ToArray())
            .Select(instance => instance.Beneath),
    ];

    public int Count => cubes.Length;

    public void Draw()
    {
        gl.ResetState();
        gl.DrawInto(new Surface(0, Host.Display.Width, Host.Display.Height));
        // Clearing the depth buffer obeys this mask, so it must be on before the clear.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        program.Use().Set("eye", view.Position);
        program.Set("toClip", view.ToClip);
        int start = geometry.Stage<DrawInstance>(cubes);
        geometry.SendStaged();
        geometry.DrawStaged<DrawInstance>(Mesh.Cube.Parts[0], cubes.Length, start);
    }
}
