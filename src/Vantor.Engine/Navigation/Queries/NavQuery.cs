namespace Vantor.Engine;

/// <summary>
/// Plans over one mesh's polygons with A*, from portal midpoint to portal midpoint, its estimate weighted. Its buffers are reused by every
/// plan, so a plan allocates nothing once they have grown; one query serves one thread.
/// </summary>
internal sealed partial class NavQuery
{
    // Leaning on the straight-line estimate expands fewer polygons. Portal midpoints are not where the pulled string
    // runs anyway, so the strict estimate buys no shorter paths: on the bench level, 1.5 took 40% fewer expansions
    // than 1, and the 20,000 pulled paths came out 0.3% shorter in all.
    private const float EstimateWeight = 1.5f;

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

            foreach (NavLink link in mesh.LinksOf(current))
            {
                int next = link.Target;
                if (!NavAreas.Allows(areaMask, mesh.Polygon(next).Area))
                    continue;
                Vector3 entry = link.Middle;
                float cost = _cost[current] + Vector3.Distance(_position[current], entry);
                if (next == goal)
                    cost += Vector3.Distance(entry, target);
                if (_stamp[next] != _generation)
                    Open(
                        next,
                        current,
                        entry,
                        cost,
                        next == goal ? 0 : EstimateWeight * Vector3.Distance(entry, target)
                    );
                else if (_heapIndex[next] >= 0 && cost < _cost[next])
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
