/*
 * Holds the slice count, colours and wedge sprites that the wheel's screen draws with, and builds
 * the model that stands on its board tile. Screen and model take their slices from the same count
 * and colour cycle, so they match.
 */
namespace Vantor.Velmora.Content;

/// <summary>The pictures and board prop of the prize wheel.</summary>
internal static class WheelArt
{
    public const int Slices = 8;

    public static readonly Color Tile = Color.Hex(0xFF9FCB);

    private static readonly Color[] SliceColors = [Palette.Info, Palette.Danger, Palette.Teal, Palette.Purple];

    public static Sprite GoldenSlice => Drawings.Load("WheelSlice", Palette.Gold);

    /// <summary>
    /// Colours repeat every four slices: index 5 gives 5 % 4 = 1, Danger.
    /// </summary>
    public static Sprite Slice(int index) => Drawings.Load("WheelSlice", SliceColors[index % SliceColors.Length]);

    public static Model Stand()
    {
        const float radius = 0.46f;
        const float hubHeight = 0.72f;
        var disc = new Model()
            .Ring(radius, 0.06f, Palette.Gilt)
            .Turn(90, 0, 0)
            .Glossy()
            .Ball(0.1f, Palette.Gilt)
            .Glossy();
        // Each plate is a triangle from the hub to two neighbouring rim points, 45 degrees apart;
        // Rim(8) meets Rim(0) and closes the disc.
        for (int i = 0; i < Slices; i++)
            disc.Plate([Vector2.Zero, Rim(i), Rim(i + 1)], 0.06f, SliceColors[i % SliceColors.Length]);
        return new Model()
            .Rod(new Vector3(0.3f, 0, -0.14f), new Vector3(0, hubHeight, -0.2f), 0.06f, Palette.Wood)
            .Mirrored()
            .Add(disc)
            .At(0, hubHeight, 0)
            .Turn(-22, 0, 0);

        static Vector2 Rim(int index) =>
            radius * new Vector2(MathF.Cos(index * MathF.Tau / Slices), MathF.Sin(index * MathF.Tau / Slices));
    }
}
