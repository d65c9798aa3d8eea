namespace Vantor.Engine;

/// <summary>
/// Plans over one mesh's polygons with A*, from portal to portal where the straight line on crosses them, its estimate
/// weighted. Its buffers are reused by every
/// plan, so a plan allocates nothing once they have grown; one query serves one thread.
/// </summary>
internal sealed partial class NavQuery
{
    // Leaning on the straight-line estimate expands fewer polygons, at some length: on the bench level's 1,000 pairs,
    // 1 expanded 84 polygons a plan and the pulled paths came out 5.1% over the shortest, 1.2 56 and 5.6%, 1.5 47
    // and 7.2%.
    private const float EstimateWeight = 1.2f;

    private float[] _cost = [];
    private float[] _estimate = [];
    private int[] _parent = [];
    private int[] _stamp = [];
    private int[] _heapIndex = [];
    private Vector3[] _position = [];
    private int[] _heap = [];
    private int _heapCount;
    private int _generation;

    /// <summary>
    /// Fills <paramref name="corridor"/> with polygons from <paramref name="start"/> to <paramref name="goal"/>, or,
    /// when the goal is out of reach or -1, to the reached polygon nearest to <paramref name="target"/>.
    /// </summary>
    /// <returns>Whether the goal was reached.</returns>
    public bool FindCorridor(
        NavMeshData mesh,
        int start,
        Vector3 from,
        int goal,
        Vector3 target,
        int areaMask,
        List<int> corridor
    )
    {
        Prepare(mesh.PolygonCount);
        corridor.Clear();
        int best = start;
        float bestDistance = Vector3.DistanceSquared(mesh.Polygon(start).ClosestPoint(target), target);
        if (goal != -1 && mesh.Polygon(goal).Region != mesh.Polygon(start).Region)
            goal = -1;

        Open(start, -1, from, 0, EstimateWeight * Vector3.Distance(from, target));
        while (_heapCount > 0)
        {
            int current = Pop();
            if (current == goal)
            {
                best = current;
                break;
            }
            // Only a plan that cannot reach its goal needs to know where it came nearest.
            if (goal == -1)
            {
                float distance = Vector3.DistanceSquared(mesh.Polygon(current).ClosestPoint(target), target);
                if (distance < bestDistance)
                    (best, bestDistance) = (current, distance);
            }

            ref readonly NavPolygon own = ref mesh.Polygon(current);
            (Vector3 position, float costSoFar) = (_position[current], _cost[current]);
            foreach (ref readonly NavLink link in mesh.LinksOf(current))
            {
                int next = link.Target;
                bool seen = _stamp[next] == _generation;
                // A polygon taken off the heap is done with: the weighted estimate opens none twice.
                if ((seen && _heapIndex[next] < 0) || !NavAreas.Allows(areaMask, mesh.AreaOf(next)))
                    continue;
                Vector3 entry = Entry(own, link, position, target);
                float cost = costSoFar + Vector3.Distance(position, entry);
                if (next == goal)
                    cost += Vector3.Distance(entry, target);
                if (!seen)
                    Open(
                        next,
                        current,
                        entry,
                        cost,
                        next == goal ? 0 : EstimateWeight * Vector3.Distance(entry, target)
                    );
                else if (cost < _cost[next])
                {
                    (_cost[next], _parent[next], _position[next]) = (cost, current, entry);
                    Raise(_heapIndex[next]);
                }
            }
        }

        for (int at = best; at != -1; at = _parent[at])
            corridor.Add(at);
        corridor.Reverse();
        return best == goal;
    }

    /// <summary>
    /// Where a plan crosses a portal: where the straight line on to the target does, held to the portal's ends. Its
    /// midpoint would charge a long portal's detour to every path through it, and steer the search wide of the
    /// corners that the pulled string will hug.
    /// </summary>
    private static Vector3 Entry(in NavPolygon own, in NavLink link, Vector3 from, Vector3 target)
    {
        bool acrossX = link.Side is 0 or 2;
        float wall = link.Side switch
        {
            0 => own.MinX,
            1 => own.MaxZ,
            2 => own.MaxX,
            _ => own.MinZ,
        };
        (float fromAcross, float fromAlong, float toAcross, float toAlong) = acrossX
            ? (from.X, from.Z, target.X, target.Z)
            : (from.Z, from.X, target.Z, target.X);
        float along = fromAlong;
        float span = toAcross - fromAcross;
        if (MathF.Abs(span) > 1e-6f)
        {
            float t = (wall - fromAcross) / span;
            if (t is > 0 and < 1)
                along = fromAlong + t * (toAlong - fromAlong);
        }
        along = Math.Clamp(along, link.From, link.To);
        return acrossX ? new Vector3(wall, link.Middle.Y, along) : new Vector3(along, link.Middle.Y, wall);
    }

    private void Prepare(int count)
    {
        if (_cost.Length < count)
        {
            _cost = new float[count];
            _estimate = new float[count];
            _parent = new int[count];
            _stamp = new int[count];
            _heapIndex = new int[count];
            _position = new Vector3[count];
            _heap = new int[count];
            _generation = 0;
        }
        _generation++;
        _heapCount = 0;
    }

    private void Open(int polygon, int parent, Vector3 position, float cost, float estimate)
    {
        _stamp[polygon] = _generation;
        (_cost[polygon], _estimate[polygon], _parent[polygon], _position[polygon]) = (cost, estimate, parent, position);
        _heap[_heapCount] = polygon;
        _heapIndex[polygon] = _heapCount;
        Raise(_heapCount++);
    }

    private float Priority(int polygon) => _cost[polygon] + _estimate[polygon];

    private int Pop()
    {
        int top = _heap[0];
        _heapIndex[top] = -1;
        int last = _heap[--_heapCount];
        if (_heapCount > 0)
        {
            _heap[0] = last;
            _heapIndex[last] = 0;
            Lower(0);
        }
        return top;
    }

    private void Raise(int at)
    {
        int polygon = _heap[at];
        float priority = Priority(polygon);
        while (at > 0)
        {
            int up = (at - 1) / 2;
            if (Priority(_heap[up]) <= priority)
                break;
            Place(at, _heap[up]);
            at = up;
        }
        Place(at, polygon);
    }

    private void Lower(int at)
    {
        int polygon = _heap[at];
        float priority = Priority(polygon);
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= _heapCount)
                break;
            if (child + 1 < _heapCount && Priority(_heap[child + 1]) < Priority(_heap[child]))
                child++;
            if (Priority(_heap[child]) >= priority)
                break;
            Place(at, _heap[child]);
            at = child;
        }
        Place(at, polygon);
    }

    private void Place(int at, int polygon)
    {
        _heap[at] = polygon;
        _heapIndex[polygon] = at;
    }
}
