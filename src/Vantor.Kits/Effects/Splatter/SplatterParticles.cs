using Vantor.Geometry;

namespace Vantor.Effects;

/// <summary>
/// Sprite decals that appear at a point, may stick to a moving object, fade in and out, and are drawn together as one
/// mesh. Its owner calls <see cref="UpdateMesh"/> once a frame.
/// </summary>
[Serializable]
public partial struct SplatterParticles()
{
    // Every splatter shares one builder, so their updates must not interleave.
    private static readonly PerRun<MeshBuilder> SharedBuilder = new(() => new MeshBuilder());

    public Sprite[] sprites = [];
    public float fadeInTime = 0.1f;
    public float fadeOutTime = 0.5f;
    public float lifeTime = 2;

    /// <summary>The edge length of a splat.</summary>
    public float size = 1;

    /// <summary>The colour of every splat; the envelope gives the alpha.</summary>
    public Color color = Color.White;

    /// <summary>Receives the built mesh.</summary>
    public MeshRenderer? meshFilter;
    public ReusableReference splatEffect;

    [Transient]
    private ExposedList<Particle>? _particles;

    public readonly ExposedList<Particle>? Particles => _particles;

    public void Initialize()
    {
        _particles = new ExposedList<Particle>();
        meshFilter?.Mesh = null;
    }

    /// <summary>Adds a splat at a world position, turned at random, stuck to the parent when there is one.</summary>
    public void Emit(Vector3 position, Transform? parent)
    {
        var particles = _particles ??= new ExposedList<Particle>();
        var angle = Rng.Cosmetic.Range(0, 2 * MathF.PI);
        var particle = new Particle
        {
            position = parent is null ? position : parent.InverseTransformPoint(position),
            parent = parent,
            birthTime = Clock.Time,
            up = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0),
            s = sprites.Length == 0 ? null : sprites[Rng.Cosmetic.Range(0, sprites.Length)],
        };
        if (parent is not null)
            particle.up = parent.InverseTransformDirection(particle.up);
        particles.Add(particle);
        splatEffect.SpawnItem(parent is null ? position : particle.position, parent);
    }

    /// <summary>Ages the splats, drops the dead ones (the order changes) and draws the rest into the mesh.</summary>
    public void UpdateMesh()
    {
        var now = Clock.Time;
        if (meshFilter is null)
            return;
        var mesh = meshFilter.Mesh ??= new Mesh { Name = "splats", Dynamic = true };
        var builder = SharedBuilder.Value;
        var particles = _particles ??= new ExposedList<Particle>();
        for (var i = 0; i < particles.Count; )
        {
            if (UpdateParticle(builder, particles.array[i], now))
                i++;
            else
                particles.RemoveFast(i);
        }
        builder.BuildMesh(mesh);
        builder.Clear();
    }

    private readonly bool UpdateParticle(MeshBuilder builder, in Particle p, float now)
    {
        var age = now - p.birthTime;
        if (age > lifeTime)
            return false;
        float alpha;
        if (age < fadeInTime)
            alpha = age / fadeInTime;
        else if (fadeOutTime > lifeTime - age)
            alpha = (lifeTime - age) / fadeOutTime;
        else
            alpha = 1;

        var (position, up) = p.parent.IsAlive()
            ? (p.parent.TransformPoint(p.position), p.parent.TransformDirection(p.up))
            : (p.position, p.up);
        var u = up * (size / 2);
        var r = new Vector3(u.Y, -u.X, 0);
        var k = builder.vertices.Count;
        builder.vertices.Add(position + r - u);
        builder.vertices.Add(position + r + u);
        builder.vertices.Add(position - r + u);
        builder.vertices.Add(position - r - u);
        var uv = p.s?.Uv ?? new Rect(0, 0, 1, 1);
        builder.uvs.Add(new Vector2(uv.XMax, uv.YMax));
        builder.uvs.Add(new Vector2(uv.XMax, uv.YMin));
        builder.uvs.Add(new Vector2(uv.XMin, uv.YMin));
        builder.uvs.Add(new Vector2(uv.XMin, uv.YMax));
        var tint = color.WithAlpha(alpha);
        for (var c = 0; c < 4; c++)
            builder.colors.Add(tint);
        builder.AddTriangle(k, k + 1, k + 2);
        builder.AddTriangle(k, k + 2, k + 3);
        return true;
    }
}
