using Vantor.Art;

namespace Vantor.Kits.Demos;

/// <summary>
/// The pieces that the outdoor demo levels build their ground from, so that every field is cut from the same cloth:
/// solid blocks the navigation mesh sees, a low stone wall round a field, and props planted on it.
/// </summary>
public static class Grounds
{
    /// <summary>A rounded box with a volume of its size, which walkers stand on or go round.</summary>
    public static void Block(SceneObject parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var block = new Model().Box(size.X, size.Y, size.Z, color, round: 0.06f).ToObject(name, parent);
        block.Transform.Position = center;
        block.Add<BoxVolume>().Size = size;
    }

    /// <summary>A low stone wall just inside the edges of a field of <paramref name="width"/> by <paramref name="depth"/>.</summary>
    public static void Frame(SceneObject parent, float width, float depth)
    {
        var (across, along) = ((width / 2) - 0.3f, (depth / 2) - 0.3f);
        foreach (
            var (center, size) in new[]
            {
                (new Vector3(0, 0.35f, along), new Vector3(width, 0.7f, 0.6f)),
                (new Vector3(0, 0.35f, -along), new Vector3(width, 0.7f, 0.6f)),
                (new Vector3(across, 0.35f, 0), new Vector3(0.6f, 0.7f, depth)),
                (new Vector3(-across, 0.35f, 0), new Vector3(0.6f, 0.7f, depth)),
            }
        )
            Block(parent, "Wall", center, size, Hues.Stone);
    }

    public static SceneObject Prop(SceneObject parent, Model model, Vector3 at, float scale)
    {
        var prop = model.ToObject("Prop", parent);
        prop.Transform.Position = at;
        prop.Transform.LocalScale = new Vector3(scale);
        return prop;
    }
}
