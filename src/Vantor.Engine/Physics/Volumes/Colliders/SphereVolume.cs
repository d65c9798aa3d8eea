/*
 * Holds a ball's radius and, when asked to describe itself, gives the shape one centre passed
 * twice and the radius scaled to world size.
 */
namespace Vantor.Engine;

/// <summary>A ball-shaped collider, scaled by its object's largest axis.</summary>
public sealed class SphereVolume : Collider3D
{
    public float Radius
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "radius"))
                Change(ref field, value);
        }
    } = 0.5f;

    public float WorldRadius
    {
        get
        {
            // Absolute values keep mirrored scales from shrinking the result: radius 0.5 under
            // scale (1, -3, 2) gives 1.5.
            Vector3 scale = Vector3.Abs(Transform.WorldScale);
            return Math.Abs(Radius) * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        }
    }

    private protected override bool Describe(VolumeShape shape, in Matrix4x4 pose, out string? problem)
    {
        problem = null;
        // Only the pose's translation is read; scale enters through WorldRadius.
        shape.SetRound(pose.Translation, pose.Translation, WorldRadius);
        return true;
    }
}
