namespace Vantor.Engine;

/// <summary>
/// Cuts the walkable floors into convex polygons that follow the walls rather than the voxel grid. The floors are
/// grouped into patches of one region and area, nearly flat and within one tile; each patch's outline and holes are
/// traced along the voxels' sides, simplified, and their wall edges moved out to where the walls' own triangles leave
/// the agent its radius; the patch is then cut into convex polygons.
/// </summary>
/// <remarks>
/// Round a box the outline comes out as straight edges along its sides and a slanted one across each corner, each
/// the radius from the box: a path that bends round the corner pays for a little more than the rounded corner that
/// the radius makes, where a square corner of the voxel grid costs it up to the radius again; a corner where moved
/// edges meet square round a wall is cut the same way. Tiles keep each patch small enough to cut quickly; their
/// borders are straight, and polygons on either side of one meet along it. On the bench level paths come to 3.2% over
/// the shortest that keep the radius, against 5.1% on rectangles, from 795 polygons rather than 1,016.
/// </remarks>
internal sealed partial class OutlinePartition
{
    // Floors within two voxels of each other share a patch, and so a plane: a 40 degree ramp still makes patches a
    // cell or two deep.
    private const int FlatLevels = 2;

    // Cutting a patch takes time with the square of its corners; tiles of this many voxels a side keep them few.
    private const int TileCells = 64;

    // How far, in voxels, a simplified outline may stray from the traced one: the fit that follows puts its wall
    // edges where the walls are, so this only trades corners for how closely the outline's shape is followed.
    private const float Tolerance = 1f;

    // The most, in voxels, that a wall edge moves out: erosion leaves the outline less than a voxel beyond the radius,
    // and the simplification strays a voxel more at most.
    private const float Reach = 2f;

    // Edges closer to parallel than this (the sine of 25 degrees) meet too far away to move apart.
    private const float Parallel = 0.42f;

    private const int Wall = -1;

    private readonly OpenField _field;
    private readonly int[] _region;
    private readonly WallFit _fit;
    private readonly NavBuildSettings _settings;
    private readonly int _tile;
    private readonly int[] _patchOf;
    private readonly BuildList<Patch> _patches = new();

    // Every floor joins one patch and lies on its rim at most once, so the patches' cells and rims are runs of arrays
    // as long as the floors (plain arrays, as lists of numbers are not precompiled: see BuildList), taken from the
    // field's scratch as the patch numbers are.
    private readonly int[] _cells;
    private readonly int[] _rim;
    private int _cellCount;
    private int _rimCount;
    private readonly BuildList<NavLoop> _polygons = new();

    // Scratch for tracing one patch.
    private readonly BuildList<Edge> _edges = new();
    private readonly int[] _edgeAt;
    private readonly BuildList<Edge> _run = new();
    private bool[] _visited = [];

    private OutlinePartition(OpenField field, int[] region, WallFit fit, NavBuildSettings settings)
    {
        (_field, _region, _fit, _settings) = (field, region, fit, settings);
        _tile = Math.Min(TileCells, settings.MaxSideCells);
        _edgeAt = new int[(_tile + 1) * (_tile + 1)];
        BuildArrays.Fill(_edgeAt, -1);
        _patchOf = field.Scratch.Take(field.Count);
        BuildArrays.Fill(_patchOf, -1, field.Count);
        _cells = field.Scratch.Take(field.Count);
        _rim = field.Scratch.Take(field.Count);
    }

    /// <summary>The convex polygons of every walkable floor.</summary>
    public static NavLoop[] Build(OpenField field, int[] region, WallFit fit, NavBuildSettings settings)
    {
        var partition = new OutlinePartition(field, region, fit, settings);
        for (int seed = 0; seed < field.Count; seed++)
        {
            if (field.IsWalkable(seed) && partition._patchOf[seed] == -1)
                partition.Flood(seed);
        }
        for (int patch = 0; patch < partition._patches.Count; patch++)
            partition.Cut(patch);
        field.Scratch.Give(partition._patchOf);
        field.Scratch.Give(partition._cells);
        field.Scratch.Give(partition._rim);
        return partition._polygons.ToArray();
    }

    private void Flood(int seed)
    {
        int index = _patches.Count;
        int start = _cellCount;
        int[] links = _field.Links,
            floors = _field.Floor,
            xs = _field.X,
            zs = _field.Z,
            region = _region,
            patchOf = _patchOf,
            cells = _cells,
            rims = _rim;
        byte[] areas = _field.Area;
        byte area = areas[seed];
        int own = region[seed];
        int low = floors[seed],
            high = low;
        int tileX = xs[seed] / _tile,
            tileZ = zs[seed] / _tile;
        int x0 = tileX * _tile,
            z0 = tileZ * _tile;
        uint tile = (uint)_tile;
        // The counts are kept in locals while the patch grows: the fields were read again at every step.
        int rim = _rimCount,
            cellCount = start,
            rimCount = rim;
        patchOf[seed] = index;
        cells[cellCount++] = seed;
        for (int next = start; next < cellCount; next++)
        {
            int cell = cells[next];
            bool edge = false;
            for (int direction = 0; direction < 4; direction++)
            {
                int beside = links[cell * 4 + direction];
                if (beside != OpenField.NoLink && patchOf[beside] == index)
                    continue;
                // A floor turned away now never joins later, as the patch's span of heights only grows.
                if (
                    beside == OpenField.NoLink
                    || patchOf[beside] != -1
                    || areas[beside] != area
                    || region[beside] != own
                    || (uint)(xs[beside] - x0) >= tile
                    || (uint)(zs[beside] - z0) >= tile
                    || Math.Max(high, floors[beside]) - Math.Min(low, floors[beside]) > FlatLevels
                )
                {
                    edge = true;
                    continue;
                }
                int floor = floors[beside];
                (low, high) = (Math.Min(low, floor), Math.Max(high, floor));
                patchOf[beside] = index;
                cells[cellCount++] = beside;
            }
            if (edge)
                rims[rimCount++] = cell;
        }
        (_cellCount, _rimCount) = (cellCount, rimCount);
        _patches.Add(new Patch(start, cellCount - start, rim, rimCount - rim, low, high, tileX, tileZ));
    }

    /// <summary>Traces, simplifies, fits and cuts one patch.</summary>
    private void Cut(int patch)
    {
        List<BuildList<Corner>> traced = Trace(patch);
        var loops = new List<Vector2[]>(traced.Count);

        // The walls that the patch's edges are fitted to, gathered once for all its outlines; no corner moves further
        // than twice the reach, so none that a moved edge comes near is left out.
        Patch own = _patches[patch];
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        // The lists by index, as in ConvexPartition.Split.
        for (int l = 0; l < traced.Count; l++)
        {
            BuildList<Corner> loop = traced[l];
            for (int i = 0; i < loop.Count; i++)
            {
                Vector2 at = loop[i].At;
                box = new(Math.Min(box.X, at.X), Math.Min(box.Y, at.Y), Math.Max(box.Z, at.X), Math.Max(box.W, at.Y));
            }
        }
        float margin = 2 * Reach * _field.Cell + _settings.AgentRadius + _field.Cell;
        _fit.Gather(
            box + new Vector4(-margin, -margin, margin, margin),
            _field.Origin.Y + own.Low * _field.CellHeight,
            own.Low - _settings.ClimbCells,
            own.High + _settings.ClimbCells
        );
        for (int l = 0; l < traced.Count; l++)
        {
            BuildList<Corner> loop = traced[l];
            (Vector2[]? fitted, bool clear) = Fit(Simplified(loop));
            if (!clear)
            {
                // Unsimplified, the outline has a corner wherever the voxels turn, and each wall edge moves alone.
                (Vector2[]? onGrid, bool gridClear) = Fit(loop);
                fitted = gridClear ? onGrid : onGrid ?? fitted;
            }
            if (fitted is null)
            {
                fitted = new Vector2[loop.Count];
                for (int i = 0; i < loop.Count; i++)
                    fitted[i] = loop[i].At;
            }
            loops.Add(fitted);
        }
        (Vector3 center, Vector2 slope) = FitPlane(patch);
        int first = _cells[_patches[patch].First];
        byte area = (byte)(_field.Area[first] - 1);
        List<Vector2[]> polygons = ConvexPartition.Split(loops);
        for (int p = 0; p < polygons.Count; p++)
        {
            Vector2[] polygon = polygons[p];
            Vector2 middle = Vector2.Zero;
            foreach (Vector2 corner in polygon)
                middle += corner;
            middle /= polygon.Length;
            float height = center.Y + slope.X * (middle.X - center.X) + slope.Y * (middle.Y - center.Z);
            _polygons.Add(new NavLoop(polygon, new Vector3(middle.X, height, middle.Y), slope, area, _region[first]));
        }
    }

    /// <summary>Fits the patch's floor plane by least squares over its voxels.</summary>
    private (Vector3 Center, Vector2 Slope) FitPlane(int patch)
    {
        Patch own = _patches[patch];
        double n = own.Count,
            sx = 0,
            sz = 0,
            sy = 0;
        for (int i = own.First; i < own.First + own.Count; i++)
        {
            int cell = _cells[i];
            (sx, sz, sy) = (sx + _field.X[cell], sz + _field.Z[cell], sy + _field.Floor[cell]);
        }
        (double mx, double mz, double my) = (sx / n, sz / n, sy / n);
        double xx = 0,
            zz = 0,
            xz = 0,
            xy = 0,
            zy = 0;
        for (int i = own.First; i < own.First + own.Count; i++)
        {
            int cell = _cells[i];
            double x = _field.X[cell] - mx,
                z = _field.Z[cell] - mz,
                y = _field.Floor[cell] - my;
            (xx, zz, xz, xy, zy) = (xx + x * x, zz + z * z, xz + x * z, xy + x * y, zy + z * y);
        }
        double det = xx * zz - xz * xz;
        double slopeX,
            slopeZ;
        if (Math.Abs(det) > 1e-9 * Math.Max(1, xx * zz))
            (slopeX, slopeZ) = ((xy * zz - zy * xz) / det, (zy * xx - xy * xz) / det);
        else
            (slopeX, slopeZ) = (xx > 0 ? xy / xx : 0, zz > 0 ? zy / zz : 0);
        // Voxel steps to metres: levels per cell to height per metre.
        float scale = _field.CellHeight / _field.Cell;
        var center = new Vector3(
            _field.Origin.X + (float)(mx + 0.5) * _field.Cell,
            _field.Origin.Y + (float)my * _field.CellHeight,
            _field.Origin.Z + (float)(mz + 0.5) * _field.Cell
        );
        return (center, new Vector2((float)slopeX * scale, (float)slopeZ * scale));
    }

    private enum Mode : byte
    {
        Free,
        Slide,
        Fixed,
    }

    /// <summary>
    /// A corner of an outline as traced, with what lies beyond the edge it starts; one on a tile's border has the
    /// place it slides to there.
    /// </summary>
    private readonly record struct Corner(
        Vector2 At,
        int Kind,
        Mode Mode,
        Vector2 Slid = default,
        float SlidOffset = float.NaN
    );

    /// <summary>
    /// An edge of an outline being fitted, all it needs side by side: the corner it starts at as traced, its direction,
    /// how far it moves out, where its first corner was placed and the ends it was last found clear at.
    /// </summary>
    private struct Side
    {
        public Corner Corner;
        public Vector2 Along;
        public float Offset;
        public Vector2 Placed;
        public Vector2 ClearFrom;
        public Vector2 ClearTo;
    }

    /// <summary>
    /// A side of a patch's cell at (x, z) with no cell of the patch beyond, and the edge found before it that starts
    /// at the same corner (-1 for none), as two cells that touch only at a corner make.
    /// </summary>
    private readonly record struct Edge(int X, int Z, int Side, int Kind, int SameStart);

    /// <summary>A patch's cells, and those of them on its outline (its rim), as runs of two lists.</summary>
    private readonly record struct Patch(
        int First,
        int Count,
        int FirstRim,
        int RimCount,
        int Low,
        int High,
        int TileX,
        int TileZ
    );
}
