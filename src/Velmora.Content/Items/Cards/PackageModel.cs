/*
 * Models a card package as two objects, a wrapper and a strip that can be torn from it. Build
 * makes the strip a child of the wrapper, so it follows the wrapper's movements until an animation
 * moves it by itself. PackageScreen finds both by the names declared here, and Foil also makes the
 * materials that CardCatalogue gives to the packages.
 */
namespace Vantor.Velmora.Content;

/// <summary>A foil package of cards, whose top strip tears off.</summary>
internal static class PackageModel
{
    /// <summary>
    /// Leaves a little room over the model: the strip's teeth end at 1.78 - 0.04 + 0.22 + 0.09 =
    /// 2.05.
    /// </summary>
    public const float Height = 2.1f;
    public const string Wrapper = "Wrapper";
    public const string Strip = "Strip";

    private const float Width = 1.4f;
    private const float TearHeight = 1.78f;
    private const int Teeth = 8;
    /// <summary>
    /// 1.4 / 8 = 0.175. The first tooth is centred at -0.6125 and the last at 0.6125, so the row
    /// fills the width exactly.
    /// </summary>
    private const float ToothWidth = Width / Teeth;

    // Stand-ins that give the meshes their first two material slots; every package brings its own.
    private static readonly Material Outside = Foil(Palette.Cobalt);
    private static readonly Material Lining = Foil(Palette.Ink);

    public static Material Foil(Color color) =>
        new()
        {
            Name = "Foil",
            Tint = color,
            Gloss = 0.5f,
            Emission = Color.Black.Lighter(0.08f),
        };

    public static SceneObject Build(out MeshRenderer body, out MeshRenderer strip)
    {
        var wrapper = Body().ToObject(Wrapper);
        var top = Top().ToObject(Strip, wrapper);
        // The position is relative to the wrapper, so the strip sits at the upper edge of the
        // body: 0.98 + 1.6 / 2 = 1.78.
        top.Transform.LocalPosition = Vector3.Up * TearHeight;
        (body, strip) = (wrapper.Require<MeshRenderer>(), top.Require<MeshRenderer>());
        return wrapper;
    }

    /// <summary>
    /// Transforms and finishes act on the part added last, so their order matters. The lower seal
    /// is turned upside down to point its teeth downwards. The thin lining slab at the tear height
    /// is what shows once the strip has gone.
    /// </summary>
    private static Model Body() =>
        new Model()
            .Box(Width, 1.6f, 0.26f, Color.White, round: 0.1f)
            .At(0, 0.98f, 0)
            .Finished(Outside)
            .Add(Seal())
            .Turn(0, 0, 180)
            .At(0, 0.3f, 0)
            .Box(Width - 0.14f, 0.04f, 0.16f, Color.White)
            .At(0, TearHeight, 0)
            .Finished(Lining)
            .Cylinder(0.54f, 0.03f, Color.White, sides: 32)
            .Turn(90, 0, 0)
            .At(0, 1, 0.12f)
            .Finished(Lining)
            .Ring(0.54f, 0.04f, Palette.Gilt, sides: 32)
            .Turn(90, 0, 0)
            .At(0, 1, 0.14f)
            .Glossy()
            .Plate(Outlines.Star(0.44f, 0.22f), 0.12f, Palette.Gilt)
            .At(0, 1, 0.17f)
            .Glossy()
            .Box(Width + 0.02f, 0.07f, 0.28f, Palette.Gilt, round: 0.03f)
            .At(0, 0.3f, 0)
            .Glossy()
            .Row(2, new(0, 1.4f, 0))
            .Plate(Outlines.Star(0.12f, 0.04f, tips: 4), 0.03f, Palette.Ivory)
            .At(0.53f, 0.5f, 0.14f)
            .Glowing()
            .Mirrored()
            .Row(2, new(0, 1, 0));

    /// <summary>
    /// Lowered by 0.04 so that the strip overlaps the body and covers the lining slab, which
    /// reaches from 1.76 to 1.80.
    /// </summary>
    private static Model Top() => new Model().Add(Seal()).At(0, -0.04f, 0);

    /// <summary>A crimped end, its teeth pointing up.</summary>
    private static Model Seal() =>
        new Model()
            .Box(Width, 0.22f, 0.08f, Color.White)
            .At(0, 0.11f, 0)
            .Finished(Outside)
            .Plate([new(-ToothWidth / 2, 0), new(ToothWidth / 2, 0), new(0, 0.09f)], 0.08f, Color.White)
            .At((ToothWidth - Width) / 2, 0.22f, 0)
            .Finished(Outside)
            .Row(Teeth, new(ToothWidth, 0, 0));
}
