/*
 * Models creatures made of sweets, each a Monster built from a Rig of separate parts. The
 * properties have expression bodies, so each read models the figure anew; FigureShelf finds such a
 * property by its name, reads it and keeps the result for its copies to share. A property's name
 * is thus a key, and it must stay public and of type Monster to be found. What a figure is given
 * also decides how it fights: Monster.Attacks looks for a missile first, then for arms, so
 * Doughnut, which has neither, pounces.
 */
namespace Vantor.Velmora.Content;

using static Anatomy;

public static partial class Monsters
{
    /// <summary>
    /// The colours are shared between figures: Cocoa ices the Doughnut and makes the lowest tier of
    /// CakeEmpress, and Lime, the body of Gummy, is also a button on Gingerbread. A change to one
    /// shows on each figure that uses it.
    /// </summary>
    private static readonly Color Ginger = Color.Hex(0xC97F3E);
    private static readonly Color Cocoa = Color.Hex(0x7A4630);
    private static readonly Color Lime = Color.Hex(0x6FDB4B);

    /// <summary>
    /// The last argument of Leg repeats the height of Hip, 0.2 here, as it does for the other
    /// figures with legs in this class; change the two together, or the feet no longer meet the
    /// ground. The paler belly shows because it reaches further forward than the body: 0.24 + 0.1 =
    /// 0.34 against 0.31. It has arms and no missile, so it fights with Attack and Slash.
    /// </summary>
    public static Monster Gummy =>
        new(
            new Rig
            {
                Hip = new(0.2f, 0.2f, 0.03f),
                Neck = new(0, 0.52f, 0),
                Shoulder = new(0.33f, 0.42f, 0.03f),
                BodyModel = new Model()
                    .Egg(Lime, 0.37f, 0.4f, 0.31f)
                    .Glossy()
                    .At(0, 0.26f, 0)
                    .Egg(Lime.Lighter(0.45f), 0.22f, 0.24f, 0.1f)
                    .Glossy()
                    .At(0, 0.22f, 0.24f),
                HeadModel = new Model()
                    .Egg(Lime, 0.39f, 0.33f, 0.32f)
                    .Glossy()
                    .At(0, 0.3f, 0)
                    .Ball(0.14f, Lime)
                    .Glossy()
                    .At(0.29f, 0.58f, 0)
                    .Mirrored()
                    .Egg(Lime.Lighter(0.45f), 0.16f, 0.12f, 0.1f)
                    .At(0, 0.19f, 0.28f)
                    .Ball(0.045f, Palette.Ink)
                    .At(0, 0.26f, 0.37f)
                    .Maw(0.14f, 0.32f, 0.09f, 0.04f)
                    .Eyes(0.16f, 0.39f, 0.27f, 0.08f, brow: 30),
                ArmModel = Arm(Lime, Palette.Red, 0.115f).Glossy(),
                LegModel = Leg(Lime, Lime, 0.14f, 0.2f).Glossy(),
            }
        );

    /// <summary>
    /// The second argument is the missile, a cherry like the one on top, and having it makes Cast
    /// the sole attack. Monster.Build hangs it hidden on the figure until it is thrown. The
    /// sprinkles are placed to break the surface of the pink ring: their outer end lies about 0.18
    /// from the middle of a tube 0.19 thick, and their own 0.025 carries them through. Moving or
    /// resizing that ring means moving them too.
    /// </summary>
    public static Monster Cupcake =>
        new(
            Blob(
                new Model()
                    .Cylinder(0.38f, 0.62f, Palette.Water, topRadius: 0.52f, sides: 12)
                    .Faceted()
                    .Ring(0.38f, 0.19f, Palette.Pink)
                    .At(0, 0.76f, 0)
                    .Ring(0.23f, 0.17f, Palette.Ivory)
                    .At(0, 0.98f, 0)
                    .Drop(0.2f, 0.46f, Palette.Pink)
                    .At(0, 0.95f, 0)
                    .Ball(0.13f, Palette.Red)
                    .Glossy()
                    .At(0, 1.42f, 0)
                    .Rod(new(0, 1.5f, 0), new(0.1f, 1.68f, 0), 0.018f, Palette.Pine)
                    .Rod(new(-0.04f, 0.84f, 0.54f), new(0.04f, 0.88f, 0.52f), 0.025f, Palette.Lamp)
                    .Around(8)
                    .Eyes(0.17f, 0.4f, 0.43f, 0.1f, brow: 18)
                    .Maw(0.17f, 0.39f, 0.09f, 0.06f, teeth: 1)
            ),
            new Model().Ball(0.15f, Palette.Red).Glossy().Rod(new(0, 0.1f, 0), new(0.1f, 0.3f, 0), 0.02f, Palette.Pine)
        );

    /// <summary>Its hole is its mouth.</summary>
    public static Monster Doughnut =>
        new(
            new Rig
            {
                Hip = new(0.18f, 0.3f, 0),
                BodyModel = new Model()
                    .Ring(0.38f, 0.23f, Palette.Straw)
                    .Turn(90, 0, 0)
                    .At(0, 0.55f, 0)
                    .Ring(0.38f, 0.2f, Cocoa)
                    .Glossy()
                    .Turn(90, 0, 0)
                    .At(0, 0.55f, 0.07f)
                    .Add(
                        new Model()
                            .Spike(new(0, 0, 0.21f), new(0, 0, 0.06f), 0.055f, Palette.Ivory)
                            .Around(7)
                            .Rod(new(-0.04f, 0.12f, 0.42f), new(0.04f, 0.13f, 0.38f), 0.022f, Palette.Pink)
                            .Around(7)
                            .Rod(new(0.18f, 0.05f, 0.5f), new(0.24f, 0.08f, 0.44f), 0.022f, Palette.Teal)
                            .Around(7)
                    )
                    .Turn(90, 0, 0)
                    .At(0, 0.55f, 0.15f)
                    .Eyes(0.18f, 1, 0.24f, 0.13f, brow: 14),
                LegModel = Leg(Palette.Ivory, Palette.Red, 0.06f, 0.3f),
            }
        );

    /// <summary>
    /// The buttons sit at z = 0.13 because the front of the body is at 0.12, half its depth of
    /// 0.24. The icing mouth is drawn as one half that starts at x = 0, so that its mirrored copy
    /// joins it without a gap. The hat's cone and brim are separate parts with the same turn of -12
    /// and the same place; alter both alike, or the brim comes away from the cone.
    /// </summary>
    public static Monster Gingerbread =>
        new(
            new Rig
            {
                Hip = new(0.17f, 0.4f, 0),
                Neck = new(0, 0.46f, 0),
                Shoulder = new(0.28f, 0.38f, 0),
                BodyModel = new Model()
                    .Box(0.62f, 0.6f, 0.24f, Ginger, round: 0.11f)
                    .At(0, 0.22f, 0)
                    .Ball(0.07f, Palette.Red)
                    .Glossy()
                    .At(0, 0.32f, 0.13f)
                    .Ball(0.07f, Lime)
                    .Glossy()
                    .At(0, 0.12f, 0.13f),
                HeadModel = new Model()
                    .Egg(Ginger, 0.42f, 0.39f, 0.17f)
                    .At(0, 0.36f, 0)
                    .Eyes(0.15f, 0.42f, 0.14f, 0.09f, brow: 24)
                    .Limb(
                        0.025f,
                        Palette.Ivory,
                        new(0, 0.24f, 0.17f),
                        new(0.07f, 0.18f, 0.15f),
                        new(0.14f, 0.24f, 0.15f),
                        new(0.21f, 0.17f, 0.13f)
                    )
                    .Mirrored()
                    .Cone(0.26f, 0.52f, Palette.Straw, sides: 8)
                    .Turn(0, 0, -12)
                    .At(0.05f, 0.68f, 0)
                    .Ring(0.24f, 0.07f, Palette.Pink)
                    .Turn(0, 0, -12)
                    .At(0.05f, 0.68f, 0),
                ArmModel = Arm(Ginger, Palette.Ivory, 0.11f),
                LegModel = Leg(Ginger, Palette.Ivory, 0.125f, 0.4f),
                Weapon = Staff(
                        Palette.Ivory,
                        new Model()
                            .Limb(
                                0.06f,
                                Palette.Red,
                                Vector3.Zero,
                                new(0.04f, 0.18f, 0),
                                new(0.18f, 0.24f, 0),
                                new(0.3f, 0.12f, 0)
                            )
                            .Ring(0.04f, 0.025f, Palette.Red)
                            .At(0, -0.5f, 0)
                            .Row(3, new(0, 0.17f, 0)),
                        0.75f
                    )
                    .Turn(25, 0, -28),
                Shield = Hero.RoundShield(Palette.Ivory, Palette.Red),
            }
        );

    /// <summary>
    /// With Hip at zero and no legs, the cake itself stands on the ground. The heights stack: the
    /// lower tier is 0.42 high and the pink one 0.7, which gives the Neck its 1.12, and the crown
    /// sits at 0.32, the height of the top tier. A change to one tier must be carried through to
    /// what rests on it. The face belongs to BodyModel, so turning the head moves the top tier,
    /// crown and candles but not the eyes. The candles, 0.45 out, stand beside the top tier of
    /// radius 0.34 and within the pink one of 0.53.
    /// </summary>
    public static Monster CakeEmpress =>
        new(
            new Rig
            {
                Hip = Vector3.Zero,
                Neck = new(0, 1.12f, 0),
                Shoulder = new(0.54f, 0.85f, 0),
                BodyModel = new Model()
                    .Cylinder(0.72f, 0.42f, Cocoa)
                    .Ball(0.11f, Palette.Ivory)
                    .At(0, 0.42f, 0.65f)
                    .Around(14)
                    .Drop(0.08f, 0.22f, Palette.Red)
                    .Glossy()
                    .At(0, 0.1f, 0.7f)
                    .Around(9)
                    .Cylinder(0.53f, 0.7f, Palette.Pink)
                    .At(0, 0.42f, 0)
                    .Ring(0.48f, 0.08f, Palette.Ivory)
                    .At(0, 1.13f, 0)
                    .Eyes(0.2f, 0.88f, 0.48f, 0.115f, brow: 20)
                    .Maw(0.63f, 0.5f, 0.2f, 0.09f, teeth: 4, inside: Palette.Red.Darker(0.45f)),
                HeadModel = new Model()
                    .Cylinder(0.34f, 0.32f, Palette.Plaster)
                    .Crown(0.27f, Palette.Gilt, Palette.Teal)
                    .At(0, 0.32f, 0)
                    .Add(
                        new Model()
                            .Cylinder(0.035f, 0.36f, Palette.Water)
                            .Flame(0.13f, MonsterFire, Palette.Lamp)
                            .At(0, 0.35f, 0)
                    )
                    .At(0.45f, 0, 0)
                    .Mirrored()
                    .Ball(0.13f, Palette.Red)
                    .Glossy()
                    .At(0, 0.66f, 0),
                ArmModel = Arm(Palette.Pink, Palette.Ivory, 0.1f),
                Weapon = Staff(
                        Palette.Ivory,
                        new Model()
                            .Egg(Palette.Teal, 0.27f, 0.27f, 0.07f)
                            .Glossy()
                            .Ring(0.16f, 0.055f, Palette.Ivory)
                            .Turn(90, 0, 0)
                            .At(0, 0, 0.02f),
                        0.8f
                    )
                    .Turn(25, 0, -26),
            }
        );
}
