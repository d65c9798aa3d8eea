using System.Runtime.CompilerServices;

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
/// the radius makes, where a square corner of the voxel grid costs it up to the radius again. Tiles keep each patch
/// small enough to cut quickly; their borders are straight, and polygons on either side of one meet along it. On the
/// bench level paths come to 3.6% over the shortest that keep the radius, against 5.1% on rectangles, from 601
/// polygons rather than 1,016.
/// <para>
/// The methods run for every edge are compiled optimised from their first call: a level's mesh is mostly built once,
/// at load, before tiered compilation would come to them, and unoptimised they took the first build half as long again.
/// </para>
/// </remarks>
internal sealed class OutlinePartition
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
    private readonly List<Patch> _patches = [];
    private readonly List<int> _cells;
    private readonly List<int> _rim = [];
    private readonly List<NavLoop> _polygons = [];

    // Scratch for tracing one patch.
    private readonly List<Edge> _edges = [];
    private readonly int[] _edgeAt;
    private readonly List<int> _sameStart = [];
    private readonly List<Edge> _run = [];
    private bool[] _visited = [];

    private OutlinePartition(OpenField field, int[] region, WallFit fit, NavBuildSettings settings)
    {
        (_field, _region, _fit, _settings) = (field, region, fit, settings);
        _tile = Math.Min(TileCells, settings.MaxSideCells);
        _edgeAt = new int[(_tile + 1) * (_tile + 1)];
        Array.Fill(_edgeAt, -1);
        _patchOf = new int[field.Count];
        Array.Fill(_patchOf, -1);
        _cells = new List<int>(field.Count);
    }

    /// <summary>The convex polygons of every walkable floor.</summary>
    public static List<NavLoop> Build(OpenField field, int[] region, WallFit fit, NavBuildSettings settings)
    {
        var partition = new OutlinePartition(field, region, fit, settings);
        for (int seed = 0; seed < field.Count; seed++)
        {
            if (field.IsWalkable(seed) && partition._patchOf[seed] == -1)
                partition.Flood(seed);
        }
        for (int patch = 0; patch < partition._patches.Count; patch++)
            partition.Cut(patch);
        return partition._polygons;
    }

    private void Flood(int seed)
    {
        int index = _patches.Count;
        int start = _cells.Count;
        int[] links = _field.Links,
            floors = _field.Floor,
            xs = _field.X,
            zs = _field.Z,
            region = _region,
            patchOf = _patchOf;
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
        int rim = _rim.Count;
        patchOf[seed] = index;
        _cells.Add(seed);
        for (int next = start; next < _cells.Count; next++)
        {
            int cell = _cells[next];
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
                _cells.Add(beside);
            }
            if (edge)
                _rim.Add(cell);
        }
        _patches.Add(new Patch(start, _cells.Count - start, rim, _rim.Count - rim, low, high, tileX, tileZ));
    }

    /// <summary>Traces, simplifies, fits and cuts one patch.</summary>
    private void Cut(int patch)
    {
        List<List<Corner>> traced = Trace(patch);
        var loops = new List<Vector2[]>(traced.Count);

        // The walls that the patch's edges are fitted to, gathered once for all its outlines; no corner moves further
        // than twice the reach, so none that a moved edge comes near is left out.
        Patch own = _patches[patch];
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (List<Corner> loop in traced)
        {
            foreach (Corner corner in loop)
                box = new(
                    Math.Min(box.X, corner.At.X),
                    Math.Min(box.Y, corner.At.Y),
                    Math.Max(box.Z, corner.At.X),
                    Math.Max(box.W, corner.At.Y)
                );
        }
        float margin = 2 * Reach * _field.Cell + _settings.AgentRadius + _field.Cell;
        _fit.Gather(
            box + new Vector4(-margin, -margin, margin, margin),
            _field.Origin.Y + own.Low * _field.CellHeight,
            own.Low - _settings.ClimbCells,
            own.High + _settings.ClimbCells
        );
        foreach (List<Corner> loop in traced)
        {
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
        foreach (Vector2[] polygon in ConvexPartition.Split(loops))
        {
            Vector2 middle = Vector2.Zero;
            foreach (Vector2 corner in polygon)
                middle += corner;
            middle /= polygon.Length;
            float height = center.Y + slope.X * (middle.X - center.X) + slope.Y * (middle.Y - center.Z);
            _polygons.Add(new NavLoop(polygon, new Vector3(middle.X, height, middle.Y), slope, area, _region[first]));
        }
    }

    /// <summary>
    /// The patch's outline and holes along the voxels' sides, each clockwise seen from above (so the floor lies on
    /// the right of every edge; holes come out the other way round), with a corner wherever the edge turns or what
    /// lies beyond it changes.
    /// </summary>
    private List<List<Corner>> Trace(int patch)
    {
        Patch own = _patches[patch];
        _edges.Clear();
        _sameStart.Clear();
        // Corners are numbered within the patch's tile, which holds them all.
        int x0 = own.TileX * _tile,
            z0 = own.TileZ * _tile,
            stride = _tile + 1;
        int Key(int x, int z) => x - x0 + (z - z0) * stride;
        for (int i = own.FirstRim; i < own.FirstRim + own.RimCount; i++)
        {
            int cell = _rim[i];
            int x = _field.X[cell],
                z = _field.Z[cell];
            for (int side = 0; side < 4; side++)
            {
                int beside = _field.Neighbour(cell, side);
                int kind = beside == OpenField.NoLink || !_field.IsWalkable(beside) ? Wall : _patchOf[beside];
                if (kind == patch)
                    continue;
                (int sx, int sz) = CellCorner(x, z, side);
                int key = Key(sx, sz);
                _sameStart.Add(_edgeAt[key]);
                _edgeAt[key] = _edges.Count;
                _edges.Add(new Edge(x, z, side, kind));
            }
        }

        var loops = new List<List<Corner>>();
        if (_visited.Length < _edges.Count)
            _visited = new bool[_edges.Count * 2];
        bool[] visited = _visited;
        Array.Clear(visited, 0, _edges.Count);
        List<Edge> run = _run;
        for (int start = 0; start < _edges.Count; start++)
        {
            if (visited[start])
                continue;
            run.Clear();
            for (int edge = start; !visited[edge]; )
            {
                visited[edge] = true;
                Edge e = _edges[edge];
                run.Add(e);
                (int ex, int ez) = CellCorner(e.X, e.Z, e.Side, end: true);
                int next = _edgeAt[Key(ex, ez)];
                // Where two of the patch's cells touch only at a corner, the outline turns right, keeping to the cell
                // it is on; the corner is then met twice, and stays where it is.
                if (_sameStart[next] != -1 && _edges[next].Side != (e.Side + 1) % 4)
                    next = _sameStart[next];
                edge = next;
            }
            var loop = new List<Corner>();
            for (int i = 0; i < run.Count; i++)
            {
                Edge before = run[(i + run.Count - 1) % run.Count],
                    e = run[i];
                (int sx, int sz) = CellCorner(e.X, e.Z, e.Side);
                bool pinched = _sameStart[_edgeAt[Key(sx, sz)]] != -1;
                if (before.Side == e.Side && before.Kind == e.Kind && !pinched)
                    continue;
                loop.Add(new Corner(At(sx, sz), e.Kind, pinched ? Mode.Fixed : Mode.Free));
            }
            loops.Add(loop);
        }
        foreach (Edge e in _edges)
        {
            (int sx, int sz) = CellCorner(e.X, e.Z, e.Side);
            _edgeAt[Key(sx, sz)] = -1;
        }
        foreach (List<Corner> loop in loops)
            SetModes(patch, loop);
        return loops;
    }

    /// <summary>The corner a cell's side starts (or ends) at: the cell's corners run clockwise from (x, z), and side s
    /// runs from corner s to corner s + 1.</summary>
    private static (int X, int Z) CellCorner(int x, int z, int side, bool end = false)
    {
        int corner = end ? (side + 1) % 4 : side;
        return corner switch
        {
            0 => (x, z),
            1 => (x, z + 1),
            2 => (x + 1, z + 1),
            _ => (x + 1, z),
        };
    }

    private Vector2 At(int x, int z) => new(_field.Origin.X + x * _field.Cell, _field.Origin.Z + z * _field.Cell);

    /// <summary>
    /// A corner between two walls moves with them; one between a wall and a tile's border slides along the border; any
    /// other stays on the voxel grid, where the patch beside it has the same corner.
    /// </summary>
    private void SetModes(int patch, List<Corner> loop)
    {
        for (int i = 0; i < loop.Count; i++)
        {
            Corner corner = loop[i];
            if (corner.Mode == Mode.Fixed)
                continue;
            int before = loop[(i + loop.Count - 1) % loop.Count].Kind,
                after = corner.Kind;
            Mode mode = (before, after) switch
            {
                (Wall, Wall) => Mode.Free,
                (Wall, _) when AcrossTiles(patch, after) => Mode.Slide,
                (_, Wall) when AcrossTiles(patch, before) => Mode.Slide,
                _ => Mode.Fixed,
            };
            loop[i] = corner with { Mode = mode };
        }
    }

    private bool AcrossTiles(int patch, int other) =>
        _patches[patch].TileX != _patches[other].TileX || _patches[patch].TileZ != _patches[other].TileZ;

    /// <summary>
    /// Drops corners along each run of wall edges while the outline strays no more than the tolerance from them;
    /// corners that do not move with the walls are all kept.
    /// </summary>
    private List<Corner> Simplified(List<Corner> loop)
    {
        int count = loop.Count;
        var keep = new bool[count];
        int anchors = 0;
        for (int i = 0; i < count; i++)
        {
            if (loop[i].Mode != Mode.Free)
                (keep[i], anchors) = (true, anchors + 1);
        }
        float tolerance = Tolerance * _field.Cell;
        if (anchors == 0)
        {
            // A loop of walls alone: split at its lowest corner and the corner furthest from that.
            int lowest = 0;
            for (int i = 1; i < count; i++)
            {
                if (
                    loop[i].At.X < loop[lowest].At.X
                    || (loop[i].At.X == loop[lowest].At.X && loop[i].At.Y < loop[lowest].At.Y)
                )
                    lowest = i;
            }
            int furthest = lowest;
            for (int i = 0; i < count; i++)
            {
                if (
                    Vector2.DistanceSquared(loop[i].At, loop[lowest].At)
                    > Vector2.DistanceSquared(loop[furthest].At, loop[lowest].At)
                )
                    furthest = i;
            }
            keep[lowest] = keep[furthest] = true;
            Reduce(loop, keep, lowest, furthest, tolerance);
            Reduce(loop, keep, furthest, lowest, tolerance);
        }
        else
        {
            // At a tile's border the first run of the voxels' sides stays as traced: the patch across the border
            // meets the same wall there, and both put their corners on the border where the same line crosses it.
            for (int i = 0; i < count; i++)
            {
                if (loop[i].Mode != Mode.Slide)
                    continue;
                if (loop[i].Kind == Wall)
                    keep[(i + 1) % count] = true;
                else
                    keep[(i + count - 1) % count] = true;
            }
            for (int i = 0; i < count; i++)
            {
                if (!keep[i] || loop[i].Kind != Wall)
                    continue;
                int end = (i + 1) % count;
                while (!keep[end])
                    end = (end + 1) % count;
                Reduce(loop, keep, i, end, tolerance);
            }
        }
        var simplified = new List<Corner>();
        for (int i = 0; i < count; i++)
        {
            if (keep[i])
                simplified.Add(loop[i]);
        }
        return simplified;
    }

    /// <summary>Keeps, between two kept corners, the corner furthest from the line through them while it strays too far.</summary>
    private static void Reduce(List<Corner> loop, bool[] keep, int from, int to, float tolerance)
    {
        int count = loop.Count;
        var stack = new Stack<(int, int)>();
        stack.Push((from, to));
        while (stack.TryPop(out (int From, int To) span))
        {
            Vector2 a = loop[span.From].At,
                b = loop[span.To].At;
            Vector2 d = b - a;
            float length = d.Length();
            float worst = tolerance;
            int worstAt = -1;
            for (int i = (span.From + 1) % count; i != span.To; i = (i + 1) % count)
            {
                Vector2 p = loop[i].At - a;
                float off = length > 1e-6f ? MathF.Abs(d.X * p.Y - d.Y * p.X) / length : p.Length();
                if (off > worst)
                    (worst, worstAt) = (off, i);
            }
            if (worstAt == -1)
                continue;
            keep[worstAt] = true;
            stack.Push((span.From, worstAt));
            stack.Push((worstAt, span.To));
        }
    }

    /// <summary>
    /// Moves each wall edge out to where the walls allow and puts the corners where the moved edges meet; an edge that
    /// comes out nearer a wall than the radius after all is moved back in steps, and one that the edges beside it
    /// overtake goes. Not clear when some edge stays nearer a wall than the radius after all; no corners when the edges
    /// cannot be put in order.
    /// </summary>
    private (Vector2[]? Corners, bool Clear) Fit(List<Corner> traced)
    {
        float radius = _settings.AgentRadius;
        float reach = Reach * _field.Cell;

        // Each edge keeps the line it started on: its first corner as traced, its direction and how far it moved.
        var loop = new List<Corner>(traced);
        var along = new List<Vector2>(loop.Count);
        var offset = new List<float>(loop.Count);
        for (int i = 0; i < loop.Count; i++)
        {
            Vector2 d = loop[(i + 1) % loop.Count].At - loop[i].At;
            along.Add(d.LengthSquared() > 0 ? d.Normalized : Vector2.UnitX);
        }
        for (int i = 0; i < loop.Count; i++)
        {
            Vector2 start = loop[i].At,
                end = loop[(i + 1) % loop.Count].At;
            offset.Add(Moves(loop, along, i) ? _fit.Offset(start, end, reach) : 0);
        }
        for (int i = 0; i < loop.Count; i++)
        {
            if (loop[i].Mode != Mode.Slide)
                continue;
            // The wall edge at the corner moves to run through where it slid, unless it must move further in.
            int count = loop.Count;
            int wall = loop[(i + count - 1) % count].Kind == Wall ? (i + count - 1) % count : i;
            if (
                !Moves(loop, along, wall)
                || MathF.Abs(Vector2.Cross(along[wall], wall == i ? along[(i + count - 1) % count] : along[i]))
                    < Parallel
            )
                continue;
            Vector2 slid = Slide(loop, along, i, reach);
            float through = Vector2.Dot(slid - loop[wall].At, Outward(along[wall]));
            if (through <= offset[wall])
            {
                offset[wall] = through;
                loop[i] = loop[i] with { Slid = slid, SlidOffset = through };
            }
        }
        // Edges nearly in line move alike, so that their corner stays near where it was.
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < loop.Count; i++)
            {
                int before = (i + loop.Count - 1) % loop.Count;
                if (loop[i].Mode == Mode.Free && MathF.Abs(Vector2.Cross(along[before], along[i])) < Parallel)
                    offset[before] = offset[i] = Math.Min(offset[before], offset[i]);
            }
        }

        var placed = new List<Vector2>(loop.Count);
        // The ends each edge was last found clear at: an edge whose ends stay put is not looked at again.
        var cleared = new List<(Vector2, Vector2)>(loop.Count);
        for (int i = 0; i < loop.Count; i++)
            cleared.Add((new Vector2(float.NaN), default));
        for (int round = 0; round < 16; round++)
        {
            int count = loop.Count;
            if (count < 3)
                return (null, false);
            placed.Clear();
            for (int i = 0; i < count; i++)
                placed.Add(Place(loop, along, offset, i));
            bool clear = true;
            for (int i = 0; i < count; i++)
            {
                int next = (i + 1) % count,
                    before = (i + count - 1) % count;
                Vector2 a = placed[i],
                    b = placed[next];
                if (Vector2.DistanceSquared(a, loop[i].At) > 4 * reach * reach && Moves(loop, along, i))
                {
                    // Run off where two edges meet at a slant: both move less.
                    clear = false;
                    offset[i] /= 2;
                    offset[before] /= 2;
                    continue;
                }
                if (Vector2.Dot(b - a, along[i]) <= 0)
                {
                    clear = false;
                    // Overtaken by the edges beside it, which now meet each other instead.
                    if (
                        loop[i].Mode != Mode.Free
                        || loop[next].Mode != Mode.Free
                        || MathF.Abs(Vector2.Cross(along[before], along[next])) < Parallel
                    )
                        return (null, false);
                    loop.RemoveAt(i);
                    along.RemoveAt(i);
                    offset.RemoveAt(i);
                    cleared.RemoveAt(i);
                    break;
                }
                if (loop[i].Kind != Wall || cleared[i] == (a, b))
                    continue;
                float gap = _fit.Clearance(a, b, radius + _field.Cell);
                if (gap >= radius - ClearanceSlack)
                {
                    cleared[i] = (a, b);
                    continue;
                }
                clear = false;
                // Back in: this edge and those beside it, which may have carried its ends into the wall. Corners
                // slid along a tile's border keep the radius themselves, and stay.
                foreach (int edge in (ReadOnlySpan<int>)[before, i, next])
                {
                    if (!Moves(loop, along, edge))
                        continue;
                    offset[edge] =
                        offset[edge] > 0.01f ? offset[edge] / 2
                        : edge == i ? Math.Min(0, offset[edge]) - (radius - gap) - 2 * ClearanceSlack
                        : Math.Min(0, offset[edge]);
                    offset[edge] = Math.Max(offset[edge], -reach);
                }
            }
            if (clear)
                return ([.. placed], true);
        }
        placed.Clear();
        for (int i = 0; i < loop.Count; i++)
            placed.Add(Place(loop, along, offset, i));
        for (int i = 0; i < loop.Count; i++)
        {
            if (Vector2.Dot(placed[(i + 1) % loop.Count] - placed[i], along[i]) <= 0)
                return (null, false);
        }
        return ([.. placed], false);
    }

    // Distances seen from above round to within this of the radius.
    private const float ClearanceSlack = 5e-4f;

    /// <summary>Whether an edge is a wall that its corners let move: one whose corner stays put stays too.</summary>
    private static bool Moves(List<Corner> loop, List<Vector2> along, int i)
    {
        int count = loop.Count;
        return loop[i].Kind == Wall
            && !Pinned(loop[i], along[i], along[(i + count - 1) % count])
            && !Pinned(loop[(i + 1) % count], along[i], along[(i + 1) % count]);
    }

    /// <summary>Whether a corner keeps an edge from moving: it stays put, or slides along a border nearly in line.</summary>
    private static bool Pinned(Corner corner, Vector2 edge, Vector2 beside) => corner.Mode == Mode.Fixed;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector2 Place(List<Corner> loop, List<Vector2> along, List<float> offset, int i)
    {
        int count = loop.Count;
        int before = (i + count - 1) % count;
        Corner corner = loop[i];
        switch (corner.Mode)
        {
            case Mode.Free:
            {
                // Each edge's line runs through the corner it started from when traced.
                Vector2 a = Outward(along[before]),
                    b = Outward(along[i]);
                if (MathF.Abs(Vector2.Cross(along[before], along[i])) < Parallel)
                    return corner.At + offset[i] * (a + b) / Math.Max(1 + Vector2.Dot(a, b), 1e-3f);
                Vector2 p = loop[before].At + offset[before] * a,
                    q = corner.At + offset[i] * b;
                Vector2 met = Meet(p, along[before], q, along[i]);
                // An edge along an axis stays on it exactly, as its other corner does.
                foreach (
                    (Vector2 on, Vector2 direction) in (ReadOnlySpan<(Vector2, Vector2)>)
                        [(p, along[before]), (q, along[i])]
                )
                {
                    if (direction.X == 0)
                        met.X = on.X;
                    else if (direction.Y == 0)
                        met.Y = on.Y;
                }
                return met;
            }
            case Mode.Slide:
            {
                // Where the wall edge's line crosses the border; that is where the corner slid to, unless the edge
                // had to move further in.
                bool wallBefore = loop[before].Kind == Wall;
                int wall = wallBefore ? before : i;
                if (offset[wall] == corner.SlidOffset)
                    return corner.Slid;
                Vector2 border = wallBefore ? along[i] : along[before];
                if (MathF.Abs(Vector2.Cross(along[wall], border)) < Parallel)
                    return corner.At;
                return Meet(loop[wall].At + offset[wall] * Outward(along[wall]), along[wall], corner.At, border);
            }
            default:
                return corner.At;
        }
    }

    /// <summary>
    /// Where a corner on a tile's border slides to along it: as far towards the wall as keeps the radius, on steps of
    /// a fixed size along the border counted from the world's origin, so that the patch across the border, tracing
    /// its own outline there, puts its corner at the very same point and the two meet with no step between them.
    /// </summary>
    private Vector2 Slide(List<Corner> loop, List<Vector2> along, int i, float reach)
    {
        int count = loop.Count;
        int before = (i + count - 1) % count;
        bool wallBefore = loop[before].Kind == Wall;
        // Along the border towards the wall.
        Vector2 towards = wallBefore ? -along[i] : along[before];
        Vector2 at = loop[i].At;
        bool acrossZ = MathF.Abs(towards.Y) > MathF.Abs(towards.X);
        int sign = (acrossZ ? towards.Y : towards.X) > 0 ? 1 : -1;
        float start = acrossZ ? at.Y : at.X;
        int first = sign > 0 ? (int)MathF.Floor(start / SlideStep) : (int)MathF.Ceiling(start / SlideStep);
        int last = first + sign * (int)MathF.Ceiling(reach / SlideStep);
        float radius = _settings.AgentRadius + 4 * ClearanceSlack;
        Vector2 Step(int k) => acrossZ ? new Vector2(at.X, k * SlideStep) : new Vector2(k * SlideStep, at.Y);
        bool Clear(int k) => _fit.Clearance(Step(k), Step(k), radius) >= radius;
        if (!Clear(first))
        {
            // Traced too near already: back off along the border to the nearest step clear of the wall.
            last = first;
            first -= sign * (int)MathF.Ceiling(reach / SlideStep);
            if (!Clear(first))
                return at;
        }
        else if (Clear(last))
            return Step(last);
        while (Math.Abs(last - first) > 1)
        {
            int middle = (first + last) / 2;
            if (Clear(middle))
                first = middle;
            else
                last = middle;
        }
        return Step(first);
    }

    // Corners on a tile's border slide in steps of this, in metres.
    private const float SlideStep = 1f / 512;

    /// <summary>Away from the floor, which lies on the right of an edge seen from above.</summary>
    private static Vector2 Outward(Vector2 along) => new(-along.Y, along.X);

    private static Vector2 Meet(Vector2 p, Vector2 u, Vector2 q, Vector2 v)
    {
        float t = Vector2.Cross(q - p, v) / Vector2.Cross(u, v);
        return p + t * u;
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

    /// <summary>A side of a patch's cell at (x, z) with no cell of the patch beyond.</summary>
    private readonly record struct Edge(int X, int Z, int Side, int Kind);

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
