namespace Vantor.Effects;

/// <summary>Turns its object to face the main camera, optionally keeping an up axis.</summary>
public sealed class LookAtCamera : Component
{
    /// <summary>Face away from the camera instead.</summary>
    public bool inverted;

    /// <summary>When set, the object keeps this object's up and turns only about it.</summary>
    public Transform? upObject;

    private Camera? _camera;

    protected override void Tick()
    {
        if (!_camera.IsAlive())
            _camera = Camera.Main;
        if (_camera is null)
            return;
        var d = _camera.Transform.Forward;
        if (!inverted)
            d = -d;
        if (upObject is null)
        {
            Transform.Forward = d;
            return;
        }
        var u = upObject.Up;
        var along = d - u * Vector3.Dot(d, u);
        if (along != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(along, u);
    }
}
