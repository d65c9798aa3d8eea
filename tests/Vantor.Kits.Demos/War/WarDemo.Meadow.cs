using Vantor.Art;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.War;

public sealed partial class WarDemo
{
    public const float MeadowWidth = 14;
    public const float MeadowDepth = 22;

    /// <summary>The wall across the middle, from one edge of the meadow to the gap through which the armies meet.</summary>
    public static readonly Vector3 WallSize = new(9.5f, 1.3f, 0.8f);

    public static readonly Vector3 WallCenter = new((WallSize.X - MeadowWidth) / 2, WallSize.Y / 2, 0);

    /// <summary>
    /// The round towers at the wall's ends, wider than the wall: where each stands on the grass, its radius and its
    /// height to the battlements. The one at the palisade is the taller.
    /// </summary>
    public static readonly (Vector3 Foot, float Radius, float Height)[] Towers =
    [
        (new Vector3(WallCenter.X - (WallSize.X / 2) + 0.55f, 0, 0), 0.75f, 2.3f),
        (new Vector3(WallCenter.X + (WallSize.X / 2) - 0.45f, 0, 0), 0.6f, 2f),
    ];

    /// <summary>How far a tower's battlements reach past its wall, which is as far out as the soldiers must keep.</summary>
    public const float TowerReach = 1.12f;

    private static readonly Color Soil = Palette.Wood.Darker(0.12f);
    private static readonly Color Shore = Palette.Straw.Lighter(0.45f);
    private static readonly Color Shallows = Palette.Water.Lighter(0.35f);

    /// <summary>
    /// An island of grass on a band of soil over the sea; walled, a palisade round its edge, the stone wall across it
    /// with a tower at each end, roads trodden from each camp to the gap, and the camps with their trees.
    /// </summary>
    private static SceneObject Meadow(float width, float depth, bool walled)
    {
        var meadow = new SceneObject("Meadow");
        if (!walled)
        {
            Block(meadow, "Grass", new Vector3(0, -0.3f, 0), new Vector3(width, 0.6f, depth), Palette.Leaf);
            // The island's sides and the sea round it are only looks: the soldiers never leave the grass.
            Slab(meadow, "Soil", new Vector3(0, -0.95f, 0), new Vector3(width - 0.2f, 0.9f, depth - 0.2f), Soil);
            Slab(meadow, "Shore", new Vector3(0, -1.45f, 0), new Vector3(width + 1.2f, 0.2f, depth + 1.2f), Shore);
            Slab(meadow, "Shallows", new Vector3(0, -1.5f, 0), new Vector3(width + 4, 0.1f, depth + 4), Shallows);
            Slab(meadow, "Sea", new Vector3(0, -1.52f, 0), new Vector3(120, 0.1f, 120), Palette.Water);
            return meadow;
        }
        Solid(meadow, "Grass", new Vector3(0, -0.3f, 0), new Vector3(width, 0.6f, depth));
        new Isle
        {
            Size = new Vector2(width + 0.5f, depth + 0.5f),
            Corner = 0.7f,
            Dapple = 0.12f,
            Seed = 9,
        }.Build("Island", meadow);
        Palisade(meadow, width, depth);
        Roads(meadow);
        Solid(meadow, "Wall", WallCenter, WallSize);
        for (var x = 0.6f - (WallSize.X / 2); x < WallSize.X / 2; x += 1.5f)
        {
            var merlon = new Vector3(WallCenter.X + x, WallSize.Y + 0.15f, 0);
            Solid(meadow, "Merlon", merlon, new Vector3(0.7f, 0.3f, 0.9f));
        }
        StoneWall().ToObject("Stone wall", meadow).Transform.Position = WallCenter with { Y = 0 };
        // The towers stand out of the wall on both faces: without their own footing the soldiers walked into them.
        foreach (var (foot, radius, height) in Towers)
        {
            var footing = new SceneObject("Tower", meadow);
            footing.Transform.Position = foot;
            footing.Add(
                new CapsuleVolume
                {
                    Radius = radius * TowerReach,
                    Height = height,
                    Center = new Vector3(0, height / 2, 0),
                }
            );
        }
        for (var team = RedTeam; team <= BlueTeam; team++)
            Camp(meadow, team);
        Dress(meadow, width, depth);
        return meadow;
    }

    /// <summary>A tree that the soldiers walk round.</summary>
    private static void Tree(SceneObject parent, Model model, Vector3 at) =>
        Prop(parent, model, at, 1)
            .Add(
                new CapsuleVolume
                {
                    Radius = 0.5f,
                    Height = 2,
                    Center = new Vector3(0, 1, 0),
                }
            );

    private static void Slab(SceneObject parent, string name, Vector3 center, Vector3 size, Color color) =>
        new Model().Box(size.X, size.Y, size.Z, color, round: 0.06f).ToObject(name, parent).Transform.Position = center;
}
