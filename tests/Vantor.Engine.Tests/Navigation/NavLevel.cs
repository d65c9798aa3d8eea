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

    public NavMeshData? Build(NavBuildSettings? settings = null, params NavMarkup[] markups) =>
        NavMeshBuilder.Build(settings ?? Agent, Sources(markups: markups), Bounds());

    public Bounds Bounds()
    {
        Bounds bounds = default;
        foreach (NavBuildSource source in Sources())
            bounds = bounds.Size == Vector3.Zero ? source.Bounds : bounds.Including(source.Bounds);
        return bounds;
    }
}
