using Vantor.Art;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.War;

public sealed partial class WarDemo
{
    private static readonly Color Earth = Palette.Straw.Darker(0.12f);
    private static readonly Color Slate = Palette.Stone.Darker(0.12f);

    /// <summary>
    /// Pointed stakes just inside the island's edge, bound by two rails, which the soldiers meet as a wall; the ends
    /// behind the camps stand taller.
    /// </summary>
    private static void Palisade(SceneObject meadow, float width, float depth)
    {
        var (across, along) = ((width / 2) - 0.3f, (depth / 2) - 0.3f);
        foreach (var (center, size) in Edges(width, depth))
            Solid(meadow, "Palisade", center, size);
        var stakes = new Model();
        var random = new RandomGenerator(21);
        void Side(Vector2 from, Vector2 to)
        {
            var count = (int)(Vector2.Distance(from, to) / 0.34f);
            for (var i = 0; i <= count; i++)
            {
                var at = Vector2.Lerp(from, to, (float)i / count);
                var height = random.Range(0.7f, 0.95f);
                var wood = i % 3 == 0 ? Palette.Wood.Darker(0.08f) : Palette.Wood;
                stakes
                    .Cylinder(0.16f, height, wood, sides: 6)
                    .At(at.X, 0, at.Y)
                    .Cone(0.16f, 0.26f, wood.Lighter(0.12f), sides: 6)
                    .At(at.X, height, at.Y);
            }
            var (middle, length) = ((from + to) / 2, Vector2.Distance(from, to));
            var turn = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180 / MathF.PI;
            foreach (var y in new[] { 0.22f, 0.55f })
                stakes.Box(0.36f, 0.07f, length, Palette.Bark, round: 0.02f).Turn(0, turn, 0).At(middle.X, y, middle.Y);
        }
        Side(new(-across, -along), new(across, -along));
        Side(new(-across, along), new(across, along));
        Side(new(-across, -along), new(-across, along));
        Side(new(across, -along), new(across, along));
        stakes.ToObject("Stakes", meadow);
    }

    /// <summary>Bare earth trodden from each camp to the gap in the wall, and round each camp.</summary>
    private static void Roads(SceneObject meadow)
    {
        var roads = new Terraces();
        var gap = new Vector2((WallCenter.X + (WallSize.X / 2) + (MeadowWidth / 2)) / 2, 0);
        var step = 0;
        foreach (var camp in Camps)
        {
            var from = new Vector2(camp.X + 1.2f, camp.Z);
            for (var t = 0f; t <= 1; t += 0.07f, step++)
            {
                var at = Vector2.Lerp(from, gap, t);
                // A road bends a little, and is worn unevenly.
                at += new Vector2(MathF.Sin(t * 7 + camp.Z) * 0.25f, 0);
                var radius = 0.75f + (0.12f * MathF.Sin(step * 2.3f));
                roads.Floor(
                    Terraces.Oval(at, new Vector2(radius, radius * 0.8f), step * 37, 12),
                    0.012f + (step * 0.0002f),
                    step % 2 == 0 ? Earth : Earth.Lighter(0.05f)
                );
            }
            roads.Floor(Terraces.Oval(new Vector2(camp.X, camp.Z), new Vector2(2.5f, 2.1f), 0, 20), 0.02f, Earth);
            roads.Floor(
                Terraces.Oval(new Vector2(camp.X - 0.3f, camp.Z), new Vector2(1.9f, 1.5f), 10, 16),
                0.025f,
                Earth.Lighter(0.07f)
            );
        }
        new SceneObject("Roads", meadow).Add(new MeshRenderer { Mesh = roads.ToMesh("Roads") });
    }

    /// <summary>
    /// The wall across the meadow, about its foot: courses of stones of a grey each their own, a coping and
    /// battlements, a round tower with a thatched roof at each end, and ivy at its foot.
    /// </summary>
    private static Model StoneWall()
    {
        var wall = new Model();
        var (length, height, thick) = (WallSize.X, WallSize.Y, WallSize.Z);
        const int Courses = 3;
        var course = height / Courses;
        var random = new RandomGenerator(5);
        for (var row = 0; row < Courses; row++)
        {
            var x = (-length / 2) - (row % 2 == 0 ? 0 : 0.45f);
            while (x < length / 2)
            {
                var stone = random.Range(0.7f, 1.05f);
                var (left, right) = (MathF.Max(x, -length / 2), MathF.Min(x + stone, length / 2));
                var shade = random.Range(-0.08f, 0.08f);
                var color = shade < 0 ? Palette.Stone.Darker(-shade) : Palette.Stone.Lighter(shade);
                wall.Box(right - left - 0.05f, course - 0.05f, thick + random.Range(0, 0.08f), color, round: 0.06f)
                    .At((left + right) / 2, (row + 0.5f) * course, 0);
                x += stone;
            }
        }
        wall.Box(length + 0.1f, 0.12f, thick + 0.16f, Palette.Stone.Lighter(0.12f), round: 0.04f).At(0, height, 0);
        for (var x = 0.6f - (length / 2); x < length / 2; x += 1.5f)
            wall.Box(0.7f, 0.34f, thick + 0.1f, Palette.Stone.Lighter(0.05f), round: 0.05f).At(x, height + 0.2f, 0);
        foreach (var (foot, radius, tall) in Towers)
            wall.Add(Tower(radius, tall)).At(foot.X - WallCenter.X, 0, 0);
        foreach (var (x, z) in new[] { (-2.6f, -0.5f), (0.8f, 0.5f), (-0.9f, -0.5f), (-3.9f, 0.5f) })
            wall.Add(Scenery.Bush(Palette.Leaf.Darker(0.1f))).Scale(0.8f, 1.1f, 0.6f).At(x, 0, z);
        return wall;
    }

    /// <summary>A round stone tower with a ring of battlements, a straw roof and a pennant.</summary>
    private static Model Tower(float radius, float height) =>
        new Model()
            .Shadow(radius * 1.5f)
            .Cylinder(radius, height, Slate.Lighter(0.1f), topRadius: radius * 0.92f, sides: 10)
            .Cylinder(radius * TowerReach, 0.18f, Palette.Stone.Lighter(0.1f), sides: 10)
            .At(0, height, 0)
            .Box(0.26f, 0.3f, 0.24f, Palette.Stone.Lighter(0.05f), round: 0.04f)
            .At(radius * 0.98f, height + 0.28f, 0)
            .Around(8)
            .Cone(radius * 1.05f, radius * 1.6f, Palette.Straw.Darker(0.05f), sides: 10)
            .At(0, height + 0.18f, 0)
            .Box(0.2f, 0.34f, 0.06f, Palette.Ink.Lighter(0.15f), round: 0.04f)
            .At(0, height * 0.55f, -radius * 0.97f)
            .Mirrored()
            .Box(0.2f, 0.34f, 0.06f, Palette.Ink.Lighter(0.15f), round: 0.04f)
            .At(0, height * 0.55f, radius * 0.97f)
            .Cylinder(0.03f, 0.5f, Palette.Bark, sides: 5)
            .At(0, height + 0.18f + (radius * 1.5f), 0);

    /// <summary>
    /// A team's camp: its trees, as always, and round it a fire, the team's banners, a rack of its shields, and its
    /// stores, all on the side away from the gap where the soldiers do not walk.
    /// </summary>
    private static void Camp(SceneObject meadow, int team)
    {
        var camp = Camps[team];
        var sign = Math.Sign(camp.Z);
        var colour = TeamColors[team];
        var (pine, oak) = CampTrees(team);
        Tree(meadow, Scenery.Pine(Palette.Pine), pine);
        Tree(meadow, Scenery.Oak(Palette.Leaf), oak);
        Prop(meadow, Scenery.Bush(Palette.Pine), camp + new Vector3(-3.4f, 0, sign * 2.3f), 0.9f);

        Prop(meadow, Campfire(), camp + new Vector3(-3.1f, 0, sign * -0.4f), 1);
        Prop(meadow, Props.Crate(Palette.Wood), camp + new Vector3(-5.2f, 0, sign * -1.2f), 0.9f);
        Prop(
            meadow,
            Props.Crate(Palette.Autumn, shadow: false),
            camp + new Vector3(-5.2f, 0.54f, sign * -1.2f),
            0.6f
        ).Transform.Rotation = Quaternion.Euler(0, 25, 0);
        Prop(meadow, Props.Barrel(Palette.Wood), camp + new Vector3(-4.5f, 0, sign * -1.8f), 0.8f);
        var rack = Prop(meadow, Rack(colour), camp + new Vector3(-1.4f, 0, sign * 2.3f), 1);
        rack.Transform.Rotation = Quaternion.Euler(0, sign > 0 ? 180 : 0, 0);
        foreach (var spot in CampBanners(team))
            Prop(meadow, Banner(colour), spot, 1).Transform.Rotation = Quaternion.Euler(0, sign > 0 ? 180 : 0, 0);
    }

    /// <summary>Where a team's camp stands its two banners, on the tent's front beside the rack.</summary>
    public static Vector3[] CampBanners(int team)
    {
        var camp = Camps[team];
        var sign = Math.Sign(camp.Z);
        return [camp + new Vector3(-2.6f, 0, sign * 2.2f), camp + new Vector3(1.4f, 0, sign * 2.2f)];
    }

    /// <summary>
    /// Where a team's camp has its two trees: one on the fire's side, one in the field's corner behind the tent, where
    /// it stood at the tent's side, the oak stood between the tent and a camera watching the siege from the gap's side.
    /// </summary>
    public static (Vector3 Pine, Vector3 Oak) CampTrees(int team)
    {
        var camp = Camps[team];
        var sign = Math.Sign(camp.Z);
        return (camp + new Vector3(-4.6f, 0, sign * 1.8f), camp + new Vector3(5.6f, 0, sign * 2.6f));
    }

    /// <summary>Logs crossed in a ring of stones, a flame and its glow.</summary>
    private static Model Campfire() =>
        new Model()
            .Shadow(0.6f)
            .Ball(0.11f, Palette.Stone, sides: 5)
            .Scale(1, 0.7f, 1)
            .At(0.42f, 0.05f, 0)
            .Around(8)
            .Rod(new(-0.35f, 0.06f, -0.1f), new(0.35f, 0.12f, 0.1f), 0.06f, Palette.Bark)
            .Rod(new(-0.1f, 0.09f, 0.35f), new(0.1f, 0.09f, -0.35f), 0.06f, Palette.Bark)
            .Cone(0.24f, 0.55f, Palette.Autumn, sides: 6)
            .Glowing()
            .At(0, 0.08f, 0)
            .Cone(0.14f, 0.38f, Palette.Lamp, sides: 6)
            .Glowing()
            .At(0.02f, 0.1f, 0.02f);

    /// <summary>A tall banner of the team's colour on a crossbar, with a gold fringe.</summary>
    private static Model Banner(Color colour) =>
        new Model()
            .Shadow(0.3f)
            .Cylinder(0.05f, 2.2f, Palette.Bark, sides: 6)
            .Ball(0.08f, Palette.Gilt, sides: 6)
            .At(0, 2.22f, 0)
            .Rod(new(-0.38f, 2.02f, 0), new(0.38f, 2.02f, 0), 0.03f, Palette.Bark)
            .Plate(
                [new(-0.34f, 0), new(0.34f, 0), new(0.34f, -0.8f), new(0, -0.62f), new(-0.34f, -0.8f)],
                0.04f,
                colour
            )
            .At(0, 2.0f, -0.06f)
            .Box(0.68f, 0.06f, 0.05f, Palette.Gilt, round: 0.02f)
            .At(0, 1.96f, -0.08f);

    /// <summary>A wooden rack with two shields of the team's colour and spears leant on it.</summary>
    private static Model Rack(Color colour) =>
        new Model()
            .Shadow(0.7f)
            .Box(0.08f, 0.8f, 0.08f, Palette.Bark)
            .At(-0.55f, 0.4f, 0)
            .Mirrored()
            .Box(1.2f, 0.07f, 0.07f, Palette.Wood)
            .At(0, 0.72f, 0)
            .Add(Hero.RoundShield(colour, Palette.Gilt))
            .Scale(0.8f)
            .At(-0.28f, 0.42f, -0.07f)
            .Add(Hero.RoundShield(colour, Palette.Gilt))
            .Scale(0.8f)
            .At(0.28f, 0.42f, -0.07f)
            .Rod(new(-0.2f, 0, 0.15f), new(-0.35f, 1.25f, 0.02f), 0.025f, Palette.Wood)
            .Cone(0.05f, 0.16f, Palette.Steel, sides: 4)
            .At(-0.355f, 1.25f, 0.02f)
            .Rod(new(0.25f, 0, 0.15f), new(0.4f, 1.25f, 0.02f), 0.025f, Palette.Wood)
            .Cone(0.05f, 0.16f, Palette.Steel, sides: 4)
            .At(0.405f, 1.25f, 0.02f);

    /// <summary>Flowers, tufts, rocks and mushrooms over the meadow, and trees in the corner behind the wall.</summary>
    private static void Dress(SceneObject meadow, float width, float depth)
    {
        var inside = new Vector2(width - 1.6f, depth - 1.6f);
        Scatter(meadow, Scenery.Tuft(Palette.Leaf.Darker(0.12f)), 90, Vector3.Zero, inside, 31);
        Scatter(meadow, Scenery.Flower(Palette.Pink), 10, new Vector3(-3, 0, -4), new Vector2(5, 3), 32);
        Scatter(meadow, Scenery.Flower(Palette.Lamp), 10, new Vector3(-2.5f, 0, 4.5f), new Vector2(6, 3), 33);
        Scatter(meadow, Scenery.Flower(Palette.Ivory), 8, new Vector3(3.5f, 0, -5.5f), new Vector2(4, 3), 34);
        Prop(meadow, Scenery.Rock(Palette.Stone), WallCenter + new Vector3(-1.5f, -WallSize.Y / 2, -1.3f), 0.9f);
        Prop(meadow, Scenery.Rock(Palette.Stone.Lighter(0.05f)), new Vector3(5.6f, 0, 6.2f), 0.7f);
        Prop(meadow, Scenery.Rock(Palette.Stone), new Vector3(-5.7f, 0, -7.4f), 0.6f);
        Prop(meadow, Scenery.Mushroom(Palette.Red), WallCenter + new Vector3(2.4f, -WallSize.Y / 2, 1.4f), 1);
        Prop(meadow, Scenery.Mushroom(Palette.Red), new Vector3(-5.6f, 0, 3.6f), 0.8f);
        // Nobody walks into the corner between the wall and the far side, so trees may stand there.
        Prop(meadow, Scenery.Pine(Palette.Pine.Lighter(0.05f)), new Vector3(-5.7f, 0, 1.7f), 0.9f);
        Prop(meadow, Scenery.Oak(Palette.Leaf.Darker(0.05f)), new Vector3(-5.5f, 0, -1.8f), 0.8f);
    }
}
