namespace Vantor.Engine;

/// <summary>A collider with rounded ends along its object's up axis; its height includes them.</summary>
public class CapsuleVolume : Collider3D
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

    public float Height
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "height"))
                Change(ref field, value);
        }
    } = 2;

    /// <summary>The radius in the world, scaled by the larger of the object's two cross axes.</summary>
    public float WorldRadius
    {
        get
        {
            Vector3 scale = Vector3.Abs(Transform.WorldScale);
            return Math.Abs(Radius) * Math.Max(scale.X, scale.Z);
        }
    }

    /// <summary>The height in the world, ends included; never less than the width.</summary>
    public float WorldHeight => Math.Max(Math.Abs(Height * Transform.WorldScale.Y), 2 * WorldRadius);

    /// <summary>The world direction of the axis between the two ends.</summary>
    public Vector3 WorldAxis => Transform.Up;

    private protected override string? Problem =>
        Radius <= 0 || Height <= 0
            ? $"a capsule needs a radius and a height above 0, not {Radius} and {Height}"
            : base.Problem;

    private protected override bool Describe(VolumeShape shape, in Matrix4x4 pose, out string? problem)
    {
        problem = null;
        float radius = WorldRadius;
        Vector3 half = new Vector3(pose.M21, pose.M22, pose.M23).Normalized * (WorldHeight / 2 - radius);
        shape.SetRound(pose.Translation - half, pose.Translation + half, radius);
        return true;
    }
}
