/*
 * Builds the snow and ice monsters, as jointed rigs or, for Shard, as one solid model given to
 * Blob. Several have no leg model and keep Hip at zero, so their bodies are drawn from the ground
 * up and must reach it themselves. Snowman and FrostQueen also pass the Monster constructor a
 * second model, kept apart from the rig and centred near the origin. Frost and Glacier are set
 * once when the class initialises, while the monsters are properties that read them later; turning
 * a monster into a static field would make it depend on initialiser order, which C# leaves
 * unspecified across partial files.
 */
namespace Vantor.Velmora.Content;

using static Anatomy;

public static partial class Monsters
{
    /// <summary>
    /// The paler ice: Shard's side crystals and FrostQueen's spikes, staff star and separate model
    /// use it directly, and her face is a lighter step of it.
    /// </summary>
    private static readonly Color Frost = Color.Hex(0xA9E4FF);
    /// <summary>
    /// The deeper ice colour ties several monsters together, from Snowman's hat to Yeti's face and
    /// FrostQueen's gown, so test a change against all of them.
    /// </summary>
    private static readonly Color Glacier = Color.Hex(0x5D9BE8);

    /// <summary>
    /// The button step goes up 0.18 and back 0.015 because the belly curves away: z falls from 0.46
    /// to 0.445 as y rises from 0.32 to 0.5, and without the setback the upper button would stand
    /// off the snow. The arm's side twig starts at (0.3, 0.14, 0.05), exactly the middle point of
    /// the main branch, so bending one means moving the other.
    /// </summary>
    public static Monster Snowman =>
        new(
            new Rig
            {
                Hip = Vector3.Zero,
                Neck = new(0, 0.7f, 0),
                Shoulder = new(0.36f, 0.58f, 0),
                BodyModel = new Model()
                    .Egg(Palette.Ivory, 0.47f, 0.42f, 0.47f)
                    .At(0, 0.38f, 0)
                    .Ball(0.05f, Palette.Ink)
                    .At(0, 0.32f, 0.46f)
                    .Row(2, new(0, 0.18f, -0.015f))
                    .Ring(0.27f, 0.08f, Palette.Red)
                    .At(0, 0.74f, 0),
                HeadModel = new Model()
                    .Ball(0.33f, Palette.Ivory)
                    .At(0, 0.3f, 0)
                    .Spike(new(0, 0.27f, 0.28f), new(0, 0.24f, 0.66f), 0.07f, Palette.Autumn)
                    .GlowEyes(0.13f, 0.39f, 0.29f, 0.07f, Palette.Ink, slant: 30)
                    .Maw(0.14f, 0.26f, 0.13f, 0.045f, teeth: 0)
                    .Cylinder(0.27f, 0.3f, Glacier, topRadius: 0.2f)
                    .Glossy()
                    .Turn(-8, 0, 16)
                    .At(-0.05f, 0.52f, 0),
                ArmModel = new Model()
                    .Limb(0.035f, Palette.Bark, Vector3.Zero, new(0.3f, 0.14f, 0.05f), new(0.42f, 0.32f, 0.08f))
                    .Rod(new(0.3f, 0.14f, 0.05f), new(0.48f, 0.12f, 0.08f), 0.03f, Palette.Bark),
            },
            new Model().Ball(0.17f, Palette.Ivory)
        );

    /// <summary>
    /// The lathe profile starts and ends at x 0, which closes the crystal at the bottom and top.
    /// Eyes gets a sideways offset of 0, unlike the other monsters' positive values, so the gaze
    /// sits on the centre line and reads as a single eye. The large side crystals are mirrored as a
    /// pair, while the small one is repeated by Around at 90 degree steps.
    /// </summary>
    public static Monster Shard =>
        new(
            Blob(
                new Model()
                    .Lathe(Glacier.Lighter(0.2f), 6, new(0, 0.05f), new(0.3f, 0.1f), new(0.46f, 0.9f), new(0, 1.6f))
                    .Glossy()
                    .Spike(new(0.28f, 0.3f, 0), new(0.72f, 1.05f, -0.05f), 0.2f, Frost, sides: 5)
                    .Glossy()
                    .Mirrored()
                    .Spike(
                        new(0.25f, 0, 0.1f),
                        new(0.62f, 0.3f, 0.25f),
                        0.14f,
                        Palette.Amethyst.Lighter(0.4f),
                        sides: 4
                    )
                    .Glossy()
                    .Around(4)
                    .Eyes(0, 0.84f, 0.41f, 0.2f, brow: 0)
                    .Maw(0.45f, 0.35f, 0.15f, 0.07f, teeth: 3)
            )
        );

    /// <summary>
    /// Head and body are one model made of two eggs whose centres are 0.44 apart in y; at a half
    /// height of 0.42 each they overlap deeply, so no neck joint is needed. The flipper is turned
    /// 38 degrees about z, which swings its lower end outward, away from the body.
    /// </summary>
    public static Monster Walrus =>
        new(
            new Rig
            {
                Hip = Vector3.Zero,
                Shoulder = new(0.45f, 0.42f, 0.12f),
                BodyModel = new Model()
                    .Egg(Palette.Iron, 0.55f, 0.42f, 0.58f)
                    .At(0, 0.38f, -0.08f)
                    .Egg(Palette.Iron, 0.42f, 0.42f, 0.38f)
                    .At(0, 0.82f, 0.08f)
                    .Egg(Palette.Plaster, 0.17f, 0.13f, 0.12f)
                    .At(0.13f, 0.76f, 0.42f)
                    .Mirrored()
                    .Egg(Palette.Ink, 0.08f, 0.05f, 0.05f)
                    .At(0, 0.86f, 0.5f)
                    .Spike(new(0.15f, 0.7f, 0.47f), new(0.19f, 0.22f, 0.62f), 0.065f, Palette.Ivory)
                    .Mirrored()
                    .Eyes(0.16f, 1, 0.37f, 0.075f, brow: 20)
                    .Dome(0.3f, Palette.Wood)
                    .At(0, 1.1f, 0.03f)
                    .Spike(new(0.24f, 1.2f, 0.03f), new(0.52f, 1.48f, 0.03f), 0.08f, Palette.Plaster)
                    .Mirrored()
                    .Egg(Palette.Iron.Darker(0.2f), 0.2f, 0.06f, 0.22f)
                    .Turn(30, -25, 0)
                    .At(0.15f, 0.2f, -0.72f)
                    .Mirrored(),
                ArmModel = new Model()
                    .Egg(Palette.Iron.Darker(0.2f), 0.1f, 0.3f, 0.17f)
                    .Turn(0, 0, 38)
                    .At(0.16f, -0.18f, 0),
            }
        );

    /// <summary>
    /// The Leg length of 0.26 matches the height of Hip, so raise or lower both. Each horn is a
    /// limb and a spike meeting at (0.52, 1.2, 0.05), and each piece has its own Mirrored; dropping
    /// one would leave a horn broken on one side. The fur fringe is a single downward spike
    /// repeated every 40 degrees.
    /// </summary>
    public static Monster Yeti =>
        new(
            new Rig
            {
                Hip = new(0.24f, 0.26f, 0),
                Shoulder = new(0.5f, 0.72f, 0),
                BodyModel = new Model()
                    .Egg(Palette.Ivory, 0.56f, 0.68f, 0.48f)
                    .Finished(Finish.Soft)
                    .At(0, 0.56f, 0)
                    .Spike(new(0, 0.3f, 0.38f), new(0, -0.12f, 0.5f), 0.15f, Palette.Ivory, sides: 5)
                    .Around(9)
                    .Egg(Glacier, 0.34f, 0.3f, 0.16f)
                    .At(0, 0.78f, 0.34f)
                    .Eyes(0.13f, 0.9f, 0.45f, 0.08f, brow: 24)
                    .Maw(0.66f, 0.46f, 0.2f, 0.1f, teeth: 4)
                    .Limb(0.07f, Palette.Amethyst, new(0.3f, 1.08f, 0.05f), new(0.52f, 1.2f, 0.05f))
                    .Mirrored()
                    .Spike(new(0.52f, 1.2f, 0.05f), new(0.5f, 1.5f, 0.1f), 0.07f, Palette.Amethyst)
                    .Mirrored()
                    .Spike(new(0, 1.15f, 0.05f), new(0.05f, 1.45f, 0.1f), 0.14f, Palette.Ivory, sides: 5),
                ArmModel = new Model()
                    .Rod(Vector3.Zero, new(0.16f, -0.42f, 0.12f), 0.18f, Palette.Ivory)
                    .Ball(0.2f, Glacier)
                    .At(0.18f, -0.62f, 0.2f),
                LegModel = Leg(Palette.Ivory, Glacier, 0.16f, 0.26f),
            }
        );

    /// <summary>
    /// The gown hides the lack of legs: its profile starts on the axis at y 0 and closes at y 1.02,
    /// just above the neck at 0.98, so the head joins without a gap. The Shoulder x of 0.25 matches
    /// the profile's width at y 0.92. The hair dome is turned -40 degrees about x to lean back and
    /// uncover the face. In the crown, the last Mirrored applies to the side spike alone, giving
    /// three points, with the tall one left single in the middle.
    /// </summary>
    public static Monster FrostQueen =>
        new(
            new Rig
            {
                Hip = Vector3.Zero,
                Neck = new(0, 0.98f, 0),
                Shoulder = new(0.25f, 0.86f, 0),
                BodyModel = new Model()
                    .Lathe(
                        Glacier,
                        8,
                        new(0, 0),
                        new(0.66f, 0),
                        new(0.42f, 0.35f),
                        new(0.18f, 0.68f),
                        new(0.25f, 0.92f),
                        new(0, 1.02f)
                    )
                    .Glossy()
                    .Spike(new(0, 0, 0.56f), new(0, 0.42f, 0.64f), 0.13f, Frost, sides: 4)
                    .Around(8)
                    .Ring(0.22f, 0.08f, Palette.Ivory)
                    .At(0, 0.96f, 0)
                    .Plate(Outlines.Star(0.72f, 0.4f, 8), 0.05f, Palette.Amethyst.Lighter(0.35f))
                    .Glossy()
                    .At(0, 1.25f, -0.36f),
                HeadModel = new Model()
                    .Ball(0.33f, Frost.Lighter(0.45f))
                    .At(0, 0.3f, 0)
                    .Dome(0.36f, Palette.Cobalt.Darker(0.3f))
                    .Turn(-40, 0, 0)
                    .At(0, 0.31f, -0.01f)
                    .Egg(Palette.Cobalt.Darker(0.3f), 0.11f, 0.33f, 0.16f)
                    .At(0.31f, 0.12f, -0.05f)
                    .Mirrored()
                    .Eyes(0.13f, 0.32f, 0.28f, 0.08f, brow: 16)
                    .Egg(Palette.Amethyst, 0.06f, 0.03f, 0.03f)
                    .At(0, 0.14f, 0.29f)
                    .Spike(new(0, 0.58f, 0.08f), new(0, 1.1f, 0.08f), 0.1f, Frost, sides: 4)
                    .Spike(new(0.15f, 0.55f, 0.06f), new(0.3f, 0.92f, 0.06f), 0.08f, Frost, sides: 4)
                    .Mirrored(),
                ArmModel = Arm(Glacier, Palette.Ivory, 0.07f),
                Weapon = Staff(
                        Palette.Ivory,
                        new Model().Plate(Outlines.Star(0.24f, 0.08f, 6), 0.05f, Frost).Glowing(),
                        0.7f
                    )
                    .Turn(25, 0, -35),
            },
            new Model().Spike(new(0, 0, -0.25f), new(0, 0, 0.3f), 0.12f, Frost, sides: 5).Glowing()
        );
}
