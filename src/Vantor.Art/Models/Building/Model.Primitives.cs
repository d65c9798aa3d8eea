namespace Vantor.Art;

public sealed partial class Model
{
    /// <summary>A centred box.</summary>
    public Model Box(float width, float height, float depth, Color color, float round = 0f) =>
        Add(Shapes.Box(new(width, height, depth), round), color);

    /// <summary>A centred sphere; scale it for eggs and discs.</summary>
    public Model Ball(float radius, Color color, int sides = 0) =>
        Round(color, radius, sides, n => [.. Outlines.Arc(Vector2.Zero, radius, -90f, 90f, (n + 1) / 2)]);

    /// <summary>The upper half of a sphere, standing on its origin.</summary>
    public Model Dome(float radius, Color color, int sides = 0) =>
        Round(
            color,
            radius,
            sides,
            n => [Vector2.Zero, .. Outlines.Arc(Vector2.Zero, radius, 0f, 90f, Math.Max(2, n / 4))]
        );

    /// <summary>Stands on its origin; <paramref name="topRadius"/> tapers it.</summary>
    public Model Cylinder(float radius, float height, Color color, float? topRadius = null, int sides = 0) =>
        Round(
            color,
            MathF.Max(radius, topRadius ?? radius),
            sides,
            _ => [Vector2.Zero, new(radius, 0f), new(topRadius ?? radius, height), new(0f, height)],
            SidesFor(radius)
        );

    /// <summary>Stands on its origin; four sides make a pyramid whose edges follow the axes.</summary>
    public Model Cone(float radius, float height, Color color, int sides = 0) =>
        Round(color, radius, sides, _ => [Vector2.Zero, new(radius, 0f), new(0f, height)]);

    /// <summary>A centred ring, lying flat.</summary>
    public Model Ring(float radius, float thickness, Color color, int sides = 0) =>
        Round(
            color,
            radius + thickness,
            sides,
            _ => [.. Outlines.Arc(new(radius, 0f), thickness, -180f, 180f, 8)],
            SidesFor(radius)
        );

    /// <summary>A round-ended rod between two points: limbs, branches, handles.</summary>
    public Model Rod(Vector3 from, Vector3 to, float radius, Color color)
    {
        var length = Vector3.Distance(from, to);
        // Each end is a quarter circle, with as many steps as a quarter of the sides, up to three.
        Vector2[] Profile(int sides)
        {
            var steps = Math.Clamp((sides + 3) / 4, 1, 3);
            return
            [
                .. Outlines.Arc(Vector2.Zero, radius, -90f, 0f, steps),
                .. Outlines.Arc(new(0f, length), radius, 0f, 90f, steps),
            ];
        }
        var placement =
            Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.Up, to - from))
            * Matrix4x4.CreateTranslation(from);
        return Round(color, radius, 0, Profile).ChangeSurfaces(surface => surface.Moved(placement));
    }

    /// <inheritdoc cref="Shapes.Lathe"/>
    public Model Lathe(Color color, int sides, params IEnumerable<Vector2> profile) =>
        Add(Shapes.Lathe(sides, [.. profile]), color);

    /// <inheritdoc cref="Shapes.Extrude"/>
    public Model Extrude(IReadOnlyList<Vector2> outline, float height, Color color) =>
        Add(Shapes.Extrude(outline, height), color);

    /// <summary>An upright outline of (x, y) points, as thick as <paramref name="depth"/> about z = 0: blades, wings, gables.</summary>
    public Model Plate(IReadOnlyList<Vector2> outline, float depth, Color color)
    {
        var upright = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, depth / 2f);
        return Extrude(outline, depth, color).ChangeSurfaces(surface => surface.Moved(upright));
    }

    /// <summary>A soft contact shadow on the ground.</summary>
    public Model Shadow(float radius)
    {
        const float Lift = 0.02f;
        const int Sides = 16;
        var shade = Color.Hex(0x1E2A4A).WithAlpha(0.13f);
        var discs = new Model()
            .Lathe(shade, Sides, new(radius, Lift), new(0f, Lift))
            .Lathe(shade, Sides, new(radius * 0.74f, Lift * 1.5f), new(0f, Lift * 1.5f));
        return Add(discs).Sheer();
    }

    /// <summary>
    /// Lathes a round primitive. Sides that were asked for are kept, facets and all. Those chosen here are as many as
    /// the shape needs up close; where it is small on screen it has fewer, as long as its outline stays round.
    /// </summary>
    /// <param name="radius">The widest the profile reaches from the axis.</param>
    /// <param name="asked">The sides the model asked for, or 0.</param>
    /// <param name="profile">The profile for a number of sides.</param>
    /// <param name="sides">Up close, where not the number for <paramref name="radius"/>.</param>
    private Model Round(
        Color color,
        float radius,
        int asked,
        Func<int, IReadOnlyList<Vector2>> profile,
        int? sides = null
    )
    {
        if (asked > 0)
            return Lathe(color, asked, profile(asked));
        var most = sides ?? SidesFor(radius);
        var shape = Shapes.SmoothLathe(most, profile(most));
        shape.Coarsen = pixels =>
            SidesToLookRound(radius * pixels) is var fewer && fewer < most
                ? Shapes.SmoothLathe(fewer, profile(fewer))
                : null;
        return Add(shape, color);
    }

    private static int SidesFor(float radius) =>
        radius < 0.13f ? 9
        : radius < 0.3f ? 12
        : 18;

    /// <summary>
    /// The fewest sides that keep a circle of this radius in pixels within three quarters of a pixel of round. Side by
    /// side, the house's figures looked the same at that as at half a pixel, with a seventh fewer triangles.
    /// </summary>
    private static int SidesToLookRound(float radiusPixels)
    {
        const float Stray = 0.75f;
        const int Fewest = 5;
        var cosine = 1 - Stray / radiusPixels;
        return cosine <= -1 ? Fewest : Math.Max(Fewest, (int)MathF.Ceiling(MathF.PI / MathF.Acos(cosine)));
    }
}
