/*
 * Builds the meadow monsters, mostly as a Rig of jointed models, with Slime taking its form from
 * Creatures instead. Where a rig passes a length to Leg, it equals the y of Hip: 0.2 for Grumpcap,
 * 0.3 for Tusker and 0.24 for MeadowKing. That pairing puts the feet at ground level, so change
 * both numbers together. Nested models passed to Add group several shapes so that a later Turn or
 * Scale moves them as one. Weapons are built upright, then wrapped by Hero.Held or Staff, and some
 * are tilted afterwards by a Turn on the wrapped result.
 */
namespace Vantor.Velmora.Content;

using static Anatomy;

public static partial class Monsters
{
    /// <summary>
    /// Only the Monster wrapper is made here. The shape belongs to Creatures.Slime, so a change to
    /// its look is made there and also reaches whatever else reads that member.
    /// </summary>
    public static Monster Slime => new(Creatures.Slime);

    /// <summary>
    /// The face is on the body and the mushroom cap alone is the head model. The cap is nested so
    /// that Scale and Turn act on all of it: at 0.85, the top spot drops from y 0.6 to 0.51 along
    /// with the dome, where scaling only the last shape would leave the rest behind. The side spot
    /// at y 0.3, z 0.52 is about 0.6 from the centre, just inside the dome's 0.62, and 30 degrees
    /// up, which is why it is tilted by -30 to lie flat. Around then repeats it every 60 degrees.
    /// </summary>
    public static Monster Grumpcap =>
        new(
            new Rig
            {
                Hip = new(0.17f, 0.2f, 0),
                Neck = new(0, 0.7f, -0.06f),
                Shoulder = new(0.33f, 0.32f, 0),
                BodyModel = new Model()
                    .Egg(Palette.Plaster, 0.4f, 0.48f, 0.38f)
                    .Finished(Finish.Soft)
                    .At(0, 0.36f, 0)
                    .Eyes(0.15f, 0.42f, 0.33f, 0.1f, brow: 18)
                    .Lips(0.22f, 0.37f, 0.13f, -0.06f),
                HeadModel = new Model()
                    .Add(
                        new Model()
                            .Dome(0.62f, Palette.Red)
                            .Glossy()
                            .Ring(0.57f, 0.07f, Palette.Red.Darker(0.15f))
                            .Egg(Palette.Ivory, 0.14f, 0.14f, 0.05f)
                            .Turn(-30, 0, 0)
                            .At(0, 0.3f, 0.52f)
                            .Around(6)
                            .Egg(Palette.Ivory, 0.18f, 0.05f, 0.18f)
                            .At(0, 0.6f, 0)
                    )
                    .Scale(1, 0.85f, 1)
                    .Turn(-10, 0, 0),
                ArmModel = Arm(Palette.Plaster, Palette.Plaster, 0.07f),
                LegModel = Leg(Palette.Plaster, Palette.Bark, length: 0.2f),
                Weapon = Hero.Held(
                        new Model()
                            .Cylinder(0.04f, 0.45f, Palette.Wood, topRadius: 0.11f)
                            .Ball(0.115f, Palette.Wood)
                            .At(0, 0.45f, 0)
                    )
                    .Turn(35, 0, -30),
            }
        );

    /// <summary>
    /// With no leg model, the Hip height of 0.85 serves to hold the body in the air. The abdomen is
    /// built upright in a nested model so its stripes and sting stay aligned when the group is
    /// turned. That 30 degree turn about x carries the sting's tip from y -0.72 to about y -0.62, z
    /// -0.36 within the group, so it points down and back. Each feeler's last point and its red
    /// ball share (0.3, 0.76, 0.3) and are mirrored separately, so move both. The second argument
    /// is a separate dart along z, its gold ball centred on the blunt end.
    /// </summary>
    public static Monster Stinger =>
        new(
            new Rig
            {
                Hip = new(0, 0.85f, 0),
                Shoulder = new(0.2f, 0.3f, -0.2f),
                BodyModel = new Model()
                    .Ball(0.42f, Palette.Gilt)
                    .At(0, 0.12f, 0.1f)
                    .Add(
                        new Model()
                            .Egg(Palette.Gilt, 0.33f, 0.44f, 0.33f)
                            .Ring(0.29f, 0.07f, Palette.Ink)
                            .At(0, -0.12f, 0)
                            .Row(2, new(0, 0.22f, 0))
                            .Spike(new(0, -0.36f, 0), new(0, -0.72f, 0), 0.11f, Palette.Ink)
                    )
                    .Turn(30, 0, 0)
                    .At(0, -0.26f, -0.2f)
                    .Limb(0.025f, Palette.Ink, new(0.12f, 0.48f, 0.15f), new(0.2f, 0.72f, 0.2f), new(0.3f, 0.76f, 0.3f))
                    .Mirrored()
                    .Ball(0.065f, Palette.Red)
                    .At(0.3f, 0.76f, 0.3f)
                    .Mirrored()
                    .Eyes(0.17f, 0.2f, 0.44f, 0.14f, brow: 30)
                    .Maw(-0.06f, 0.45f, 0.07f, 0.06f, teeth: 0),
                ArmModel = new Model()
                    .Egg(Palette.Water.Lighter(0.75f), 0.36f, 0.19f, 0.03f)
                    .Glowing()
                    .Turn(0, 15, 35)
                    .At(0.32f, 0.2f, 0)
                    .Egg(Palette.Water.Lighter(0.55f), 0.24f, 0.12f, 0.03f)
                    .Glowing()
                    .Turn(0, 15, -10)
                    .At(0.3f, -0.08f, 0),
            },
            new Model()
                .Spike(new(0, 0, -0.2f), new(0, 0, 0.3f), 0.1f, Palette.Ink)
                .Ball(0.11f, Palette.Gilt)
                .At(0, 0, -0.2f)
        );

    /// <summary>
    /// The crest is one spike repeated with a step that falls 0.04 and goes back 0.16, giving bases
    /// at (0.52, 0.12), (0.48, -0.04) and (0.44, -0.2) in y and z, so it follows the curve of the
    /// skull. The iron dome is added to the model Arm returns, making the shoulder pad part of the
    /// arm, and the closing Turn tilts that pad outward. The axe outline has no negative x, which
    /// leaves the blade on one side of the shaft; its -45 degree turn is applied before Staff
    /// receives it.
    /// </summary>
    public static Monster Tusker =>
        new(
            new Rig
            {
                Neck = new(0, 0.58f, 0.14f),
                Shoulder = new(0.45f, 0.5f, 0),
                Hip = new(0.22f, 0.3f, 0),
                BodyModel = new Model()
                    .Egg(Palette.Bark, 0.48f, 0.48f, 0.42f)
                    .At(0, 0.32f, 0)
                    .Egg(Palette.Wood, 0.3f, 0.3f, 0.16f)
                    .At(0, 0.24f, 0.3f)
                    .Ring(0.41f, 0.06f, Palette.Red)
                    .At(0, 0.06f, 0),
                HeadModel = new Model()
                    .Egg(Palette.Bark, 0.42f, 0.37f, 0.38f)
                    .At(0, 0.25f, 0)
                    .Egg(Palette.Blush, 0.18f, 0.13f, 0.14f)
                    .At(0, 0.16f, 0.38f)
                    .Ball(0.04f, Palette.Ink)
                    .At(0.065f, 0.17f, 0.5f)
                    .Mirrored()
                    .Spike(new(0.2f, 0.03f, 0.3f), new(0.38f, 0.38f, 0.5f), 0.07f, Palette.Ivory)
                    .Mirrored()
                    .Spike(new(0.27f, 0.45f, -0.03f), new(0.52f, 0.7f, 0), 0.14f, Palette.Leather)
                    .Mirrored()
                    .Spike(new(0, 0.52f, 0.12f), new(0, 0.85f, 0.06f), 0.11f, Palette.Red, sides: 4)
                    .Row(3, new(0, -0.04f, -0.16f))
                    .Eyes(0.16f, 0.37f, 0.31f, 0.085f, brow: 28, white: Palette.Lamp),
                ArmModel = Arm(Palette.Bark, Palette.Leather, 0.12f).Dome(0.2f, Palette.Iron).Glossy().Turn(0, 0, -25),
                LegModel = Leg(Palette.Bark, Palette.Ink, 0.13f, 0.3f),
                Weapon = Staff(
                    Palette.Wood,
                    new Model()
                        .Plate(
                            [new(0, 0.08f), new(0.3f, 0.22f), new(0.38f, -0.05f), new(0.3f, -0.32f), new(0, -0.16f)],
                            0.07f,
                            Palette.Steel
                        )
                        .Glossy()
                        .Turn(0, -45, 0),
                    0.7f
                ),
            }
        );

    /// <summary>An old oak with a crown in its leaves.</summary>
    public static Monster MeadowKing =>
        new(
            new Rig
            {
                Hip = new(0.24f, 0.24f, 0),
                Neck = new(0, 1.02f, -0.06f),
                Shoulder = new(0.5f, 0.52f, 0),
                BodyModel = new Model()
                    .Lathe(
                        Palette.Wood,
                        10,
                        new(0, -0.08f),
                        new(0.56f, -0.08f),
                        new(0.45f, 0.2f),
                        new(0.44f, 0.8f),
                        new(0.5f, 1.05f),
                        new(0, 1.05f)
                    )
                    .Plate(
                        [new(-0.42f, 0.75f), new(0.42f, 0.75f), new(0.72f, -0.18f), new(-0.72f, -0.18f)],
                        0.08f,
                        Palette.Red
                    )
                    .Turn(10, 0, 0)
                    .At(0, 0, -0.58f)
                    .Eyes(0.19f, 0.7f, 0.39f, 0.125f, brow: 22, white: Palette.Lamp)
                    .Egg(Palette.Bark, 0.08f, 0.11f, 0.13f)
                    .At(0, 0.55f, 0.46f)
                    .Egg(Palette.Pine, 0.2f, 0.07f, 0.08f)
                    .Turn(0, 15, -22)
                    .At(0.18f, 0.42f, 0.45f)
                    .Mirrored()
                    .Maw(0.26f, 0.43f, 0.2f, 0.1f, teeth: 4)
                    .Spike(new(0, 0.14f, 0.44f), new(0, -0.18f, 0.62f), 0.18f, Palette.Pine, sides: 5),
                HeadModel = new Model()
                    .Egg(Palette.Leaf, 0.5f, 0.3f, 0.46f)
                    .At(0, 0.16f, 0)
                    .Ball(0.26f, Palette.Pine, sides: 8)
                    .At(0.44f, 0.07f, 0)
                    .Around(6)
                    .Ball(0.07f, Palette.Red)
                    .Glossy()
                    .At(0.3f, 0.2f, 0.56f)
                    .Around(5)
                    .Crown(0.33f, Palette.Gilt, Palette.Red)
                    .Turn(0, 0, -8)
                    .At(0, 0.38f, 0.04f),
                ArmModel = Arm(Palette.Wood, Palette.Bark, 0.12f)
                    .Ball(0.19f, Palette.Leaf, sides: 8)
                    .At(0.02f, 0.08f, 0),
                LegModel = Leg(Palette.Wood, Palette.Bark, 0.16f, 0.24f),
                Weapon = Staff(
                        Palette.Bark,
                        new Model()
                            .Plate(Outlines.Star(0.27f, 0.17f, 10), 0.05f, Palette.Gilt)
                            .Egg(Palette.Leather, 0.13f, 0.13f, 0.07f)
                    )
                    .Turn(30, 0, -28),
            }
        );
}
