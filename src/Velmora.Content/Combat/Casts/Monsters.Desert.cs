/*
 * Assembles the desert monsters from primitive shapes, one property per monster. A property fills
 * a Rig with separate body, head, arm and leg models plus the Neck, Shoulder and Hip points they
 * hang from, or hands a single model to Blob when nothing needs its own joint. The model chains
 * depend on order: a shape comes first and the finish, tilt, repeat and mirror calls after it
 * refer to that shape, so a new shape slipped in between would take over those calls. The bodies
 * are expression-bodied, so each read builds a new Monster; keep the result rather than reading
 * the property repeatedly.
 */
namespace Vantor.Velmora.Content;

using static Anatomy;

public static partial class Monsters
{
    /// <summary>
    /// Prickles' pot and Pincer's shell, tail and claws share this base, with their trim derived
    /// through Lighter and Darker, so changing it recolours both monsters and keeps their shades in
    /// step.
    /// </summary>
    private static readonly Color Rust = Color.Hex(0xE2603A);
    /// <summary>
    /// Mummy's wrappings are this colour, and its bands are Darker steps of it, which is what makes
    /// them stand out from the cloth beneath.
    /// </summary>
    private static readonly Color Linen = Color.Hex(0xF1E3C2);
    /// <summary>
    /// Private members are shared across the whole partial class, so this name must stay unique
    /// among its other parts too. DunePharaoh uses it for skin and lightens it by 0.12 for the
    /// muzzle.
    /// </summary>
    private static readonly Color Onyx = Color.Hex(0x463A66);

    /// <summary>
    /// There is no leg or head model: the face belongs to the body and Hip stays at zero, so the
    /// pot rests at ground level. The pot's rim ring reuses the cylinder's height of 0.34 and top
    /// radius of 0.4, so those numbers must change together. The spines form a column in a nested
    /// model, with bases at y 0.55, 0.85 and 1.15, and the Mirrored after Add copies the whole
    /// column. The mouth is half a curve starting at x 0.02; with a radius of 0.045, it overlaps
    /// its mirror image and reads as one smile.
    /// </summary>
    public static Monster Prickles =>
        new(
            new Rig
            {
                Hip = Vector3.Zero,
                Shoulder = new(0.3f, 0.72f, 0),
                BodyModel = new Model()
                    .Cylinder(0.3f, 0.34f, Rust, topRadius: 0.4f)
                    .Ring(0.4f, 0.06f, Rust.Lighter(0.2f))
                    .At(0, 0.34f, 0)
                    .Rod(new(0, 0.5f, 0), new(0, 1.08f, 0), 0.34f, Palette.Pine)
                    .Add(
                        new Model()
                            .Spike(new(0.28f, 0.55f, -0.1f), new(0.48f, 0.6f, -0.2f), 0.03f, Palette.Ivory, sides: 4)
                            .Row(3, new(0, 0.3f, 0))
                    )
                    .Mirrored()
                    .Extrude(Outlines.Star(0.24f, 0.12f, 6), 0.08f, Palette.Pink)
                    .Turn(20, 0, -15)
                    .At(0.08f, 1.38f, 0.05f)
                    .Ball(0.07f, Palette.Lamp)
                    .At(0.1f, 1.47f, 0.08f)
                    .Eyes(0.14f, 1.02f, 0.29f, 0.1f, brow: 8)
                    .Limb(
                        0.045f,
                        Palette.Leather,
                        new(0.02f, 0.82f, 0.36f),
                        new(0.17f, 0.76f, 0.33f),
                        new(0.28f, 0.84f, 0.28f)
                    )
                    .Mirrored(),
                ArmModel = new Model()
                    .Limb(0.12f, Palette.Leaf, Vector3.Zero, new(0.28f, 0, 0.05f), new(0.32f, 0.34f, 0.08f))
                    .Spike(new(0.32f, 0.42f, 0.08f), new(0.35f, 0.6f, 0.08f), 0.03f, Palette.Ivory, sides: 4),
            }
        );

    /// <summary>
    /// Leg points are measured from Hip, so the foot ends at y 0.3 - 0.27 = 0.03, just under the
    /// limb radius of 0.04 and therefore touching the ground; change Hip and the last leg point
    /// together. Row steps the leg back by 0.14, which puts the legs at z -0.1, -0.24 and -0.38.
    /// The tail is joined by overlap: the violet ball has radius 0.18, and both the tail's last
    /// point and the sting's base lie within about 0.12 of its centre, so moving one alone can open
    /// a gap.
    /// </summary>
    public static Monster Pincer =>
        new(
            new Rig
            {
                Hip = new(0.3f, 0.3f, -0.1f),
                Shoulder = new(0.34f, 0.05f, 0.22f),
                BodyModel = new Model()
                    .Egg(Rust, 0.43f, 0.3f, 0.46f)
                    .Glossy()
                    .At(0, 0.1f, 0)
                    .Limb(
                        0.12f,
                        Rust.Darker(0.15f),
                        new(0, 0.15f, -0.4f),
                        new(0, 0.55f, -0.62f),
                        new(0, 0.95f, -0.48f),
                        new(0, 1.12f, -0.2f)
                    )
                    .Ball(0.18f, Palette.Amethyst)
                    .Glossy()
                    .At(0, 1.1f, -0.08f)
                    .Spike(new(0, 1.08f, 0.02f), new(0, 0.88f, 0.32f), 0.09f, Palette.Ink)
                    .Eyes(0.15f, 0.36f, 0.3f, 0.12f, brow: 32)
                    .Maw(0.1f, 0.43f, 0.13f, 0.06f),
                ArmModel = new Model()
                    .Rod(Vector3.Zero, new(0.18f, 0.05f, 0.15f), 0.06f, Rust)
                    .Ball(0.17f, Rust.Lighter(0.2f))
                    .Glossy()
                    .At(0.22f, 0.12f, 0.24f)
                    .Spike(new(0.29f, 0.18f, 0.3f), new(0.26f, 0.45f, 0.46f), 0.09f, Palette.Straw)
                    .Spike(new(0.14f, 0.12f, 0.33f), new(0.1f, 0.25f, 0.55f), 0.07f, Palette.Straw),
                LegModel = new Model()
                    .Limb(0.04f, Palette.Leather, Vector3.Zero, new(0.25f, 0.05f, 0), new(0.33f, -0.27f, 0))
                    .Row(3, new(0, 0, -0.14f)),
            }
        );

    /// <summary>
    /// Blob takes the snake as one model, so there are no joints to keep aligned. The forked tongue
    /// comes from Mirrored: its first two points have x 0 and coincide with their copies, while the
    /// last, at x 0.05, splits to either side. Moving the first two off centre would give two
    /// separate tongues. The coils shrink from radius 0.36 to 0.22 and still overlap, because their
    /// thicknesses add up to 0.29 and their centre lines are about 0.25 apart. The second
    /// constructor argument is a separate model, a drop tipped from upright onto the z axis.
    /// </summary>
    public static Monster Cobra =>
        new(
            Blob(
                new Model()
                    .Ring(0.36f, 0.15f, Palette.Teal)
                    .Glossy()
                    .At(0, 0.15f, 0)
                    .Ring(0.22f, 0.14f, Palette.Teal.Darker(0.12f))
                    .Glossy()
                    .At(0, 0.36f, 0)
                    .Spike(new(0.42f, 0.15f, -0.15f), new(0.66f, 0.6f, -0.2f), 0.11f, Palette.Gilt)
                    .Limb(0.14f, Palette.Straw, new(0, 0.35f, 0.05f), new(0, 0.7f, -0.02f), new(0, 1.1f, 0.05f))
                    .Egg(Palette.Teal.Darker(0.25f), 0.48f, 0.48f, 0.1f)
                    .At(0, 1.08f, -0.1f)
                    .Egg(Palette.Gilt, 0.1f, 0.15f, 0.04f)
                    .At(0.3f, 0.98f, -0.02f)
                    .Mirrored()
                    .Egg(Palette.Teal, 0.27f, 0.21f, 0.3f)
                    .Glossy()
                    .At(0, 1.27f, 0.14f)
                    .Eyes(0.13f, 1.35f, 0.35f, 0.085f, brow: 26, white: Palette.Lamp)
                    .Spike(new(0.09f, 1.16f, 0.35f), new(0.09f, 0.98f, 0.38f), 0.035f, Palette.Ivory)
                    .Mirrored()
                    .Limb(0.02f, Palette.Red, new(0, 1.17f, 0.4f), new(0, 1.1f, 0.56f), new(0.05f, 1.08f, 0.65f))
                    .Mirrored()
            ),
            new Model().Drop(0.13f, 0.4f, Palette.Leaf).Glossy().Turn(-90, 0, 0)
        );

    /// <summary>
    /// The torso spans y -0.05 to 0.55, so the neck at 0.52 sits slightly inside it and no gap
    /// shows under the head. Three bands at y 0.05, 0.23 and 0.41 fit within that span; a larger
    /// step or count would push one past the top. The eyes are two separate balls, of radius 0.09
    /// and 0.05 at different heights, because Mirrored would make them match. The arm drops only
    /// 0.02 while reaching 0.42 forward, which gives the outstretched pose. Leg is called without a
    /// length and Hip is left unset, so both rely on their defaults.
    /// </summary>
    public static Monster Mummy =>
        new(
            new Rig
            {
                Neck = new(0, 0.52f, 0.05f),
                Shoulder = new(0.33f, 0.42f, 0),
                BodyModel = new Model()
                    .Cylinder(0.27f, 0.6f, Linen, topRadius: 0.33f)
                    .At(0, -0.05f, 0)
                    .Ring(0.29f, 0.045f, Linen.Darker(0.18f))
                    .Turn(0, 0, 12)
                    .At(0, 0.05f, 0)
                    .Row(3, new(0, 0.18f, 0))
                    .Egg(Palette.Teal, 0.08f, 0.1f, 0.05f)
                    .Glossy()
                    .At(0, 0.34f, 0.34f),
                HeadModel = new Model()
                    .Egg(Linen, 0.37f, 0.42f, 0.35f)
                    .At(0, 0.36f, 0)
                    .Egg(Palette.Ink, 0.3f, 0.13f, 0.14f)
                    .Turn(0, 0, 8)
                    .At(0, 0.38f, 0.23f)
                    .Ring(0.32f, 0.05f, Linen.Darker(0.15f))
                    .Turn(0, 0, 10)
                    .At(0, 0.56f, 0)
                    .Ring(0.33f, 0.05f, Linen.Darker(0.15f))
                    .Turn(0, 0, -8)
                    .At(0, 0.2f, 0)
                    .Ball(0.09f, Palette.Lamp)
                    .Glowing()
                    .At(0.12f, 0.4f, 0.32f)
                    .Ball(0.05f, Palette.Lamp)
                    .Glowing()
                    .At(-0.13f, 0.36f, 0.33f)
                    .Plate([new(0, 0), new(0.3f, 0.16f), new(0.36f, 0.02f), new(0.02f, -0.1f)], 0.03f, Linen)
                    .At(0.25f, 0.62f, -0.05f),
                ArmModel = new Model()
                    .Rod(Vector3.Zero, new(0.12f, -0.02f, 0.42f), 0.1f, Linen)
                    .Ball(0.125f, Palette.Stone)
                    .At(0.14f, -0.04f, 0.5f)
                    .Box(0.03f, 0.34f, 0.1f, Linen.Darker(0.12f))
                    .At(0.15f, -0.22f, 0.26f),
                LegModel = Leg(Linen, Linen.Darker(0.15f), 0.11f),
            }
        );

    /// <summary>A jackal in a striped headdress.</summary>
    public static Monster DunePharaoh =>
        new(
            new Rig
            {
                Neck = new(0, 0.6f, 0),
                Shoulder = new(0.4f, 0.46f, 0),
                BodyModel = new Model()
                    .Cylinder(0.24f, 0.5f, Onyx, topRadius: 0.38f)
                    .At(0, 0.1f, 0)
                    .Cylinder(0.42f, 0.3f, Palette.Ivory, topRadius: 0.27f)
                    .At(0, -0.12f, 0)
                    .Ring(0.28f, 0.05f, Palette.Gilt)
                    .At(0, 0.18f, 0)
                    .Box(0.16f, 0.3f, 0.04f, Palette.Cobalt)
                    .Turn(-24, 0, 0)
                    .At(0, 0.02f, 0.36f)
                    .Cylinder(0.44f, 0.12f, Palette.Gilt, topRadius: 0.3f)
                    .Glossy()
                    .At(0, 0.5f, 0),
                HeadModel = new Model()
                    .Ball(0.32f, Onyx)
                    .At(0, 0.3f, 0.06f)
                    .Rod(new(0, 0.2f, 0.25f), new(0, 0.16f, 0.5f), 0.12f, Onyx.Lighter(0.12f))
                    .Ball(0.06f, Palette.Ink)
                    .At(0, 0.22f, 0.61f)
                    .Spike(new(0.09f, 0.09f, 0.46f), new(0.09f, -0.04f, 0.47f), 0.03f, Palette.Ivory)
                    .Mirrored()
                    .Spike(new(0.18f, 0.52f, 0), new(0.28f, 1.12f, 0), 0.13f, Onyx, sides: 4)
                    .Mirrored()
                    .Plate(
                        [
                            new(-0.3f, 0.66f),
                            new(0.3f, 0.66f),
                            new(0.62f, 0.1f),
                            new(0.4f, -0.08f),
                            new(-0.4f, -0.08f),
                            new(-0.62f, 0.1f),
                        ],
                        0.2f,
                        Palette.Gilt
                    )
                    .Glossy()
                    .At(0, 0, -0.08f)
                    .Box(0.3f, 0.07f, 0.22f, Palette.Cobalt)
                    .At(0.44f, 0.12f, -0.08f)
                    .Row(3, new(-0.085f, 0.16f, 0))
                    .Mirrored()
                    .Egg(Palette.Red, 0.06f, 0.1f, 0.05f)
                    .Glossy()
                    .At(0, 0.58f, 0.26f)
                    .GlowEyes(0.15f, 0.39f, 0.32f, 0.085f, Palette.Teal),
                ArmModel = Arm(Onyx, Palette.Gilt, 0.1f),
                LegModel = Leg(Onyx, Palette.Gilt),
                Weapon = Staff(
                        Palette.Gilt,
                        new Model()
                            .Ring(0.17f, 0.045f, Palette.Gilt)
                            .Turn(90, 0, 0)
                            .At(0, 0.15f, 0)
                            .Ball(0.1f, Palette.Red)
                            .Glowing()
                            .At(0, 0.15f, 0),
                        1
                    )
                    .Turn(25, 0, -26),
            }
        );
}
