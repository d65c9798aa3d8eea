namespace Vantor;

/// <summary>Lays a strip of meshes at even spots along a path.</summary>
public class SpotPlacer : Component
{
    /// <summary>The corners of the path, in local space.</summary>
    public Vector3[] path = [];
    public float spacing = 1;
    public SceneObject[] volumeMeshes = [];

    /// <summary>The items of all groups, in order, go to the spots, over again if there are more spots.</summary>
    public List<ItemGroup> groups = [];

    [Stored]
    private readonly List<SceneObject> _placed = [];

    /// <summary>Has the strip laid anew at the end of the frame.</summary>
    public bool Dirty { get; set; } = true;
    public int SpotCount => Spots().Count();

    protected override void LateTick()
    {
        if (!Dirty)
            return;
        Dirty = false;
        _placed.ForEach(static mesh => mesh.Destroy());
        _placed.Clear();

        var items = groups.SelectMany(static group => group.Items).ToArray();
        if (items.Length == 0)
            return;
        foreach (var (index, spot) in Spots().Index())
        {
            var mesh = volumeMeshes[items[index % items.Length].Index].Instantiate(Transform);
            (mesh.Transform.LocalPosition, mesh.Transform.LocalRotation) = (spot.Position, spot.Rotation);
            _placed.Add(mesh);
        }
    }

    private IEnumerable<Pose> Spots()
    {
        var distance = 0f;
        for (var i = 1; i < path.Length && spacing > 0; i++)
        {
            var leg = path[i] - path[i - 1];
            for (; distance < leg.Length(); distance += spacing)
                yield return new Pose(path[i - 1] + (leg.Normalized * distance), Quaternion.LookRotation(leg));
            distance -= leg.Length();
        }
    }

    /// <summary>One of the <see cref="volumeMeshes"/>, by index.</summary>
    public readonly record struct Item(int Index);

    public sealed record ItemGroup(string Name, Item[] Items);
}
