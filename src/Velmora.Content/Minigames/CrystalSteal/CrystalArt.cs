/*
 * Gives the crystal theft its tile colour and its board prop, an upright crystal with smaller
 * tilted ones on a six-sided foot.
 */
namespace Vantor.Velmora.Content;

/// <summary>The colour and board prop of the crystal theft.</summary>
internal static class CrystalArt
{
    public static readonly Color Tile = Color.Hex(0x9FE8FF);

    public static Model Pedestal() =>
        new Model()
            .Cylinder(0.46f, 0.2f, Palette.Iron, topRadius: 0.38f, sides: 6)
            .Add(Shard(Palette.Water))
            .At(0, 0.15f, 0)
            .Add(Shard(Palette.Amethyst))
            .At(0.18f, 0.15f, 0.08f)
            .Scale(0.62f)
            .Turn(0, 0, -28)
            .Mirrored();

    /// <summary>
    /// The outline widens from radius 0.1 at the base to 0.22 at height 0.7, then closes to a point
    /// at 1.05.
    /// </summary>
    private static Model Shard(Color glass) =>
        new Model().Lathe(glass, 6, new(0.1f, 0), new(0.22f, 0.7f), new(0, 1.05f)).Glossy();
}
