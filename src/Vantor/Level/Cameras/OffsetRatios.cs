namespace Vantor;

/// <summary>The fraction of the screen that the interface covers at each edge.</summary>
[Serializable]
public struct OffsetRatios
{
    public float top;
    public float bottom;
    public float right;
    public float left;

    public readonly Vector3 CalculateCameraPosition(Camera camera, Quaternion cameraRotation, Bounds localBounds) =>
        CameraFovTangents.CalculateCameraPosition(camera, cameraRotation, localBounds, this);
}
