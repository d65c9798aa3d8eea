/*
 * Grows a min and max corner, kept in the rotated frame, around each point or box added. Reset
 * must come first, as it sets the rotation and empties the box. AddPoint and AddBounds rotate
 * their input into the frame, while the local variants expect it there already.
 */
namespace Vantor;

/// <summary>Accumulates a box that is axis-aligned in a rotated frame, usually a camera's.</summary>
public struct RotationalBoundMerger
{
    private const int CornerCount = 8;

    public Vector3 min;
    public Vector3 max;

    public Quaternion InverseRotation { readonly get; private set; }

    public readonly Bounds CurrentBounds => new((min + max) / 2, max - min);

    public void Reset(Quaternion rotation)
    {
        InverseRotation = Quaternion.Inverse(rotation);
        // Inverted infinities make the first point both min and max; until then CurrentBounds is
        // not usable.
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
    }

    public void AddPoint(Vector3 point) => AddLocalPoint(InverseRotation * point);

    public void AddLocalPoint(Vector3 point)
    {
        min = Vector3.Min(min, point);
        max = Vector3.Max(max, point);
    }

    public void AddBounds(Bounds bounds)
    {
        var (low, high) = (bounds.Min, bounds.Max);
        // After rotation any corner may be the outermost, so all eight are added. The bits pick
        // the axes: corner 5 is high X, low Y, high Z.
        for (var corner = 0; corner < CornerCount; corner++)
        {
            AddPoint(
                new Vector3(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                )
            );
        }
    }

    public void AddLocalBounds(Bounds bounds)
    {
        // Already aligned with the frame, so two opposite corners suffice.
        AddLocalPoint(bounds.Min);
        AddLocalPoint(bounds.Max);
    }
}
