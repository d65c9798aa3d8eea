namespace Vantor;

/// <summary>Records where its children are into a data asset, and puts them back.</summary>
public class CustomLayout : Component
{
    public List<Vector3> positions = [];
    public List<Quaternion> rotations = [];
    public List<Vector2> sizes = [];
    public List<RectNode> children = [];
    public CustomLayoutData layoutData = null!;

    public void SaveLayout()
    {
        CollectChildren();
        // New lists, since the old ones may still belong to another asset.
        layoutData.positions = positions = children.ConvertAll(static child => child.LocalPosition);
        layoutData.rotations = rotations = children.ConvertAll(static child => child.LocalRotation);
        layoutData.sizes = sizes = children.ConvertAll(static child => child.Size);
    }

    /// <summary>Children beyond the stored ones are left alone.</summary>
    public void ApplyLayout()
    {
        (positions, rotations, sizes) = (layoutData.positions, layoutData.rotations, layoutData.sizes);
        for (var i = 0; i < Math.Min(children.Count, positions.Count); i++)
            (children[i].LocalPosition, children[i].LocalRotation, children[i].SizeDelta) = (
                positions[i],
                rotations[i],
                sizes[i]
            );
    }

    public void RefreshLayout()
    {
        CollectChildren();
        ApplyLayout();
    }

    private void CollectChildren() => children = [.. Transform.Children.OfType<RectNode>()];
}
