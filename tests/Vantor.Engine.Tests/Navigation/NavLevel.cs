namespace Vantor.Engine.Tests;

/// <summary>A hand-made level of box colliders, and the mesh built from them.</summary>
internal sealed class NavLevel
{
    public static readonly NavBuildSettings Agent = new()
    {
        AgentRadius = 0.4f,
        AgentClimb = 0.4f,
        MaxSlope = 45,
    };

    public SceneObject Root { get; } = Scene.Spawn("Level");

    /// <summary>A 20 x 20 floor, its top at height 0, around the origin.</summary>
    public static NavLevel WithFloor(float size = 20)
    {
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));
        return level;
    }

    public BoxVolume Box(string name, Vector3 center, Vector3 size, float yaw = 0, float pitch = 0)
    {
        var box = Scene.Spawn(name, Root.Transform).Add<BoxVolume>();
        box.Size = size;
        box.Transform.Position = center;
        box.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        return box;
    }

    public List<NavBuildSource> Sources(int layerMask = ~0, params NavMarkup[] markups)
    {
        var sources = new List<NavBuildSource>();
        NavSourceCollector.Collect(Root, layerMask, NavAreas.Walkable, markups, sources);
        return sources;
    }

    /// <summary>Triangles of no collider, such as a ramp's top.</summary>
    public List<NavBuildSource> Extra { get; } = [];

    public NavMeshData? Build(NavBuildSettings? settings = null, params NavMarkup[] markups) =>
        NavMeshBuilder.Build(settings ?? Agent, [.. Sources(markups: markups), .. Extra], Bounds());

    /// <summary>Builds and adds the mesh to the world.</summary>
    public NavMeshHandle Bake(params NavMarkup[] markups) => NavMesh.Add(Build(markups: markups)!);

    /// <summary>A ramp rising along +x to <paramref name="top"/> at <paramref name="x"/>, 3 wide.</summary>
    public void Ramp(float x, float top, float degrees)
    {
        float run = top / MathF.Tan(degrees * MathF.PI / 180);
        Vector3[] corners = [new(x - run, 0, -1.5f), new(x - run, 0, 1.5f), new(x, top, 1.5f), new(x, top, -1.5f)];
        Extra.Add(new NavBuildSource(corners, [0, 1, 2, 0, 2, 3]));
    }

    /// <summary>The distance seen from above from a point to the nearest wall of the level, floor and ramps aside.</summary>
    public float DistanceToWalls(Vector3 point)
    {
        float nearest = float.PositiveInfinity;
        foreach (BoxVolume box in Root.FindAllInChildren<BoxVolume>())
        {
            if (box.Name == "Floor")
                continue;
            Bounds bounds = box.Bounds;
            Vector2 closest = Vector2.Clamp(point.XZ, bounds.Min.XZ, bounds.Max.XZ);
            nearest = Math.Min(nearest, Vector2.Distance(closest, point.XZ));
        }
        return nearest;
    }

    public Bounds Bounds()
    {
        Bounds bounds = default;
        foreach (NavBuildSource source in Sources().Concat(Extra))
            bounds = bounds.Size == Vector3.Zero ? source.Bounds : bounds.Including(source.Bounds);
        return bounds;
    }
}
