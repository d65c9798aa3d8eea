namespace Vantor.Engine;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxVolume : Collider3D
{
    // A box flat along an axis still needs faces that look somewhere.
    private const float Thinnest = 1e-4f;

    private Polyhedron? _solid;
    private Vector3 _solidHalfSize;

    public Vector3 Size
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "size"))
                Change(ref field, value);
        }
    } = Vector3.One;

    /// <summary>The size in the world, with the object's scale.</summary>
    public Vector3 WorldSize => Vector3.Abs(Size * Transform.WorldScale);

    private protected override bool Describe(VolumeShape shape, in Matrix4x4 pose, out string? problem)
    {
        problem = null;
        Vector3 half = Vector3.Max(WorldSize / 2, new Vector3(Thinnest));
        if (_solid is null || half != _solidHalfSize)
            (_solid, _solidHalfSize) = (Polyhedron.SharedBox(half), half);
        shape.SetSolid(_solid, pose.Translation, RotationOf(pose));
        return true;
    }
}
