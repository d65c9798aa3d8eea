/*
 * Fills four tables of wearable models once, when the type is initialised, keyed by item key. A
 * row starts from a shared base, which is OnHead for hats, Hero.Tunic for armours, Boot for
 * footwear and Pendant for amulets, and most then chain on their own shapes. In a chain, a
 * modifier such as Glossy, Turn, At or Mirrored belongs to the shape before it, so moving a call
 * changes which shape it affects. Wardrobe reads the tables, turns each entry into a hidden object
 * on a joint of the hero and uses the key as its name.
 */
namespace Vantor.Velmora.Content;

/// <summary>What the hero can wear, by item key. Each piece is modelled about the joint that carries it.</summary>
internal static class ClothingModels
{
    /// <summary>
    /// The first argument of OnHead is the lift of the brim, from 0.05 for the helm to 0.3 for the
    /// crown, so each hat can be modelled with its brim near zero. Parts that continue one another
    /// share coordinates: the helm's horn leaves its rod at (0.6, 0.33) and goes on as a cone at
    /// (0.6, 0.35). On the crown, a spike set at 0.14 and 0.24 tall ends at 0.38, just under its
    /// ball at 0.39. Both are repeated by Around(6), while the teal stone has no Around and stays
    /// single at the front.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Model> Hats = new Dictionary<string, Model>
    {
        ["HornedHelm"] = OnHead(
            0.05f,
            new Model()
                .Dome(0.5f, Palette.Iron)
                .Glossy()
                .Ring(0.495f, 0.055f, Palette.Gilt)
                .Glossy()
                .Rod(new(0.42f, 0.22f, 0), new(0.6f, 0.33f, 0), 0.11f, Palette.Plaster)
                .Mirrored()
                .Cone(0.105f, 0.36f, Palette.Plaster)
                .Turn(0, 0, -8)
                .At(0.6f, 0.35f, 0)
                .Mirrored()
        ),
        ["WizardHat"] = OnHead(
            0.18f,
            new Model()
                .Cylinder(0.66f, 0.05f, Palette.Amethyst)
                .Cone(0.44f, 0.8f, Palette.Amethyst)
                .Cylinder(0.435f, 0.11f, Palette.Gilt, topRadius: 0.38f)
                .At(0, 0.05f, 0)
                .Plate(Outlines.Star(0.1f, 0.045f), 0.04f, Palette.Lamp)
                .Glowing()
                .Turn(-28, 0, 0)
                .At(0, 0.32f, 0.28f)
        ),
        ["RangerCap"] = OnHead(
            0.13f,
            new Model()
                .Dome(0.48f, Palette.Pine)
                .Scale(1, 0.95f, 1.08f)
                .Ring(0.47f, 0.075f, Palette.Leaf)
                .Scale(1, 1, 1.14f)
                .Ball(0.3f, Palette.Red)
                .Scale(0.14f, 1.1f, 0.36f)
                .Turn(-25, 60, -24)
                .At(0.48f, 0.36f, -0.04f)
        ),
        ["RoyalCrown"] = OnHead(
            0.3f,
            new Model()
                .Dome(0.34f, Palette.Red)
                .At(0, 0.08f, 0)
                .Cylinder(0.37f, 0.16f, Palette.Gilt, topRadius: 0.39f)
                .Glossy()
                .Cone(0.11f, 0.24f, Palette.Gilt)
                .Glossy()
                .At(0, 0.14f, 0.31f)
                .Around(6)
                .Ball(0.05f, Palette.Ivory)
                .Glossy()
                .At(0, 0.39f, 0.31f)
                .Around(6)
                .Ball(0.06f, Palette.Teal)
                .Glossy()
                .At(0, 0.08f, 0.38f)
        ),
    };

    /// <summary>
    /// WithPauldrons hands back a model that can be extended, which is how DragonMail gets its
    /// spikes after the shoulder plates. The spike sits at x 0.46, beyond the plate at 0.33, and
    /// leans outward; the closing Mirrored gives the other shoulder its own.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Model> Armours = new Dictionary<string, Model>
    {
        ["LeatherVest"] = Hero.Tunic(Palette.Wood, Palette.Leather, Palette.Pine)
            .Box(0.14f, 0.025f, 0.03f, Palette.Plaster)
            .At(0, 0.25f, 0.305f)
            .Row(2, new(0, 0.08f, 0)),
        ["PlateArmour"] = WithPauldrons(Hero.Tunic(Palette.Steel, Palette.Iron, Palette.Cobalt), Palette.Gilt),
        ["MageRobe"] = Hero.Tunic(Palette.Amethyst, Palette.Gilt, Palette.Amethyst.Darker(0.3f))
            .Cylinder(0.4f, 0.2f, Palette.Amethyst, topRadius: 0.33f)
            .At(0, -0.15f, 0)
            .Ring(0.39f, 0.03f, Palette.Gilt)
            .At(0, -0.14f, 0),
        ["DragonMail"] = WithPauldrons(Hero.Tunic(Palette.Red, Palette.Ink, Palette.Autumn), Palette.Red.Darker(0.25f))
            .Cone(0.06f, 0.2f, Palette.Plaster)
            .Turn(0, 0, -55)
            .At(0.46f, 0.47f, 0)
            .Mirrored(),
    };

    /// <summary>
    /// Each row describes one boot about its leg joint, since Wardrobe builds the model twice, once
    /// for each leg. Mirrored here therefore doubles a part within a single boot: WingedBoots has a
    /// wing on both sides of either foot, four in all.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Model> Boots = new Dictionary<string, Model>
    {
        ["TrailBoots"] = Boot(Palette.Wood, Palette.Plaster),
        ["IronGreaves"] = Boot(Palette.Steel, Palette.Iron),
        ["WingedBoots"] = Boot(Palette.Water, Palette.Gilt)
            .Ball(0.12f, Palette.Ivory)
            .Scale(0.25f, 0.55f, 1.2f)
            .Turn(35, -30, 0)
            .At(0.16f, -0.13f, -0.06f)
            .Mirrored(),
        ["JesterShoes"] = Boot(Palette.Pink, Palette.Amethyst)
            .Cone(0.07f, 0.2f, Palette.Pink)
            .Turn(45, 0, 0)
            .At(0, -0.25f, 0.18f)
            .Ball(0.05f, Palette.Gilt)
            .Glossy()
            .At(0, -0.1f, 0.33f),
    };

    /// <summary>
    /// The outlines are lists of corners in order around the edge. In MoonCharm the last corner,
    /// (-0.02, 0), pulls the edge back between the tips at x 0.04 and so hollows out the crescent;
    /// without it the shape would be a plain filled one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Model> Amulets = new Dictionary<string, Model>
    {
        ["SunPendant"] = Pendant(Outlines.Star(0.11f, 0.07f, tips: 8), Palette.Lamp),
        ["MoonCharm"] = Pendant(
            [
                new(0.04f, 0.09f),
                new(-0.05f, 0.08f),
                new(-0.09f, 0),
                new(-0.05f, -0.08f),
                new(0.04f, -0.09f),
                new(-0.02f, 0),
            ],
            Palette.Water.Lighter(0.6f)
        ),
        ["FangNecklace"] = Pendant([new(-0.05f, 0.08f), new(0.05f, 0.08f), new(0.01f, -0.11f)], Palette.Ivory),
        ["HeartLocket"] = Pendant(Outlines.Heart(0.18f), Palette.Pink),
    };

    /// <summary>Sets a hat, modelled about its brim, back on the head so that the face stays free.</summary>
    private static Model OnHead(float lift, Model hat) =>
        new Model().Add(new Model().Add(hat).At(0, lift, 0)).Turn(-20, 0, 0).At(0, Hero.HeadCentre + 0.02f, 0);

    /// <summary>
    /// Adds one dome on the side of positive x, tilted away from the neck, and mirrors it to the
    /// other shoulder. Mirrored closes the chain, so whatever a caller adds next is single again
    /// until it is mirrored too.
    /// </summary>
    private static Model WithPauldrons(Model tunic, Color metal) =>
        tunic.Dome(0.18f, metal).Glossy().Turn(0, 0, -28).At(0.33f, 0.39f, 0).Mirrored();

    /// <summary>
    /// The origin is the leg joint, so all heights are negative. The shaft starts at -0.28 and is
    /// 0.2 tall, ending at -0.08, and the cuff has the same radius of 0.12 and circles it just
    /// below that end. The foot is moved 0.045 along z, the direction in which the toes point;
    /// extra parts such as the jester's curl have to follow it.
    /// </summary>
    private static Model Boot(Color shoe, Color cuff) =>
        new Model()
            .Cylinder(0.12f, 0.2f, shoe)
            .At(0, -0.28f, 0)
            .Box(0.26f, 0.17f, 0.36f, shoe, round: 0.075f)
            .At(0, -0.26f, 0.045f)
            .Ring(0.12f, 0.035f, cuff)
            .At(0, -0.11f, 0);

    /// <summary>
    /// One rod runs from beside the neck to the middle of the chest at x 0, and Mirrored adds the
    /// other half, so the two meet there. The plate comes after Mirrored because an outline such as
    /// the moon is not symmetrical and would otherwise be doubled. It hangs 0.06 below the meeting
    /// point and slightly in front of it.
    /// </summary>
    private static Model Pendant(IReadOnlyList<Vector2> outline, Color color) =>
        new Model()
            .Rod(new(0.17f, 0.47f, 0.19f), new(0, 0.35f, 0.32f), 0.016f, Palette.Gilt)
            .Mirrored()
            .Plate(outline, 0.05f, color)
            .Glossy()
            .At(0, 0.29f, 0.335f);
}
