/*
 * Builds a world's scene by offsetting the board's loop outwards and stacking the outlines into
 * cliffs, beach and surf. BuildView makes the full scene, while Portrait takes only the land and
 * adds bare squares; both go through BuildLand, so the picture and the played island agree.
 * Randomness is seeded with the plan's index, which makes the order and number of draws part of
 * the result. Coast supplies the outlines for land and surf, so their edges follow the same curve.
 */
namespace Vantor.Velmora.Content;

/// <summary>Generates a world's land from its board's shape, its palette and its scenery list.</summary>
public static class Island
{
    /// <summary>The height of the turf on which squares, scenery and dice stand.</summary>
    public const float GroundLevel = -0.24f;
    public const float SeaLevel = -1.55f;

    /// <summary>From the line that the hero walks to the edge of the turf.</summary>
    private const float Margin = 1.45f;
    private const float BeachWidth = 0.55f;
    /// <summary>
    /// AddPatches scales this by (i + 10) / 70, so patches lie from about 0.0017 to 0.0135 above
    /// the turf; the 10 keeps even the first one off it.
    /// </summary>
    private const float JustAbove = 0.012f;

    public static WorldView BuildView(WorldPlan plan)
    {
        var root = BuildLand(plan);
        root.Add(new WorldAmbience { seaFar = plan.Land.sea_far, seaNear = plan.Land.sea_near });
        root.Add(new IslandGround { shape = plan.Shape });
        BuildSea(plan, root);

        // Blob shadows find the ground by casting down on this.
        var floor = new SceneObject("Floor", root).Add(new BoxVolume { Size = new Vector3(100, 1, 100) });
        floor.Transform.LocalPosition = new Vector3(0, -0.58f, 0);
        return root.Add<WorldView>();
    }

    /// <summary>The island with its bare squares, as the board's camera sees it.</summary>
    public static Sprite Portrait(WorldPlan plan) =>
        Sprite.FromModel(
            plan.Name,
            () =>
            {
                var land = BuildLand(plan);
                Squares.BuildRawMap(plan.Shape).Transform.SetParent(land.Transform, keepWorldPose: false);
                return land;
            },
            new PortraitFraming
            {
                Size = new Vector2(220),
                Yaw = BoardCamera.Yaw + 180,
                Pitch = BoardCamera.Pitch,
            }
        );

    /// <summary>
    /// Sea, floor and WorldAmbience stay in BuildView: an activated WorldAmbience recolours the
    /// main camera's background, which a portrait must not do.
    /// </summary>
    private static SceneObject BuildLand(WorldPlan plan)
    {
        var root = new SceneObject(plan.Name);
        // Patches draw from this generator before the scenery does, so changing the draws in
        // AddPatches also moves the scattered plants.
        var random = new RandomGenerator(plan.Index);
        var ground = BuildCliffs(plan);
        AddPatches(ground, plan, random);
        new SceneObject("Ground", root).Add(new MeshRenderer { Mesh = ground.ToMesh("Ground") });
        new SceneryPlanter(plan, random).Plant(root).Transform.LocalPosition = Vector3.Up * GroundLevel;
        return root;
    }

    /// <summary>
    /// The corner radius grows with the offset, so bands keep their width around an outward corner:
    /// at 0.55 beyond the turf the offset is 2 and the radius 1.55.
    /// </summary>
    private static Vector2[] Coast(WorldPlan plan, float beyondTurf) =>
        Terraces.Round(plan.Shape.Outline(Margin + beyondTurf), 1 + beyondTurf, 5);

    private static Terraces BuildCliffs(WorldPlan plan)
    {
        var land = plan.Land;
        (float Out, float Height, Color Color)[] profile =
        [
            (-0.08f, GroundLevel, land.turf),
            (0, GroundLevel - 0.08f, land.turf.Lighter(0.15f)),
            (0, GroundLevel - 0.32f, land.turf.Darker(0.08f)),
            (-0.08f, GroundLevel - 0.33f, land.soil.Darker(0.3f)),
            (-0.08f, GroundLevel - 0.7f, land.soil),
            (-0.03f, SeaLevel + 0.3f, land.soil.Darker(0.1f)),
            (BeachWidth - 0.1f, SeaLevel + 0.16f, land.shore),
            (BeachWidth, SeaLevel - 0.02f, land.shore.Darker(0.06f)),
        ];

        var cliffs = new Terraces().Floor(Coast(plan, profile[0].Out), GroundLevel, land.turf);
        // Eight rows give seven bands, each in the colour of its lower row. The last row ends 0.02
        // below the sea, which hides the beach's outer edge.
        foreach (var (upper, lower) in profile.Zip(profile.Skip(1)))
            cliffs.Slope(Coast(plan, upper.Out), upper.Height, Coast(plan, lower.Out), lower.Height, lower.Color);
        return cliffs;
    }

    private static void AddPatches(Terraces ground, WorldPlan plan, RandomGenerator random)
    {
        const int Tries = 70;
        for (int i = 0; i < Tries; i++)
        {
            // Both draws come before the depth test, so a rejected patch uses up as many as an
            // accepted one. Asking for a depth above the radius keeps the whole oval inside the
            // walked line.
            var centre = random.InsideUnitCircle * plan.Shape.Radius;
            float radius = random.Range(0.25f, 0.8f);
            var shade = i % 2 == 0 ? plan.Land.turf.Darker(0.05f) : plan.Land.turf.Lighter(0.08f);

            // Each lies a hair above the last, so that overlapping ones do not flicker.
            if (plan.Shape.Depth(centre) > radius)
                ground.Floor(
                    Terraces.Oval(centre, new Vector2(radius, radius * 0.7f), -BoardCamera.Yaw, 14),
                    GroundLevel + JustAbove * (i + 10) / Tries,
                    shade
                );
        }
    }

    private static void BuildSea(WorldPlan plan, SceneObject root)
    {
        // The foam starts 0.35 beyond the turf, where the beach is still above the water, so its
        // inner edge stays hidden. The fainter band begins at 0.71, exactly where the foam ends.
        var surf = new Terraces()
            .Slope(
                Coast(plan, BeachWidth - 0.2f),
                SeaLevel,
                Coast(plan, BeachWidth + 0.16f),
                SeaLevel,
                plan.Land.sea_far.Lighter(0.8f).WithAlpha(0.85f)
            )
            .Slope(
                Coast(plan, BeachWidth + 0.16f),
                SeaLevel,
                Coast(plan, BeachWidth + 0.9f),
                SeaLevel,
                Color.White.WithAlpha(0.16f)
            );
        Isle.Water(root, surf, new MotionClip("Surf").Scale("", (0, 0.997f), (1.8f, 1.014f), (3.6f, 0.997f)));

        // A fresh generator keeps the ripples independent of how much the land drew. Both layers
        // share it, so the second gets a different pattern.
        var random = new RandomGenerator(plan.Index);
        var drift = BoardCamera.Rotation * Vector3.Right * 0.5f;
        foreach (float seconds in new[] { 5f, 7f })
            Isle.Water(root, BuildRipples(plan, random), Isle.RippleMotion(drift, seconds));
    }

    private static Terraces BuildRipples(WorldPlan plan, RandomGenerator random)
    {
        const int Tries = 90;
        var ripples = new Terraces();
        for (int i = 0; i < Tries; i++)
        {
            var centre = random.InsideUnitCircle * (plan.Shape.Radius + 20);
            // Depth is negative outside the loop, so this accepts centres more than 3.95 from the
            // walked line, past the surf that ends at 2.9.
            if (plan.Shape.Depth(centre) < -Margin - 2.5f)
                ripples.Floor(
                    Terraces.Oval(centre, new Vector2(random.Range(0.3f, 0.75f), 0.08f), -BoardCamera.Yaw),
                    SeaLevel,
                    Color.White.WithAlpha(0.36f)
                );
        }
        return ripples;
    }
}
