/*
 * Builds a toad, a ghost, a pumpkin, an alligator and a witch from simple shapes, one property
 * each; a property runs its whole chain at each read and returns a new figure. Within a chain,
 * calls such as Glowing, Turn, At and Mirrored act on the shape named before them, so the order of
 * lines matters. Faces look along positive z and y points up. The toad is a single Blob, while the
 * other four fill a Rig, whose joints place parts modelled around their own origins. The property
 * names are what Named looks figures up by, so renaming one breaks the tables that use it.
 */
namespace Vantor.Velmora.Content;

using static Anatomy;

public static partial class Monsters
{
    /// <summary>
    /// Skin of both the toad and the witch, and the gator's crest. Their darker and lighter shades
    /// are derived from it, so a change here recolours three monsters.
    /// </summary>
    private static readonly Color Moss = Color.Hex(0x8FB83E);
    /// <summary>
    /// Body, hem and arms of the ghost share this one colour so that the separate shapes read as a
    /// single sheet; its flame uses it too.
    /// </summary>
    private static readonly Color Spirit = Color.Hex(0xD5FFF0);
    /// <summary>
    /// The pumpkin's ribs and teeth must match, as the teeth are meant to look like rind left
    /// standing in the mouth. The witch's hair also takes this colour.
    /// </summary>
    private static readonly Color Squash = Color.Hex(0xFF8A2A);

    /// <summary>
    /// With no joints, all the pieces share one space. The body egg is centred at 0.45 with an
    /// upright radius of 0.44, so it ends 0.01 above the ground. The mushroom's stalk starts at
    /// 0.85, inside the back, and its 0.22 of height ends at 1.07, just within the cap set at 1.05.
    /// Eyes makes its own pair and needs no Mirrored, but the bumps and lids are placed by hand and
    /// must follow if the eyes move.
    /// </summary>
    public static Monster Toad =>
        new(
            Blob(
                new Model()
                    .Egg(Moss, 0.6f, 0.44f, 0.5f)
                    .Glossy()
                    .At(0, 0.45f, 0)
                    .Egg(Palette.Straw, 0.42f, 0.24f, 0.24f)
                    .At(0, 0.3f, 0.28f)
                    .Ball(0.2f, Moss)
                    .At(0.28f, 0.88f, 0.16f)
                    .Mirrored()
                    .Eyes(0.29f, 0.89f, 0.32f, 0.15f, white: Palette.Autumn)
                    // Heavy lids rather than brows: they lie on the eyes' bumps, so the scowl holds when the
                    // toad is seen from the side, as it is in a fight. Thin and over the eyes' tops, so that the
                    // eyes show under them.
                    .Egg(Moss.Darker(0.12f), 0.15f, 0.045f, 0.12f)
                    .Turn(28, 30, -14)
                    .At(0.28f, 1.02f, 0.25f)
                    .Mirrored()
                    .Lips(0.56f, 0.47f, 0.3f, -0.05f)
                    .Egg(Palette.Pink, 0.07f, 0.12f, 0.035f)
                    .Turn(-20, 0, 10)
                    .At(0.12f, 0.47f, 0.49f)
                    .Egg(Moss.Darker(0.2f), 0.2f, 0.26f, 0.3f)
                    .At(0.54f, 0.24f, -0.08f)
                    .Mirrored()
                    .Egg(Moss.Darker(0.2f), 0.17f, 0.07f, 0.2f)
                    .At(0.36f, 0.06f, 0.4f)
                    .Mirrored()
                    .Cylinder(0.05f, 0.22f, Palette.Plaster)
                    .At(0, 0.85f, -0.12f)
                    .Dome(0.2f, Palette.Amethyst)
                    .Turn(0, 0, 12)
                    .At(0, 1.05f, -0.12f)
            )
        );

    /// <summary>
    /// There is no neck or leg: the face belongs to the body, and Hip at 0.4 makes the ghost float,
    /// as its hem reaches only 0.2 below that. The sheet's cylinder starts at 0.1 and is 0.6 high,
    /// so its top meets the ball's centre at 0.7, and both are 0.42 wide in radius there; change
    /// one and a step shows. Hand lies near the arm rod's end, so the lantern leaves the arm if
    /// only one of them is moved.
    /// </summary>
    public static Monster Ghost =>
        new(
            new Rig
            {
                Hip = new(0, 0.4f, 0),
                Shoulder = new(0.38f, 0.45f, 0.05f),
                Hand = new(0.24f, 0.08f, 0.15f),
                BodyModel = new Model()
                    .Ball(0.42f, Spirit)
                    .Finished(Finish.Soft)
                    .At(0, 0.7f, 0)
                    .Cylinder(0.48f, 0.6f, Spirit, topRadius: 0.42f)
                    .Finished(Finish.Soft)
                    .At(0, 0.1f, 0)
                    .Spike(new(0, 0.14f, 0.33f), new(0, -0.2f, 0.45f), 0.16f, Spirit)
                    .Around(7)
                    .GlowEyes(0.16f, 0.78f, 0.37f, 0.115f, Palette.Ink, slant: -55)
                    .Maw(0.48f, 0.4f, 0.1f, 0.15f, teeth: 0),
                ArmModel = new Model().Rod(Vector3.Zero, new(0.22f, 0.1f, 0.14f), 0.09f, Spirit),
                Weapon = new Model()
                    .Ball(0.12f, Palette.Teal)
                    .Glowing()
                    .At(0, -0.22f, 0)
                    .Cone(0.15f, 0.14f, Palette.Ink, sides: 6)
                    .At(0, -0.15f, 0),
            },
            new Model().Flame(0.36f, Palette.Teal, Spirit)
        );

    /// <summary>
    /// Only legs are jointed; the face sits on the body. Eight ribs, 45 degrees apart, reach out to
    /// 0.22 + 0.3 = 0.52 in z, and the teeth are centred on that front so that they stand before
    /// the mouth at 0.47. Maw is given no teeth because the three boxes, two above and one below,
    /// serve instead. The foot is centred 0.37 below the hip and is 0.05 thick in radius, which
    /// makes 0.42, the height of Hip, so the soles touch the ground.
    /// </summary>
    public static Monster Pumpkin =>
        new(
            new Rig
            {
                Hip = new(0.2f, 0.42f, 0),
                BodyModel = new Model()
                    .Egg(Squash, 0.28f, 0.42f, 0.3f)
                    .At(0, 0.38f, 0.22f)
                    .Around(8)
                    .Limb(0.07f, Palette.Pine, new(0, 0.7f, 0), new(0.03f, 0.95f, 0), new(0.17f, 1.03f, 0))
                    .Plate([new(-0.12f, -0.06f), new(0.11f, -0.06f), new(0.11f, 0.14f)], 0.12f, Palette.Lamp)
                    .Glowing()
                    .Turn(-12, 20, 0)
                    .At(0.2f, 0.5f, 0.43f)
                    .Mirrored()
                    .Maw(0.25f, 0.47f, 0.27f, 0.1f, teeth: 0, inside: Palette.Lamp)
                    .Box(0.07f, 0.09f, 0.06f, Squash)
                    .At(0.1f, 0.31f, 0.52f)
                    .Mirrored()
                    .Box(0.07f, 0.08f, 0.06f, Squash)
                    .At(0, 0.18f, 0.52f),
                LegModel = new Model()
                    .Limb(0.05f, Palette.Pine, Vector3.Zero, new(0.1f, -0.18f, 0.08f), new(0.04f, -0.36f, 0))
                    .Egg(Palette.Leaf, 0.12f, 0.05f, 0.2f)
                    .At(0.06f, -0.37f, 0.1f),
            }
        );

    /// <summary>
    /// Leg length and Hip height are both 0.28 and must change together to keep the feet on the
    /// ground. Row repeats a shape by a step: the crest starts at heights 0.75, 0.51 and 0.27, and
    /// the teeth stand at z 0.3, 0.46 and 0.62, within a snout that runs from 0.1 to 0.7. Mirrored
    /// after Row gives the other side its three teeth. The lower jaw is turned by 22 degrees to
    /// hold the mouth open.
    /// </summary>
    public static Monster Gator =>
        new(
            new Rig
            {
                Hip = new(0.22f, 0.28f, 0),
                Neck = new(0, 0.7f, 0.05f),
                Shoulder = new(0.4f, 0.52f, 0),
                BodyModel = new Model()
                    .Egg(Palette.Pine, 0.43f, 0.52f, 0.38f)
                    .At(0, 0.36f, 0)
                    .Egg(Palette.Straw, 0.3f, 0.38f, 0.16f)
                    .At(0, 0.3f, 0.26f)
                    .Spike(new(0, 0.1f, -0.2f), new(0.35f, -0.1f, -1), 0.24f, Palette.Pine)
                    .Spike(new(0, 0.75f, -0.2f), new(0, 0.92f, -0.48f), 0.11f, Moss, sides: 4)
                    .Row(3, new(0, -0.24f, -0.09f)),
                HeadModel = new Model()
                    .Egg(Palette.Pine, 0.32f, 0.26f, 0.3f)
                    .At(0, 0.22f, 0)
                    .Box(0.42f, 0.16f, 0.6f, Palette.Pine, round: 0.07f)
                    .At(0, 0.22f, 0.4f)
                    .Box(0.38f, 0.1f, 0.52f, Palette.Straw, round: 0.04f)
                    .Turn(22, 0, 0)
                    .At(0, -0.02f, 0.34f)
                    .Spike(new(0.16f, 0.16f, 0.3f), new(0.16f, 0.02f, 0.3f), 0.045f, Palette.Ivory, sides: 4)
                    .Row(3, new(0, 0, 0.16f))
                    .Mirrored()
                    .Ball(0.06f, Moss)
                    .At(0.1f, 0.31f, 0.62f)
                    .Mirrored()
                    .Ball(0.14f, Palette.Pine)
                    .At(0.16f, 0.46f, 0.06f)
                    .Mirrored()
                    .Eyes(0.16f, 0.48f, 0.17f, 0.09f, brow: 22, white: Palette.Lamp)
                    .Cone(0.42f, 0.22f, Palette.Straw, sides: 10)
                    .Turn(-25, 0, 0)
                    .At(0, 0.56f, -0.12f),
                ArmModel = Arm(Palette.Pine, Moss, 0.11f),
                LegModel = Leg(Palette.Pine, Moss, 0.14f, 0.28f),
                Weapon = Staff(Palette.Bark, new Model().Box(0.24f, 0.42f, 0.06f, Palette.Wood, round: 0.03f), 0.75f)
                    .Turn(25, 0, -30),
            }
        );

    /// <summary>
    /// The cauldron takes the place of legs, so Hip is zero and the pot, centred at 0.36 with the
    /// same upright radius, rests on the ground. The gown starts at 0.6, below the brew's surface
    /// at 0.65, so she seems to rise out of it. The five bubbles lie about 0.39 from the middle,
    /// between the gown's 0.33 and the brew's edge at 0.48. The hat is a model of its own, added
    /// whole, so that one Turn and one At tilt and seat all its pieces together.
    /// </summary>
    public static Monster BogWitch =>
        new(
            new Rig
            {
                Hip = Vector3.Zero,
                Neck = new(0, 0.92f, 0.05f),
                Shoulder = new(0.3f, 0.82f, 0),
                BodyModel = new Model()
                    .Egg(Onyx, 0.6f, 0.36f, 0.56f)
                    .Glossy()
                    .At(0, 0.36f, 0)
                    .Ring(0.5f, 0.07f, Palette.Iron)
                    .At(0, 0.6f, 0)
                    .Cylinder(0.48f, 0.04f, Palette.Leaf.Lighter(0.3f))
                    .Glowing()
                    .At(0, 0.61f, 0)
                    .Ball(0.08f, Palette.Leaf.Lighter(0.6f))
                    .Glowing()
                    .At(0.2f, 0.67f, 0.33f)
                    .Around(5)
                    .Ball(0.1f, Palette.Iron)
                    .At(0.28f, 0.06f, 0.28f)
                    .Around(4)
                    .Cylinder(0.33f, 0.42f, Palette.Amethyst, topRadius: 0.2f)
                    .At(0, 0.6f, 0),
                HeadModel = new Model()
                    .Ball(0.31f, Moss)
                    .At(0, 0.26f, 0)
                    .Spike(new(0, 0.27f, 0.25f), new(0, 0.13f, 0.64f), 0.08f, Moss.Lighter(0.15f))
                    .Eyes(0.14f, 0.33f, 0.25f, 0.08f, brow: 26)
                    .Maw(0.08f, 0.23f, 0.15f, 0.055f, teeth: 1)
                    .Spike(new(0.25f, 0.42f, -0.05f), new(0.5f, -0.12f, -0.08f), 0.15f, Squash, sides: 5)
                    .Mirrored()
                    .Add(
                        new Model()
                            .Cone(0.6f, 0.12f, Palette.Amethyst.Darker(0.25f))
                            .Cylinder(0.28f, 0.42f, Palette.Amethyst.Darker(0.25f), topRadius: 0.12f)
                            .Ring(0.25f, 0.05f, Palette.Gilt)
                            .At(0, 0.13f, 0)
                            .Spike(new(0, 0.38f, 0), new(0.3f, 0.66f, -0.05f), 0.125f, Palette.Amethyst.Darker(0.25f))
                    )
                    .Turn(-14, 0, 0)
                    .At(0, 0.48f, -0.03f),
                ArmModel = Arm(Palette.Amethyst, Moss, 0.08f),
                Weapon = Staff(
                        Palette.Bark,
                        new Model().Cylinder(0.06f, 0.36f, Palette.Straw, topRadius: 0.19f, sides: 7),
                        0.6f
                    )
                    .Turn(25, 0, -42),
            },
            new Model().Ball(0.16f, Palette.Leaf.Lighter(0.3f)).Glowing().Cylinder(0.05f, 0.24f, Palette.Bark)
        );
}
