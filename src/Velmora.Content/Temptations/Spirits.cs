/*
 * Models the angel and the devil as rigs of a body, a head, an arm and a held weapon. Both are put
 * together from the same four helpers, Robe, Wings, Head and Arm, and differ in colours, wing
 * outline, mood and the parts chained on afterwards. SpiritStage.Build receives Angel or Devil as
 * a function and calls it, so each stage gets a newly made rig. In the chains, Turn and At follow
 * the shape they place, so a new shape belongs after the placement of the one before it.
 */
namespace Vantor.Velmora.Content;

/// <summary>The angel and the devil. Both hover, so neither has legs.</summary>
internal static class Spirits
{
    /// <summary>
    /// Taken from the hero's head, so the hair, halo, horns and face move along when his
    /// proportions change.
    /// </summary>
    private const float Radius = Hero.HeadRadius;
    private const float Centre = Hero.HeadCentre;

    /// <summary>
    /// Outline of one wing in drawing order: from the root at (0, 0) along the lower edge to the
    /// tip at x = 0.9, then back along the top to (0.12, 0.3).
    /// </summary>
    private static readonly Vector2[] Feathers =
    [
        new(0, 0),
        new(0.3f, -0.2f),
        new(0.36f, -0.04f),
        new(0.58f, -0.04f),
        new(0.58f, 0.14f),
        new(0.8f, 0.24f),
        new(0.74f, 0.4f),
        new(0.9f, 0.66f),
        new(0.45f, 0.56f),
        new(0.12f, 0.3f),
    ];

    /// <summary>
    /// Starts and ends at the same points as the feathers, so Wings can place either outline with
    /// one offset.
    /// </summary>
    private static readonly Vector2[] Membrane =
    [
        new(0, 0),
        new(0.26f, -0.14f),
        new(0.38f, 0.08f),
        new(0.6f, -0.04f),
        new(0.66f, 0.22f),
        new(0.92f, 0.2f),
        new(0.6f, 0.68f),
        new(0.12f, 0.3f),
    ];

    /// <summary>
    /// The hair dome is 0.03 larger than the head, which keeps the two surfaces from coinciding.
    /// </summary>
    public static Rig Angel() =>
        new()
        {
            BodyModel = Robe(Palette.Ivory, Palette.Gilt).Add(Wings(Feathers, Palette.Ivory)).Glowing(),
            HeadModel = Head(Palette.Skin, Mood.Friendly)
                .Dome(Radius + 0.03f, Palette.Gilt)
                .Turn(-34, 0, 0)
                .At(0, Centre, 0)
                .Ball(0.17f, Palette.Gilt)
                .At(0.42f, Centre, -0.08f)
                .Mirrored()
                .Ring(0.3f, 0.05f, Palette.Lamp)
                .Glowing()
                .At(0, Centre + 0.68f, 0),
            ArmModel = Arm(Palette.Ivory, Palette.Skin),
            Weapon = Hero.Held(
                new Model()
                    .Rod(new(0, -0.1f, 0), new(0, 0.55f, 0), 0.03f, Palette.Ivory)
                    .Plate(Outlines.Star(0.2f, 0.09f), 0.07f, Palette.Lamp)
                    .Glowing()
                    .At(0, 0.65f, 0)
            ),
        };

    /// <summary>
    /// The tail's cone sits at x = -0.52, just inside the rod's end at -0.55, so they join without
    /// a gap. The trident's prongs start at x = -0.16 and step by 0.16, which centres them at
    /// -0.16, 0 and 0.16 on a bar reaching 0.19 each way.
    /// </summary>
    public static Rig Devil() =>
        new()
        {
            BodyModel = Robe(Palette.Night, Palette.Red)
                .Add(Wings(Membrane, Palette.Amethyst.Darker(0.25f)))
                .Rod(new(0, 0, -0.2f), new(-0.55f, -0.15f, -0.2f), 0.04f, Palette.Red)
                .Cone(0.12f, 0.24f, Palette.Red, 4)
                .Turn(0, 0, 100)
                .At(-0.52f, -0.15f, -0.2f),
            HeadModel = Head(Palette.Red.Lighter(0.12f), Mood.Angry)
                .Cone(0.13f, 0.42f, Palette.Plaster)
                .Turn(0, 0, -24)
                .At(0.24f, Centre + 0.3f, 0.05f)
                .Mirrored()
                .Cone(0.08f, 0.2f, Palette.Ink)
                .Turn(160, 0, 0)
                .At(0, 0.06f, 0.28f),
            ArmModel = Arm(Palette.Night, Palette.Red),
            Weapon = Hero.Held(
                new Model()
                    .Rod(new(0, -0.4f, 0), new(0, 0.75f, 0), 0.03f, Palette.Gilt)
                    .Box(0.38f, 0.06f, 0.06f, Palette.Gilt)
                    .At(0, 0.75f, 0)
                    .Cone(0.055f, 0.32f, Palette.Gilt)
                    .At(-0.16f, 0.75f, 0)
                    .Row(3, new(0.16f, 0, 0))
            ),
        };

    /// <summary>
    /// The lathe's profile begins and ends at radius 0, which closes the robe at both ends. The
    /// rings follow that profile: at height -0.2 the cloth is about 0.414 wide, and the hem ring
    /// has radius 0.41.
    /// </summary>
    private static Model Robe(Color cloth, Color sash) =>
        new Model()
            .Lathe(cloth, 14, new(0, -0.25f), new(0.42f, -0.22f), new(0.3f, 0.2f), new(0.22f, 0.5f), new(0, 0.54f))
            .Ring(0.3f, 0.05f, sash)
            .At(0, 0.18f, 0)
            .Ring(0.41f, 0.04f, sash)
            .At(0, -0.2f, 0);

    private static Model Wings(Vector2[] outline, Color color) =>
        new Model().Plate(outline, 0.07f, color).Turn(0, 14, 0).At(0.14f, 0.25f, -0.24f).Mirrored();

    private static Model Head(Color skin, Mood mood) =>
        new Model().Ball(Radius, skin).Finished(Finish.Soft).At(0, Centre, 0).Face(Radius, Centre, mood);

    /// <summary>
    /// The hand's centre lies about 0.095 beyond the sleeve's end, less than its radius of 0.1, so
    /// the two overlap.
    /// </summary>
    private static Model Arm(Color sleeve, Color hand) =>
        new Model()
            .Rod(Vector3.Zero, new(0.11f, -0.17f, 0.08f), 0.1f, sleeve)
            .Ball(0.1f, hand)
            .At(0.15f, -0.24f, 0.13f);
}
