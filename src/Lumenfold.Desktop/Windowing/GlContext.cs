/*
 * Creates the OpenGL context of a window and loads its functions through SDL. RequestVersion sets
 * the attributes, the window is made with them, and the constructor then needs that window's
 * handle. Present shows the finished frame.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>The window's OpenGL 3.3 context.</summary>
internal sealed unsafe class GlContext : IDisposable
{
    private readonly SdlWindow window;
    private readonly SDL_GLContextState* handle;

    public GlContext(SdlWindow window)
    {
        this.window = window;
        handle = SDL_GL_CreateContext(window.Handle);
        if (handle is null)
            throw Unavailable();

        // The interval applies to the current context, which SDL_GL_CreateContext has just made
        // this one. With 1, swaps wait for the screen's refresh.
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(GetProcAddress);
    }

    public GL Gl { get; }

    public string Description => $"{Gl.GetStringS(StringName.Renderer)}, OpenGL {Gl.GetStringS(StringName.Version)}";

    /// <summary>Has to come before the window is made.</summary>
    public static void RequestVersion()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    /// <summary>
    /// Reads SDL's last error, so it has to be called straight after the failure, before another
    /// SDL call replaces the text.
    /// </summary>
    public static StartupException Unavailable() => new($"it needs a graphics driver with OpenGL 3.3 ({SDL_GetError()}).");

    // GLX answers any name with a stub, and Skia crashes when it calls one that it took for EGL.
    public static nint GetProcAddress(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(window.Handle);

    /// <summary>
    /// Has to run before the window's own Dispose, which shuts SDL down.
    /// </summary>
    public void Dispose() => SDL_GL_DestroyContext(handle);
}
