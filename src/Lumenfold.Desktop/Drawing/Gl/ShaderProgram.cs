/*
 * Compiles and links GLSL, much of it read from the assembly's resources, and sets its uniforms. A
 * compile or link failure throws a StartupException carrying the driver's log, so a constructed
 * program is a linked one. The setters write to whichever program is current while looking names
 * up in this one, so Use has to come first; it returns the program to let a call follow directly.
 */
using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>A vertex shader and a fragment shader, linked.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Refused(gl.GetProgramInfoLog(handle));
    }

    /// <summary>A program that shades every pixel of the viewport, from some files joined in order.</summary>
    public static ShaderProgram ForScreen(GL gl, params string[] files) => new(gl, Source("screen.vert"), Source(files));

    /// <summary>The text of some of the files under Drawing/Shaders, joined in order.</summary>
    public static string Source(params string[] files) => string.Concat(files.Select(file =>
    {
        // The file name alone is the resource name. An unknown one gives a null stream, on which
        // StreamReader throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }));

    public ShaderProgram Use()
    {
        gl.UseProgram(handle);
        return this;
    }

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    /// <summary>
    /// Without transposing, the rows of the Matrix4x4 arrive as GLSL columns, so a matrix made for
    /// row vectors works there with the vector on its right.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void SetTexture(string name, int unit, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        // A sampler object left on the unit would override the texture's own filter and wrapping.
        gl.BindSampler((uint)unit, 0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.Uniform1(Locate(name), unit);
    }

    private static StartupException Refused(string reason) =>
        new($"the graphics driver refuses a shader ({reason.ReplaceLineEndings(" ").Trim()}).");

    /// <summary>
    /// A name the linked program lacks is kept as -1, and GL ignores values set there.
    /// </summary>
    private int Locate(string name) =>
        locations.TryGetValue(name, out int location) ? location : locations[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        // GLSL wants the version before anything else, so sources, including those with defines in
        // front, come without one.
        gl.ShaderSource(shader, $"#version 330 core\n{source}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refused(gl.GetShaderInfoLog(shader));

        gl.AttachShader(handle, shader);
        // GL only marks the shader here and frees it once the program no longer holds it.
        gl.DeleteShader(shader);
    }
}
