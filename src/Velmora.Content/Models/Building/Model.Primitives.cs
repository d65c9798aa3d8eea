namespace Vantor.Velmora.Content;

public sealed partial class Model
{
    /// <summary>A centred box.</summary>
    public Model Box(float width, float height, float depth, Color color, float round = 0f) =>
        Add(Shapes.Box(new(width, height, depth), round), color);

    /// <summary>A centred sphere; scale it for eggs and discs.</summary>
    public Model Ball(float radius, Color color, int sides = 0)
    {
        sides = SidesFor(radius, sides);
        return Lathe(color, sides, Outlines.Arc(Vector2.Zero, radius, -90f, 90f, (sides + 1) / 2));
    }

    /// <summary>The upper half of a sphere, standing on its origin.</summary>
    public Model Dome(float radius, Color color, int sides = 0)
    {
        sides = SidesFor(radius, sides);
        return Lathe(
            color,
            sides,
            [Vector2.Zero, .. Outlines.Arc(Vector2.Zero, radius, 0f, 90f, Math.Max(2, sides / 4))]
        );
    }

    /// <summary>Stands on its origin; <paramref name="topRadius"/> tapers it.</summary>
    public Model Cylinder(float radius, float height, Color color, float? topRadius = null, int sides = 0) =>
        Lathe(
            color,
            SidesFor(radius, sides),
            [Vector2.Zero, new(radius, 0f), new(topRadius ?? radius, height), new(0f, height)]
        );

    /// <summary>Stands on its origin; four sides make a pyramid whose edges follow the axes.</summary>
    public Model Cone(float radius, float height, Color color, int sides = 0) =>
        Lathe(color, SidesFor(radius, sides), [Vector2.Zero, new(radius, 0f), new(0f, height)]);

    /// <summary>A centred ring, lying flat.</summary>
    public Model Ring(float radius, float thickness, Color color, int sides = 0) =>
        Lathe(color, SidesFor(radius, sides), Outlines.Arc(new(radius, 0f), thickness, -180f, 180f, 8));

    /// <summary>A round-ended rod between two points: limbs, branches, handles.</summary>
    public Model Rod(Vector3 from, Vector3 to, float radius, Color color)
    {
        var length = Vector3.Distance(from, to);
        Vector2[] profile =
        [
            .. Outlines.Arc(Vector2.Zero, radius, -90f, 0f, 3),
            .. Outlines.Arc(new(0f, length), radius, 0f, 90f, 3),
        ];
        var placement =
            Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.Up, to - from))
            * Matrix4x4.CreateTranslation(from);
        return Lathe(color, SidesFor(radius, 0), profile).ChangeSurfaces(surface => surface.Moved(placement));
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

    private static int SidesFor(float radius, int asked) =>
        asked > 0 ? asked
        : radius < 0.13f ? 9
        : radius < 0.3f ? 12
        : 18;
}
