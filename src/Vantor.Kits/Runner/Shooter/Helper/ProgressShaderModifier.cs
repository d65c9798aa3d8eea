namespace Vantor.ShooterRunner.Helper;

/// <summary>Shows a progress on its renderer through the material value "_ProgressPercentage".</summary>
public sealed class ProgressShaderModifier : Component
{
    public MeshRenderer? _renderer;

    private readonly string _percId = MaterialNames.Progress;

    public void SetPercentage(float p)
    {
        if (_renderer?.Material is { } material)
            material.SetFloat(_percId, p);
    }

    public void SetEnabled(bool state)
    {
        if (_renderer is not null)
            _renderer.Enabled = state;
    }
}
