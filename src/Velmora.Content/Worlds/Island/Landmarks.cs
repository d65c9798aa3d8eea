/*
 * Composes scenery from simple solids, with one method for each kind, which SceneryModels looks up
 * by name and SceneryPlanter scales, turns and places. The models stand on height 0 around the
 * vertical axis. Those with a front build it towards positive z, since the planter's turns of 180
 * and 270 degrees count from there. A modifier is written after the part it is meant for, so the
 * order of a chain matters. Anyone who widens a model must also raise its radius in SceneryModels,
 * by which the planter spaces pieces.
 */
namespace Vantor.Velmora.Content;

/// <summary>The scenery that gives each later world its face.</summary>
internal static class Landmarks
{
    public static Model Pond(Color water) =>
        new Model()
            .Cylinder(1.35f, 0.04f, water.Darker(0.3f), sides: 14)
            .Cylinder(1.2f, 0.06f, water, sides: 14)
            .Glowing()
            .Cylinder(0.32f, 0.07f, water.Lighter(0.45f), sides: 10)
            .Glowing()
            .Scale(1, 1, 0.4f)
            .At(0.3f, 0, 0.3f)
            .Around(2);

    public static Model Pyramid(Color stone)
    {
        var pyramid = new Model().Shadow(2.2f);
        // Widths run 2.8, 2.2, 1.6 and 1, and centres rise by one step's height from 0.21 to 1.47.
        // The top is therefore at 1.68, where the gilt cone stands; changing the number or height
        // of steps means moving it too.
        for (int step = 0; step < 4; step++)
            pyramid
                .Box(2.8f - step * 0.6f, 0.42f, 2.8f - step * 0.6f, stone.Darker(0.1f - step * 0.03f), round: 0.04f)
                .At(0, 0.21f + step * 0.42f, 0);
        return pyramid
            .Cone(0.55f, 0.6f, Palette.Gilt, sides: 4)
            .Glossy()
            .At(0, 1.68f, 0)
            .Add(Scenery.Door())
            .At(0, 0, 1.4f);
    }

    /// <summary>
    /// The roof starts at 0.8, slightly below the top of the 0.85 wall, so no gap shows between
    /// them. Its tip reaches 1.8, just under the gilt ball's centre.
    /// </summary>
    public static Model Tent(Color cloth) =>
        new Model()
            .Shadow(1.4f)
            .Cylinder(1, 0.85f, Palette.Plaster, sides: 8)
            .Cone(1.25f, 1, cloth, sides: 8)
            .At(0, 0.8f, 0)
            .Ball(0.12f, Palette.Gilt)
            .At(0, 1.85f, 0)
            .Add(Scenery.Door())
            .At(0, 0, 0.95f);

    public static Model Palm(Color fronds)
    {
        // The ball is flattened before it is tilted, and moved out by 0.52 before it is repeated,
        // so the six fronds fan out from the crown with their tips drooping. Repeating first would
        // leave them crossing in the middle.
        var frond = new Model()
            .Ball(0.6f, fronds, sides: 6)
            .Scale(1, 0.14f, 0.36f)
            .Turn(0, 0, -24)
            .At(0.52f, -0.12f, 0)
            .Around(6);
        // The second rod begins where the first ends, which bends the trunk; the crown shares the
        // trunk top's x of 0.38 and must move with it.
        return new Model()
            .Shadow(0.9f)
            .Rod(Vector3.Zero, new(0.12f, 1.1f, 0), 0.14f, Palette.Wood)
            .Rod(new(0.12f, 1.1f, 0), new(0.38f, 2.1f, 0), 0.12f, Palette.Wood)
            .Ball(0.14f, Palette.Bark, sides: 6)
            .At(0.3f, 1.95f, 0.16f)
            .Add(frond)
            .At(0.38f, 2.25f, 0);
    }

    /// <summary>
    /// The slanting rod passes through the trunk and forms both arms; each upright starts at one of
    /// its ends, so those coordinates must change together.
    /// </summary>
    public static Model Cactus(Color green) =>
        new Model()
            .Shadow(0.55f)
            .Rod(Vector3.Zero, new(0, 1.35f, 0), 0.22f, green)
            .Rod(new(-0.45f, 0.65f, 0), new(0.45f, 0.75f, 0), 0.13f, green)
            .Rod(new(0.45f, 0.75f, 0), new(0.45f, 1.15f, 0), 0.13f, green)
            .Rod(new(-0.45f, 0.65f, 0), new(-0.45f, 0.95f, 0), 0.13f, green)
            .Ball(0.1f, Palette.Pink, sides: 6)
            .At(0, 1.58f, 0);

    public static Model Igloo(Color snow) =>
        new Model()
            .Shadow(1.5f)
            .Dome(1.15f, snow, sides: 10)
            .Faceted()
            .Rod(new(0, 0.15f, 0.6f), new(0, 0.15f, 0.95f), 0.52f, snow.Darker(0.05f))
            .Ball(0.34f, Palette.Ink)
            .Scale(1, 1.15f, 0.4f)
            .At(0, 0.16f, 1.38f);

    /// <summary>
    /// The scarf at 0.84 covers the join between the body, which reaches up to 0.88, and the head,
    /// which starts at 0.74. Eyes and arms are given for one side and mirrored.
    /// </summary>
    public static Model Snowman(Color scarf) =>
        new Model()
            .Shadow(0.65f)
            .Ball(0.48f, Palette.Ivory)
            .At(0, 0.4f, 0)
            .Ball(0.34f, Palette.Ivory)
            .At(0, 1.08f, 0)
            .Ring(0.28f, 0.08f, scarf)
            .At(0, 0.84f, 0)
            .Cone(0.07f, 0.3f, Palette.Autumn)
            .Turn(90, 0, 0)
            .At(0, 1.08f, 0.3f)
            .Ball(0.045f, Palette.Ink, sides: 6)
            .At(0.13f, 1.2f, 0.29f)
            .Mirrored()
            .Cylinder(0.32f, 0.05f, Palette.Ink)
            .At(0, 1.33f, 0)
            .Cylinder(0.2f, 0.32f, Palette.Ink)
            .At(0, 1.35f, 0)
            .Rod(new(0.4f, 0.6f, 0), new(0.8f, 0.9f, 0), 0.035f, Palette.Bark)
            .Mirrored();

    /// <summary>
    /// Each profile point is a radius and a height, and the last radius of 0 closes the tip. The
    /// small shard is tilted and moved outwards before it is repeated three times about the tall
    /// one.
    /// </summary>
    public static Model Crystal(Color glass) =>
        new Model()
            .Shadow(0.6f)
            .Lathe(glass, 5, new(0.18f, 0), new(0.27f, 0.85f), new(0, 1.25f))
            .Faceted()
            .Glossy()
            .Lathe(glass.Lighter(0.3f), 5, new(0.1f, 0), new(0.16f, 0.45f), new(0, 0.7f))
            .Faceted()
            .Glossy()
            .Turn(0, 0, -30)
            .At(0.18f, 0, 0)
            .Around(3);

    /// <summary>A dead tree.</summary>
    public static Model Snag(Color bark) =>
        new Model()
            .Shadow(0.7f)
            .Cylinder(0.26f, 1.9f, bark, topRadius: 0.08f, sides: 6)
            .Rod(new(0, 0.9f, 0), new(0.55f, 1.35f, 0), 0.075f, bark)
            .Rod(new(0.55f, 1.35f, 0), new(0.6f, 1.8f, 0.1f), 0.05f, bark)
            .Rod(new(0, 1.25f, 0), new(-0.45f, 1.75f, 0.2f), 0.06f, bark)
            .Rod(new(0, 0.7f, 0), new(-0.2f, 1.1f, -0.5f), 0.06f, bark);

    /// <summary>
    /// The profile climbs to the rim at 2.3, then turns inwards and down to form the crater, whose
    /// lava tops out at 2.22. Each upper stream ends at (1.25, 1, 0), where a lower one begins, so
    /// both need the same repeat count.
    /// </summary>
    public static Model Volcano(Color rock)
    {
        return new Model()
            .Shadow(2.8f)
            .Lathe(rock, 9, new(2.2f, 0), new(1.4f, 0.9f), new(0.8f, 2.3f), new(0.62f, 2.3f), new(0.5f, 2.05f))
            .Faceted()
            .Cylinder(0.6f, 0.1f, Palette.Lamp, sides: 9)
            .Glowing()
            .At(0, 2.12f, 0)
            .Rod(new(0.68f, 2.25f, 0), new(1.25f, 1, 0), 0.15f, Palette.Lava)
            .Glowing()
            .Around(4)
            .Rod(new(1.25f, 1, 0), new(2.05f, 0.05f, 0.2f), 0.13f, Palette.Lava)
            .Glowing()
            .Around(4);
    }

    public static Model Cake(Color berries)
    {
        var cake = new Model().Shadow(2);
        for (int tier = 0; tier < 3; tier++)
        {
            // Floors lie at 0, 0.66 and 1.32: the icing starts 0.5 above its floor and is 0.16
            // thick, so it ends where the next tier begins. Radii shrink from 1.5 to 1.05 and 0.6,
            // which leaves a ledge for the berries.
            var (radius, floor) = (1.5f - tier * 0.45f, tier * 0.66f);
            cake.Cylinder(radius, 0.55f, tier == 1 ? Palette.Bark : Palette.Straw)
                .At(0, floor, 0)
                .Cylinder(radius + 0.05f, 0.16f, Palette.Ivory)
                .At(0, floor + 0.5f, 0)
                .Ball(0.12f, berries, sides: 7)
                .Glossy()
                .At(radius - 0.18f, floor + 0.72f, 0)
                .Around(10 - tier * 2);
        }
        return cake.Ball(0.24f, Palette.Red).Glossy().At(0, 2.2f, 0);
    }

    public static Model Lollipop(Color sweet)
    {
        var disc = new Model().Ball(0.16f, sweet);
        // Rings of radius 0.21, 0.39 and 0.57 alternate sweet, ivory, sweet. The finished disc
        // lies flat until the turn of 90 degrees stands it upright on the stick.
        for (int turn = 1; turn <= 3; turn++)
            disc.Ring(0.03f + turn * 0.18f, 0.12f, turn % 2 == 0 ? Palette.Ivory : sweet).Glossy();
        return new Model()
            .Shadow(0.6f)
            .Rod(Vector3.Zero, new(0, 1.3f, 0), 0.06f, Palette.Ivory)
            .Add(disc)
            .Turn(90, 0, 0)
            .At(0, 1.8f, 0);
    }

    public static Model Gumdrop(Color sweet) => new Model().Shadow(0.5f).Dome(0.36f, sweet).Glossy().Scale(1, 1.5f, 1);
}
