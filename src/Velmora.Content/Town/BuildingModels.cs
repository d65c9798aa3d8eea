/*
 * Models the town's buildings from simple solids. Build picks a method by name; that method lays
 * down the parts of stage 1, adds more at stage >= 2 and stage >= 3, so that a later stage keeps
 * the earlier additions, and turns the Model into a scene object. In a chain, calls such as At,
 * Scale, Turn and Mirrored act on what was added just before them, so a part slipped in between
 * would take over the placing.
 */
namespace Vantor.Velmora.Content;

/// <summary>The town's buildings at each stage, counted from 1. A plot is about 3.4 across.</summary>
internal static class BuildingModels
{
    private const float SecondsPerSailTurn = 7;

    /// <summary>
    /// Names must match exactly, case included. One without a model throws instead of leaving the
    /// plot empty.
    /// </summary>
    public static SceneObject Build(string building, Masonry parts, int stage) =>
        building switch
        {
            "Inn" => Inn(parts, stage),
            "Mill" => Mill(parts, stage),
            "Mine" => Mine(parts, stage),
            "Tower" => Tower(parts, stage),
            "Keep" => Keep(parts, stage),
            _ => throw new InvalidDataException($"There is no model of a building named \"{building}\"."),
        };

    private static SceneObject Inn(Masonry parts, int stage)
    {
        var inn = new Model()
            .Add(parts.House(1.6f, stage == 1 ? 1 : 2))
            .Box(0.09f, 1.2f, 0.09f, Palette.Bark)
            .At(1.2f, 0.6f, 1.1f)
            .Box(0.6f, 0.45f, 0.1f, Palette.Wood)
            .At(1.2f, 1.1f, 1.15f)
            .Plate(Outlines.Heart(0.36f), 0.16f, Palette.Red)
            .At(1.2f, 1.1f, 1.15f);
        if (stage >= 2)
        {
            // An awning of five stripes, each 0.24 wide. Row sets three in the roof colour at x
            // -0.48, 0 and 0.48, and the ivory one at 0.24 is mirrored to -0.24, so they meet edge
            // to edge from -0.6 to 0.6. A new width needs new steps.
            inn.Box(0.24f, 0.07f, 0.6f, parts.RoofColor)
                .Turn(22, 0, 0)
                .At(-0.48f, 1.05f, 1.08f)
                .Row(3, new(0.48f, 0, 0))
                .Box(0.24f, 0.07f, 0.6f, Palette.Ivory)
                .Turn(22, 0, 0)
                .At(0.24f, 1.05f, 1.08f)
                .Mirrored()
                .Add(parts.Barrel())
                .At(-0.75f, 0, 1.2f);
        }
        if (stage >= 3)
        {
            inn.Add(parts.House(1.1f, 1))
                .At(-1.35f, 0, 0.1f)
                .Add(parts.Turret(0.48f, 2.5f, parts.Style.wall))
                .At(1.1f, 0, -0.3f)
                .Add(parts.Flag())
                .At(0, 3, 0);
        }
        return inn.ToObject("Inn");
    }

    private static SceneObject Mill(Masonry parts, int stage)
    {
        float height = 0.9f + stage * 0.55f;
        // The hub sits 0.05 under the given height, at 1.4, 1.95 and 2.5 by stage, and at z 1.05
        // it stands out in front of the turret so that the sails turn clear of it.
        var hub = new Vector3(0, height - 0.05f, 1.05f);
        var mill = new Model()
            .Add(parts.Turret(0.72f, height, parts.Style.wall))
            .Add(Scenery.Door())
            .At(0, 0.05f, 0.8f)
            .Rod(hub.WithZ(0), hub, 0.09f, Palette.Bark);
        if (stage >= 2)
            mill.Dome(0.4f, Palette.Straw, 8)
                .Scale(1, 1.6f, 1)
                .At(1.2f, 0, 0.5f)
                .Add(parts.Barrel())
                .At(0.8f, 0, 1.05f);
        if (stage >= 3)
            mill.Add(parts.House(1.05f, 1))
                .At(-1.15f, 0, 0.1f)
                .Add(Scenery.Fence(parts.Style.trim))
                .Scale(0.7f)
                .At(-1, 0, 1.2f);

        // The sail beams reach 0.9, 1.15 and 1.4 by stage. They stay shorter than the hub is high,
        // which keeps their tips off the ground, so change this formula together with that of
        // height.
        float span = 0.65f + stage * 0.25f;
        // Laid out flat around the vertical axis, then stood upright by the Turn of 90 degrees
        // below.
        var flatSails = new Model()
            .Box(0.08f, 0.08f, span, Palette.Bark)
            .At(0, 0, span / 2)
            .Around(4)
            .Box(span * 0.3f, 0.04f, span * 0.72f, Palette.Plaster)
            .Glowing()
            .At(span * 0.17f, 0, span * 0.62f)
            .Around(4)
            .Ball(0.15f, parts.RoofColor);
        var building = mill.ToObject("Mill");
        // The sails are an object of their own under the building, so that they turn while the
        // mill stands still. The upright turn goes into the model, which leaves the object's
        // rotation free for the starting angle of 35 degrees.
        var sails = new Model().Add(flatSails).Turn(90, 0, 0).ToObject("Sails", building);
        sails.Transform.LocalPosition = hub;
        sails.Transform.LocalRotation = Quaternion.Euler(0, 0, 35);
        sails.Spin(SecondsPerSailTurn);
        return building;
    }

    private static SceneObject Mine(Masonry parts, int stage)
    {
        var (rock, ore) = (parts.Style.stone.Darker(0.08f), Palette.Gem);
        // Only the main dome grows with the stage, its height scaled by 1.27, 1.44 and 1.61. The
        // three sleepers at z 1, 1.28 and 1.56 lie along a pair of rails that run from 0.8 to 1.7.
        var mine = new Model()
            .Dome(1.15f, rock, 7)
            .Faceted()
            .Scale(1, 1.1f + stage * 0.17f, 0.85f)
            .At(0, 0, -0.2f)
            .Dome(0.62f, rock.Lighter(0.15f), 6)
            .Faceted()
            .Scale(1, 1.3f, 1)
            .At(0.95f, 0, 0)
            .Mirrored()
            .Box(0.8f, 0.95f, 0.7f, Palette.Ink)
            .At(0, 0.47f, 0.5f)
            .Box(0.17f, 1, 0.8f, Palette.Wood)
            .At(0.45f, 0.5f, 0.52f)
            .Mirrored()
            .Box(1.3f, 0.2f, 0.9f, Palette.Wood)
            .At(0, 1.05f, 0.52f)
            .Ball(0.11f, Palette.Lamp)
            .Glowing()
            .At(0, 0.84f, 0.95f)
            .Box(0.7f, 0.05f, 0.12f, Palette.Bark)
            .At(0, 0.03f, 1)
            .Row(3, new(0, 0, 0.28f))
            .Box(0.06f, 0.07f, 0.9f, Palette.Steel)
            .At(0.22f, 0.08f, 1.25f)
            .Mirrored()
            .Add(Crystals(ore))
            .Scale(0.6f)
            .At(1, 0.6f, 0.2f);
        if (stage >= 2)
        {
            mine.Cylinder(0.36f, 0.36f, Palette.Iron, 0.48f, 4)
                .At(0, 0.16f, 1.4f)
                .Add(Crystals(ore))
                .Scale(0.5f)
                .At(0, 0.45f, 1.4f)
                .Add(Crystals(Palette.Teal))
                .Scale(0.9f)
                .At(-1.25f, 0, 0.75f)
                .Add(Crystals(ore))
                .Scale(0.9f)
                .At(0.45f, 1.3f, -0.1f);
        }
        if (stage >= 3)
        {
            mine.Add(parts.Turret(0.5f, 2.4f, parts.Style.wall))
                .At(-0.85f, 0, -0.45f)
                .Add(Crystals(ore))
                .Scale(1.5f)
                .At(0.4f, 1.35f, -0.3f)
                .Add(Crystals(Palette.Gilt))
                .At(1.3f, 0, 0.85f);
        }
        return mine.ToObject("Mine");
    }

    private static Model Crystals(Color color)
    {
        // The outline widens from 0.1 at the foot to 0.19 at height 0.55, then closes to a point
        // at 0.85.
        var shard = new Model().Lathe(color, 5, new(0.1f, 0), new(0.19f, 0.55f), new(0, 0.85f));
        // One shard stands upright; the second, at 0.7 of its size, leans 32 degrees and alone is
        // mirrored, which makes three.
        return new Model().Add(shard).Add(shard).Scale(0.7f).Turn(0, 0, -32).At(0.1f, 0, 0.05f).Mirrored();
    }

    private static SceneObject Tower(Masonry parts, int stage)
    {
        // Comes to 1.7, 2.5 and 3.3 by stage. The star, 1.5 above it, and the collar of stage 2,
        // 1.1 below it, are placed from this value and so rise with the tower.
        float height = 0.9f + stage * 0.8f;
        var tower = new Model()
            .Add(parts.Turret(0.66f, height, parts.Style.stone.Lighter(0.3f)))
            .Add(Scenery.Door())
            .At(0, 0.05f, 0.75f)
            .Plate(Outlines.Star(0.3f, 0.14f), 0.1f, Palette.Gilt)
            .At(0, height + 1.5f, 0);
        if (stage >= 2)
        {
            tower
                .Cylinder(0.7f, 0.25f, parts.RoofColor, 0.92f, 10)
                .At(0, height - 1.1f, 0)
                .Cylinder(0.2f, 0.5f, parts.Style.stone, 0.14f, 6)
                .At(1.1f, 0, 0.7f)
                .Ball(0.25f, Palette.Teal)
                .Glowing()
                .At(1.1f, 0.72f, 0.7f);
        }
        if (stage >= 3)
            tower
                .Add(parts.Turret(0.42f, 1.9f, parts.Style.wall))
                .At(-0.98f, 0, 0.15f)
                .Add(parts.Turret(0.36f, 1.55f, parts.Style.wall))
                .At(0.95f, 0, -0.3f);
        return tower.ToObject("Tower");
    }

    private static SceneObject Keep(Masonry parts, int stage)
    {
        const float Width = 1.9f;
        // Half the width, 0.95, is where the rampart's face lies, so the door and banners stay on
        // it if Width changes.
        const float Front = Width / 2;
        var keep = new Model()
            .Add(parts.Rampart(Width, 1.25f))
            .Add(Scenery.Door())
            .Scale(1.5f, 1.25f, 1)
            .At(0, 0, Front)
            .Plate(
                [new(-0.14f, 0.55f), new(-0.14f, 0), new(0, 0.12f), new(0.14f, 0), new(0.14f, 0.55f)],
                0.06f,
                parts.RoofColor
            )
            .At(0.58f, 0.5f, Front)
            .Mirrored();
        if (stage >= 2)
            keep.Add(parts.Turret(0.42f, 1.75f, parts.Style.stone.Lighter(0.3f))).At(1.18f, 0, 0.75f).Mirrored();
        if (stage >= 3)
        {
            keep.Add(parts.House(1.25f, 1))
                .At(0, 1.3f, -0.1f)
                .Add(parts.Turret(0.36f, 2.3f, parts.Style.stone.Lighter(0.3f)))
                .At(1.05f, 0, -0.85f)
                .Mirrored();
        }
        // The flag's height depends on what it stands on: 1.3 over the bare rampart, 3.1 over the
        // house that stage 3 sets on top.
        return keep.Add(parts.Flag()).At(0, stage >= 3 ? 3.1f : 1.3f, 0).ToObject("Keep");
    }
}
