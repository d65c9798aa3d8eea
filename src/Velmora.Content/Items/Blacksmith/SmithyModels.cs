/*
 * Builds the smiths' figures and tools out of simple shapes. In these chains a change such as
 * Scale, Turn or At works on the shape or model added just before it, so moving a line gives the
 * change to another part. The smaller models, such as the ingot, flame and hammer, are made about
 * a handy origin and reused: on the board tiles, in the smithy and in the smith's hand.
 */
namespace Vantor.Velmora.Content;

/// <summary>The smiths and their tools.</summary>
internal static class SmithyModels
{
    /// <summary>
    /// The height of the anvil's striking face: the steel plate is 0.04 thick and centred 0.02
    /// lower, so its top is exactly here. The ingot, fire, cards and effects are placed from it, so
    /// the anvil's other parts must be moved to match if it changes.
    /// </summary>
    public const float AnvilHeight = 0.74f;

    /// <summary>On its stump, with the horn along +x.</summary>
    public static Model Anvil() =>
        new Model()
            .Cylinder(0.42f, 0.26f, Palette.Bark, topRadius: 0.37f, sides: 8)
            .Cylinder(0.33f, 0.27f, Palette.Straw, sides: 8)
            .Box(0.52f, 0.1f, 0.36f, Palette.Iron, round: 0.03f)
            .At(0, 0.31f, 0)
            .Box(0.28f, 0.24f, 0.22f, Palette.Iron, round: 0.03f)
            .At(0, 0.45f, 0)
            .Box(0.7f, 0.18f, 0.38f, Palette.Iron, round: 0.04f)
            .At(-0.06f, 0.63f, 0)
            .Box(0.66f, 0.04f, 0.34f, Palette.Steel, round: 0.015f)
            .Glossy()
            .At(-0.06f, AnvilHeight - 0.02f, 0)
            .Cone(0.11f, 0.34f, Palette.Steel)
            .Glossy()
            .Turn(0, 0, -90)
            .At(0.27f, 0.63f, 0);

    /// <summary>
    /// The anvil as it stands on the board, with its tools laid out. The hammer is tipped towards
    /// +x about its grip, which brings its head to about x 0.02, y 1.17, above the anvil. The
    /// smithy uses the bare anvil instead, as the smith holds the hammer there.
    /// </summary>
    public static Model AnvilAndHammer() =>
        new Model()
            .Add(Anvil())
            .Add(Hammer())
            .Scale(0.8f)
            .Turn(0, 0, -52)
            .At(-0.35f, 0.88f, 0)
            .Add(Ingot())
            .At(0.1f, AnvilHeight, 0);

    /// <summary>
    /// Stacked from the ground: the base ends at 0.36, where the dome begins, and the chimney runs
    /// from 0.72 to 1.14. The mouth is a dark ball flattened to half its depth, with one flame
    /// before it; the other flame starts at 1.1, just inside the chimney's top.
    /// </summary>
    public static Model Furnace() =>
        new Model()
            .Cylinder(0.5f, 0.36f, Palette.Stone, sides: 8)
            .Dome(0.48f, Palette.Autumn.Darker(0.2f), sides: 8)
            .At(0, 0.36f, 0)
            .Cylinder(0.17f, 0.42f, Palette.Iron, sides: 6)
            .At(0, 0.72f, -0.06f)
            .Ball(0.29f, Palette.Ink)
            .Scale(1, 1, 0.5f)
            .At(0, 0.38f, 0.37f)
            .Add(Flame())
            .Scale(0.5f)
            .At(0, 0.2f, 0.5f)
            .Add(Flame())
            .Scale(0.45f)
            .At(0, 1.1f, -0.06f);

    /// <summary>
    /// The outlines are pairs of radius and height, and begin and end at radius 0 so that the
    /// shapes are closed. The yellow tongue is set 0.17 off the axis and repeated four times around
    /// it; it reaches out to 0.31, beyond the orange body's widest 0.26, and so shows on the
    /// outside.
    /// </summary>
    public static Model Flame() =>
        new Model()
            .Lathe(Palette.Orange, 6, new(0, 0), new(0.26f, 0.14f), new(0.22f, 0.38f), new(0, 0.85f))
            .Glowing()
            .Lathe(Palette.Sun, 6, new(0, 0), new(0.14f, 0.1f), new(0, 0.5f))
            .Glowing()
            .At(0, 0.02f, 0.17f)
            .Around(4);

    /// <summary>
    /// Raised by half its height, so it rests on whatever height it is placed at.
    /// </summary>
    public static Model Ingot() =>
        new Model().Box(0.34f, 0.1f, 0.16f, Palette.Orange, round: 0.03f).Glowing().At(0, 0.05f, 0);

    /// <summary>
    /// A copy of the bare hero with only these parts replaced, so the rest of the rig stays the
    /// hero's. The leather apron is a second ball pushed forward: it reaches z 0.43 against the
    /// shirt's 0.38, but is narrower at the sides, so it shows only in front. The arm is modelled
    /// from the shoulder as its origin, with the glove just past the end of the forearm.
    /// </summary>
    public static Rig Smith(Color beard, Color shirt) =>
        Hero.Bare with
        {
            BodyModel = new Model()
                .Ball(0.4f, shirt)
                .Scale(1.05f, 0.85f, 0.95f)
                .At(0, 0.24f, 0)
                .Ball(0.38f, Palette.Leather)
                .Scale(0.9f, 0.95f, 0.8f)
                .At(0, 0.17f, 0.13f)
                .Ring(0.39f, 0.045f, Palette.Bark)
                .At(0, 0.14f, 0.02f),
            HeadModel = SmithHead(beard),
            ArmModel = new Model()
                .Ball(0.16f, shirt)
                .Rod(Vector3.Zero, new(0.13f, -0.2f, 0.1f), 0.11f, Palette.Skin)
                .Ball(0.135f, Palette.Leather)
                .At(0.15f, -0.24f, 0.13f),
            Shoulder = new(0.38f, 0.4f, 0),
            Weapon = new Model().Add(Hammer()).Turn(55, 0, 0),
        };

    /// <summary>
    /// Mirrored repeats the part before it on the other side, so the moustache, whiskers and
    /// goggles are given for one side only. The skin, face and cap height follow the hero's
    /// measures; the beard, nose and goggles have fixed places and must be adjusted by hand if the
    /// hero's head changes.
    /// </summary>
    private static Model SmithHead(Color beard) =>
        new Model()
            .Ball(Hero.HeadRadius, Palette.Skin)
            .Finished(Finish.Soft)
            .At(0, Hero.HeadCentre, 0)
            .Face(Hero.HeadRadius, Hero.HeadCentre + 0.05f)
            .Ball(0.1f, Palette.Blush)
            .At(0, 0.33f, 0.47f)
            .Ball(0.36f, beard)
            .Scale(1.1f, 0.9f, 0.85f)
            .At(0, -0.02f, 0.22f)
            .Ball(0.11f, beard.Lighter(0.15f))
            .Scale(1.6f, 0.7f, 0.8f)
            .Turn(0, 20, -18)
            .At(0.15f, 0.23f, 0.44f)
            .Mirrored()
            .Ball(0.15f, beard)
            .Scale(0.6f, 1.3f, 1)
            .At(0.41f, 0.24f, 0.02f)
            .Mirrored()
            .Dome(0.465f, Palette.Red)
            .Turn(-24, 0, 0)
            .At(0, Hero.HeadCentre + 0.07f, 0)
            .Ring(0.1f, 0.035f, Palette.Gilt)
            .Turn(52, 18, 0)
            .At(0.15f, 0.75f, 0.33f)
            .Mirrored()
            .Ball(0.09f, Palette.Teal)
            .Glossy()
            .At(0.145f, 0.735f, 0.31f)
            .Mirrored();

    /// <summary>About the grip, with its faces along z.</summary>
    private static Model Hammer() =>
        new Model()
            .Rod(new(0, -0.14f, 0), new(0, 0.55f, 0), 0.045f, Palette.Wood)
            .Box(0.26f, 0.26f, 0.44f, Palette.Steel, round: 0.05f)
            .Glossy()
            .At(0, 0.58f, 0)
            .Box(0.28f, 0.28f, 0.1f, Palette.Gilt, round: 0.03f)
            .At(0, 0.58f, 0);
}
