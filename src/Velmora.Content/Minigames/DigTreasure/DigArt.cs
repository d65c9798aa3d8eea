/*
 * Holds the dig site's look and sound: two colours, a synthesised scoop clip and the model of the
 * mound.
 */
namespace Vantor.Velmora.Content;

/// <summary>The colours, sounds and board prop of the dig site.</summary>
internal static class DigArt
{
    public static readonly Color Tile = Color.Hex(0xD9A66B);
    public static readonly Color Soil = Color.Hex(0xA86B3C);

    /// <summary>
    /// Built once, when the class is initialised, and then shared by its users.
    /// </summary>
    public static readonly AudioClip Scoop = new Recipe()
        .Noise(1600, 500, 0.16f, volume: 0.3f)
        .Thump(190, volume: 0.4f)
        .Slide(Instrument.Wood, 520, 440, 0.04f, volume: 0.2f)
        .ToClip("Scoop");

    public static Model Mound()
    {
        // The shovel is modelled upright as a separate model, so that below it can be added, moved
        // and tilted by 14 degrees as a single piece. The calls after each shape place or finish
        // that shape alone.
        var shovel = new Model()
            .Box(0.3f, 0.36f, 0.05f, Palette.Steel, round: 0.02f)
            .At(0, 0.16f, 0)
            .Glossy()
            .Cylinder(0.045f, 0.55f, Palette.Wood)
            .At(0, 0.3f, 0)
            .Box(0.26f, 0.09f, 0.09f, Palette.Red, round: 0.03f)
            .At(0, 0.88f, 0);
        return new Model()
            .Dome(0.48f, Palette.Bark, sides: 8)
            .Scale(1, 0.6f, 1)
            .Add(shovel)
            .At(0.05f, 0.22f, 0)
            .Turn(0, 0, -14)
            .Ball(0.13f, Palette.Gilt, sides: 6)
            .At(0.3f, 0.16f, 0.26f)
            .Glossy()
            .Ball(0.11f, Palette.Teal, sides: 5)
            .At(-0.24f, 0.18f, 0.28f)
            .Glossy();
    }
}
