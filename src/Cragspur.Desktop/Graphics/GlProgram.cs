/*
 * Builds an OpenGL program from vertex and fragment source and answers uniform lookups for it.
 * Build compiles both stages, fixes the attribute slots, links, and hands over an object only when
 * each step succeeded; a rejected stage or link throws with the driver's log. Uniform then asks
 * the driver once per name and keeps the answer. Calls go straight to OpenGL, so the context must
 * be current on the calling thread.
 */
using System.Text;

namespace Cragspur.Desktop.Graphics;

/// <summary>A linked vertex and fragment shader pair with its uniform locations looked up by name once.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    /// <summary>
    /// Holds -1 answers too, so a uniform the linker dropped is not asked for again on every draw.
    /// </summary>
    private readonly Dictionary<string, int> _locations = new();

    private GlProgram(uint id, string name)
    {
        Id = id;
        Name = name;
    }

    public uint Id { get; private set; }

    public string Name { get; }

    /// <summary>Compiles and links; throws with the driver's message when the sources are rejected.</summary>
    public static GlProgram Build(string name, string vertex, string fragment, params string[] attributes)
    {
        uint vs = Compile(name, Gl.VertexShader, vertex);
        uint fs = Compile(name, Gl.FragmentShader, fragment);
        uint program = Gl.CreateProgram();
        Gl.AttachShader(program, vs);
        Gl.AttachShader(program, fs);
        // An attribute's place in the array becomes its location, so the order must match the
        // vertex array set-up. Bindings take effect only at link time, hence before LinkProgram.
        for (int i = 0; i < attributes.Length; i++)
        {
            var bytes = Encoding.ASCII.GetBytes(attributes[i] + "\0");
            fixed (byte* b = bytes)
                Gl.BindAttribLocation(program, (uint)i, b);
        }
        Gl.LinkProgram(program);
        // The linked program no longer needs the shader objects; while attached they are only
        // marked, and go when the program is deleted.
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
        int ok;
        Gl.GetProgramiv(program, Gl.LinkStatus, &ok);
        if (ok == 0)
        {
            int length;
            Gl.GetProgramiv(program, Gl.InfoLogLength, &length);
            // At least one byte, because fixed on an empty array yields a null pointer.
            var log = new byte[Math.Max(1, length)];
            fixed (byte* l = log)
                Gl.GetProgramInfoLog(program, log.Length, &length, l);
            Gl.DeleteProgram(program);
            throw new InvalidOperationException($"Shader {name} does not link: {Encoding.UTF8.GetString(log, 0, Math.Max(0, length))}");
        }
        return new GlProgram(program, name);
    }

    private static uint Compile(string name, int kind, string source)
    {
        uint shader = Gl.CreateShader(kind);
        var bytes = Encoding.UTF8.GetBytes(source);
        int length = bytes.Length;
        // The source goes over with an explicit byte length, so it needs no terminating zero,
        // unlike the names passed elsewhere.
        fixed (byte* b = bytes)
        {
            byte* p = b;
            Gl.ShaderSource(shader, 1, &p, &length);
        }
        Gl.CompileShader(shader);
        int ok;
        Gl.GetShaderiv(shader, Gl.CompileStatus, &ok);
        if (ok != 0)
            return shader;
        int logLength;
        Gl.GetShaderiv(shader, Gl.InfoLogLength, &logLength);
        var log = new byte[Math.Max(1, logLength)];
        fixed (byte* l = log)
            Gl.GetShaderInfoLog(shader, log.Length, &logLength, l);
        Gl.DeleteShader(shader);
        string stage = kind == Gl.VertexShader ? "vertex" : "fragment";
        throw new InvalidOperationException($"Shader {name} ({stage}) does not compile: {Encoding.UTF8.GetString(log, 0, Math.Max(0, logLength))}");
    }

    /// <summary>The uniform's location, -1 when the linker dropped it; looked up once.</summary>
    public int Uniform(string name)
    {
        if (_locations.TryGetValue(name, out int location))
            return location;
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* b = bytes)
            location = Gl.GetUniformLocation(Id, b);
        _locations[name] = location;
        return location;
    }

    public void Use() => Gl.UseProgram(Id);

    public void Dispose()
    {
        if (Id != 0)
            Gl.DeleteProgram(Id);
        // Zeroing the id makes a second Dispose do nothing.
        Id = 0;
    }
}
