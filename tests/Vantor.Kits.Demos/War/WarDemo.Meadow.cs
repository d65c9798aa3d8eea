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

    private static readonly Color Soil = Hues.Wood.Darker(0.12f);
    private static readonly Color Shore = Hues.Straw.Lighter(0.45f);
    private static readonly Color Shallows = Hues.Water.Lighter(0.35f);

    /// <summary>Where the grass grows lighter, across the view and along it from the middle of the meadow.</summary>
    private static readonly (Vector2 At, float Radius)[] Patches =
    [
        (new(-3.8f, -3.5f), 1.6f),
        (new(4.2f, -2.8f), 1.2f),
        (new(-2.2f, 3.6f), 1.4f),
        (new(4.6f, 4.4f), 1.1f),
        (new(-5, 7.6f), 0.9f),
    ];

    /// <summary>
    /// An island of grass on a band of soil over the sea; walled, with a low wall round its edge, the wall across it,
    /// the camps and their trees.
    /// </summary>
    private static SceneObject Meadow(float width, float depth, bool walled)
    {
        var meadow = new SceneObject("Meadow");
        Block(meadow, "Grass", new Vector3(0, -0.3f, 0), new Vector3(width, 0.6f, depth), Hues.Leaf);
        // The island's sides and the sea round it are only looks: the soldiers never leave the grass.
        Slab(meadow, "Soil", new Vector3(0, -0.95f, 0), new Vector3(width - 0.2f, 0.9f, depth - 0.2f), Soil);
        Slab(meadow, "Shore", new Vector3(0, -1.45f, 0), new Vector3(width + 1.2f, 0.2f, depth + 1.2f), Shore);
        Slab(meadow, "Shallows", new Vector3(0, -1.5f, 0), new Vector3(width + 4, 0.1f, depth + 4), Shallows);
        Slab(meadow, "Sea", new Vector3(0, -1.52f, 0), new Vector3(120, 0.1f, 120), Hues.Water);
        if (!walled)
            return meadow;
        Frame(meadow, width, depth);
        foreach (var (at, radius) in Patches)
        {
            var patch = new Model()
                .Cylinder(radius, 0.02f, Hues.Leaf.Lighter(0.12f), sides: 24)
                .ToObject("Patch", meadow);
            patch.Transform.Position = new Vector3(at.X, 0, at.Y);
        }
        Block(meadow, "Wall", WallCenter, WallSize, Hues.Stone);
        for (var x = 0.6f - (WallSize.X / 2); x < WallSize.X / 2; x += 1.5f)
        {
            var merlon = new Vector3(WallCenter.X + x, WallSize.Y + 0.15f, 0);
            Block(meadow, "Merlon", merlon, new Vector3(0.7f, 0.3f, 0.9f), Hues.Stone);
        }
        foreach (var camp in Camps)
        {
            var sign = Math.Sign(camp.Z);
            new Model().Cylinder(1.9f, 0.05f, Hues.Straw, sides: 32).ToObject("Camp", meadow).Transform.Position = camp;
            Tree(meadow, Scenery.Pine(Hues.Pine), camp + new Vector3(-4.6f, 0, sign * 1.8f));
            Tree(meadow, Scenery.Oak(Hues.Leaf), camp + new Vector3(5.2f, 0, sign * -1.6f));
            Prop(meadow, Scenery.Bush(Hues.Pine), camp + new Vector3(-3.4f, 0, sign * 2.3f), 0.9f);
            Prop(meadow, Scenery.Flower(Hues.Pink), camp + new Vector3(-2.6f, 0, sign * -1.5f), 1);
            Prop(meadow, Scenery.Flower(Hues.Lamp), camp + new Vector3(2.2f, 0, sign * -2.6f), 1);
            Prop(meadow, Scenery.Tuft(Hues.Pine), camp + new Vector3(-1.2f, 0, sign * -3.4f), 1.2f);
        }
        Prop(meadow, Scenery.Rock(Hues.Stone), WallCenter + new Vector3(-1.5f, -WallSize.Y / 2, -1.3f), 0.9f);
        Prop(meadow, Scenery.Mushroom(Hues.Red), WallCenter + new Vector3(2.4f, -WallSize.Y / 2, 1.4f), 1);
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
