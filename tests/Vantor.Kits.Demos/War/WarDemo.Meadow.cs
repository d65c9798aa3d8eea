using Vantor.Velmora.Content;

namespace Vantor.Kits.Demos.War;

public sealed partial class WarDemo
{
    public const float MeadowWidth = 14;
    public const float MeadowDepth = 22;

    /// <summary>The wall across the middle, from one edge of the meadow to the gap through which the armies meet.</summary>
    public static readonly Vector3 WallSize = new(9.5f, 1.3f, 0.8f);

    public static readonly Vector3 WallCenter = new((WallSize.X - MeadowWidth) / 2, WallSize.Y / 2, 0);

    private static readonly Color Grass = Color.Hex(0x6BD44A);
    private static readonly Color Soil = Color.Hex(0xB9803F);

    /// <summary>Grass on soil; walled, with the wall, the camps and their trees.</summary>
    private static SceneObject Meadow(float width, float depth, bool walled)
    {
        var meadow = new SceneObject("Meadow");
        Block(meadow, "Grass", new Vector3(0, -0.3f, 0), new Vector3(width, 0.6f, depth), Grass);
        Block(meadow, "Soil", new Vector3(0, -0.95f, 0), new Vector3(width - 0.3f, 0.7f, depth - 0.3f), Soil);
        if (!walled)
            return meadow;
        Block(meadow, "Wall", WallCenter, WallSize, Hues.Stone);
        for (var x = 0.6f - (WallSize.X / 2); x < WallSize.X / 2; x += 1.5f)
        {
            var merlon = new Vector3(WallCenter.X + x, WallSize.Y + 0.15f, 0);
            Block(meadow, "Merlon", merlon, new Vector3(0.7f, 0.3f, 0.9f), Hues.Stone);
        }
        foreach (var camp in Camps)
        {
            var sign = Math.Sign(camp.Z);
            new Model().Cylinder(1.9f, 0.05f, Hues.Straw).ToObject("Camp", meadow).Transform.Position = camp;
            Tree(meadow, camp + new Vector3(-4.6f, 0, sign * 1.8f));
            Tree(meadow, camp + new Vector3(5.6f, 0, sign * -1.6f));
        }
        return meadow;
    }

    private static void Tree(SceneObject parent, Vector3 at)
    {
        var tree = new Model()
            .Add(new Model().Cylinder(0.18f, 0.6f, Hues.Bark))
            .Add(new Model().Cone(0.9f, 1.3f, Hues.Pine).At(0, 0.5f, 0))
            .Add(new Model().Cone(0.7f, 1.1f, Hues.Pine).At(0, 1.2f, 0))
            .ToObject("Tree", parent);
        tree.Transform.Position = at;
        tree.Add(
            new CapsuleVolume
            {
                Radius = 0.5f,
                Height = 2,
                Center = new Vector3(0, 1, 0),
            }
        );
    }

    private static void Block(SceneObject parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var block = new Model().Box(size.X, size.Y, size.Z, color, round: 0.05f).ToObject(name, parent);
        block.Transform.Position = center;
        block.Add<BoxVolume>().Size = size;
    }
}
