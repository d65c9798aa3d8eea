/*
 * Builds one GL program from an embedded GLSL file and a set of feature switches, then looks up
 * its uniforms once so that callers can set them by stored location. The constructor does all the
 * work in order: it assembles the text, compiles both stages, links, and asks for the locations. A
 * compile or link error throws with the driver's log, so a constructed instance has linked.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A linked program and the places of its uniforms; those it lacks are -1, which GL ignores.</summary>
internal sealed class ShaderProgram
{
    public ShaderProgram(GL gl, string name, ShaderFeatures features)
    {
        // Textured | CutOut gives the lines #define TEXTURED and #define CUTOUT. None is zero, so
        // the test drops it.
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        // The defines come first because the preprocessor applies them only to the text after
        // them.
        var source = string.Concat(defines) + Read("Common") + Read(name);

        Handle = gl.CreateProgram();
        // Both stages share one source; only this one defines VERTEX, which lets the file tell
        // them apart.
        Attach(gl, ShaderType.VertexShader, "#define VERTEX\n" + source);
        Attach(gl, ShaderType.FragmentShader, source);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {name} did not link: {gl.GetProgramInfoLog(Handle)}");

        // Locations are assigned by linking, so they can't be asked for earlier.
        Projection = gl.GetUniformLocation(Handle, "projection");
        NormalToView = gl.GetUniformLocation(Handle, "normalToView");
        Tint = gl.GetUniformLocation(Handle, "tint");
        Emission = gl.GetUniformLocation(Handle, "emission");
        Gloss = gl.GetUniformLocation(Handle, "gloss");
        UvTransform = gl.GetUniformLocation(Handle, "uvTransform");
        Extent = gl.GetUniformLocation(Handle, "extent");
        Time = gl.GetUniformLocation(Handle, "time");
        Progress = gl.GetUniformLocation(Handle, "progress");
        ModelView = gl.GetUniformLocation(Handle, "modelView");
        LightCount = gl.GetUniformLocation(Handle, "lightCount");
        LightPlaces = gl.GetUniformLocation(Handle, "lightPlaces");
        LightColors = gl.GetUniformLocation(Handle, "lightColors");
        LightCones = gl.GetUniformLocation(Handle, "lightCones");
    }

    public uint Handle { get; }
    public int Projection { get; }
    public int NormalToView { get; }
    public int Tint { get; }
    public int Emission { get; }
    public int Gloss { get; }
    public int UvTransform { get; }
    public int Extent { get; }
    public int Time { get; }
    public int Progress { get; }
    public int ModelView { get; }
    public int LightCount { get; }
    public int LightPlaces { get; }
    public int LightColors { get; }
    public int LightCones { get; }

    private static string Read(string name)
    {
        // The name must match an embedded resource exactly, case included; a missing one gives
        // null, on which StreamReader throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    private void Attach(GL gl, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        // GLSL wants the version before any other directive, so it goes ahead of the defines too.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        // An attached shader is only marked here, and lives until the program lets go of it.
        gl.DeleteShader(shader);
    }
}
