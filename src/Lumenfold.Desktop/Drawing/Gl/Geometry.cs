using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Issues the draw calls: meshes, which it uploads when it first meets them, and flat shapes.</summary>
internal sealed unsafe class Geometry(GL gl)
{
    private readonly Dictionary<(MeshPart Part, int InstanceSize), uint> vertexArrays = [];
    private readonly uint instanceBuffer = gl.GenBuffer();
    private readonly uint noVertices = gl.GenVertexArray();

    /// <typeparam name="T">A row of four-float vectors, which the shader gets from location 3 on.</typeparam>
    public void Draw<T>(MeshPart part, ReadOnlySpan<T> instances)
        where T : unmanaged
    {
        if (!vertexArrays.TryGetValue((part, sizeof(T)), out uint vertexArray))
            vertexArrays[(part, sizeof(T))] = vertexArray = Upload(part, sizeof(T));

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)part.Indices.Length, DrawElementsType.UnsignedShort, null, (uint)instances.Length);
    }

    /// <summary>Runs the current program, which starts with screen.vert, over the whole viewport.</summary>
    public void CoverViewport() => DrawStrip(3);

    /// <summary>Draws flat triangles whose corners the current program makes up from their numbers.</summary>
    public void DrawStrip(int corners)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, (uint)corners);
    }

    private uint Upload(MeshPart part, int instanceSize)
    {
        uint vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, part.Indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BufferData(BufferTargetARB.ArrayBuffer, part.Vertices, BufferUsageARB.StaticDraw);
        Describe(firstLocation: 0, widths: [3, 3, 1], sizeof(MeshVertex), divisor: 0);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Describe(firstLocation: 3, widths: [.. Enumerable.Repeat(4, instanceSize / sizeof(Vector4))], instanceSize, divisor: 1);
        return vertexArray;
    }

    private void Describe(uint firstLocation, ReadOnlySpan<int> widths, int stride, uint divisor)
    {
        var (location, offset) = (firstLocation, 0);
        foreach (int width in widths)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, width, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
            gl.VertexAttribDivisor(location++, divisor);
            offset += width * sizeof(float);
        }
    }
}
