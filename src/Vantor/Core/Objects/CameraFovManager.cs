namespace Vantor;

/// <summary>Sets the vertical field of view so that a reference view fits screens of any shape.</summary>
public class CameraFovManager : Component
{
    [OwnComponent(findAutomatically: false)]
    public Camera? camera;

    /// <summary>Also drive the virtual camera that is on show.</summary>
    public bool autoFindActiveVirtualCamera;
    public VirtualCamera[] virtualCameras = [];

    /// <summary>The horizontal and vertical fields of view to aim for, in degrees.</summary>
    public Vector2 referenceFovs = new(60, 60);
    public Mode mode;

    /// <summary>Kept for authoring tools.</summary>
    public int ratioX = 9;

    /// <summary>From 0, which matches the width, to 1, which matches the height.</summary>
    public float widthHeightRate;

    /// <summary>How the two reference fields are combined.</summary>
    public enum Mode
    {
        MatchWidthOrHeight,

        /// <summary>Show all of the reference view, and more along one axis.</summary>
        FinInside,

        /// <summary>Show nothing beyond the reference view.</summary>
        FitOutside,
    }

    protected override void LateTick()
    {
        if (!camera.IsAlive())
            return;
        // A window of no size yet, or minimised, has no shape to fit: the last field stands.
        var fov = CalculateFieldOfView();
        if (fov is not (> 0 and < 180))
            return;
        camera.FieldOfView = fov;
        foreach (var virtualCamera in virtualCameras)
            virtualCamera.FieldOfView = fov;
        if (autoFindActiveVirtualCamera)
            CameraSwitcher.First?.Live?.FieldOfView = fov;
    }

    private static float HalfAngleTangent(float degrees) => MathF.Tan(float.DegreesToRadians(degrees) / 2);

    private float CalculateFieldOfView()
    {
        var keepWidth = HalfAngleTangent(referenceFovs.X) / Screen.Width * Screen.Height;
        var keepHeight = HalfAngleTangent(referenceFovs.Y);
        var tangent = mode switch
        {
            Mode.FinInside => MathF.Max(keepWidth, keepHeight),
            Mode.FitOutside => MathF.Min(keepWidth, keepHeight),
            _ => float.Lerp(keepWidth, keepHeight, widthHeightRate),
        };
        return float.RadiansToDegrees(2 * MathF.Atan(tangent));
    }
}
