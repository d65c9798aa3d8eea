/*
 * Turns the live particles into quads that face the viewer. Draw works in world space: it resets
 * the list's transform, because positions and sizes are converted here from the particles' space,
 * then sends tails through DrawTrail and heads through DrawHead. Both take their color from
 * ColorOf and their size from SizeOf, which share the life fraction given by LifeOf. Drawing
 * changes no particle; tint, curves and fade are read at each draw, so setting them also affects
 * particles already in flight.
 */
using System.Runtime.InteropServices;

namespace Vantor.Engine;

public sealed partial class ParticleEmitter : ITintable
{
    /// <summary>
    /// White, so that the particle's color alone tints it. NewParticle falls back on it when
    /// Sprites is empty.
    /// </summary>
    private static readonly Sprite SoftDot = Sprite.FromSvg(
        "Soft dot",
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="32" height="32" viewBox="0 0 32 32">
          <radialGradient id="glow">
            <stop offset=".45" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/>
          </radialGradient>
          <circle cx="16" cy="16" r="16" fill="url(#glow)"/>
        </svg>
        """
    );

    /// <summary>Each particle takes one of these; with none it is a soft dot.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one of these, multiplied by <see cref="Color"/>.</summary>
    public Color[] Palette { get; set; } = [];
    public Color Color { get; set; } = Color.White;
    public bool Additive { get; set; }
    public HermiteCurve? SizeOverLife { get; set; }
    public Gradient? ColorOverLife { get; set; }

    /// <summary>The last share of its life over which a particle fades away. Attracted particles do not fade.</summary>
    public float FadeOut
    {
        get;
        set =>
            field = IsZeroOrMore(value) ? value : throw Refused(nameof(FadeOut), value, "a finite number of 0 or more");
    } = 0.3f;

    /// <summary>How far back in time each particle's tapering tail reaches; 0 draws none.</summary>
    public float TrailSeconds
    {
        get;
        set =>
            field = IsZeroOrMore(value)
                ? value
                : throw Refused(nameof(TrailSeconds), value, "a finite number of 0 or more");
    }

    /// <summary>As a share of the particle's size.</summary>
    public float TrailWidth
    {
        get;
        set =>
            field = IsZeroOrMore(value)
                ? value
                : throw Refused(nameof(TrailWidth), value, "a finite number of 0 or more");
    } = 0.4f;

    public override Bounds Bounds
    {
        get
        {
            // Starting from a particle keeps the space's origin from stretching the box. With no
            // particles the box is a single point at that origin.
            Vector3 min = _particles.Count > 0 ? _particles[0].Position : Vector3.Zero,
                max = min;
            foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles))
            {
                var reach = new Vector3(particle.Size * particle.Unit);
                min = Vector3.Min(min, particle.Position - reach);
                max = Vector3.Max(max, particle.Position + reach);
            }
            return Bounds.FromMinMax(min, max).Transformed(SpaceToWorld);
        }
    }

    public override void Draw(DrawList list)
    {
        Matrix4x4 toWorld = SpaceToWorld;
        // Measured along x alone, so one factor scales width and height alike: a space scaled by 2
        // on x doubles each particle.
        float spaceScale = Vector3.TransformNormal(Vector3.UnitX, toWorld).Length();
        list.Transform = Matrix4x4.Identity;

        // Tails first, all together, so that tails and heads each make one batch.
        if (TrailSeconds > 0)
        {
            foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles))
                DrawTrail(list, particle, toWorld, SizeOf(particle) * spaceScale * TrailWidth);
        }
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles))
            DrawHead(list, particle, Vector3.Transform(particle.Position, toWorld), SizeOf(particle) * spaceScale);
    }

    private void DrawHead(DrawList list, in Particle particle, Vector3 centre, float size)
    {
        Sprite sprite = particle.Sprite;
        // The longer side gets the full size and the other keeps the proportion: a 64 by 32 sprite
        // at size 2 becomes 2 by 1.
        Vector2 extent = sprite.Size * (size / Math.Max(sprite.Size.X, sprite.Size.Y));
        Span<Vertex> corners = stackalloc Vertex[4];
        Quads.Write(corners, new Rect(-extent.X / 2, -extent.Y / 2, extent.X, extent.Y), sprite.Uv, ColorOf(particle));

        (float sin, float cos) = MathF.SinCos(particle.Angle * MathX.Deg2Rad);
        // Turning the view's own axes keeps the quad parallel to the view plane while it spins. At
        // 90 degrees, right becomes the view's up.
        Vector3 right = list.View.Right * cos + list.View.Up * sin;
        Vector3 up = list.View.Up * cos - list.View.Right * sin;
        foreach (ref Vertex corner in corners)
            corner.Position = centre + right * corner.Position.X + up * corner.Position.Y;
        list.AddQuads(corners, new Paint(sprite.Texture) { Additive = Additive });
    }

    private void DrawTrail(DrawList list, in Particle particle, in Matrix4x4 toWorld, float width)
    {
        Span<Vertex> corners = stackalloc Vertex[4 * Particle.TrailLength];
        Color color = ColorOf(particle);
        Vector3 near = Vector3.Transform(particle.Position, toWorld);
        // One quad per stored point, from the head back to the oldest. The share falls from 1 to 0
        // in steps of 1/6 and scales both width and alpha; each quad begins with the share the
        // last one ended with, so the taper has no steps.
        for (int i = 0; i < Particle.TrailLength; i++)
        {
            Vector3 far = Vector3.Transform(particle.Trail[i], toWorld);
            // Perpendicular to both the segment and the line of sight, so the ribbon shows its
            // width to the viewer. Half the width goes to each side.
            Vector3 side = Vector3.Cross(far - near, list.View.Forward).Normalized * (width / 2);
            float nearShare = 1 - (float)i / Particle.TrailLength,
                farShare = nearShare - 1f / Particle.TrailLength;
            corners[4 * i] = new Vertex(near - side * nearShare, default, Faded(color, nearShare));
            corners[4 * i + 1] = new Vertex(near + side * nearShare, default, Faded(color, nearShare));
            corners[4 * i + 2] = new Vertex(far + side * farShare, default, Faded(color, farShare));
            corners[4 * i + 3] = new Vertex(far - side * farShare, default, Faded(color, farShare));
            near = far;
        }
        list.AddQuads(corners, new Paint(null) { Additive = Additive });
    }

    /// <summary>
    /// In the particles' space; Draw still multiplies it by the scale to the world. Without a curve
    /// the factor is 1.
    /// </summary>
    private float SizeOf(in Particle particle) =>
        particle.Size * particle.Unit * (SizeOverLife?.Evaluate(LifeOf(particle)) ?? 1);

    private Color ColorOf(in Particle particle)
    {
        float life = LifeOf(particle);
        Color color = Color * particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White);
        // With FadeOut 0.3, a particle at 0.85 of its life keeps 0.15 / 0.3, half its alpha. A
        // FadeOut of 0 must return early, as it would divide by zero. Attracted particles may
        // outlive their lifetime, where this fade would leave them invisible.
        return FadeOut <= 0 || (Attracting && Target.IsAlive())
            ? color
            : Faded(color, MathX.Clamp01((1 - life) / FadeOut));
    }

    /// <summary>
    /// Age as a share of lifetime, held at 1 once the particle is overdue. A lifetime of 0 counts
    /// as fully lived, which avoids 0 / 0.
    /// </summary>
    private static float LifeOf(in Particle particle) =>
        particle.Lifetime > 0 ? MathX.Clamp01(particle.Age / particle.Lifetime) : 1;

    private static Color Faded(Color color, float share) => new(color.R, color.G, color.B, color.A * share);
}
