using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

/// <summary>A small walled yard with its navigation mesh drawn, and agents walking it.</summary>
internal static class NavigationStops
{
    private static readonly Color Grass = Color.Hex(0x6BD44A);
    private static readonly Color Stone = Color.Hex(0xEBD5A9);
    private static readonly Color Wood = Color.Hex(0xFFA52E);

    [TourStop("navigation")]
    private static void Yard(GameDriver game)
    {
        var yard = new SceneObject("Yard");
        Block(yard, "Ground", new Vector3(0, -0.25f, 0), new Vector3(16, 0.5f, 16), Grass);
        Block(yard, "Long wall", new Vector3(-1, 0.75f, 1), new Vector3(8, 1.5f, 0.5f), Stone);
        Block(yard, "Short wall", new Vector3(2.75f, 0.75f, -1.5f), new Vector3(0.5f, 1.5f, 5.5f), Stone);
        Block(yard, "Crate", new Vector3(-4, 0.5f, -4), new Vector3(1, 1, 1), Wood);
        Block(yard, "Crate 2", new Vector3(5, 0.5f, 4.5f), new Vector3(1.5f, 1, 1.5f), Wood);
        Block(yard, "Platform", new Vector3(5.5f, 0.5f, -5), new Vector3(3, 1, 3), Stone);
        var ramp = Block(yard, "Ramp", new Vector3(2.5f, 0.5f, -5), new Vector3(3.4f, 0.2f, 2.4f), Wood);
        ramp.Transform.EulerAngles = new Vector3(0, 0, 18);

        var settings = new NavBuildSettings { AgentRadius = 0.35f };
        game.Show(yard);
        var sources = new List<NavBuildSource>();
        NavSourceCollector.Collect(yard, ~0, NavAreas.Walkable, [], sources);
        NavMesh.Add(NavMeshBuilder.Build(settings, sources, new Bounds(new Vector3(0, 1, 0), new Vector3(16, 4, 16)))!);
        new SceneObject("Navigation mesh", yard).Add<NavMeshDebugView>();

        (Vector3 From, Vector3 To, Color Color)[] walkers =
        [
            (new(-6, 0, -6), new(-3, 0, 6), Color.Hex(0x45A8F5)),
            (new(0, 0, -3), new(0, 0, 5), Color.Hex(0xF2485B)),
            (new(6, 0, 6), new(-6, 0, 3), Color.Hex(0xB06BF5)),
            (new(-6, 0, 2), new(6, 1, -5), Color.Hex(0xFFB92E)),
            (new(4, 0, 0), new(-5, 0, -2), Color.Hex(0x45A8F5)),
        ];
        var agents = new List<(NavAgent Agent, Color Color)>();
        foreach (var (from, to, color) in walkers)
        {
            var body = new Model()
                .Add(new Model().Cylinder(0.3f, 0.55f, color, topRadius: 0.22f))
                .Add(new Model().Ball(0.3f, color).At(0, 0.8f, 0))
                .Add(new Model().Ball(0.07f, Color.Hex(0x2B1B3D)).At(-0.11f, 0.86f, 0.26f))
                .Add(new Model().Ball(0.07f, Color.Hex(0x2B1B3D)).At(0.11f, 0.86f, 0.26f))
                .ToObject("Walker", yard);
            var agent = body.Add<NavAgent>();
            agent.Radius = 0.35f;
            agent.Speed = 2.5f;
            agent.Warp(from);
            agent.SetDestination(to);
            agents.Add((agent, color));
        }
        game.Look(from: new Vector3(0, 30, -24), at: new Vector3(0, 0, 0.5f));
        game.Run(1.6f);

        // The way each still has to go, drawn over the mesh.
        foreach (var (agent, color) in agents)
        {
            var line = new SceneObject("Path", yard).Add<LineRenderer>();
            line.Points = [.. agent.Corners.Select(corner => corner + Vector3.UnitY * 0.15f)];
            (line.StartWidth, line.EndWidth) = (0.16f, 0.16f);
            (line.StartColor, line.EndColor) = (color, color.Lighter(0.5f));
            line.Material = new Material { Name = "Path", Lit = false };
        }
        game.Step();
        game.Picture("yard");
    }

    private static SceneObject Block(SceneObject parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var block = new Model().Box(size.X, size.Y, size.Z, color, round: 0.04f).ToObject(name, parent);
        block.Transform.Position = center;
        block.Add<BoxVolume>().Size = size;
        return block;
    }
}
