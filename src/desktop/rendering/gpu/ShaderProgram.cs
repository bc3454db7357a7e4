using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>
/// A pair of the embedded shaders, linked. Setting a uniform that the pair does not use does nothing, and neither does
/// setting one to the value it holds: a uniform is set only while its program is in use, and keeps its value until set again.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, Uniform> uniforms = [];

    /// <param name="defines">Each is a macro's name, with or without a value after it.</param>
    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params IEnumerable<string> defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        var header = string.Concat(["#version 330 core\n", .. defines.Select(define => $"#define {define}\n"), "#line 1\n"]);
        Attach(ShaderType.VertexShader, vertexFile, header);
        Attach(ShaderType.FragmentShader, fragmentFile, header);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile} do not link: {gl.GetProgramInfoLog(handle)}");
        }
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value)
    {
        if (Changes(name, new Matrix4x4 { M11 = BitConverter.Int32BitsToSingle(value) }) is { } location)
        {
            gl.Uniform1(location, value);
        }
    }

    public void Set(string name, Vector2 value)
    {
        if (Changes(name, new Matrix4x4 { M11 = value.X, M12 = value.Y }) is { } location)
        {
            gl.Uniform2(location, value.X, value.Y);
        }
    }

    public void Set(string name, Vector3 value)
    {
        if (Changes(name, new Matrix4x4 { M11 = value.X, M12 = value.Y, M13 = value.Z }) is { } location)
        {
            gl.Uniform3(location, value.X, value.Y, value.Z);
        }
    }

    public void Set(string name, Vector4 value)
    {
        if (Changes(name, new Matrix4x4 { M11 = value.X, M12 = value.Y, M13 = value.Z, M14 = value.W }) is { } location)
        {
            gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
        }
    }

    public void Set(string name, Matrix4x4 value)
    {
        if (Changes(name, value) is { } location)
        {
            gl.UniformMatrix4(location, 1, false, (float*)&value);
        }
    }

    /// <summary>Answers where to set a uniform that the pair uses and that holds another value, taking the new one as held.</summary>
    /// <param name="value">Of any kind, in the first of its floats: compared bit for bit, so that -0 is not taken for 0.</param>
    private int? Changes(string name, in Matrix4x4 value)
    {
        if (!uniforms.TryGetValue(name, out var uniform))
        {
            uniforms[name] = uniform = new Uniform(gl.GetUniformLocation(handle, name));
        }

        var bits = MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in value));
        if (uniform.Location < 0 || (uniform.IsSet && bits.SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in uniform.Value)))))
        {
            return null;
        }

        (uniform.Value, uniform.IsSet) = (value, true);
        return uniform.Location;
    }

    private void Attach(ShaderType type, string file, string header)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, header + reader.ReadToEnd());
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"{file} does not compile: {gl.GetShaderInfoLog(shader)}");
        }

        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }

    /// <summary>Where a uniform is, and the value last given to it.</summary>
    private sealed class Uniform(int location)
    {
        public int Location { get; } = location;

        public Matrix4x4 Value;

        public bool IsSet;
    }
}
