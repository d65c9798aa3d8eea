/*
 * Places a camera so that a box fits the part of the view left free by the interface. The
 * constructor turns the field of view and the covered fractions into one tangent per edge;
 * CalculateCameraPos derives the distance from their sums.
 */
namespace Vantor;

/// <summary>The tangents of the half-angles of a view that the interface leaves free.</summary>
public readonly struct CameraFovTangents
{
    public readonly float top;
    public readonly float bottom;
    public readonly float right;
    public readonly float left;

    public CameraFovTangents(Camera camera, OffsetRatios offsetRatios)
    {
        var vertical = MathF.Tan(camera.FieldOfView / 2 * MathX.Deg2Rad);
        var horizontal = vertical * Screen.Width / Screen.Height;
        // A ratio is a share of the full height, twice the half-view, hence the factor 2: a ratio
        // of 0.1 leaves 0.8 of the tangent.
        top = vertical * (1 - 2 * offsetRatios.top);
        bottom = vertical * (1 - 2 * offsetRatios.bottom);
        right = horizontal * (1 - 2 * offsetRatios.right);
        left = horizontal * (1 - 2 * offsetRatios.left);
    }

    public static Vector3 CalculateCameraPosition(
        Camera camera,
        Quaternion cameraRotation,
        Bounds localBounds,
        OffsetRatios offsetRatios
    ) => new CameraFovTangents(camera, offsetRatios).CalculateCameraPos(localBounds, cameraRotation, offsetRatios);

    /// <summary>
    /// Equal offsets on opposite edges cancel out; right 0.2 and left 0 with an X extent of 5 shift
    /// the center by 1.
    /// </summary>
    public static Vector3 FindBoundsCenter(Bounds bounds, OffsetRatios offsets) =>
        bounds.Center + bounds.Extents * new Vector3(offsets.right - offsets.left, offsets.top - offsets.bottom, 0);

    /// <summary>Where the camera must stand for a box, given in its rotated frame, to fill the free view.</summary>
    public Vector3 CalculateCameraPos(Bounds localBounds, Quaternion cameraRotation, OffsetRatios offsets)
    {
        var center = FindBoundsCenter(localBounds, offsets);
        var extents = localBounds.Extents;
        // The larger distance lets both height and width fit: a height of 10 with tangents summing
        // to 0.5 needs 20. It is measured from the box's near face, where the view is narrowest.
        var distance = MathF.Max(2 * extents.Y / (top + bottom), 2 * extents.X / (left + right));
        return cameraRotation * center.WithZ(center.Z - extents.Z - distance);
    }
}
