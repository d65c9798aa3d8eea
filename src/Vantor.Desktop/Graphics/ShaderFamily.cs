using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>The programs made from one shader file, each compiled when first used.</summary>
internal sealed class ShaderFamily(GL gl, string name)
{
    private readonly Dictionary<ShaderFeatures, ShaderProgram> _programs = [];

    public ShaderProgram Use(ShaderFeatures features)
    {
        if (!_programs.TryGetValue(features, out var program))
            _programs[features] = program = new ShaderProgram(gl, name, features);
        gl.UseProgram(program.Handle);
        if (program.Time >= 0)
            gl.Uniform1(program.Time, (float)Clock.UnscaledTime);
        return program;
    }
}
