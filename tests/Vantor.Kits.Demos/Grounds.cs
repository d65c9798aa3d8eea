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

    /// <summary>A box of <paramref name="size"/> that walkers stand on or go round, and nothing draws.</summary>
    public static void Solid(SceneObject parent, string name, Vector3 center, Vector3 size)
    {
        var solid = new SceneObject(name, parent);
        solid.Transform.Position = center;
        solid.Add<BoxVolume>().Size = size;
    }

    /// <summary>
    /// A wooden fence just inside the edges of a field of <paramref name="width"/> by <paramref name="depth"/>, which
    /// walkers meet as the wall of <see cref="Edges"/>.
    /// </summary>
    public static void Fence(SceneObject parent, float width, float depth, Color wood)
    {
        var (across, along) = ((width / 2) - 0.3f, (depth / 2) - 0.3f);
        foreach (var (center, size) in Edges(width, depth))
            Solid(parent, "Fence", center, size);
        var fence = new Model();
        int spans = (int)MathF.Round(2 * across / FenceSpan);
        for (int i = 0; i < spans; i++)
        {
            var x = -across + ((i + 0.5f) * 2 * across / spans);
            fence.Add(Scenery.Fence(wood)).At(x, 0, along).Add(Scenery.Fence(wood)).At(x, 0, -along);
        }
        spans = (int)MathF.Round(2 * along / FenceSpan);
        for (int i = 0; i < spans; i++)
        {
            var z = -along + ((i + 0.5f) * 2 * along / spans);
            fence
                .Add(Scenery.Fence(wood))
                .Turn(0, 90, 0)
                .At(across, 0, z)
                .Add(Scenery.Fence(wood))
                .Turn(0, 90, 0)
                .At(-across, 0, z);
        }
        foreach (var (x, z) in new[] { (across, along), (-across, along), (across, -along), (-across, -along) })
            fence.Box(0.22f, 0.78f, 0.22f, wood.Darker(0.1f), round: 0.05f).At(x, 0.39f, z);
        fence.ToObject("Fence rails", parent);
    }

    private const float FenceSpan = 1.5f;

    /// <summary>
    /// Copies of <paramref name="piece"/> strewn over a field of <paramref name="size"/> about <paramref name="center"/>,
    /// merged into one mesh, each turned its own way.
    /// </summary>
    public static void Scatter(SceneObject parent, Model piece, int count, Vector3 center, Vector2 size, int seed)
    {
        var random = new RandomGenerator(seed);
        var strewn = new Model();
        for (int i = 0; i < count; i++)
        {
            var at = center + new Vector3(random.Range(-0.5f, 0.5f) * size.X, 0, random.Range(-0.5f, 0.5f) * size.Y);
            strewn.Add(piece).Scale(random.Range(0.7f, 1.2f)).Turn(0, random.Range(0f, 360f), 0).At(at);
        }
        strewn.ToObject("Strewn", parent);
    }

    /// <summary>
    /// The boxes of a wall 0.7 high and 0.6 thick just inside the edges of a field of <paramref name="width"/> by
    /// <paramref name="depth"/>: the far and near sides, then the right and left.
    /// </summary>
    public static (Vector3 Center, Vector3 Size)[] Edges(float width, float depth)
    {
        var (across, along) = ((width / 2) - 0.3f, (depth / 2) - 0.3f);
        return
        [
            (new Vector3(0, 0.35f, along), new Vector3(width, 0.7f, 0.6f)),
            (new Vector3(0, 0.35f, -along), new Vector3(width, 0.7f, 0.6f)),
            (new Vector3(across, 0.35f, 0), new Vector3(0.6f, 0.7f, depth)),
            (new Vector3(-across, 0.35f, 0), new Vector3(0.6f, 0.7f, depth)),
        ];
    }

    /// <summary>
    /// What lies under and round a field of grass <paramref name="width"/> by <paramref name="depth"/> whose top is at
    /// nought and whose block is <paramref name="thickness"/> deep: a band of soil, a sandy shore and the sea out to the
    /// horizon. Only looks: they carry no volume, so walkers and the navigation mesh keep to the grass.
    /// </summary>
    public static void Island(SceneObject parent, float width, float depth, float thickness = 0.5f)
    {
        var soilTop = -thickness;
        Slab(parent, "Soil", new Vector3(0, soilTop - 0.45f, 0), new Vector3(width - 0.2f, 0.9f, depth - 0.2f), Soil);
        Slab(parent, "Shore", new Vector3(0, soilTop - 0.95f, 0), new Vector3(width + 1.2f, 0.2f, depth + 1.2f), Sand);
        Slab(parent, "Shallows", new Vector3(0, soilTop - 1, 0), new Vector3(width + 4, 0.1f, depth + 4), Shallows);
        Slab(parent, "Sea", new Vector3(0, soilTop - 1.02f, 0), new Vector3(160, 0.1f, 160), Palette.Water);
    }

    private static readonly Color Soil = Palette.Wood.Darker(0.12f);
    private static readonly Color Sand = Palette.Straw.Lighter(0.45f);
    private static readonly Color Shallows = Palette.Water.Lighter(0.35f);

    private static void Slab(SceneObject parent, string name, Vector3 center, Vector3 size, Color color) =>
        new Model().Box(size.X, size.Y, size.Z, color, round: 0.06f).ToObject(name, parent).Transform.Position = center;

    public static SceneObject Prop(SceneObject parent, Model model, Vector3 at, float scale)
    {
        var prop = model.ToObject("Prop", parent);
        prop.Transform.Position = at;
        prop.Transform.LocalScale = new Vector3(scale);
        return prop;
    }
}
