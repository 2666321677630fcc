/*
 * Builds a framebuffer and its attachments on demand and keeps them until the requested shape
 * changes. Prepare comes before any other use; it assigns Surface and binds the new framebuffer,
 * and the two Attach methods then rely on both. Surfaces and texture names handed out earlier are
 * dead once Prepare rebuilds, so callers ask again instead of storing them. A multisampled target
 * is read by way of ResolveInto, which needs the other target prepared with the same size and
 * attachment count.
 */
using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>A framebuffer with colour textures. It takes no memory until it is first given a size.</summary>
internal sealed unsafe class RenderTarget(GL gl, bool withDepth = false, bool multisampled = false)
{
    private const uint Samples = 4;

    private uint[] textures = [];
    private uint depth;

    public Surface Surface { get; private set; }

    private TextureTarget Kind => multisampled ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;

    /// <summary>The texture of a colour attachment.</summary>
    public uint this[int attachment] => textures[attachment];

    /// <summary>Makes sure of its size and number of colour attachments. Its picture is lost when either changes.</summary>
    public Surface Prepare(int width, int height, int attachments = 1)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        // Sizes were raised to at least 1 above, so 0 by 0 matches an existing 1 by 1 target,
        // while a target never prepared has width 0 and always gets built.
        if ((width, height, attachments) == (Surface.Width, Surface.Height, textures.Length))
            return Surface;

        Release();
        Surface = new Surface(gl.GenFramebuffer(), width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Surface.Framebuffer);
        textures = [.. Enumerable.Range(0, attachments).Select(AttachColor)];
        gl.DrawBuffers([.. Enumerable.Range(0, attachments).Select(index => DrawBufferMode.ColorAttachment0 + index)]);
        if (withDepth)
            AttachDepth();

        return Surface;
    }

    /// <summary>
    /// Also works before the first Prepare, because GL ignores the name 0 when deleting. The
    /// default Surface left behind makes the next Prepare build anew.
    /// </summary>
    public void Release()
    {
        gl.DeleteFramebuffer(Surface.Framebuffer);
        gl.DeleteTextures(textures);
        gl.DeleteRenderbuffer(depth);
        (Surface, textures, depth) = (default, [], 0);
    }

    /// <summary>Averages the samples of every attachment into a target of the same shape.</summary>
    public void ResolveInto(RenderTarget other)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Surface.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Surface.Framebuffer);
        // Counting down leaves the read buffer at attachment 0, which later blits from this
        // framebuffer would expect.
        for (int index = textures.Length - 1; index >= 0; index--)
        {
            gl.ReadBuffer(ReadBufferMode.ColorAttachment0 + index);
            gl.DrawBuffer(DrawBufferMode.ColorAttachment0 + index);
            gl.Blit(Surface, other.Surface, Surface.Area);
        }

        // The loop left the other framebuffer with a single draw buffer. This gives it back one or
        // two, which is as many as the list holds.
        ReadOnlySpan<DrawBufferMode> all = [DrawBufferMode.ColorAttachment0, DrawBufferMode.ColorAttachment1];
        gl.DrawBuffers(all[..textures.Length]);
    }

    private uint AttachColor(int index)
    {
        var (width, height) = ((uint)Surface.Width, (uint)Surface.Height);
        uint texture = gl.GenTexture();
        gl.BindTexture(Kind, texture);
        if (multisampled)
        {
            // The last argument fixes the sample locations, which GL demands of textures that
            // share a framebuffer with a renderbuffer.
            gl.TexImage2DMultisample(Kind, Samples, InternalFormat.Rgba8, width, height, true);
        }
        else
        {
            gl.TexImage2D(Kind, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            // GL's default filter expects mipmaps, and without them the texture would count as
            // incomplete.
            gl.TexParameter(Kind, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
            gl.TexParameter(Kind, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
            gl.TexParameter(Kind, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        }

        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0 + index, Kind, texture, 0);
        return texture;
    }

    private void AttachDepth()
    {
        const RenderbufferTarget kind = RenderbufferTarget.Renderbuffer;
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(kind, depth);
        // Zero samples makes ordinary storage. The count has to match the colour attachments, or
        // the framebuffer is incomplete.
        gl.RenderbufferStorageMultisample(
            kind, multisampled ? Samples : 0, InternalFormat.Depth24Stencil8, (uint)Surface.Width, (uint)Surface.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, kind, depth);
    }
}
