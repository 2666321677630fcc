using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Issues the draw calls: meshes, which it uploads when it first meets them, and flat shapes.</summary>
/// <remarks>
/// The instances of a list's draws go to GL together, in one buffer. Software GL copies a buffer anew each time it is given
/// new contents, or waits until what was drawn from it is done, so one upload a list costs less than one for each draw.
/// </remarks>
internal sealed unsafe class Geometry(GL gl)
{
    private const uint FirstInstanceLocation = 3;

    private readonly Dictionary<(MeshPart Part, int InstanceSize), MeshArray> vertexArrays = [];
    private readonly uint instanceBuffer = gl.GenBuffer();
    private readonly uint noVertices = gl.GenVertexArray();
    private byte[] staged = new byte[64 * 1024];
    private int stagedLength;

    /// <summary>Keeps instances for a later <see cref="DrawStaged"/>, until the next <see cref="SendStaged"/>.</summary>
    /// <returns>Where they begin in the buffer.</returns>
    public int Stage<T>(ReadOnlySpan<T> instances)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(instances);
        if (stagedLength + bytes.Length > staged.Length)
            Array.Resize(ref staged, Math.Max(2 * staged.Length, stagedLength + bytes.Length));

        bytes.CopyTo(staged.AsSpan(stagedLength));
        (int start, stagedLength) = (stagedLength, stagedLength + bytes.Length);
        return start;
    }

    /// <summary>Gives GL the instances staged since the last call, which the draws after it read.</summary>
    public void SendStaged()
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<byte>)staged.AsSpan(0, stagedLength), BufferUsageARB.StreamDraw);
        stagedLength = 0;
    }

    /// <typeparam name="T">A row of four-float vectors, which the shader gets from location 3 on.</typeparam>
    /// <param name="start">What <see cref="Stage"/> gave for these instances.</param>
    public void DrawStaged<T>(MeshPart part, int count, int start)
        where T : unmanaged
    {
        if (!vertexArrays.TryGetValue((part, sizeof(T)), out var vertexArray))
            vertexArrays[(part, sizeof(T))] = vertexArray = Upload(part, sizeof(T));

        gl.BindVertexArray(vertexArray.Name);
        if (vertexArray.InstancesAt != start)
        {
            // Only the places move: which attributes there are, and that they step by instance, stays with the array.
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
            for (int row = 0; row < sizeof(T) / sizeof(Vector4); row++)
            {
                gl.VertexAttribPointer(
                    (uint)(FirstInstanceLocation + row), 4, VertexAttribPointerType.Float, false, (uint)sizeof(T),
                    (void*)(start + row * sizeof(Vector4)));
            }

            vertexArray.InstancesAt = start;
        }

        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)part.Indices.Length, DrawElementsType.UnsignedShort, null, (uint)count);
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

    private MeshArray Upload(MeshPart part, int instanceSize)
    {
        uint vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, part.Indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BufferData(BufferTargetARB.ArrayBuffer, part.Vertices, BufferUsageARB.StaticDraw);
        Describe(firstLocation: 0, widths: [3, 3, 1], sizeof(MeshVertex), divisor: 0);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Describe(FirstInstanceLocation, [.. Enumerable.Repeat(4, instanceSize / sizeof(Vector4))], instanceSize, divisor: 1);
        return new MeshArray(vertexArray);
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

    /// <summary>A mesh part's vertex array, and where in the instance buffer it reads its instances now.</summary>
    private sealed class MeshArray(uint name)
    {
        public uint Name { get; } = name;

        public int InstancesAt { get; set; }
    }
}
