using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Short words for what every pass has to say to GL.</summary>
internal static class GlCommands
{
    extension(GL gl)
    {
        /// <summary>Undoes whatever the interface painter may have left behind.</summary>
        public void ResetState()
        {
            gl.Disable(EnableCap.StencilTest);
            gl.Disable(EnableCap.FramebufferSrgb);
            gl.Disable(EnableCap.Dither);
            gl.Disable(EnableCap.Blend);
            gl.Enable(EnableCap.Multisample);
            gl.Enable(EnableCap.ScissorTest);
            gl.ColorMask(true, true, true, true);
            gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
            gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        }

        public void DrawInto(Surface surface) => gl.DrawInto(surface, surface.Area);

        public void DrawInto(Surface surface, PixelRect viewport)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
            gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
            gl.ClipTo(viewport);
        }

        public void ClipTo(PixelRect area) => gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);

        /// <summary>Fills the picture as far as it is not clipped, and empties the second attachment if there is one.</summary>
        public void Fill(Color color)
        {
            gl.ClearColor(color.R, color.G, color.B, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.ClearBuffer(BufferKind.Color, 1, [0f, 0f, 0f, 0f]);
        }

        /// <summary>Copies one surface over another, stretched to fit, but only within an area of the second.</summary>
        public void Blit(Surface from, Surface to, PixelRect area)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Framebuffer);
            gl.ClipTo(area);
            var filter = from.Area == to.Area ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
            gl.BlitFramebuffer(0, 0, from.Width, from.Height, 0, 0, to.Width, to.Height, ClearBufferMask.ColorBufferBit, filter);
        }
    }
}
