namespace Vantor.Engine;

public sealed partial class Mesh
{
    /// <summary>Where one unit of the mesh spans more pixels than this, it is drawn in full.</summary>
    private const float FullDetailPixels = 64;

    /// <summary>The plainer versions, each serving scales down to 1/√2 of the one before.</summary>
    private const int CoarserLevels = 7;

    private Coarser? _coarser;

    /// <summary>
    /// Makes a plainer mesh that looks the same where one unit spans at most the given number of pixels, or gives null
    /// where this one has nothing to spare. It runs on a worker thread, and describes the mesh as made: set it again
    /// after changing the mesh.
    /// </summary>
    public Func<float, Mesh?>? Coarsen { get; set; }

    /// <summary>
    /// How far, as a share of its range of scales, a drawing's scale may stray past the version that it drew last and
    /// keep it. Breathing and hovering figures that stood where two versions meet flipped between them, and the first
    /// flip made and put on the device a new version in the middle of an idle board. At this margin a version that is
    /// kept spans at most 4% more pixels than it was made for.
    /// </summary>
    private const float KeptMargin = 0.04f;

    /// <summary>The scale at which each version starts to serve, in pixels a unit: the full mesh's first.</summary>
    private static readonly float[] LevelStarts = [.. Enumerable.Range(0, CoarserLevels + 1).Select(Start)];

    /// <summary>
    /// The plainest version of the mesh that looks the same where one of its units spans this many pixels. A version is
    /// made on a worker when first asked for, and until then the nearest finer one that is ready stands in. The caller
    /// keeps the level of detail that it drew last (-1 for the full mesh, 0 up for the coarser versions; a value out of
    /// that range keeps nothing), and keeps that level while the scale stays within a small margin of its range. A caller
    /// that starts at -1 counts as having drawn the full mesh, so a first drawing just under full detail stays full.
    /// </summary>
    public Mesh AtScale(float pixelsPerUnit, ref int level)
    {
        if (Coarsen is null)
            return this;
        if (!Serves(level, pixelsPerUnit))
            level = !(pixelsPerUnit < FullDetailPixels)
                ? -1
                : Math.Min(CoarserLevels - 1, (int)(2 * MathF.Log2(FullDetailPixels / pixelsPerUnit)));
        return level < 0 ? this : (_coarser ??= new Coarser(this, Coarsen)).At(level);
    }

    private static float Start(int level) => FullDetailPixels / MathF.Pow(2, level / 2f);

    private static bool Serves(int level, float pixelsPerUnit)
    {
        if (level < -1 || level >= CoarserLevels)
            return false;
        var below = level == CoarserLevels - 1 ? 0 : LevelStarts[level + 1] * (1 - KeptMargin);
        var above = level < 0 ? float.PositiveInfinity : LevelStarts[level] * (1 + KeptMargin);
        return pixelsPerUnit >= below && pixelsPerUnit < above;
    }

    /// <summary>Ends when the version asked for last is ready.</summary>
    internal Task Settling => _coarser?.Making ?? Task.CompletedTask;

    private sealed class Coarser(Mesh full, Func<float, Mesh?> coarsen)
    {
        private readonly Mesh?[] _made = new Mesh?[CoarserLevels];
        private readonly bool[] _asked = new bool[CoarserLevels];

        /// <summary>The version asked for last.</summary>
        public Task Making { get; private set; } = Task.CompletedTask;

        public Mesh At(int level)
        {
            if (!_asked[level])
                Ask(level);
            for (var ready = level; ready >= 0; ready--)
            {
                if (Volatile.Read(ref _made[ready]) is { } mesh)
                    return mesh;
            }
            return full;
        }

        // Apart from the search, whose every call would otherwise make the closure.
        private void Ask(int level)
        {
            _asked[level] = true;
            Making = Task.Run(() => Make(level));
        }

        private void Make(int level)
        {
            Mesh? mesh = null;
            try
            {
                mesh = coarsen(Start(level));
            }
            catch (Exception fault)
            {
                Log.Exception(fault, full);
            }
            Volatile.Write(ref _made[level], mesh ?? full);
        }
    }
}
