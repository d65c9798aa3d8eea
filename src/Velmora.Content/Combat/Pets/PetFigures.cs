/*
 * Pet models are put together here in code, from simple solids such as eggs, domes and spikes, and
 * handed out as `Monster` objects by name through one shared `FigureShelf`. The figures are
 * computed properties, so a direct read builds a fresh `Monster`. The sitting animals start from
 * `Cub` and the chick and penguin from `Bird`, the turtle fills in its own `Rig`, and the egg is a
 * limbless `Blob`. In the chains a turn, placement, mirroring or repetition belongs to the part
 * written just before it, and a nested `Model` counts as one part. The faces look along positive
 * z, so tails lie at negative z.
 */
namespace Vantor.Velmora.Content;

using static Anatomy;

/// <summary>The pets' figures, each a little over a unit tall. Tables name them as they are named here.</summary>
public static class PetFigures
{
    /// <summary>
    /// Static fields are set in the order they are written, so the colours below still hold their
    /// default value while this constructor runs. A figure built during it would come out in the
    /// wrong colours.
    /// </summary>
    private static readonly FigureShelf Shelf = new(typeof(PetFigures));
    /// <summary>
    /// Shared by the fox's fur, both birds' beaks and the feet that `Bird` gives them, so a new
    /// shade here changes three figures.
    /// </summary>
    private static readonly Color Tangerine = Color.Hex(0xFF8A33);
    private static readonly Color Dusk = Color.Hex(0x54468A);
    private static readonly Color Navy = Color.Hex(0x3B5590);

    /// <summary>
    /// The shelf gets no more than this type and a name, so the text in a table must match a
    /// property's name. The compiler can't see that link: rename a property and its table entries
    /// have to follow.
    /// </summary>
    public static Monster Named(string name) => Shelf.Named(name);

    /// <inheritdoc cref="FigureShelf.Later"/>
    public static Lazy<Monster> Later(string name) => Shelf.Later(name);

    /// <inheritdoc cref="FigureShelf.Portrait"/>
    public static Sprite Portrait(string name, string title, PortraitFraming framing) =>
        Shelf.Portrait(name, title, framing);

    /// <summary>
    /// The egg sizes act as half sizes. The head is 0.35 to each side, so ears at x 0.37 hang just
    /// off it, and the muzzle ends at 0.16 - 0.1 = 0.06, the height where the pink tongue sits.
    /// Tail and collar go in as extras and so belong to the body; the ring at 0.38 lies close to
    /// the neck point at 0.36.
    /// </summary>
    public static Monster Puppy =>
        new(
            Cub(
                Palette.Straw,
                Palette.Plaster,
                Muzzled(Palette.Straw, Palette.Plaster)
                    .Egg(Palette.Bark, 0.1f, 0.23f, 0.15f)
                    .Turn(0, 0, 22)
                    .At(0.37f, 0.27f, 0)
                    .Mirrored()
                    .Egg(Palette.Pink, 0.05f, 0.07f, 0.03f)
                    .At(0, 0.06f, 0.37f),
                new Model()
                    .Rod(new(0, 0.15f, -0.25f), new(0.12f, 0.42f, -0.4f), 0.055f, Palette.Bark)
                    .Ring(0.2f, 0.045f, Palette.Red)
                    .At(0, 0.38f, 0.04f)
            )
        );

    /// <summary>
    /// Head and body are one ball. The hat is a broken eggshell: its cone is turned by 160 degrees
    /// to point nearly straight down, moved 0.22 out from the middle and repeated eight times,
    /// which makes a jagged rim. Dome and teeth are nested so that the last turn and placement tilt
    /// the shell as a whole.
    /// </summary>
    public static Monster Chick =>
        new(
            Bird(
                Palette.Lamp,
                new Model()
                    .Ball(0.38f, Palette.Lamp)
                    .Finished(Finish.Soft)
                    .At(0, 0.36f, 0)
                    .BeadEyes(0.15f, 0.48f, 0.33f, 0.055f)
                    .Spike(new(0, 0.38f, 0.33f), new(0, 0.36f, 0.54f), 0.08f, Tangerine)
                    .Add(
                        new Model()
                            .Dome(0.27f, Palette.Ivory)
                            .Cone(0.08f, 0.12f, Palette.Ivory, sides: 4)
                            .Turn(160, 0, 0)
                            .At(0, 0.02f, 0.22f)
                            .Around(8)
                    )
                    .Turn(-8, 0, 12)
                    .At(-0.05f, 0.67f, 0)
            ),
            new Model().Egg(Palette.Ivory, 0.12f, 0.16f, 0.12f)
        );

    /// <summary>
    /// The hips lie forward, at z 0.16, so the rig's legs make the front pair. The back feet are a
    /// mirrored ball in the body model at z -0.34. Shell and rim are separate parts, which is why
    /// both repeat the placement at z -0.1; move one and the other must go with it. The star comes
    /// last, with no mirroring after it, and stays on one side of the head.
    /// </summary>
    public static Monster Turtle =>
        new(
            new Rig
            {
                Hip = new(0.26f, 0.16f, 0.16f),
                Neck = new(0, 0.2f, 0.36f),
                BodyModel = new Model()
                    .Dome(0.42f, Palette.Teal.Darker(0.2f), sides: 8)
                    .Glossy()
                    .Scale(1, 1.2f, 1)
                    .At(0, 0, -0.1f)
                    .Ring(0.42f, 0.07f, Palette.Straw)
                    .At(0, 0, -0.1f)
                    .Ball(0.11f, Palette.Leaf)
                    .At(0.27f, -0.07f, -0.34f)
                    .Mirrored(),
                HeadModel = new Model()
                    .Ball(0.27f, Palette.Leaf.Lighter(0.25f))
                    .At(0, 0.16f, 0)
                    .BeadEyes(0.12f, 0.2f, 0.23f, 0.05f)
                    .Lips(0.08f, 0.26f, 0.09f, 0.04f)
                    .Plate(Outlines.Star(0.11f, 0.06f), 0.05f, Palette.Pink)
                    .At(0.15f, 0.41f, 0.06f),
                LegModel = Leg(Palette.Leaf, Palette.Leaf, 0.1f, 0.16f),
            },
            new Model().Ball(0.17f, Palette.Water).Glossy()
        );

    /// <summary>
    /// An ear is two eggs nested as one part, so that both are turned, placed and mirrored
    /// together. The pink one is set 0.045 forward with a half depth of 0.03, so it reaches 0.075
    /// and shows 0.015 in front of the white one's 0.06. The leaf follows the mirroring and so
    /// appears once.
    /// </summary>
    public static Monster Bunny =>
        new(
            Cub(
                Palette.Ivory,
                Palette.Pink.Lighter(0.6f),
                Muzzled(Palette.Ivory, Palette.Ivory, Palette.Pink)
                    .Add(
                        new Model()
                            .Egg(Palette.Ivory, 0.1f, 0.3f, 0.06f)
                            .Egg(Palette.Pink, 0.05f, 0.21f, 0.03f)
                            .At(0, 0, 0.045f)
                    )
                    .Turn(0, 0, -12)
                    .At(0.17f, 0.78f, 0)
                    .Mirrored()
                    .Plate(Outlines.Star(0.12f, 0.05f, 4), 0.04f, Palette.Leaf)
                    .At(0.24f, 0.54f, 0.17f),
                new Model().Ball(0.13f, Palette.Ivory).At(0, 0.1f, -0.3f)
            )
        );

    /// <summary>
    /// `PointedEars` comes back as a finished pair, so the mirroring here is for the white cheek
    /// spike alone. The tail nests its drop and flame, which keeps the flame on the tip when the
    /// whole tail is tilted.
    /// </summary>
    public static Monster Fox =>
        new(
            Cub(
                Tangerine,
                Palette.Ivory,
                Muzzled(Tangerine, Palette.Ivory)
                    .Add(PointedEars(Tangerine, Palette.Leather, 0.8f))
                    .Spike(new(0.2f, 0.17f, 0.1f), new(0.5f, 0.1f, 0.08f), 0.13f, Palette.Ivory)
                    .Mirrored(),
                new Model()
                    .Add(
                        new Model()
                            .Drop(0.19f, 0.55f, Tangerine)
                            .Flame(0.26f, Palette.Red, Palette.Lamp)
                            .At(0, 0.38f, 0)
                    )
                    .Turn(-25, 0, -48)
                    .At(0.1f, 0.05f, -0.22f)
            ),
            new Model().Flame(0.34f, Tangerine, Palette.Lamp)
        );

    /// <summary>
    /// The ivory belly is a smaller egg pushed forward: it reaches 0.16 + 0.2 = 0.36 against the
    /// navy body's 0.33, so it shows as a patch on the front. Change either depth or offset and the
    /// patch may sink into the body. The hat's dome ends at 0.79 + 0.22 = 1.01, and the bobble at
    /// 1.04 sits on that.
    /// </summary>
    public static Monster Penguin =>
        new(
            Bird(
                Navy,
                new Model()
                    .Egg(Navy, 0.35f, 0.47f, 0.33f)
                    .At(0, 0.44f, 0)
                    .Egg(Palette.Ivory, 0.27f, 0.37f, 0.2f)
                    .Finished(Finish.Soft)
                    .At(0, 0.42f, 0.16f)
                    .BeadEyes(0.11f, 0.62f, 0.31f, 0.045f)
                    .Spike(new(0, 0.54f, 0.3f), new(0, 0.52f, 0.5f), 0.07f, Tangerine)
                    .Ring(0.33f, 0.06f, Palette.Red)
                    .At(0, 0.38f, 0.02f)
                    .Box(0.12f, 0.24f, 0.05f, Palette.Red, round: 0.02f)
                    .At(0.16f, 0.24f, 0.35f)
                    .Dome(0.22f, Palette.Water)
                    .At(0, 0.79f, 0)
                    .Ball(0.08f, Palette.Ivory)
                    .At(0, 1.04f, 0)
            ),
            new Model().Ball(0.16f, Palette.Water.Lighter(0.7f), sides: 6)
        );

    /// <summary>
    /// This head is built by hand, since `Muzzled` would bring a muzzle and bead eyes. The ivory
    /// limb runs from outside in to the cheek and out again, so one bent line makes two whiskers
    /// and its mirror image the other two. The glowing star leans back by 35 degrees to lie against
    /// the brow, and comes after the mirroring so that there is one.
    /// </summary>
    public static Monster Cat =>
        new(
            Cub(
                Dusk,
                Palette.Amethyst.Lighter(0.5f),
                new Model()
                    .Egg(Dusk, 0.37f, 0.31f, 0.31f)
                    .At(0, 0.27f, 0)
                    .Add(PointedEars(Dusk, Palette.Pink, 0.72f))
                    .Eyes(0.15f, 0.29f, 0.26f, 0.09f, white: Palette.Lamp)
                    .Ball(0.035f, Palette.Pink)
                    .At(0, 0.19f, 0.31f)
                    .Limb(
                        0.01f,
                        Palette.Ivory,
                        new(0.46f, 0.2f, 0.22f),
                        new(0.2f, 0.16f, 0.26f),
                        new(0.45f, 0.09f, 0.22f)
                    )
                    .Mirrored()
                    .Plate(Outlines.Star(0.07f, 0.03f), 0.03f, Palette.Lamp)
                    .Glowing()
                    .Turn(-35, 0, 0)
                    .At(0, 0.47f, 0.245f),
                new Model().Limb(
                    0.05f,
                    Dusk,
                    new(0, 0.08f, -0.2f),
                    new(0.35f, 0.15f, -0.3f),
                    new(0.47f, 0.42f, -0.25f),
                    new(0.4f, 0.58f, -0.2f)
                )
            )
        );

    /// <summary>
    /// The `with` expression copies the rig from `Cub` and swaps its front legs for wings, moving
    /// the shoulder from z 0.14 at the chest to -0.14 on the back. Nostrils and horns are mirrored,
    /// while the red crest stands on the middle line at x 0 and needs no twin.
    /// </summary>
    public static Monster Dragon =>
        new(
            Cub(
                Palette.Gilt,
                Palette.Plaster,
                new Model()
                    .Egg(Palette.Gilt, 0.34f, 0.31f, 0.31f)
                    .Glossy()
                    .At(0, 0.27f, 0)
                    .Egg(Palette.Gilt.Lighter(0.3f), 0.21f, 0.13f, 0.17f)
                    .At(0, 0.15f, 0.26f)
                    .Ball(0.025f, Palette.Ink)
                    .At(0.07f, 0.2f, 0.41f)
                    .Mirrored()
                    .BeadEyes(0.16f, 0.35f, 0.26f, 0.06f)
                    .Spike(new(0.17f, 0.48f, 0), new(0.3f, 0.8f, -0.1f), 0.075f, Palette.Ivory)
                    .Mirrored()
                    .Spike(new(0, 0.52f, 0.05f), new(0, 0.72f, 0), 0.07f, Palette.Red, sides: 4),
                new Model().Spike(new(0, 0.1f, -0.15f), new(0.25f, 0.2f, -0.7f), 0.14f, Palette.Gilt)
            ) with
            {
                ArmModel = Wing(Palette.Red, 0.55f),
                Shoulder = new(0.18f, 0.3f, -0.14f),
            },
            new Model().Flame(0.42f, Palette.Gilt, Palette.Ivory)
        );

    /// <summary>
    /// Half the height is 0.5 and so is the height of the centre, so the shell stands on 0. The
    /// lower spots reach 0.355 + 0.04 = 0.395, just proud of the shell's 0.38. The upper ones sit
    /// at x 0.17 and z 0.25, a direction of about 34 degrees, which the turn of 35 matches to lay
    /// them flat before they are repeated.
    /// </summary>
    public static Monster Egg =>
        new(
            Blob(
                new Model()
                    .Egg(Palette.Plaster, 0.38f, 0.5f, 0.38f)
                    .Glossy()
                    .At(0, 0.5f, 0)
                    .Egg(Palette.Amethyst, 0.11f, 0.11f, 0.04f)
                    .At(0, 0.42f, 0.355f)
                    .Around(5)
                    .Egg(Palette.Teal, 0.08f, 0.08f, 0.04f)
                    .Turn(-30, 35, 0)
                    .At(0.17f, 0.76f, 0.25f)
                    .Around(4)
            )
        );

    /// <summary>A sitting animal with a big head; <paramref name="extras"/> are its tail and whatever it wears.</summary>
    private static Rig Cub(Color fur, Color belly, Model head, Model extras) =>
        new()
        {
            Hip = new(0.15f, 0.14f, 0.06f),
            Neck = new(0, 0.36f, 0.04f),
            Shoulder = new(0.18f, 0.26f, 0.14f),
            BodyModel = new Model()
                .Egg(fur, 0.26f, 0.27f, 0.26f)
                .Finished(Finish.Soft)
                .At(0, 0.18f, 0)
                .Egg(belly, 0.16f, 0.18f, 0.1f)
                .At(0, 0.16f, 0.19f)
                .Add(extras),
            HeadModel = head,
            ArmModel = new Model().Rod(Vector3.Zero, new(0.02f, -0.12f, 0.1f), 0.065f, fur),
            LegModel = Leg(fur, belly, 0.08f, 0.14f),
        };

    /// <summary>
    /// Sets no neck and no head model, so the body passed in must already carry eyes and beak. The
    /// wing colour is a separate argument because the body arrives finished.
    /// </summary>
    private static Rig Bird(Color wings, Model body) =>
        new()
        {
            Hip = new(0.14f, 0.1f, 0.06f),
            Shoulder = new(0.33f, 0.42f, 0),
            BodyModel = body,
            ArmModel = new Model().Egg(wings, 0.06f, 0.19f, 0.12f).Turn(0, 0, 35).At(0.08f, -0.12f, 0),
            LegModel = Leg(Tangerine, Tangerine, 0.07f, 0.12f),
        };

    /// <summary>
    /// A null nose becomes ink black. The eyes are the last part added, so a caller has to add a
    /// part of its own before it turns, places or mirrors anything, or the change would fall on the
    /// eyes.
    /// </summary>
    private static Model Muzzled(Color fur, Color muzzle, Color? nose = null) =>
        new Model()
            .Egg(fur, 0.35f, 0.31f, 0.31f)
            .Finished(Finish.Soft)
            .At(0, 0.27f, 0)
            .Egg(muzzle, 0.14f, 0.1f, 0.12f)
            .Finished(Finish.Soft)
            .At(0, 0.16f, 0.26f)
            .Egg(nose ?? Palette.Ink, 0.05f, 0.035f, 0.035f)
            .At(0, 0.21f, 0.37f)
            .BeadEyes(0.15f, 0.31f, 0.27f, 0.052f);

    /// <summary>
    /// Outer and inner ear are nested so that the mirroring takes both. The inner spike ends 0.06
    /// below the tip: 0.8 gives 0.74 for the fox, 0.72 gives 0.66 for the cat. As it starts at
    /// 0.47, a tip at or below 0.53 would leave it flat or pointing down.
    /// </summary>
    private static Model PointedEars(Color fur, Color inside, float tip) =>
        new Model()
            .Add(
                new Model()
                    .Spike(new(0.19f, 0.44f, 0), new(0.33f, tip, 0), 0.14f, fur)
                    .Spike(new(0.2f, 0.47f, 0.07f), new(0.31f, tip - 0.06f, 0.03f), 0.09f, inside)
            )
            .Mirrored();
}
