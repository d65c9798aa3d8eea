using System.Runtime.CompilerServices;

namespace Vantor.Engine;

internal sealed partial class SolidField
{
    // A triangle cut by a row, and then by a cell, has at most seven corners. The buffers are arrays rather than spans
    // of the stack: a span of vectors is the framework's type over the framework's, and its methods were compiled,
    // unoptimised, at the first build's first triangle (see BuildList).
    private readonly Vector3[] _triangle = new Vector3[3];
    private readonly Vector3[] _row = new Vector3[8];
    private readonly Vector3[] _cell = new Vector3[8];
    private readonly Vector3[] _scratch = new Vector3[8];
    private readonly float[] _above = new float[8];

    /// <summary>
    /// Fills the voxels that a triangle passes through, cutting it by the grid's rows and then its cells; they take
    /// <paramref name="area"/> where the triangle is no steeper than its normal's <paramref name="walkableY"/> allows.
    /// </summary>
    /// <remarks>
    /// The slope is looked at here rather than in the loop over the triangles, which runs once a build and so stays
    /// in its precompiled code, where each vector operation is a call: this method is soon compiled again optimised.
    /// </remarks>
    public void Rasterize(Vector3 a, Vector3 b, Vector3 c, byte area, float walkableY, int mergeClimb)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a);
        if (!(normal.Y > walkableY * normal.Length()))
            area = None;
        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)) - Origin;
        Vector3 max = Vector3.Max(a, Vector3.Max(b, c)) - Origin;
        float top = Levels * CellHeight;
        if (max.X < 0 || max.Z < 0 || min.X > Width * Cell || min.Z > Depth * Cell || max.Y < 0 || min.Y > top)
            return;

        Vector3[] triangle = _triangle,
            row = _row,
            cell = _cell,
            scratch = _scratch;
        (triangle[0], triangle[1], triangle[2]) = (a - Origin, b - Origin, c - Origin);
        int z0 = Math.Clamp((int)MathF.Floor(min.Z / Cell), 0, Depth - 1);
        int z1 = Math.Clamp((int)MathF.Floor(max.Z / Cell), 0, Depth - 1);
        // A level triangle (most floors are) fills every cell strictly inside a row's extent at its one height: only
        // the row's end cells need a look, to see whether it reaches into them.
        bool level = a.Y == b.Y && b.Y == c.Y;
        int levelBottom = Math.Max(0, ToLevel(min.Y));
        int levelTop = Math.Clamp(ToLevel(min.Y), levelBottom, Levels - 1);
        for (int z = z0; z <= z1; z++)
        {
            int rowCount = ClipSlab(triangle, 3, row, scratch, 2, z * Cell, (z + 1) * Cell);
            if (rowCount < 3)
                continue;
            (float rowMin, float rowMax) = Extent(row, rowCount, 0);
            int first = (int)MathF.Floor(rowMin / Cell),
                last = (int)MathF.Floor(rowMax / Cell);
            int x0 = Math.Clamp(first, 0, Width - 1);
            int x1 = Math.Clamp(last, 0, Width - 1);
            for (int x = x0; x <= x1; x++)
            {
                if (level)
                {
                    if ((x > first && x < last) || EndKept(row, rowCount, x, first, last, rowMin, rowMax))
                        Add(x + z * Width, levelBottom, levelTop, area, mergeClimb);
                    continue;
                }
                int cellCount = ClipSlab(row, rowCount, cell, scratch, 0, x * Cell, (x + 1) * Cell);
                if (cellCount < 3)
                    continue;
                (float low, float high) = Extent(cell, cellCount, 1);
                if (high < 0 || low > top)
                    continue;
                int bottom = Math.Max(0, ToLevel(low));
                Add(x + z * Width, bottom, Math.Clamp(ToLevel(high), bottom, Levels - 1), area, mergeClimb);
            }
        }
    }

    /// <summary>
    /// Whether a level row keeps its end cell <paramref name="x"/>, as <see cref="CutKeepsCorners"/> would say, from the
    /// row's extent where it can. Where the row's nearest corner to that end lies inside the cell, every corner is on
    /// the cell's side of its near plane, and the far plane keeps either all of them or at least one and the two it
    /// makes, so three or more. That is the end cells of nearly every row, two a row, which were each worked out corner
    /// by corner: only where the grid's rounding puts a row's end outside its end cell is that still done.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool EndKept(Vector3[] row, int corners, int x, int first, int last, float rowMin, float rowMax)
    {
        float low = x * Cell,
            high = (x + 1) * Cell;
        if (x == first && low <= rowMin && rowMin <= high)
            return true;
        if (x == last && low <= rowMax && rowMax <= high)
            return true;
        return CutKeepsCorners(row, corners, low, high);
    }

    /// <summary>
    /// Whether <see cref="ClipSlab"/> across x would keep at least three corners of the polygon, found from the corners'
    /// x alone: a level triangle's end cells need no more, and this spares cutting them (the build's costliest loop).
    /// Each corner is kept or dropped as the cut would, and a corner the cut makes on the low plane stands inside the
    /// high one, a cell's width away.
    /// </summary>
    private bool CutKeepsCorners(Vector3[] polygon, int corners, float low, float high)
    {
        float[] above = _above;
        int count = 0;
        float from = polygon[0].X;
        for (int i = 0; i < corners; i++)
        {
            float to = polygon[i + 1 == corners ? 0 : i + 1].X;
            if (from >= low)
                above[count++] = from;
            if ((from >= low) != (to >= low))
                above[count++] = low;
            from = to;
        }
        if (count == 0)
            return false;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            bool inside = above[i] <= high;
            if (inside)
                kept++;
            if (inside != (above[i + 1 == count ? 0 : i + 1] <= high))
                kept++;
        }
        return kept >= 3;
    }

    /// <summary>A height as the voxel it falls in; a surface on a voxel's boundary belongs to the one above.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int ToLevel(float height) => (int)MathF.Floor(height / CellHeight + 1e-3f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (float Min, float Max) Extent(Vector3[] points, int count, int axis)
    {
        float min = float.PositiveInfinity,
            max = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            float value = axis == 0 ? points[i].X : points[i].Y;
            (min, max) = (Math.Min(min, value), Math.Max(max, value));
        }
        return (min, max);
    }

    /// <summary>
    /// Keeps the part of a convex polygon, its first <paramref name="corners"/> points, between two planes across an
    /// axis; returns its corner count.
    /// </summary>
    public static int ClipSlab(
        Vector3[] polygon,
        int corners,
        Vector3[] output,
        Vector3[] scratch,
        int axis,
        float low,
        float high
    )
    {
        int count = ClipHalf(polygon, corners, scratch, axis, low, keepAbove: true);
        return ClipHalf(scratch, count, output, axis, high, keepAbove: false);
    }

    private static int ClipHalf(Vector3[] polygon, int corners, Vector3[] output, int axis, float plane, bool keepAbove)
    {
        int count = 0;
        if (corners == 0)
            return 0;
        // Each corner's side of the plane is worked out once, as the end of one edge and the start of the next.
        Vector3 from = polygon[0];
        float fromSide = Side(from, axis, plane, keepAbove);
        float firstSide = fromSide;
        for (int i = 0; i < corners; i++)
        {
            bool last = i + 1 == corners;
            Vector3 to = last ? polygon[0] : polygon[i + 1];
            float toSide = last ? firstSide : Side(to, axis, plane, keepAbove);
            if (fromSide >= 0)
                output[count++] = from;
            if ((fromSide >= 0) != (toSide >= 0))
                output[count++] = Crossing(from, to, fromSide / (fromSide - toSide));
            (from, fromSide) = (to, toSide);
        }
        return count;
    }

    // The start and a step towards the end, so that a coordinate both ends share comes out exactly as it went in: a
    // face on a cell boundary stays on it in every row. The framework's Lerp blends the two ends, which moved such a
    // coordinate a last bit to either side, and fused its multiply and add where the machine can, so that the
    // outcome hung on the machine and on whether the code had been compiled again (the bench maze's walls, all on
    // boundaries, then lay a cell apart from one build to another); and precompiled code could not inline it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Crossing(Vector3 from, Vector3 to, float amount) => from + (to - from) * amount;

    // Asked to be inlined, as the cuts read it for every corner: left to itself it stayed a call, in the precompiled
    // code and in the optimised code alike, and the bench level's voxelising took 11.3 ms warm where it takes 9.8.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Side(Vector3 point, int axis, float plane, bool keepAbove)
    {
        float value =
            axis == 0 ? point.X
            : axis == 1 ? point.Y
            : point.Z;
        return keepAbove ? value - plane : plane - value;
    }
}
