namespace Vantor.Geometry;

/// <summary>
/// A developer's check of a compute program: every frame its kernel "CSMain" writes a texture, 8 x 8 threads to a
/// group, and a renderer shows it.
/// </summary>
public sealed class ShaderTest : Component
{
    public const string KernelName = "CSMain";
    public const string ResultName = "Result";

    public ComputeProgram? shader;
    public Vector2Int textureSize = new(256, 256);
    public MeshRenderer? renderer;

    private Texture? _renderTexture;

    private int _mainFunction = -1;

    public Texture? Result => _renderTexture;

    protected override void OnCreate()
    {
        _renderTexture = new Texture(textureSize.X, textureSize.Y) { Name = "shader test" };
        Log.Info($"Shader test texture: {_renderTexture.Width} x {_renderTexture.Height}, {_renderTexture.Format}");
        if (shader is null)
            return;
        _mainFunction = shader.FindKernel(KernelName);
        if (_mainFunction >= 0)
            shader.SetTexture(_mainFunction, ResultName, _renderTexture);
        if (renderer?.Material is { } material)
            material.Texture = _renderTexture;
    }

    protected override void Tick()
    {
        if (shader is not null && _mainFunction >= 0 && _renderTexture is not null)
            shader.Dispatch(_mainFunction, _renderTexture.Width / 8, _renderTexture.Height / 8);
    }
}
