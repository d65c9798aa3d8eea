using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// The walls that the edges of a floor's outline are fitted to: how far an edge may move out into the eroded voxels
/// beside it, and how near a moved edge comes to a wall. A wall stands anywhere inside the voxel it is rasterised
/// into, and erosion takes whole voxels, so an edge left on the voxel grid keeps up to a voxel more than the radius; a
/// path that bends round a box pays for that at every bend (on the bench level, voxels half as wide took paths from
/// 5.6% over the shortest to 3.4%, for three times the build).
/// </summary>
/// <remarks>
/// What counts as a wall: the part of any triangle between the climb and the agent's height above the floor there,
/// seen from above, and the edges of floors that drop away, which are taken where their voxels end unless a piece of
/// wall stands in the voxel beyond. Triangles are kept in square buckets over the level; the walls near one outline
/// are gathered once into a finer grid of their own.
/// </remarks>
internal sealed partial class WallFit
{
    private const float BucketSize = 2f;

    // Kept beyond the radius, so that rounding never takes a side nearer than it.
    private const float Margin = 0.002f;

    // A wall this near a voxel's side, in metres, lies on it.
    private const float OnSide = 1e-4f;

    private readonly OpenField _field;
    private readonly float _radius,
        _climb,
        _height;
    private readonly Vector3[] _triangles;

    // Whether each triangle is a floor an agent may walk on, by its slope and its source's area.
    private readonly bool[] _walkable;

    // Each triangle's extent seen from above (min x, min z, max x, max z) and its lowest and highest point.
    private readonly Vector4[] _boxes;
    private readonly Vector2[] _heights;
    private readonly BoxBuckets _buckets;

    // The parts of the triangles near the side in hand, seen from above: each a run of corners.
    private Vector2[] _corners = new Vector2[256];

    // A triangle and its part between two heights, with room to cut it (see SolidField's).
    private readonly Vector3[] _triangle = new Vector3[3];
    private readonly Vector3[] _clipped = new Vector3[8];
    private readonly Vector3[] _scratch = new Vector3[8];
    private int _cornerCount;
    private readonly BuildList<Piece> _pieces = new();
    private readonly BuildList<Drop> _drops = new();
    private int[]? _openRows;
    private int[]? _openSides;

    public WallFit(OpenField field, IReadOnlyList<NavBuildSource> sources, Bounds bounds, NavBuildSettings settings)
    {
        (_field, _radius, _climb, _height) = (field, settings.AgentRadius, settings.AgentClimb, settings.AgentHeight);
        float walkableY = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        int total = 0;
        for (int s = 0; s < sources.Count; s++)
        {
            if (sources[s].Bounds.Intersects(bounds))
                total += sources[s].Indices.Length / 3;
        }
        _triangles = new Vector3[3 * total];
        _walkable = new bool[total];
        int at = 0;
        for (int s = 0; s < sources.Count; s++)
        {
            NavBuildSource source = sources[s];
            if (!source.Bounds.Intersects(bounds))
                continue;
            bool floors = source.Area is >= 0 and < NavAreas.Count and not NavAreas.NotWalkable;
            for (int i = 0; i + 2 < source.Indices.Length; i += 3, at++)
            {
                Vector3 a = source.Vertices[source.Indices[i]],
                    b = source.Vertices[source.Indices[i + 1]],
                    c = source.Vertices[source.Indices[i + 2]];
                (_triangles[3 * at], _triangles[3 * at + 1], _triangles[3 * at + 2]) = (a, b, c);
                Vector3 normal = Vector3.Cross(b - a, c - a);
                _walkable[at] = floors && normal.Y > walkableY * normal.Length();
            }
        }
        _boxes = new Vector4[_triangles.Length / 3];
        _heights = new Vector2[_boxes.Length];
        for (int t = 0; t < _boxes.Length; t++)
        {
            Vector3 a = _triangles[3 * t],
                b = _triangles[3 * t + 1],
                c = _triangles[3 * t + 2];
            Vector3 low = Vector3.Min(a, Vector3.Min(b, c)),
                high = Vector3.Max(a, Vector3.Max(b, c));
            _boxes[t] = new Vector4(low.X, low.Z, high.X, high.Z);
            _heights[t] = new Vector2(low.Y, high.Y);
        }
        _buckets = new BoxBuckets(
            bounds.Min.X,
            bounds.Min.Z,
            BucketSize,
            Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / BucketSize)),
            Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / BucketSize)),
            _boxes
        );
    }

    /// <summary>
    /// The parts of the triangles in a box that lie between two heights, seen from above. A walkable triangle that
    /// starts below the band is left out: it is the floor going on up a slope, not a wall.
    /// </summary>
    private void CollectPieces(Vector4 box, float low, float high)
    {
        _cornerCount = 0;
        _pieces.Clear();
        Vector3[] triangle = _triangle,
            clipped = _clipped,
            scratch = _scratch;
        (int x0, int z0, int x1, int z1) = _buckets.Range(box);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                foreach (int t in _buckets.In(x, z))
                {
                    // Most triangles are floors below the band: they are passed over first, on their heights alone.
                    Vector2 heights = _heights[t];
                    if (heights.Y < low || heights.X > high || (heights.X <= low && _walkable[t]))
                        continue;
                    // A triangle in several buckets is met once, in the first of them that the box holds.
                    Vector4 own = _boxes[t];
                    if (own.X > box.Z || own.Z < box.X || own.Y > box.W || own.W < box.Y)
                        continue;
                    (int tx, int tz, _, _) = _buckets.Range(own);
                    if (Math.Max(tx, x0) != x || Math.Max(tz, z0) != z)
                        continue;
                    (triangle[0], triangle[1], triangle[2]) = (
                        _triangles[3 * t],
                        _triangles[3 * t + 1],
                        _triangles[3 * t + 2]
                    );
                    int count = SolidField.ClipSlab(triangle, 3, clipped, scratch, 1, low, high);
                    if (count == 0)
                        continue;
                    var pieceBox = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
                    for (int i = 0; i < count; i++)
                    {
                        Vector2 corner = clipped[i].XZ;
                        AddCorner(corner);
                        pieceBox = new Vector4(
                            Math.Min(pieceBox.X, corner.X),
                            Math.Min(pieceBox.Y, corner.Y),
                            Math.Max(pieceBox.Z, corner.X),
                            Math.Max(pieceBox.W, corner.Y)
                        );
                    }
                    if (count > 2 && Upright(_cornerCount - count, count))
                    {
                        // A wall's upright triangle is a segment seen from above: its two ends say all of it.
                        (Vector2 from, Vector2 to) = Ends(_cornerCount - count, count);
                        _cornerCount -= count;
                        AddCorner(from);
                        AddCorner(to);
                        count = 2;
                    }
                    _pieces.Add(new Piece(_cornerCount - count, count, pieceBox));
                }
            }
        }
    }

    /// <summary>
    /// The sides of the voxels in a box, between two floor levels, where the floor stops with no floor beside it and
    /// no piece of wall in the voxel beyond: the floor's own edge is the wall there.
    /// </summary>
    private void CollectDrops(Vector4 box, int lowLevel, int highLevel)
    {
        _drops.Clear();
        OpenField field = _field;
        float cell = field.Cell;
        Vector3 origin = field.Origin;
        int x0 = Math.Max(0, (int)MathF.Floor((box.X - origin.X) / cell)),
            z0 = Math.Max(0, (int)MathF.Floor((box.Y - origin.Z) / cell)),
            x1 = Math.Min(field.Width - 1, (int)MathF.Floor((box.Z - origin.X) / cell)),
            z1 = Math.Min(field.Depth - 1, (int)MathF.Floor((box.W - origin.Z) / cell));
        if (_openRows is null)
            FindOpenSides();
        for (int z = z0; z <= z1; z++)
        {
            // A row's sides run along x: the first in the box is found by halving.
            int entry = _openRows![z],
                end = _openRows[z + 1];
            for (int high = end; entry < high; )
            {
                int middle = (entry + high) / 2;
                if (field.X[_openSides![middle] >> 2] < x0)
                    entry = middle + 1;
                else
                    high = middle;
            }
            for (; entry < end; entry++)
            {
                int floor = _openSides![entry] >> 2,
                    direction = _openSides[entry] & 3;
                int x = field.X[floor];
                if (x > x1)
                    break;
                if (field.Floor[floor] < lowLevel || field.Floor[floor] > highLevel)
                    continue;
                int nx = x + OpenField.StepX[direction],
                    nz = z + OpenField.StepZ[direction];
                float cx = origin.X + nx * cell,
                    cz = origin.Z + nz * cell;
                // Grown by a rounding's width, so that a face the grid put on this voxel's side is found there.
                if (HasWall(cx - OnSide, cz - OnSide, cx + cell + OnSide, cz + cell + OnSide))
                    continue;
                // The voxel's side towards the one with no floor.
                float sx = origin.X + x * cell,
                    sz = origin.Z + z * cell;
                _drops.Add(
                    direction switch
                    {
                        0 => new Drop(new Vector2(sx, sz), new Vector2(sx, sz + cell)),
                        1 => new Drop(new Vector2(sx, sz + cell), new Vector2(sx + cell, sz + cell)),
                        2 => new Drop(new Vector2(sx + cell, sz), new Vector2(sx + cell, sz + cell)),
                        _ => new Drop(new Vector2(sx, sz), new Vector2(sx + cell, sz)),
                    }
                );
            }
        }
    }

    /// <summary>
    /// Lists, row by row, the sides of floors with no floor beside them (four to a floor, as floor * 4 + direction):
    /// most floors have none, and every side that stops a wall edge is one.
    /// </summary>
    private void FindOpenSides()
    {
        OpenField field = _field;
        int[] links = field.Links,
            zs = field.Z;
        int linkCount = field.Count * 4;
        var rows = new int[field.Depth + 1];
        // Counted first, then filled; floors are numbered row by row, so the sides come out in rows already.
        for (int side = 0; side < linkCount; side++)
        {
            if (links[side] == OpenField.NoLink)
                rows[zs[side >> 2] + 1]++;
        }
        for (int z = 0; z < field.Depth; z++)
            rows[z + 1] += rows[z];
        var sides = new int[rows[^1]];
        for (int side = 0, at = 0; side < linkCount; side++)
        {
            if (links[side] == OpenField.NoLink)
                sides[at++] = side;
        }
        (_openRows, _openSides) = (rows, sides);
    }

    /// <summary>
    /// The least across of the points within the radius of a segment and within the stretch along; infinite when
    /// there are none. The least of a convex shape cut by two lines is at its own least, or on one of the lines.
    /// </summary>
    private float NearestAcross(Vector2 p, Vector2 q, float from, float to)
    {
        float r = _radius;
        float least = float.PositiveInfinity;
        // Loops over two or three values are spelled out rather than run over spans of them, which would be compiled
        // on the first build's first call (see BuildList).
        for (int e = 0; e < 2; e++)
        {
            Vector2 end = e == 0 ? p : q;
            if (end.Y >= from && end.Y <= to)
                least = Math.Min(least, end.X - r);
        }
        Vector2 d = q - p;
        float length = d.Length();
        Vector2 normal = length > 1e-9f ? new Vector2(-d.Y, d.X) / length * r : Vector2.Zero;
        for (int l = 0; l < 2; l++)
        {
            float line = l == 0 ? from : to;
            for (int e = 0; e < 2; e++)
            {
                Vector2 end = e == 0 ? p : q;
                // One that only grazes the line, the radius away, keeps the radius from the side already.
                float off = end.Y - line;
                if (MathF.Abs(off) < r - Margin)
                    least = Math.Min(least, end.X - MathF.Sqrt(r * r - off * off));
            }
            if (MathF.Abs(d.Y) < 1e-9f)
                continue;
            for (int side = 0; side < 2; side++)
            {
                Vector2 shift = side == 0 ? normal : -normal;
                float t = (line - p.Y - shift.Y) / d.Y;
                if (t is >= 0 and <= 1)
                    least = Math.Min(least, p.X + shift.X + t * d.X);
            }
        }
        return least;
    }

    private void AddCorner(Vector2 corner)
    {
        if (_cornerCount == _corners.Length)
        {
            var bigger = new Vector2[2 * _corners.Length];
            Array.Copy(_corners, bigger, _cornerCount);
            _corners = bigger;
        }
        _corners[_cornerCount++] = corner;
    }

    /// <summary>A run of <see cref="_corners"/>: a triangle's part near the side in hand, seen from above, and its box.</summary>
    private readonly record struct Piece(int First, int Count, Vector4 Box);

    /// <summary>The side of a floor's voxel where the floor drops away.</summary>
    private readonly record struct Drop(Vector2 A, Vector2 B);
}
