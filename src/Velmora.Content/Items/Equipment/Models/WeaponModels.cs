/*
 * Models five weapons as shapes on a common haft and publishes them in one table, which Wardrobe
 * hangs on the right hand. The private properties build a new model at every read, but the table
 * reads each once, when the type is initialised. Heights are measured from the grip at zero, so a
 * blade or head is placed by its distance from the hand.
 */
namespace Vantor.Velmora.Content;

/// <summary>The weapons in the hero's hand, each modelled upright about its grip.</summary>
internal static class WeaponModels
{
    /// <summary>
    /// The key is the property's own name, so renaming a property also renames the item key and the
    /// object that Wardrobe makes from it. The outer model exists so that the tilt of -8 turns the
    /// held weapon as a whole and not just its last shape.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Model> All = new[]
    {
        (nameof(EmberBlade), EmberBlade),
        (nameof(BattleAxe), BattleAxe),
        (nameof(WarHammer), WarHammer),
        (nameof(FrostSpear), FrostSpear),
        (nameof(StarStaff), StarStaff),
    }.ToDictionary(weapon => weapon.Item1, weapon => new Model().Add(Hero.Held(weapon.Item2)).Turn(0, 0, -8));

    /// <summary>
    /// The blade starts at 0.17 and its tip lies 0.95 further, at 1.12. The red core is shorter,
    /// ending at 0.86, but thicker, 0.08 against 0.06, or it would vanish inside the blade.
    /// </summary>
    private static Model EmberBlade =>
        Haft(-0.14f, 0.12f, Palette.Leather)
            .Box(0.4f, 0.09f, 0.12f, Palette.Gilt, round: 0.04f)
            .At(0, 0.14f, 0)
            .Plate(
                [
                    new(-0.1f, 0),
                    new(0.1f, 0),
                    new(0.15f, 0.28f),
                    new(0.1f, 0.4f),
                    new(0.16f, 0.62f),
                    new(0, 0.95f),
                    new(-0.14f, 0.6f),
                    new(-0.08f, 0.45f),
                    new(-0.14f, 0.25f),
                ],
                0.06f,
                Palette.Autumn
            )
            .Glowing()
            .At(0, 0.17f, 0)
            .Plate([new(-0.045f, 0), new(0.045f, 0), new(0, 0.68f)], 0.08f, Palette.Red)
            .Glowing()
            .At(0, 0.18f, 0);

    /// <summary>
    /// The outline begins at x 0.03, inside the haft's radius of 0.042, so no gap shows between
    /// blade and wood. Mirrored adds the second blade; the gilt collar follows it and stays single.
    /// </summary>
    private static Model BattleAxe =>
        Haft(-0.2f, 0.88f, Palette.Wood)
            .Plate(
                [
                    new(0.03f, -0.08f),
                    new(0.24f, -0.22f),
                    new(0.33f, -0.09f),
                    new(0.33f, 0.09f),
                    new(0.24f, 0.22f),
                    new(0.03f, 0.08f),
                ],
                0.07f,
                Palette.Steel
            )
            .Glossy()
            .At(0, 0.66f, 0)
            .Mirrored()
            .Cylinder(0.07f, 0.2f, Palette.Gilt)
            .At(0, 0.56f, 0);

    /// <summary>
    /// The gilt bands are 0.32 high and deep against 0.28 for the head, so they stand out from it.
    /// Mirrored puts the second band at x -0.14.
    /// </summary>
    private static Model WarHammer =>
        Haft(-0.2f, 0.7f, Palette.Bark)
            .Box(0.46f, 0.28f, 0.28f, Palette.Iron, round: 0.05f)
            .Glossy()
            .At(0, 0.7f, 0)
            .Box(0.06f, 0.32f, 0.32f, Palette.Gilt, round: 0.025f)
            .Glossy()
            .At(0.14f, 0.7f, 0)
            .Mirrored();

    /// <summary>
    /// The profile leaves the axis, widens to 0.15 and returns to the axis, which closes the
    /// spearhead at both ends. It starts at 0.74 while the haft runs on to 0.8, so the joint is
    /// hidden inside, behind the ring.
    /// </summary>
    private static Model FrostSpear =>
        Haft(-0.42f, 0.8f, Palette.Cobalt)
            .Lathe(Palette.Water.Lighter(0.55f), 4, new(0, 0), new(0.15f, 0.16f), new(0, 0.52f))
            .Faceted()
            .Glossy()
            .At(0, 0.74f, 0)
            .Ring(0.06f, 0.035f, Palette.Ivory)
            .At(0, 0.74f, 0);

    /// <summary>
    /// The haft ends at 0.8, within the reach of the star centred at 0.95, so the star appears to
    /// grow out of the staff.
    /// </summary>
    private static Model StarStaff =>
        Haft(-0.42f, 0.8f, Palette.Amethyst)
            .Ball(0.07f, Palette.Gilt)
            .Glossy()
            .At(0, 0.7f, 0)
            .Plate(Outlines.Star(0.25f, 0.12f), 0.1f, Palette.Lamp)
            .Glowing()
            .At(0, 0.95f, 0);

    /// <summary>
    /// Bottom is negative and top positive, so the hand at zero closes around the rod. The gilt
    /// ball at the lower end is the last shape added: a modifier written straight after Haft would
    /// change the ball and not the rod.
    /// </summary>
    private static Model Haft(float bottom, float top, Color color) =>
        new Model().Rod(new(0, bottom, 0), new(0, top, 0), 0.042f, color).Ball(0.06f, Palette.Gilt).At(0, bottom, 0);
}
