namespace Vantor;

/// <summary>The stored poses and sizes of a <see cref="CustomLayout"/>'s children, in child order.</summary>
public class CustomLayoutData : DataAsset
{
    public List<Vector3> positions = [];
    public List<Quaternion> rotations = [];
    public List<Vector2> sizes = [];
}
