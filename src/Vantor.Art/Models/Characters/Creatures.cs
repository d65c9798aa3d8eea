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
                .Eyes(0.21f, 0.66f, 0.5f, 0.15f, brow: 24)
                .Maw(0.37f, 0.54f, 0.17f, 0.08f)
        );
}
