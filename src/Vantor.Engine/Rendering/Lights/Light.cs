namespace Vantor.Engine;

/// <summary>
/// A light in the scene. It adds to the fixed key light of lit materials, by vertex, on the meshes within its reach;
/// a draw takes the four that reach it first. It casts no shadows.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(Intensity));
    } = 1;

    /// <summary>How far a point or spot light reaches, in world units.</summary>
    public float Range
    {
        get;
        set => field = SetterNumbers.ZeroOrMore(value, nameof(Range));
    } = 10;

    /// <summary>The full width of a spot light's cone, in degrees, held to 1..179.</summary>
    public float SpotAngle
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(SpotAngle));
    } = 30;

    /// <inheritdoc cref="LightShadows"/>
    public LightShadows Shadows { get; set; }

    /// <inheritdoc cref="LightRenderMode"/>
    public LightRenderMode RenderMode { get; set; }

    /// <summary>What a draw needs of it, in world space.</summary>
    public LightData Data =>
        new(
            Kind,
            Transform.Position,
            Transform.Forward,
            new Color(Color.R, Color.G, Color.B) * new Color(Intensity, Intensity, Intensity),
            MathF.Max(Range, 0),
            Math.Clamp(SpotAngle, 1, 179),
            RenderMode == LightRenderMode.ByPixel
        );

    protected override void OnActivate() => Stage.Current.Add(this);

    protected override void OnDeactivate() => Stage.Current.Remove(this);
}
