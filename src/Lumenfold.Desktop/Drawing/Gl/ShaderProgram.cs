using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>A vertex shader and a fragment shader, from the files embedded under Drawing/Shaders.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    /// <param name="preamble">Source text to put before both shaders.</param>
    /// <param name="fragmentPreamble">Source text to put before the fragment shader only.</param>
    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, string preamble = "", string fragmentPreamble = "")
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, preamble, vertexFile);
        Attach(ShaderType.FragmentShader, $"{preamble}\n{fragmentPreamble}", fragmentFile);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Refused(fragmentFile, gl.GetProgramInfoLog(handle));
    }

    public static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    public ShaderProgram Use()
    {
        gl.UseProgram(handle);
        return this;
    }

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void SetTexture(string name, int unit, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindSampler((uint)unit, 0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.Uniform1(Locate(name), unit);
    }

    private static StartupException Refused(string file, string reason) =>
        new($"the graphics driver refuses the shader {file} ({reason.ReplaceLineEndings(" ").Trim()}).");

    private int Locate(string name) =>
        locations.TryGetValue(name, out int location) ? location : locations[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string preamble, string file)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, $"#version 330 core\n{preamble}\n#line 1\n{Source(file)}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refused(file, gl.GetShaderInfoLog(shader));

        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }
}
