namespace Vantor.Art;

/// <summary>Whole creatures that the game and the kits' levels both show.</summary>
public static class Creatures
{
    /// <summary>A glossy purple drop with a face, which the rig's clips bob and squash as a whole.</summary>
    public static Rig Slime =>
        Anatomy.Blob(
            new Model()
                .Drop(0.58f, 1.45f, Palette.Amethyst)
                .Glossy()
                .At(0, -0.1f, 0)
                .Egg(Palette.Amethyst.Darker(0.1f), 0.66f, 0.16f, 0.66f)
                .Glossy()
                .At(0, 0.1f, 0)
                // The face lies on the body's widest part and its scowl follows the surface, so that from behind or
                // above the drop's own curve hides it rather than leaving eyes and brows standing out of the rim.
                .Eyes(0.2f, 0.5f, 0.47f, 0.15f)
                .Limb(0.04f, Palette.Ink, new(0.07f, 0.62f, 0.53f), new(0.2f, 0.675f, 0.48f), new(0.31f, 0.7f, 0.42f))
                .Mirrored()
                .Maw(0.29f, 0.53f, 0.17f, 0.08f)
                // A shine high on the back, a streak and a fleck, so that a slime turned away still reads as a glossy
                // drop rather than a blank blob. Each is a little ball half sunk into the body, so only its cap lies on
                // the surface whatever the slope there.
                .Egg(Palette.Amethyst.Lighter(0.62f), 0.2f, 0.1f, 0.09f)
                .Glowing()
                .Turn(-35, 15, 0)
                .At(-0.1f, 0.95f, -0.33f)
                .Ball(0.06f, Palette.Amethyst.Lighter(0.62f))
                .Glowing()
                .At(0.13f, 0.72f, -0.5f)
        );
}
