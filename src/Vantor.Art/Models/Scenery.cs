/*
 * Builds faceted models from simple solids, one fluent chain to a method. A solid is added first
 * and the calls after it shape, turn, place or repeat that latest part, so a placing call moved
 * past the next solid would act on the wrong one. Heights are measured from the ground at y = 0,
 * and neighbouring parts overlap so that no gap shows between them. Door and Window are models of
 * their own, which House adds and places like any other part.
 */
namespace Vantor.Art;

/// <summary>Plants, rocks and houses, sized for ground laid in squares 1.5 across.</summary>
public static class Scenery
{
    /// <summary>
    /// Each tier starts below the tip of the one beneath: the lowest spans 0.45 to 1.8 and the next
    /// starts at 1.15. Raising one tier alone can bare the trunk or open a gap.
    /// </summary>
    public static Model Pine(Color needles) =>
        new Model()
            .Shadow(1f)
            .Cylinder(0.16f, 0.6f, Palette.Bark, sides: 6)
            .Cone(0.95f, 1.35f, needles.Darker(0.08f), sides: 7)
            .At(0, 0.45f, 0)
            .Cone(0.76f, 1.2f, needles, sides: 7)
            .At(0, 1.15f, 0)
            .Turn(0, 25, 0)
            .Cone(0.54f, 1.1f, needles.Lighter(0.1f), sides: 7)
            .At(0, 1.85f, 0);

    /// <summary>
    /// The main ball reaches down to 1.65 - 0.85 = 0.8, so it hides the top of the 1.1 trunk. Only
    /// the darker ball is repeated round the trunk.
    /// </summary>
    public static Model Oak(Color leaves) =>
        new Model()
            .Shadow(1.05f)
            .Cylinder(0.22f, 1.1f, Palette.Bark, topRadius: 0.15f, sides: 6)
            .Ball(0.85f, leaves, sides: 8)
            .At(0, 1.65f, 0)
            .Ball(0.55f, leaves.Darker(0.07f), sides: 7)
            .At(0.55f, 1.25f, 0.15f)
            .Around(3)
            .Ball(0.45f, leaves.Lighter(0.14f), sides: 7)
            .At(-0.2f, 2.2f, -0.15f);

    /// <summary>
    /// The side ball reaches 0.34 + 0.28 = 0.62 from the middle, which is also the shadow's radius,
    /// so change them together.
    /// </summary>
    public static Model Bush(Color leaves) =>
        new Model()
            .Shadow(0.62f)
            .Ball(0.4f, leaves, sides: 7)
            .At(0, 0.28f, 0)
            .Ball(0.28f, leaves.Lighter(0.1f), sides: 6)
            .At(0.34f, 0.18f, 0.08f)
            .Mirrored();

    /// <summary>
    /// Both stones are centred lower than their half-height, which sinks them into the ground;
    /// otherwise the tilt would lift an edge clear of it.
    /// </summary>
    public static Model Rock(Color stone) =>
        new Model()
            .Shadow(0.62f)
            .Ball(0.45f, stone, sides: 6)
            .Scale(1.1f, 0.8f, 0.9f)
            .Turn(12, 20, 8)
            .At(0, 0.2f, 0)
            .Ball(0.22f, stone.Lighter(0.15f), sides: 5)
            .Turn(20, 0, 15)
            .At(0.46f, 0.1f, -0.2f);

    /// <summary>
    /// The heart's height is the star's 0.22 plus its depth of 0.04, so a thicker star needs a
    /// higher heart.
    /// </summary>
    public static Model Flower(Color petals) =>
        new Model()
            .Cylinder(0.025f, 0.24f, Palette.Pine, sides: 3)
            .Extrude(Outlines.Star(0.17f, 0.1f), 0.04f, petals)
            .At(0, 0.22f, 0)
            .Cone(0.06f, 0.06f, Palette.Lamp, sides: 5)
            .At(0, 0.26f, 0);

    /// <summary>
    /// One blade leans away from the middle and is then repeated round it.
    /// </summary>
    public static Model Tuft(Color grass) =>
        new Model().Cone(0.06f, 0.3f, grass, sides: 3).Turn(0, 0, -18).At(0.05f, 0, 0).Around(3);

    /// <summary>
    /// The squashed cap is 0.28 * 0.75 = 0.21 high. At 0.17 out its surface lies near y = 0.387, so
    /// spots centred at 0.365 stand half out of it; a new cap size means moving them.
    /// </summary>
    public static Model Mushroom(Color cap) =>
        new Model()
            .Shadow(0.32f)
            .Cylinder(0.11f, 0.26f, Palette.Plaster, topRadius: 0.08f)
            .Dome(0.28f, cap)
            .Scale(1, 0.75f, 1)
            .At(0, 0.22f, 0)
            .Ball(0.05f, Palette.Ivory, sides: 5)
            .At(0.17f, 0.365f, 0)
            .Around(4);

    /// <summary>A puffy cloud about 4 across, flat underneath, to hang far off in the sky.</summary>
    public static Model Cloud() =>
        new Model()
            .Ball(1.1f, Palette.Ivory, sides: 10)
            .Scale(1, 0.8f, 0.8f)
            .Ball(0.8f, Palette.Ivory, sides: 9)
            .Scale(1, 0.75f, 0.8f)
            .At(1.2f, -0.2f, 0.1f)
            .Ball(0.75f, Palette.Ivory, sides: 9)
            .Scale(1, 0.75f, 0.8f)
            .At(-1.25f, -0.25f, -0.05f)
            .Ball(0.6f, Palette.Ivory, sides: 8)
            .At(0.3f, 0.55f, 0.2f)
            .Box(3.4f, 0.5f, 1.1f, Palette.Ivory, round: 0.25f)
            .At(0, -0.55f, 0);

    /// <summary>A stretch of fence along x, 1.5 long.</summary>
    public static Model Fence(Color wood) =>
        new Model()
            .Box(0.13f, 0.6f, 0.13f, wood)
            .At(-0.6f, 0.3f, 0)
            .Row(3, new(0.6f, 0, 0))
            .Box(1.5f, 0.09f, 0.06f, wood.Lighter(0.15f))
            .At(0, 0.22f, 0)
            .Row(2, new(0, 0.22f, 0));

    /// <summary>
    /// The walls end at 0.9, so door and windows at 0.91 stand just proud of them. Windows go on
    /// all four sides, the door's too: there the window spans x -0.63 to -0.17 and the door 0.14 to
    /// 0.62, so they stay clear of each other.
    /// </summary>
    public static Model House(Color roof) =>
        new Model()
            .Shadow(1.75f)
            .Box(1.9f, 0.22f, 1.9f, Palette.Stone)
            .At(0, 0.11f, 0)
            .Box(1.8f, 1.35f, 1.8f, Palette.Plaster)
            .At(0, 0.78f, 0)
            .Box(0.14f, 1.3f, 0.14f, Palette.Wood)
            .At(0.87f, 0.8f, 0.87f)
            .Around(4)
            .Cone(1.8f, 1.6f, roof, sides: 4)
            .At(0, 1.42f, 0)
            .Box(0.3f, 0.8f, 0.3f, Palette.Stone)
            .At(-0.55f, 2.2f, -0.3f)
            .Add(Door())
            .At(0.38f, 0.2f, 0.91f)
            .Add(Window())
            .At(-0.4f, 0.88f, 0.91f)
            .Around(4);

    /// <summary>An arched door to set into a wall that faces +z.</summary>
    public static Model Door() =>
        new Model()
            .Plate(
                [new(-0.24f, 0), new(0.24f, 0), .. Outlines.Arc(new(0, 0.56f), 0.24f, 0, 180, 6)],
                0.08f,
                Palette.Bark
            )
            .Ball(0.04f, Palette.Gilt, sides: 5)
            .At(0.13f, 0.36f, 0.05f);

    /// <summary>A lit window to set into a wall that faces +z.</summary>
    public static Model Window() =>
        new Model().Box(0.46f, 0.46f, 0.06f, Palette.Wood).Box(0.34f, 0.34f, 0.08f, Palette.Lamp).Glowing();
}
