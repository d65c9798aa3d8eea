namespace Vantor.Art;

/// <summary>
/// A piece of land in the sea for an outdoor scene: turf dappled with lighter and darker grass, a bank of soil, a sandy
/// beach in the surf, and a sea that deepens away from the shore and pales into the haze at the horizon. The turf is
/// centred on the origin with its top at y = 0. It is only a picture: it carries no volume.
/// </summary>
public sealed record Isle
{
    private const float BeachWidth = 0.7f;
    private const float JustAbove = 0.012f;
    private const int CornerSegments = 6;

    /// <summary>The turf, across x and along z.</summary>
    public required Vector2 Size { get; init; }

    public float Corner { get; init; } = 1.8f;

    /// <summary>How far the sea lies below the turf.</summary>
    public float Height { get; init; } = 1.3f;

    public Color Turf { get; init; } = Palette.Leaf;
    public Color Soil { get; init; } = Palette.Wood.Darker(0.18f);
    public Color Shore { get; init; } = Palette.Straw.Lighter(0.45f);
    public Color Sea { get; init; } = Palette.Water;

    /// <summary>The far sea, where it meets the sky.</summary>
    public Color Haze { get; init; } = Palette.Water.Lighter(0.4f);

    /// <summary>Patches of lighter and darker grass on each square unit of turf.</summary>
    public float Dapple { get; init; } = 0.2f;

    public int Seed { get; init; } = 1;

    public float SeaLevel => -Height;

    public SceneObject Build(string name, SceneObject? parent = null)
    {
        var root = new SceneObject(name, parent);
        var random = new RandomGenerator(Seed);
        var land = Land();
        Dappled(land, random);
        new SceneObject("Land", root).Add(new MeshRenderer { Mesh = land.ToMesh("Land") });
        new SceneObject("Sea", root).Add(
            new MeshRenderer
            {
                Mesh = OpenSea().ToMesh("Sea"),
                Material = Finish.Glowing,
                SortingOrder = -3,
            }
        );
        Surf(root);
        foreach (float seconds in new[] { 5f, 7f })
            Ripples(root, random, seconds);
        return root;
    }

    /// <summary>The turf's outline pushed out by <paramref name="beyond"/>, its corners rounded to match.</summary>
    public Vector2[] Coast(float beyond)
    {
        var half = (Size / 2) + new Vector2(beyond);
        Vector2[] box = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        return Terraces.Round(box, MathF.Max(0.05f, Corner + beyond), CornerSegments);
    }

    private Terraces Land()
    {
        (float Out, float Height, Color Color)[] profile =
        [
            (0, 0, Turf),
            (0.08f, -0.08f, Turf.Lighter(0.15f)),
            (0.08f, -0.32f, Turf.Darker(0.1f)),
            (0, -0.33f, Soil.Darker(0.3f)),
            (0, -0.7f, Soil),
            (0.05f, SeaLevel + 0.3f, Soil.Darker(0.12f)),
            (BeachWidth - 0.1f, SeaLevel + 0.14f, Shore),
            (BeachWidth, SeaLevel - 0.02f, Shore.Darker(0.06f)),
        ];
        var land = new Terraces().Floor(Coast(0), 0, Turf);
        foreach (var (upper, lower) in profile.Zip(profile.Skip(1)))
            land.Slope(Coast(upper.Out), upper.Height, Coast(lower.Out), lower.Height, lower.Color);
        return land;
    }

    private void Dappled(Terraces land, RandomGenerator random)
    {
        int count = (int)(Size.X * Size.Y * Dapple);
        var inside = (Size / 2) - new Vector2(0.9f);
        for (int i = 0; i < count; i++)
        {
            var centre = new Vector2(random.Range(-inside.X, inside.X), random.Range(-inside.Y, inside.Y));
            float radius = random.Range(0.5f, 1.3f);
            var shade = i % 2 == 0 ? Turf.Darker(0.035f) : Turf.Lighter(0.06f);

            // Each lies a hair above the last, so that overlapping ones do not flicker.
            land.Floor(
                Terraces.Oval(centre, new Vector2(radius, radius * 0.7f), random.Range(0f, 180f), 14),
                JustAbove * (i + count) / count,
                shade
            );
        }
    }

    /// <summary>Bands out from the beach, shallow water to deep to haze, each blending into the next.</summary>
    private Terraces OpenSea()
    {
        (float Out, Color Color)[] bands =
        [
            (BeachWidth - 0.05f, Sea.Lighter(0.45f)),
            (BeachWidth + 1.6f, Sea.Lighter(0.2f)),
            (BeachWidth + 6, Sea),
            (BeachWidth + 24, Sea.Darker(0.08f)),
            (BeachWidth + 70, Haze),
            (BeachWidth + 400, Haze),
        ];
        var sea = new Terraces();
        float level = SeaLevel - 0.02f;
        foreach (var (near, far) in bands.Zip(bands.Skip(1)))
            sea.Slope(Coast(near.Out), level, near.Color, Coast(far.Out), level, far.Color);
        return sea;
    }

    private void Surf(SceneObject root)
    {
        var surf = new Terraces()
            .Slope(
                Coast(BeachWidth - 0.2f),
                SeaLevel,
                Coast(BeachWidth + 0.16f),
                SeaLevel,
                Color.White.WithAlpha(0.75f)
            )
            .Slope(
                Coast(BeachWidth + 0.16f),
                SeaLevel,
                Coast(BeachWidth + 0.9f),
                SeaLevel,
                Color.White.WithAlpha(0.18f)
            );
        Water(root, surf, new MotionClip("Surf").Scale("", (0, 0.997f), (1.8f, 1.012f), (3.6f, 0.997f)));
    }

    private void Ripples(SceneObject root, RandomGenerator random, float seconds)
    {
        const int Tries = 70;
        var ripples = new Terraces();
        var reach = (Size / 2) + new Vector2(18);
        for (int i = 0; i < Tries; i++)
        {
            var centre = new Vector2(random.Range(-reach.X, reach.X), random.Range(-reach.Y, reach.Y));
            if (MathF.Abs(centre.X) < (Size.X / 2) + 2.5f && MathF.Abs(centre.Y) < (Size.Y / 2) + 2.5f)
                continue;
            ripples.Floor(
                Terraces.Oval(centre, new Vector2(random.Range(0.3f, 0.75f), 0.08f)),
                SeaLevel,
                Color.White.WithAlpha(0.36f)
            );
        }
        Water(root, ripples, RippleMotion(Vector3.Right * 0.5f, seconds));
    }

    /// <summary>
    /// A sheet of water over the sea, named after <paramref name="motion"/>: unlit and see-through, drawn under the
    /// land, and moving by the clip on a loop.
    /// </summary>
    public static SceneObject Water(SceneObject parent, Terraces shape, MotionClip motion)
    {
        var water = new SceneObject(motion.Name, parent);
        water.Add(
            new MeshRenderer
            {
                Mesh = shape.ToMesh(motion.Name),
                Material = Finish.Sheer,
                SortingOrder = -2,
            }
        );
        water.Add(new ClipPlayer { Clips = [motion.Looping()], PlayOnActivate = true });
        return water;
    }

    /// <summary>
    /// Ripples' clip: they drift from <paramref name="drift"/> behind to as far ahead and back in
    /// <paramref name="seconds"/>, and fade at either end of the swing.
    /// </summary>
    public static MotionClip RippleMotion(Vector3 drift, float seconds) =>
        new MotionClip("Ripples")
            .Move("", (0, -drift), (seconds / 2, drift), (seconds, -drift))
            .Alpha("", (0, 0.35f), (seconds / 4, 1), (seconds * 0.75f, 1), (seconds, 0.35f));
}
