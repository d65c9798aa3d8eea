using Vantor.Art;
using Vantor.UI;

namespace Vantor.Kits.Demos.Navigation;

/// <summary>
/// A village square on market day: houses, a pond, a fence with one gate and a raised market deck with a ramp, built
/// into a navigation mesh. Villagers set off for their flags, each by the way it planned.
/// </summary>
public static class MarketSquare
{
    public const float Width = 11;
    public const float Depth = 16;
    public const float FenceZ = -2.6f;
    public const float GateX = 0.6f;
    public const float GateWidth = 1.6f;

    /// <summary>The villagers' size against the houses': large enough that their faces read from the square's edge.</summary>
    private const float VillagerScale = 0.9f;

    private static readonly Vector3 DeckCenter = new(3.4f, 0.45f, 1.9f);
    private static readonly Vector3 DeckSize = new(3.6f, 0.9f, 3.2f);

    /// <summary>Where each villager sets out from and first goes, in the colours of its clothes and hair.</summary>
    public static readonly (Vector3 From, Vector3 To, Color Cloth, Color Hair)[] Walkers =
    [
        (new(-4, 0, -6.6f), new(3.4f, 0.9f, 1.1f), Palette.Cobalt, Palette.Bark),
        (new(2.4f, 0, 4.4f), new(2.6f, 0, -5.4f), Palette.Red, Palette.Straw),
        (new(-4.3f, 0, 3.6f), new(4.3f, 0, -6.6f), Palette.Amethyst, Palette.Ink),
        (new(4.4f, 0, -1.2f), new(-4.2f, 0, -1.1f), Palette.Autumn, Palette.Leather),
        (new(-0.8f, 0, -6.9f), new(-4.4f, 0, 5), Palette.Teal, Palette.Bark.Darker(0.2f)),
    ];

    /// <summary>Lays the square out in the scene, builds its mesh and sets the villagers off; the villagers.</summary>
    public static List<NavAgent> Build()
    {
        var square = new SceneObject("Market square");
        Grounds.Solid(square, "Ground", new Vector3(0, -0.25f, 0), new Vector3(Width, 0.5f, Depth));
        new Isle { Size = new Vector2(Width, Depth), Seed = 5 }.Build("Island", square);
        Houses(square);
        Pond(square, new Vector3(-2.6f, 0, 0.4f), 1.25f);
        Fence(square);
        Deck(square);
        Dressing(square);

        Scene.Add(square);
        var sources = new List<NavBuildSource>();
        NavSourceCollector.Collect(square, ~0, NavAreas.Walkable, [], sources);
        var bounds = new Bounds(new Vector3(0, 1, 0), new Vector3(Width, 4, Depth));
        NavMesh.Add(NavMeshBuilder.Build(new NavBuildSettings { AgentRadius = 0.3f }, sources, bounds)!);

        var agents = new List<NavAgent>();
        foreach (var (from, to, cloth, hair) in Walkers)
        {
            var villager = new SceneObject("Villager", square);
            villager.Transform.LocalScale = new Vector3(VillagerScale);
            // Its look turns to the window as it stands at its flag, and a little as it walks.
            var look = KeepsFaceToCamera.OnLegs(Folk.Build("Look", Folk.Villager(cloth, hair)));
            look.Transform.SetParent(villager.Transform, keepWorldPose: false);
            // Each at a pace of its own, so that two setting out together do not walk the square as one: at paces a
            // tenth apart, the two coming to the gate from the far side went through it one over the other.
            var agent = villager.Add(new NavAgent { Radius = 0.46f, Speed = 2.3f - (0.25f * agents.Count) });
            agent.Warp(from);
            agent.SetDestination(to);
            agents.Add(agent);
            Grounds.Prop(square, Props.Flag(cloth), to + new Vector3(0.35f, 0, 0.3f), 0.8f);
        }
        Hud();
        return agents;
    }

    /// <summary>Two houses at the back, with a box each that the mesh goes round.</summary>
    private static void Houses(SceneObject square)
    {
        foreach (
            var (at, roof) in new[]
            {
                (new Vector3(-3, 0, 5.6f), Palette.Cobalt),
                (new Vector3(2.4f, 0, 6), Palette.Red),
            }
        )
        {
            var house = Grounds.Prop(square, Scenery.House(roof), at, 1.3f);
            house.Transform.EulerAngles = new Vector3(0, 180, 0);
            Obstacle(square, at + new Vector3(0, 1.2f, 0), new Vector3(2.5f, 2.4f, 2.5f));
        }
    }

    private static void Pond(SceneObject square, Vector3 at, float radius)
    {
        Grounds.Prop(square, Props.Pond(radius), at, 1);
        var water = new SceneObject("Pond", square);
        water.Transform.Position = at + new Vector3(0, 0.6f, 0);
        water.Add(new CapsuleVolume { Radius = radius + 0.2f, Height = 1.2f });
    }

    /// <summary>A fence across the square with one gate in it, so that every way from the front to the back meets there.</summary>
    private static void Fence(SceneObject square)
    {
        var (left, right) = (-Width / 2 + 0.3f, Width / 2 - 0.3f);
        foreach (var (from, to) in new[] { (left, GateX - (GateWidth / 2)), (GateX + (GateWidth / 2), right) })
        {
            var length = to - from;
            var segments = (int)MathF.Round(length / 1.5f);
            for (var i = 0; i < segments; i++)
            {
                var piece = Grounds.Prop(
                    square,
                    Scenery.Fence(Palette.Wood),
                    new Vector3(from + ((i + 0.5f) * length / segments), 0, FenceZ),
                    1
                );
                piece.Transform.LocalScale = new Vector3(length / segments / 1.5f, 1, 1);
            }
            Obstacle(square, new Vector3((from + to) / 2, 0.4f, FenceZ), new Vector3(length, 0.8f, 0.2f));
        }
        foreach (var side in new[] { -1, 1 })
            Grounds.Prop(
                square,
                Props.LampPost(),
                new Vector3(GateX + (side * GateWidth / 2), 0, FenceZ - 0.15f),
                0.8f
            );
    }

    /// <summary>A wooden deck a little over the grass, a ramp up its side, and a stall on it.</summary>
    private static void Deck(SceneObject square)
    {
        var deck = new Model()
            .Box(DeckSize.X, DeckSize.Y, DeckSize.Z, Palette.Wood, round: 0.05f)
            .Box(DeckSize.X + 0.1f, 0.1f, DeckSize.Z + 0.1f, Palette.Straw.Darker(0.1f), round: 0.04f)
            .At(0, (DeckSize.Y / 2) - 0.04f, 0)
            .ToObject("Deck", square);
        deck.Transform.Position = DeckCenter;
        deck.Add<BoxVolume>().Size = DeckSize;

        var rampSize = new Vector3(2.9f, 0.2f, 1.8f);
        var ramp = new Model()
            .Box(rampSize.X, rampSize.Y, rampSize.Z, Palette.Straw.Darker(0.1f), round: 0.03f)
            .Box(0.06f, 0.03f, rampSize.Z - 0.2f, Palette.Straw.Darker(0.2f))
            .At(-0.9f, 0.12f, 0)
            .Row(4, new Vector3(0.6f, 0, 0))
            .ToObject("Ramp", square);
        ramp.Transform.Position = new Vector3(0.3f, 0.38f, DeckCenter.Z - 0.5f);
        ramp.Transform.EulerAngles = new Vector3(0, 0, 19);
        ramp.Add<BoxVolume>().Size = rampSize;

        var top = DeckCenter.Y + (DeckSize.Y / 2);
        var stall = Grounds.Prop(square, Props.Stall(Palette.Red, Palette.Lamp), new Vector3(3.6f, top, 2.9f), 1);
        stall.Transform.EulerAngles = new Vector3(0, 180, 0);
        Obstacle(square, new Vector3(3.6f, top + 0.5f, 3), new Vector3(2.1f, 1, 0.9f));
        Grounds.Prop(square, Props.Barrel(Palette.Wood), new Vector3(4.8f, top, 0.8f), 0.8f);
        Grounds.Prop(square, Props.Crate(Palette.Autumn), new Vector3(2.1f, top, 3.1f), 0.9f);
    }

    /// <summary>The well, trees, crates and flowers round the square; the solid ones are in the mesh's way.</summary>
    private static void Dressing(SceneObject square)
    {
        Solid(square, Props.Well(Palette.Cobalt), new Vector3(-3.9f, 0, -4.0f), 1, 0.75f);
        Solid(square, Scenery.Oak(Palette.Leaf), new Vector3(4.2f, 0, -4.3f), 0.8f, 0.35f);
        Solid(square, Scenery.Pine(Palette.Pine), new Vector3(-4.7f, 0, -3.7f), 0.9f, 0.3f);
        Solid(square, Scenery.Pine(Palette.Pine), new Vector3(0.2f, 0, 7.2f), 0.8f, 0.3f);
        Solid(square, Props.Barrel(Palette.Wood), new Vector3(-1.4f, 0, 5.2f), 0.8f, 0.3f);
        Solid(square, Props.Crate(Palette.Wood), new Vector3(4.4f, 0, 4.4f), 1, 0.35f);
        Solid(square, Props.Crate(Palette.Autumn), new Vector3(4.9f, 0, 3.7f), 0.8f, 0.3f);
        foreach (var (x, z) in new[] { (-5, 7.3f), (4.9f, 7.2f), (-5.1f, 1.2f), (5, -7.4f) })
            Grounds.Prop(square, Scenery.Pine(Palette.Pine.Lighter(0.06f)), new Vector3(x, 0, z), 0.7f);
        foreach (var (x, z) in new[] { (-5, -7.3f), (1.4f, -7.5f), (5.1f, -2), (-5.1f, 4.2f), (1.4f, 4.4f) })
            Grounds.Prop(square, Scenery.Bush(Palette.Leaf.Darker(0.05f)), new Vector3(x, 0, z), 0.8f);
        var petals = new[] { Palette.Pink, Palette.Lamp, Palette.Ivory, Palette.Red };
        var random = new Random(7);
        for (var i = 0; i < 34; i++)
        {
            var at = new Vector3(
                (random.NextSingle() - 0.5f) * (Width - 1),
                0,
                (random.NextSingle() - 0.5f) * (Depth - 1)
            );
            var model =
                i % 3 == 0 ? Scenery.Flower(petals[i % petals.Length]) : Scenery.Tuft(Palette.Leaf.Darker(0.12f));
            Grounds.Prop(square, model, at, 0.9f);
        }
        Grounds.Prop(square, Props.SteppingStones(5, 0.9f, Palette.Straw.Lighter(0.3f)), new(GateX, 0.005f, -7), 1);
    }

    /// <summary>The day's title; the flags in the villagers' colours tell where each is going.</summary>
    private static void Hud()
    {
        var title = HouseWidgets.Ribbon("Market day", Tone.Info, 300).At(Alignment.Top, 0, -28);
        Scene.Add(HouseWidgets.Overlay("Square", CanvasOrder.Hud, title));
    }

    /// <summary>A prop with an upright capsule round its foot that the walkers go round.</summary>
    private static void Solid(SceneObject square, Model model, Vector3 at, float scale, float radius)
    {
        Grounds.Prop(square, model, at, scale);
        var foot = new SceneObject("Foot", square);
        foot.Transform.Position = at + new Vector3(0, 0.8f, 0);
        foot.Add(new CapsuleVolume { Radius = radius, Height = 1.6f });
    }

    private static void Obstacle(SceneObject square, Vector3 center, Vector3 size)
    {
        var block = new SceneObject("Obstacle", square);
        block.Transform.Position = center;
        block.Add<BoxVolume>().Size = size;
    }
}
