namespace Vantor.Effects;

/// <summary>Draws fading copies of a mesh at the poses it had a moment ago: a trail made of whole meshes.</summary>
[Serializable]
public struct MeshTrail()
{
    /// <summary>From the newest shadow (0) to the oldest (1).</summary>
    public Gradient color = new(Color.White, Color.White.WithAlpha(0));

    /// <summary>How far back the trail reaches, in seconds, 0 to <see cref="MaxTime"/>.</summary>
    public float time = DefaultTime;

    /// <summary>Copies of the mesh drawn, 0 to <see cref="MaxShadows"/>.</summary>
    public int shadowCount = DefaultShadows;

    [Transient]
    private Mesh? _mesh;

    [Transient]
    private Material? _material;

    [Transient]
    private ExposedQueue<Element>? _positions;

    [Transient]
    private PropertyBlock? _block;

    /// <summary>A pose the mesh had, and when.</summary>
    public readonly record struct Element(Matrix4x4 m, float time);

    public readonly int RecordedCount => _positions?.Count ?? 0;

    public void Initialize(Mesh? mesh, Material? material)
    {
        _positions ??= new ExposedQueue<Element>();
        _mesh = mesh;
        _material = material;
        _block = new PropertyBlock();
    }

    /// <summary>The most shadows a trail draws: each is a whole mesh drawn again every frame.</summary>
    public const int MaxShadows = 100;

    /// <summary>The longest a trail reaches back, in seconds; it keeps a pose for every frame of it.</summary>
    public const float MaxTime = 10;

    /// <summary>
    /// Records the pose and draws the shadows, each at the newest pose older than its share of the time. A time of no
    /// number or outside 0 to <see cref="MaxTime"/>, or a count outside 0 to <see cref="MaxShadows"/>, is drawn as the
    /// default trail; <see cref="MeshRendererTrail"/> names it.
    /// </summary>
    public void Update(Matrix4x4 matrix) =>
        Update(
            matrix,
            time is >= 0 and <= MaxTime ? time : DefaultTime,
            shadowCount is >= 0 and <= MaxShadows ? shadowCount : DefaultShadows
        );

    internal const float DefaultTime = 0.3f;
    internal const int DefaultShadows = 4;

    internal void Update(Matrix4x4 matrix, float seconds, int shadows)
    {
        var now = Clock.Time;
        var positions = _positions ??= new ExposedQueue<Element>();
        positions.Enqueue(new Element(matrix, now));
        while (positions.Count >= 2 && positions.Peek().time < now - seconds)
            positions.Dequeue();
        if (shadows < 1 || _mesh is null || _material is null)
            return;
        var step = shadows == 1 ? 1 : 1f / (shadows - 1);
        var block = _block ??= new PropertyBlock();
        var cursor = positions.Count - 1;
        for (var i = 0; i < shadows; i++)
        {
            var t = now - (i + 1) * seconds / shadows;
            while (cursor > 0 && positions[cursor].time > t)
                cursor--;
            block.SetColor(MaterialNames.Tint, color.Evaluate(step * i));
            ImmediateMeshes.Draw(_mesh, positions[cursor].m, _material, 0, null, 0, block);
        }
    }

    /// <summary>The element-wise blend of two matrices; t is not clamped.</summary>
    public static Matrix4x4 MatrixLerp(Matrix4x4 from, Matrix4x4 to, float t) => from + (to - from) * t;
}
