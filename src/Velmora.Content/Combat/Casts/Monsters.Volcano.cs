/*
 * Assembles a living flame, an imp, a snail, a golem and a dragon, mostly by setting glowing
 * pieces against dark or red ones. The flame and the snail are Blobs in one space; the other three
 * are Rigs, where moving a joint carries its whole part along. Around turns copies about the
 * upright axis of the model it is called on, so the snail's five lava streams are made in an inner
 * model and only then moved back by 0.2 to the shell. Called on the outer chain, it would circle
 * the snail's middle instead. The flame and the dragon also pass a second model, kept apart from
 * the figure.
 */
namespace Vantor.Velmora.Content;

using static Anatomy;

public static partial class Monsters
{
    /// <summary>
    /// Stone of the snail's shell and of the golem. The golem's head and fists use a shade 0.15
    /// lighter, derived from this one, so they keep their contrast when it changes.
    /// </summary>
    private static readonly Color Basalt = Color.Hex(0x5E5470);

    /// <summary>
    /// What the fire monsters burn with: a hair redder than the volcano's <see cref="Palette.Lava"/>, as they were
    /// drawn and photographed.
    /// </summary>
    private static readonly Color MonsterFire = Color.Hex(0xFF7A1F);

    /// <summary>
    /// The depths depend on each other. The flame is 0.46 in radius and the face is 0.3, set
    /// forward by 0.27, so the face's front lies near 0.57, about 0.11 ahead of the flame. Eyes at
    /// 0.5 and mouth at 0.52 are therefore a little inside it; move the face and both must move
    /// too. The two red side tongues are one drop, leaned outwards by 28 degrees and mirrored,
    /// while the small spark at x 0.42 is left single so that the outline is not symmetrical.
    /// </summary>
    public static Monster Flicker =>
        new(
            Blob(
                new Model()
                    .Drop(0.46f, 1.45f, MonsterFire)
                    .Glowing()
                    .At(0, 0.15f, 0)
                    // The face stands well out of the flame, so that the two glowing surfaces never fight for a pixel.
                    .Drop(0.3f, 0.8f, Palette.Lamp)
                    .Glowing()
                    .At(0, 0.42f, 0.27f)
                    .Drop(0.2f, 0.8f, Palette.Red)
                    .Glowing()
                    .Turn(0, 0, -28)
                    .At(0.22f, 0.5f, -0.08f)
                    .Mirrored()
                    .Drop(0.07f, 0.22f, Palette.Lamp)
                    .Glowing()
                    .At(0.42f, 1.3f, 0)
                    // Eyes and mouth sink into the face, so that seen from the side they keep to its outline.
                    // Over the flame's widest part rather than at its foot, where the fight's camera saw it sit.
                    .GlowEyes(0.1f, 0.8f, 0.5f, 0.095f, Palette.Ink, slant: 40)
                    .Maw(0.61f, 0.52f, 0.12f, 0.075f, teeth: 1)
            ),
            new Model().Flame(0.38f, MonsterFire, Palette.Lamp)
        );

    /// <summary>
    /// Hip height equals the leg length of 0.28, which puts the feet on the ground. The wings are
    /// part of the body, not arms, since the arms are needed for the trident; each is added as a
    /// finished model, then placed and mirrored. The tail is not mirrored, and its tip starts at
    /// the point where the limb ends, so those two must be moved together. The trident's prongs
    /// start at x -0.13 and step by 0.13 to 0 and 0.13, which centres them on a crossbar reaching
    /// 0.15 to either side.
    /// </summary>
    public static Monster Imp =>
        new(
            new Rig
            {
                Hip = new(0.13f, 0.28f, 0),
                Neck = new(0, 0.36f, 0),
                Shoulder = new(0.22f, 0.3f, 0),
                BodyModel = new Model()
                    .Egg(Palette.Red, 0.24f, 0.27f, 0.22f)
                    .At(0, 0.17f, 0)
                    .Add(Wing(Onyx, 0.62f))
                    .At(0.12f, 0.3f, -0.2f)
                    .Mirrored()
                    .Limb(
                        0.03f,
                        Palette.Red,
                        new(0, 0.05f, -0.15f),
                        new(-0.3f, -0.05f, -0.35f),
                        new(-0.48f, 0.12f, -0.3f)
                    )
                    .Spike(new(-0.48f, 0.1f, -0.3f), new(-0.56f, 0.32f, -0.3f), 0.09f, Onyx, sides: 4),
                HeadModel = new Model()
                    .Egg(Palette.Red, 0.38f, 0.32f, 0.32f)
                    .At(0, 0.3f, 0)
                    .Spike(new(0.18f, 0.52f, 0.04f), new(0.3f, 0.88f, 0.08f), 0.09f, Palette.Plaster)
                    .Mirrored()
                    .Spike(new(0.32f, 0.3f, 0), new(0.6f, 0.42f, 0), 0.1f, Palette.Red)
                    .Mirrored()
                    .Eyes(0.14f, 0.37f, 0.27f, 0.09f, brow: 34, white: Palette.Lamp)
                    .Maw(0.16f, 0.26f, 0.18f, 0.07f, teeth: 4),
                ArmModel = Arm(Palette.Red, Palette.Red, 0.06f),
                LegModel = Leg(Palette.Red, Palette.Ink, 0.075f, 0.28f),
                Weapon = Staff(
                        Onyx,
                        new Model()
                            .Box(0.3f, 0.05f, 0.05f, Palette.Gilt)
                            .Cone(0.045f, 0.24f, Palette.Gilt)
                            .At(-0.13f, 0, 0)
                            .Row(3, new(0.13f, 0, 0)),
                        0.7f
                    )
                    .Turn(40, 0, -32),
            }
        );

    /// <summary>A snail with a volcano for a shell.</summary>
    public static Monster Smoulder =>
        new(
            Blob(
                new Model()
                    .Egg(Palette.Autumn, 0.36f, 0.17f, 0.7f)
                    .Glossy()
                    .At(0, 0.14f, 0)
                    .Rod(new(0, 0.2f, 0.42f), new(0, 0.55f, 0.52f), 0.22f, Palette.Autumn)
                    .Glossy()
                    .Rod(new(0.08f, 0.7f, 0.52f), new(0.2f, 0.98f, 0.56f), 0.04f, Palette.Autumn)
                    .Mirrored()
                    .Ball(0.125f, Palette.Autumn)
                    .At(0.2f, 1, 0.55f)
                    .Mirrored()
                    .Eyes(0.2f, 1, 0.63f, 0.11f, brow: -14)
                    .Lips(0.52f, 0.74f, 0.11f, -0.05f)
                    .Cylinder(0.55f, 0.9f, Basalt, topRadius: 0.22f, sides: 7)
                    .At(0, 0.22f, -0.2f)
                    .Ring(0.2f, 0.08f, MonsterFire)
                    .Glowing()
                    .At(0, 1.1f, -0.2f)
                    .Add(
                        new Model()
                            .Rod(new(0, 1.08f, 0.22f), new(0, 0.66f, 0.37f), 0.05f, MonsterFire)
                            .Glowing()
                            .Around(5)
                    )
                    .At(0, 0, -0.2f)
                    .Flame(0.34f, MonsterFire, Palette.Lamp)
                    .At(0, 1.06f, -0.2f)
            )
        );

    /// <summary>
    /// Molten pieces join the stones, so their overlaps matter. The glowing waist spans -0.05 to
    /// 0.25 in height and the chest 0.19 to 0.85, which leaves the fire showing only below the
    /// chest. The arm's glowing rod ends at -0.35, just inside a fist whose top is at -0.32. The
    /// star and the cracks lie at z 0.3 because the chest is 0.6 deep; a deeper chest would swallow
    /// them. The legs are blocks 0.3 high hung from a Hip at 0.3, so they stand on the ground.
    /// There is no weapon: the fists are part of the arms.
    /// </summary>
    public static Monster Golem =>
        new(
            new Rig
            {
                Hip = new(0.25f, 0.3f, 0),
                Neck = new(0, 0.8f, 0.14f),
                Shoulder = new(0.56f, 0.68f, 0),
                BodyModel = new Model()
                    .Box(0.55f, 0.3f, 0.42f, MonsterFire, round: 0.08f)
                    .Glowing()
                    .At(0, 0.1f, 0)
                    .Box(0.92f, 0.66f, 0.6f, Basalt, round: 0.14f)
                    .At(0, 0.52f, 0)
                    .Plate(Outlines.Star(0.2f, 0.09f, 4), 0.06f, Palette.Lamp)
                    .Glowing()
                    .At(0, 0.48f, 0.3f)
                    .Limb(0.022f, MonsterFire, new(0.1f, 0.48f, 0.3f), new(0.24f, 0.56f, 0.3f), new(0.32f, 0.4f, 0.3f))
                    .Glowing()
                    .Mirrored(),
                HeadModel = new Model()
                    .Box(0.46f, 0.38f, 0.42f, Basalt.Lighter(0.15f), round: 0.07f)
                    .At(0, 0.2f, 0)
                    .Box(0.52f, 0.1f, 0.2f, Onyx, round: 0.03f)
                    .At(0, 0.34f, 0.16f)
                    .GlowEyes(0.11f, 0.23f, 0.21f, 0.06f, Palette.Lamp)
                    .Maw(0.09f, 0.17f, 0.13f, 0.035f, teeth: 0, inside: MonsterFire)
                    .Flame(0.3f, MonsterFire, Palette.Lamp)
                    .At(0, 0.34f, -0.04f),
                ArmModel = new Model()
                    .Ball(0.25f, Onyx, sides: 6)
                    .At(0.03f, 0.08f, 0)
                    .Spike(new(0.08f, 0.2f, 0), new(0.2f, 0.55f, 0), 0.12f, Basalt, sides: 4)
                    .Rod(Vector3.Zero, new(0.12f, -0.35f, 0.08f), 0.11f, MonsterFire)
                    .Glowing()
                    .Box(0.38f, 0.4f, 0.38f, Basalt.Lighter(0.15f), round: 0.09f)
                    .At(0.14f, -0.52f, 0.12f),
                LegModel = new Model().Box(0.32f, 0.3f, 0.4f, Onyx, round: 0.07f).At(0, -0.15f, 0.03f),
            }
        );

    /// <summary>
    /// The wings are given as ArmModel, so they hang from Shoulder, which is set back to z -0.22,
    /// and move as arms do. The real forelegs are only rods fixed to the body. The wing's fiery
    /// edge is chained onto the model that Wing returns, so it moves with the wing. The flame sits
    /// at the tail spike's tip, and the two must be moved together. In the head, a glowing box lies
    /// between snout and lower jaw, and the jaw's 16 degree turn opens the gap through which it
    /// shows. The crown at 0.54 sinks slightly into a skull that ends at 0.58.
    /// </summary>
    public static Monster CinderDrake =>
        new(
            new Rig
            {
                Hip = new(0.3f, 0.28f, 0),
                Neck = new(0, 0.86f, 0.1f),
                Shoulder = new(0.25f, 0.68f, -0.22f),
                BodyModel = new Model()
                    .Egg(Palette.Red, 0.5f, 0.56f, 0.44f)
                    .At(0, 0.4f, 0)
                    .Egg(Palette.Gilt, 0.34f, 0.42f, 0.18f)
                    .At(0, 0.36f, 0.3f)
                    .Rod(new(0.4f, 0.58f, 0.15f), new(0.42f, 0.42f, 0.42f), 0.09f, Palette.Red.Darker(0.15f))
                    .Mirrored()
                    .Spike(new(0, 0.12f, -0.25f), new(-0.45f, 0, -1), 0.25f, Palette.Red)
                    .Flame(0.3f, MonsterFire, Palette.Lamp)
                    .At(-0.45f, -0.05f, -1),
                HeadModel = new Model()
                    .Egg(Palette.Red, 0.37f, 0.32f, 0.34f)
                    .At(0, 0.26f, 0)
                    .Box(0.42f, 0.2f, 0.42f, Palette.Red, round: 0.09f)
                    .At(0, 0.19f, 0.34f)
                    .Box(0.34f, 0.1f, 0.36f, MonsterFire, round: 0.04f)
                    .Glowing()
                    .At(0, 0.06f, 0.3f)
                    .Box(0.38f, 0.09f, 0.38f, Palette.Gilt, round: 0.04f)
                    .Turn(16, 0, 0)
                    .At(0, -0.03f, 0.3f)
                    .Spike(new(0.13f, 0.12f, 0.5f), new(0.13f, -0.02f, 0.52f), 0.045f, Palette.Ivory)
                    .Mirrored()
                    .Ball(0.035f, Palette.Ink)
                    .At(0.09f, 0.27f, 0.52f)
                    .Mirrored()
                    .Eyes(0.17f, 0.4f, 0.26f, 0.09f, brow: 30, white: Palette.Lamp)
                    .Spike(new(0.22f, 0.45f, -0.05f), new(0.48f, 0.95f, -0.2f), 0.1f, Palette.Plaster)
                    .Mirrored()
                    .Crown(0.17f, Palette.Gilt, Palette.Teal)
                    .At(0, 0.54f, 0),
                ArmModel = Wing(Onyx, 0.9f)
                    .Limb(0.04f, MonsterFire, new(0, 0.09f, 0), new(0.38f, 0.54f, -0.15f), new(0.83f, 0.5f, -0.33f)),
                LegModel = Leg(Palette.Red, Onyx, 0.17f, 0.28f),
            },
            new Model().Flame(0.45f, MonsterFire, Palette.Lamp)
        );
}
