namespace Vantor.Velmora;

/// <summary>The board's camera setups, of which exactly one is live, and the point that they follow.</summary>
public sealed class CameraController : ACameraController
{
    public const int RestCamera = 0;
    public const int WalkCamera = 1;
    public const int MapCamera = 2;
    public const int ChaseCamera = 3;

    public Transform cameraTarget = null!;
    public VirtualCamera[] virtualCameras = [];
    public int defaultCameraIndex;

    private int _activeCameraIndex = -1;

    public Vector3 TargetPosition
    {
        get => cameraTarget.Position;
        set => cameraTarget.Position = value;
    }

    /// <summary>What the shots follow in place of the hero while it is set: a thief that the chase runs after.</summary>
    public Transform? Subject { get; set; }

    public Quaternion TargetRotation
    {
        get => cameraTarget.Rotation;
        set => cameraTarget.Rotation = value;
    }

    public void Activate(int index)
    {
        if (_activeCameraIndex >= 0)
            virtualCameras[_activeCameraIndex].Priority = 0;
        _activeCameraIndex = index;
        virtualCameras[index].Priority = 1;
    }

    protected override void OnCreate()
    {
        foreach (var virtualCamera in virtualCameras)
            virtualCamera.Priority = 0;
        Activate(defaultCameraIndex);
    }
}
