namespace Vantor;

/// <summary>Chooses how the camera on its object orders transparent things.</summary>
public class CameraSortModeSetter : Component
{
    public TransparencyOrder transparencyMode;
    public Vector3 customAxis = Vector3.UnitZ;

    public void UpdateCamera()
    {
        if (!TryGet<Camera>(out var camera))
            return;
        camera.TransparencyOrder = transparencyMode;
        camera.TransparencyAxis = customAxis;
    }

    protected override void OnCreate() => UpdateCamera();
}
