using System.Runtime.CompilerServices;

namespace Vantor.Engine;

internal sealed partial class WallFit
{
    /// <summary>
    /// Gathers the walls that the edges of one floor's outline, within a box seen from above, are fitted to and
    /// checked against: the pieces of triangles between the climb and the agent's height above
    /// <paramref name="floor"/>, the floor's lowest height, and the edges of floors between two levels that drop away.
    /// </summary>
    public void Gather(Vector4 box, float floor, int lowLevel, int highLevel)
    {
        CollectPieces(box, floor + _climb, floor + _height);
        // An outline's walls are looked up many times over, each time near one edge: they are sorted into squares.
        _gridOrigin = new Vector2(box.X, box.Y);
        _gridWidth = Math.Max(1, (int)MathF.Ceiling((box.Z - box.X) / GridSize));
        _gridDepth = Math.Max(1, (int)MathF.Ceiling((box.W - box.Y) / GridSize));
        int squares = _gridWidth * _gridDepth;
        if (_gridHead.Length < squares)
            _gridHead = new int[squares];
        BuildArrays.Fill(_gridHead, -1, squares);
        _grid.Clear();
        for (int i = 0; i < _pieces.Count; i++)
            File(_pieces[i].Box, i);
        CollectDrops(box, lowLevel, highLevel);
        for (int i = 0; i < _drops.Count; i++)
            File(Around(_drops[i].A, _drops[i].B, 0), ~i);
        // Stamps only grow, from one outline to the next, so that what an earlier one left in them never matches.
        if (_pieceStamp.Length < _pieces.Count)
            _pieceStamp = new int[_pieces.Count * 2];
        if (_dropStamp.Length < _drops.Count)
            _dropStamp = new int[_drops.Count * 2];
    }

    private const float GridSize = 1f;
    private Vector2 _gridOrigin;
    private int _gridWidth,
        _gridDepth,
        _stamp;
    private int[] _gridHead = [];
    private readonly BuildList<GridEntry> _grid = new();
    private int[] _pieceStamp = [];
    private int[] _dropStamp = [];

    // What Near found, in arrays rather than lists of numbers: a list's methods are not compiled into the engine's
    // own code, and these are read for every edge of every outline (see BuildList).
    private int[] _nearPieces = new int[64];
    private int[] _nearDrops = new int[64];
    private int _nearPieceCount,
        _nearDropCount;

    /// <summary>An item filed in a square, and the square's item filed before it (-1 for none).</summary>
    /// <param name="Item">A piece by its index, a drop by the complement of its.</param>
    private readonly record struct GridEntry(int Next, int Item);

    private void File(Vector4 box, int item)
    {
        (int x0, int z0, int x1, int z1) = Squares(box);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int square = x + z * _gridWidth;
                _grid.Add(new GridEntry(_gridHead[square], item));
                _gridHead[square] = _grid.Count - 1;
            }
        }
    }

    private (int X0, int Z0, int X1, int Z1) Squares(Vector4 box) =>
        (
            Math.Clamp((int)MathF.Floor((box.X - _gridOrigin.X) / GridSize), 0, _gridWidth - 1),
            Math.Clamp((int)MathF.Floor((box.Y - _gridOrigin.Y) / GridSize), 0, _gridDepth - 1),
            Math.Clamp((int)MathF.Floor((box.Z - _gridOrigin.X) / GridSize), 0, _gridWidth - 1),
            Math.Clamp((int)MathF.Floor((box.W - _gridOrigin.Y) / GridSize), 0, _gridDepth - 1)
        );

    /// <summary>The gathered pieces and drops whose boxes meet a box, each once.</summary>
    private void Near(Vector4 box, bool drops)
    {
        (_nearPieceCount, _nearDropCount) = (0, 0);
        _stamp++;
        (int x0, int z0, int x1, int z1) = Squares(box);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                for (int at = _gridHead[x + z * _gridWidth]; at != -1; at = _grid[at].Next)
                {
                    int item = _grid[at].Item;
                    if (item >= 0)
                    {
                        if (_pieceStamp[item] == _stamp || !Overlaps(_pieces[item].Box, box))
                            continue;
                        _pieceStamp[item] = _stamp;
                        Push(ref _nearPieces, ref _nearPieceCount, item);
                    }
                    else if (drops && _dropStamp[~item] != _stamp)
                    {
                        _dropStamp[~item] = _stamp;
                        if (Overlaps(Around(_drops[~item].A, _drops[~item].B, 0), box))
                            Push(ref _nearDrops, ref _nearDropCount, ~item);
                    }
                }
            }
        }
    }

    private static void Push(ref int[] items, ref int count, int item)
    {
        if (count == items.Length)
        {
            var bigger = new int[2 * items.Length];
            Array.Copy(items, bigger, count);
            items = bigger;
        }
        items[count++] = item;
    }

    /// <summary>
    /// Whether a piece of wall reaches into a box or onto its sides. A wall's face on a voxel's side fills that
    /// voxel as the grid rounds it, and a voxel filled so is no drop: taken for one, it held the edge before it a
    /// voxel short of the radius, as at a door whose jamb ends on the grid.
    /// </summary>
    private bool HasWall(float x0, float z0, float x1, float z1)
    {
        (int sx0, int sz0, int sx1, int sz1) = Squares(new Vector4(x0, z0, x1, z1));
        for (int z = sz0; z <= sz1; z++)
        {
            for (int x = sx0; x <= sx1; x++)
            {
                for (int at = _gridHead[x + z * _gridWidth]; at != -1; at = _grid[at].Next)
                {
                    int item = _grid[at].Item;
                    if (item < 0)
                        continue;
                    Vector4 box = _pieces[item].Box;
                    if (box.X <= x1 && box.Z >= x0 && box.Y <= z1 && box.W >= z0)
                        return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// How far an edge of the outline whose walls were gathered may move out, square to itself, and keep the agent's
    /// radius from every wall beside it; less than 0 when it must move in. The edge runs from <paramref name="a"/> to
    /// <paramref name="b"/> seen from above with its floor on the right, and moves <paramref name="limit"/> at most.
    /// </summary>
    /// <remarks>
    /// A wall that crosses the edge's line well behind it stands beside the edge's end, not in front of it: that is
    /// the next edge's to keep clear of, and the check of the moved edge as a whole says whether it stays clear.
    /// </remarks>
    public float Offset(Vector2 a, Vector2 b, float limit)
    {
        Vector2 along = b - a;
        float length = along.Length();
        if (length < 1e-6f)
            return 0;
        along /= length;
        var outward = new Vector2(-along.Y, along.X);
        Vector4 box = Around(a, b, limit + _radius);
        float reach = limit;
        float behind = -_radius;
        Near(box, drops: true);
        for (int n = 0; n < _nearPieceCount; n++)
        {
            int piece = _nearPieces[n];
            (int first, int count, _) = _pieces[piece];
            // Most pieces lie too far out, behind or beside the edge to matter, which their corners alone show.
            float lowAcross = float.PositiveInfinity,
                highAcross = float.NegativeInfinity,
                lowAlong = float.PositiveInfinity,
                highAlong = float.NegativeInfinity;
            for (int i = 0; i < count; i++)
            {
                Vector2 p = _corners[first + i] - a;
                float across = Vector2.Dot(p, outward),
                    on = Vector2.Dot(p, along);
                (lowAcross, highAcross) = (Math.Min(lowAcross, across), Math.Max(highAcross, across));
                (lowAlong, highAlong) = (Math.Min(lowAlong, on), Math.Max(highAlong, on));
            }
            if (
                lowAcross - _radius >= reach
                || highAcross + _radius <= 0
                || highAlong < -_radius
                || lowAlong > length + _radius
            )
                continue;
            float bottom = float.PositiveInfinity,
                top = float.NegativeInfinity;
            for (int i = 0; i < (count == 2 ? 1 : count); i++)
            {
                (float low, float high) = Across(
                    a,
                    along,
                    outward,
                    length,
                    _corners[first + i],
                    _corners[first + (i + 1) % count]
                );
                (bottom, top) = (Math.Min(bottom, low), Math.Max(top, high));
            }
            if (top > 0 && bottom > behind)
                reach = Math.Min(reach, bottom);
        }
        for (int n = 0; n < _nearDropCount; n++)
        {
            int drop = _nearDrops[n];
            (Vector2 p, Vector2 q) = _drops[drop];
            (float bottom, float top) = Across(a, along, outward, length, p, q);
            if (top > 0 && bottom > behind)
                reach = Math.Min(reach, bottom);
        }
        return reach - Margin;
    }

    /// <summary>
    /// The least distance seen from above from a segment to any of the gathered walls, at most <paramref name="cap"/>.
    /// </summary>
    public float Clearance(Vector2 a, Vector2 b, float cap)
    {
        Vector4 box = Around(a, b, cap);
        Near(box, drops: true);
        return NearestOfNear(a, b, cap, box);
    }

    /// <summary>
    /// Finds the gathered walls in a box once, for <see cref="KeepsInBox"/> to measure several segments against.
    /// </summary>
    /// <remarks>
    /// A corner's cut is found by halving, seven clearances of segments across the same corner, and so is where a
    /// corner slides along a tile's border: finding the walls near each of them took most of the time, and those near
    /// one of them are the box's that lie near it.
    /// </remarks>
    public void Hold(Vector4 box) => Near(box, drops: true);

    /// <summary>
    /// Whether a segment that lies, with <paramref name="need"/> round it, in the box last given to <see cref="Hold"/>
    /// keeps at least <paramref name="need"/> from every wall: whether <see cref="Clearance"/> would give that much.
    /// </summary>
    /// <remarks>
    /// The halvings ask only this, so the walls are looked at no further than the need, and the first nearer ends the
    /// look: half the steps of a halving fail, most of them at the first wall they meet.
    /// </remarks>
    public bool KeepsInBox(Vector2 a, Vector2 b, float need) =>
        NearestOfNear(a, b, need, Around(a, b, need), firstNearer: true) >= need;

    /// <summary>
    /// The least distance from a segment to the walls Near found that meet its box, at most the cap; with
    /// <paramref name="firstNearer"/>, the first found nearer than the cap.
    /// </summary>
    private float NearestOfNear(Vector2 a, Vector2 b, float cap, Vector4 box, bool firstNearer = false)
    {
        float nearest = cap;
        for (int n = 0; n < _nearPieceCount; n++)
        {
            int piece = _nearPieces[n];
            (int first, int count, Vector4 pieceBox) = _pieces[piece];
            if (!Overlaps(pieceBox, box))
                continue;
            float dx = Math.Max(0, Math.Max(pieceBox.X - Math.Max(a.X, b.X), Math.Min(a.X, b.X) - pieceBox.Z)),
                dz = Math.Max(0, Math.Max(pieceBox.Y - Math.Max(a.Y, b.Y), Math.Min(a.Y, b.Y) - pieceBox.W));
            if (dx * dx + dz * dz >= nearest * nearest)
                continue;
            Vector2[] corners = _corners;
            if (count > 2 && (Inside(corners, first, count, a) || Inside(corners, first, count, b)))
                return 0;
            for (int i = 0; i < (count == 2 ? 1 : count); i++)
                nearest = Math.Min(
                    nearest,
                    SegmentDistance(a, b, corners[first + i], corners[first + (i + 1) % count])
                );
            if (firstNearer && nearest < cap)
                return nearest;
        }
        for (int n = 0; n < _nearDropCount; n++)
        {
            (Vector2 p, Vector2 q) = _drops[_nearDrops[n]];
            if (Overlaps(Around(p, q, 0), box))
                nearest = Math.Min(nearest, SegmentDistance(a, b, p, q));
            if (firstNearer && nearest < cap)
                return nearest;
        }
        return nearest;
    }

    private static bool Overlaps(Vector4 a, Vector4 b) => a.X <= b.Z && a.Z >= b.X && a.Y <= b.W && a.W >= b.Y;

    /// <summary>Whether a piece's corners all lie on one line seen from above.</summary>
    private bool Upright(int first, int count)
    {
        Vector2 a = _corners[first];
        Vector2 far = a;
        for (int i = 1; i < count; i++)
        {
            if (Vector2.DistanceSquared(_corners[first + i], a) > Vector2.DistanceSquared(far, a))
                far = _corners[first + i];
        }
        Vector2 d = far - a;
        float length = d.Length();
        if (length < 1e-6f)
            return true;
        for (int i = 1; i < count; i++)
        {
            Vector2 p = _corners[first + i] - a;
            if (MathF.Abs(Vector2.Cross(d, p)) > 1e-5f * length)
                return false;
        }
        return true;
    }

    /// <summary>The two corners of a piece furthest apart, for one on a line.</summary>
    private (Vector2, Vector2) Ends(int first, int count)
    {
        Vector2 a = _corners[first];
        Vector2 from = a;
        for (int i = 1; i < count; i++)
        {
            if (Vector2.DistanceSquared(_corners[first + i], a) > Vector2.DistanceSquared(from, a))
                from = _corners[first + i];
        }
        Vector2 to = from;
        for (int i = 0; i < count; i++)
        {
            if (Vector2.DistanceSquared(_corners[first + i], from) > Vector2.DistanceSquared(to, from))
                to = _corners[first + i];
        }
        return (from, to);
    }

    internal static Vector4 Around(Vector2 a, Vector2 b, float margin) =>
        new(
            Math.Min(a.X, b.X) - margin,
            Math.Min(a.Y, b.Y) - margin,
            Math.Max(a.X, b.X) + margin,
            Math.Max(a.Y, b.Y) + margin
        );

    /// <summary>
    /// The lowest and highest distance out from an edge of the points within the radius of a segment that lie
    /// beside the edge, between its two ends; an empty range (low above high) when there are none.
    /// </summary>
    private (float Low, float High) Across(
        Vector2 a,
        Vector2 along,
        Vector2 outward,
        float length,
        Vector2 p,
        Vector2 q
    )
    {
        Vector2 lp = new(Vector2.Dot(p - a, outward), Vector2.Dot(p - a, along)),
            lq = new(Vector2.Dot(q - a, outward), Vector2.Dot(q - a, along));
        float low = NearestAcross(lp, lq, 0, length);
        float high = -NearestAcross(new Vector2(-lp.X, lp.Y), new Vector2(-lq.X, lq.Y), 0, length);
        return (low, high);
    }

    /// <summary>Whether a point lies inside the piece of <paramref name="count"/> corners from <paramref name="first"/>.</summary>
    private static bool Inside(Vector2[] corners, int first, int count, Vector2 point)
    {
        // Pieces keep their triangle's winding, which may be either way round seen from above.
        int sign = 0;
        for (int i = 0; i < count; i++)
        {
            Vector2 from = corners[first + i],
                edge = corners[first + (i + 1) % count] - from;
            float cross = Vector2.Cross(edge, point - from);
            int side =
                cross > 1e-9f ? 1
                : cross < -1e-9f ? -1
                : 0;
            if (side == 0)
                continue;
            if (sign != 0 && side != sign)
                return false;
            sign = side;
        }
        return sign != 0;
    }

    /// <summary>The least distance between two segments.</summary>
    /// <remarks>
    /// The least of the four ends' squared distances is rooted once: a root is rounded exactly, so the root of the
    /// least is the least of the roots, for a quarter of the roots; the fit measures a few per clearance it asks for.
    /// </remarks>
    internal static float SegmentDistance(Vector2 a, Vector2 b, Vector2 p, Vector2 q)
    {
        if (Crosses(a, b, p, q))
            return 0;
        return MathF.Sqrt(
            MathF.Min(
                MathF.Min(PointDistanceSquared(a, p, q), PointDistanceSquared(b, p, q)),
                MathF.Min(PointDistanceSquared(p, a, b), PointDistanceSquared(q, a, b))
            )
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PointDistanceSquared(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        float length = d.LengthSquared();
        float t = length > 0 ? Math.Clamp(Vector2.Dot(point - a, d) / length, 0, 1) : 0;
        return Vector2.DistanceSquared(point, a + d * t);
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 p, Vector2 q)
    {
        float d1 = Vector2.Cross(q - p, a - p),
            d2 = Vector2.Cross(q - p, b - p),
            d3 = Vector2.Cross(b - a, p - a),
            d4 = Vector2.Cross(b - a, q - a);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }
}
