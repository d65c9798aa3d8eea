namespace Vantor;

/// <summary>Keeps a world-space canvas facing the way the main camera does.</summary>
public class CanvasLookAtCamera : Component
{
    /// <summary>When set, the canvas stays upright along this object's up direction.</summary>
    public Transform? upObject;

    protected override void OnBegin()
    {
        if (Get<Canvas>() is { Camera: null } canvas)
            canvas.Camera = Camera.Main;
    }

    protected override void Tick()
    {
        if (Camera.Main?.Transform.Forward is not { } forward)
            return;
        if (upObject?.Up is { } up)
            Transform.Rotation = Quaternion.LookRotation(forward - (up * Vector3.Dot(forward, up)), up);
        else
            Transform.Forward = forward;
    }
}
