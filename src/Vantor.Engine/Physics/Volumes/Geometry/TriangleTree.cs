namespace Vantor.Engine;

/// <summary>A mesh's triangles in a fixed tree of boxes, in the mesh's own frame, built once for each version of it.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private readonly Vector3[] _corners;
    private readonly int[] _order;
    private readonly Node[] _nodes;

    // Each triangle's own box, in the leaves' order.
    private readonly Aabb[] _boxes;

    private TriangleTree(Vector3[] corners)
    {
        _corners = corners;
        _order = new int[corners.Length / 3];
        for (int i = 0; i < _order.Length; i++)
            _order[i] = i;
        var centers = new Vector3[_order.Length];
        for (int i = 0; i < centers.Length; i++)
            centers[i] = (corners[3 * i] + corners[3 * i + 1] + corners[3 * i + 2]) / 3;
        var nodes = new List<Node>();
        Split(0, _order.Length, centers, nodes);
        // Walked by reference from an array: a query copied each node out of a list, some twenty for a box's reach.
        _nodes = [.. nodes];
        _boxes = new Aabb[_order.Length];
        for (int i = 0; i < _order.Length; i++)
        {
            var (a, b, c) = Triangle(_order[i]);
            _boxes[i] = new Aabb(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        }
    }

    public int TriangleCount => _order.Length;
    public Aabb Box => _nodes[0].Box;

    /// <summary>Null, with the reason, when the mesh has no triangle with area or holds a number that is not finite.</summary>
    public static TriangleTree? Build(Mesh mesh, out string? problem)
    {
        Vector3[] positions = mesh.Positions;
        int[] indices = mesh.Indices;
        var corners = new List<Vector3>(indices.Length);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            if (
                (uint)indices[i] >= positions.Length
                || (uint)indices[i + 1] >= positions.Length
                || (uint)indices[i + 2] >= positions.Length
            )
            {
                problem = $"an index past its {positions.Length} positions";
                return null;
            }
            Vector3 a = positions[indices[i]];
            Vector3 b = positions[indices[i + 1]];
            Vector3 c = positions[indices[i + 2]];
            if (!Finite.Is(a) || !Finite.Is(b) || !Finite.Is(c))
            {
                problem = "a position that is not a finite number";
                return null;
            }
            if (Vector3.Cross(b - a, c - a).LengthSquared() <= 1e-14f)
                continue;
            corners.AddRange([a, b, c]);
        }
        problem = corners.Count == 0 ? "no triangle with any area" : null;
        return corners.Count == 0 ? null : new TriangleTree([.. corners]);
    }

    public (Vector3 A, Vector3 B, Vector3 C) Triangle(int triangle) =>
        (_corners[3 * triangle], _corners[3 * triangle + 1], _corners[3 * triangle + 2]);

    /// <summary>
    /// Writes the triangles in the leaves whose boxes meet the box into the list; with <paramref name="eachTriangle"/>,
    /// only those whose own boxes meet it too. A leaf holds several triangles, and a body on a floor of 1 m cells met
    /// some two dozen in its leaves for the dozen beside it.
    /// </summary>
    public void Query(in Aabb box, List<int> found, bool eachTriangle = false)
    {
        int start = found.Count;
        Walk(box, found);
        if (eachTriangle)
            KeepMeeting(found, start, box);
        for (int i = start; i < found.Count; i++)
            found[i] = _order[found[i]];
    }

    /// <summary>
    /// As <see cref="Query"/> with each triangle's own box, but writes the triangles' places in the tree, which
    /// <see cref="Gather"/> takes: a body's nearby triangles, found once within a wider box, are then picked out again
    /// without walking the tree.
    /// </summary>
    public void QueryPlaces(in Aabb box, List<int> places)
    {
        int start = places.Count;
        Walk(box, places);
        KeepMeeting(places, start, box);
    }

    // Writes the places in the tree of every triangle in the leaves whose boxes meet the box.
    private void Walk(in Aabb box, List<int> places)
    {
        Span<int> stack = stackalloc int[64];
        int count = 0;
        stack[count++] = 0;
        while (count > 0)
        {
            ref readonly Node node = ref _nodes[stack[--count]];
            if (!node.Box.Overlaps(box))
                continue;
            if (node.Count > 0)
            {
                for (int i = node.First; i < node.First + node.Count; i++)
                    places.Add(i);
                continue;
            }
            stack[count++] = node.Left;
            stack[count++] = node.Right;
        }
    }

    // Keeps, in their order, the places from start on whose triangles' own boxes meet the box.
    private void KeepMeeting(List<int> places, int start, in Aabb box)
    {
        int kept = start;
        for (int i = start; i < places.Count; i++)
        {
            if (_boxes[places[i]].Overlaps(box))
                places[kept++] = places[i];
        }
        places.RemoveRange(kept, places.Count - kept);
    }

    /// <summary>
    /// Writes the triangles at the places whose own boxes meet the box, in the order the places came: for places found
    /// within a box that holds this one, the same triangles in the same order as <see cref="Query"/> gives.
    /// </summary>
    public void Gather(List<int> places, in Aabb box, List<int> found)
    {
        foreach (int i in places)
        {
            if (_boxes[i].Overlaps(box))
                found.Add(_order[i]);
        }
    }

    /// <summary>The nearest triangle the ray crosses, from either side, within the distance.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, ref float distance, out int triangle)
    {
        triangle = -1;
        Vector3 inverse = Aabb.InverseOf(direction);
        Span<int> stack = stackalloc int[64];
        int count = 0;
        stack[count++] = 0;
        while (count > 0)
        {
            ref readonly Node node = ref _nodes[stack[--count]];
            if (!node.Box.Hit(origin, inverse, distance))
                continue;
            if (node.Count == 0)
            {
                stack[count++] = node.Left;
                stack[count++] = node.Right;
                continue;
            }
            for (int i = node.First; i < node.First + node.Count; i++)
            {
                var (a, b, c) = Triangle(_order[i]);
                if (RayTriangle(origin, direction, a, b, c, out float t) && t < distance)
                    (distance, triangle) = (t, _order[i]);
            }
        }
        return triangle >= 0;
    }

    /// <summary>The crossing of a ray and a triangle, either face, as a multiple of the direction.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0;
        Vector3 ab = b - a;
        Vector3 ac = c - a;
        Vector3 p = Vector3.Cross(direction, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;
        float inverse = 1 / determinant;
        Vector3 s = origin - a;
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0 || u > 1)
            return false;
        Vector3 q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        t = Vector3.Dot(ac, q) * inverse;
        return t >= 0;
    }

    private int Split(int start, int count, Vector3[] centers, List<Node> nodes)
    {
        int index = nodes.Count;
        nodes.Add(default);
        var box = Aabb.Empty;
        var middles = Aabb.Empty;
        for (int i = start; i < start + count; i++)
        {
            var (a, b, c) = Triangle(_order[i]);
            box = box.Including(a).Including(b).Including(c);
            middles = middles.Including(centers[_order[i]]);
        }
        if (count <= LeafSize)
        {
            nodes[index] = new Node(box, start, count, 0, 0);
            return index;
        }

        Vector3 spread = middles.Max - middles.Min;
        int axis =
            spread.X >= spread.Y && spread.X >= spread.Z ? 0
            : spread.Y >= spread.Z ? 1
            : 2;
        Array.Sort(_order, start, count, Comparer<int>.Create((x, y) => centers[x][axis].CompareTo(centers[y][axis])));
        int half = count / 2;
        int left = Split(start, half, centers, nodes);
        int right = Split(start + half, count - half, centers, nodes);
        nodes[index] = new Node(box, start, 0, left, right);
        return index;
    }

    private readonly record struct Node(Aabb Box, int First, int Count, int Left, int Right);
}
