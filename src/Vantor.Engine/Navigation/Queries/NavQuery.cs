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

    // What the search knows of each polygon, side by side so that a look at one is one read of memory.
    private Node[] _nodes = [];
    private (float Priority, int Polygon)[] _heap = [];
    private int _heapCount;
    private int _generation;

    private struct Node
    {
        public float Cost;
        public float Priority;
        public int Parent;
        public int Stamp;
        public int HeapIndex;
        public Vector3 Position;
    }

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
            (Vector3 position, float costSoFar) = (_nodes[current].Position, _nodes[current].Cost);
            foreach (ref readonly NavLink link in mesh.LinksOf(current))
            {
                int next = link.Target;
                ref Node node = ref _nodes[next];
                bool seen = node.Stamp == _generation;
                // A polygon taken off the heap is done with: the weighted estimate opens none twice.
                if ((seen && node.HeapIndex < 0) || !NavAreas.Allows(areaMask, mesh.AreaOf(next)))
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
                else if (cost < node.Cost)
                {
                    node.Priority += cost - node.Cost;
                    (node.Cost, node.Parent, node.Position) = (cost, current, entry);
                    Raise(node.HeapIndex);
                }
            }
        }

        for (int at = best; at != -1; at = _nodes[at].Parent)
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
        if (_nodes.Length < count)
        {
            _nodes = new Node[count];
            _heap = new (float, int)[count];
            _generation = 0;
        }
        _generation++;
        _heapCount = 0;
    }

    private void Open(int polygon, int parent, Vector3 position, float cost, float estimate)
    {
        _nodes[polygon] = new Node
        {
            Cost = cost,
            Priority = cost + estimate,
            Parent = parent,
            Stamp = _generation,
            Position = position,
        };
        _heap[_heapCount] = (cost + estimate, polygon);
        _nodes[polygon].HeapIndex = _heapCount;
        Raise(_heapCount++);
    }

    private int Pop()
    {
        int top = _heap[0].Polygon;
        _nodes[top].HeapIndex = -1;
        (float, int) last = _heap[--_heapCount];
        if (_heapCount > 0)
        {
            _heap[0] = last;
            _nodes[last.Item2].HeapIndex = 0;
            Lower(0);
        }
        return top;
    }

    private void Raise(int at)
    {
        int polygon = _heap[at].Polygon;
        float priority = _nodes[polygon].Priority;
        while (at > 0)
        {
            int up = (at - 1) / 2;
            if (_heap[up].Priority <= priority)
                break;
            Place(at, _heap[up]);
            at = up;
        }
        Place(at, (priority, polygon));
    }

    private void Lower(int at)
    {
        (float priority, int polygon) = _heap[at];
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= _heapCount)
                break;
            if (child + 1 < _heapCount && _heap[child + 1].Priority < _heap[child].Priority)
                child++;
            if (_heap[child].Priority >= priority)
                break;
            Place(at, _heap[child]);
            at = child;
        }
        Place(at, (priority, polygon));
    }

    private void Place(int at, (float Priority, int Polygon) entry)
    {
        _heap[at] = entry;
        _nodes[entry.Polygon].HeapIndex = at;
    }
}
