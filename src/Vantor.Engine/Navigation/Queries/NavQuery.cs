namespace Vantor.Engine;

/// <summary>
/// Plans over one mesh's polygons with A*, from portal to portal where the way on to the target crosses them shortest,
/// with the straight-line distance as its estimate. Its buffers are reused by every plan, so a plan allocates nothing
/// once they have grown; one query serves one thread.
/// </summary>
internal sealed partial class NavQuery
{
    // The estimate is not weighted: a weight of 1.2 planned the bench level's 1,000 pairs a third faster (142,000-151,000
    // a second against 106,000-117,000, the other planner 76,000-87,000, load 80-100) for paths 3.15% over the
    // shortest against 2.68%, and on the maze gained nothing (57,900-58,800 against 57,700-58,300) for 0.56% against
    // 0.48%. A path should not pay for the query's speed in detours a player can see.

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
        float bestDistance = Vector3.DistanceSquared(mesh.ClosestPoint(start, target), target);
        if (goal != -1 && mesh.Polygon(goal).Region != mesh.Polygon(start).Region)
            goal = -1;

        int generation = _generation;
        float startEstimate = Vector3.Distance(from, target);
        _nodes[start] = new Node
        {
            Cost = 0,
            Priority = startEstimate,
            Parent = -1,
            Stamp = generation,
            Position = from,
        };
        Raise(_heapCount++, start, startEstimate);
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
                float distance = Vector3.DistanceSquared(mesh.ClosestPoint(current, target), target);
                if (distance < bestDistance)
                    (best, bestDistance) = (current, distance);
            }

            Node[] nodes = _nodes;
            (Vector3 position, float costSoFar) = (nodes[current].Position, nodes[current].Cost);
            Vector2 line = target.XZ - position.XZ;
            foreach (ref readonly SearchLink link in mesh.SearchLinksOf(current))
            {
                int next = link.Target;
                ref Node node = ref nodes[next];
                bool seen = node.Stamp == generation;
                // A polygon taken off the heap is done with: none is opened twice.
                if ((seen && node.HeapIndex < 0) || (areaMask & (1 << link.Area)) == 0)
                    continue;
                Vector3 entry = Entry(link, position, line);
                float cost = costSoFar + Vector3.Distance(position, entry);
                if (next == goal)
                    cost += Vector3.Distance(entry, target);
                if (!seen)
                {
                    float estimate = next == goal ? 0 : Vector3.Distance(entry, target);
                    (node.Cost, node.Priority, node.Parent, node.Stamp, node.Position) = (
                        cost,
                        cost + estimate,
                        current,
                        generation,
                        entry
                    );
                    Raise(_heapCount++, next, cost + estimate);
                }
                else if (cost < node.Cost)
                {
                    node.Priority += cost - node.Cost;
                    (node.Cost, node.Parent, node.Position) = (cost, current, entry);
                    Raise(node.HeapIndex, next, node.Priority);
                }
            }
        }

        // An area left out of the mask can cut a region in two: then the reachable polygon nearest the target is
        // looked for after all.
        if (goal != -1 && best != goal)
            return FindCorridor(mesh, start, from, -1, target, areaMask, corridor);
        for (int at = best; at != -1; at = _nodes[at].Parent)
            corridor.Add(at);
        corridor.Reverse();
        return best == goal;
    }

    /// <summary>
    /// Where a plan crosses a portal: the point of it that makes the way on from <paramref name="from"/> to the target
    /// shortest, as if nothing stood beyond it. Its midpoint would charge a long portal's detour to every path through
    /// it, and steer the search wide of the corners that the pulled string will hug; the foot of the perpendicular
    /// from <paramref name="from"/>, taken where the straight line on misses the portal, can lie at its far end and
    /// send the search through the wrong neighbour round a wall's end.
    /// </summary>
    /// <param name="line">From <paramref name="from"/> to the target, seen from above: the same for every link of a polygon.</param>
    private static Vector3 Entry(in SearchLink link, Vector3 from, Vector2 line)
    {
        // On the portal's line, the shortest way from one point to another on the same side crosses it where the way to
        // the other's mirror image does, and for points on either side that is where their own line crosses it: in both
        // cases the two feet of the perpendiculars, weighed by the other point's distance from the line. Held to the
        // portal's ends, that is the nearest point, the sum of the two distances growing either way from it.
        float fromX = from.X - link.StartX,
            fromZ = from.Z - link.StartZ;
        float toX = fromX + line.X,
            toZ = fromZ + line.Y;
        float spanX = link.SpanX,
            spanZ = link.SpanZ;
        float fromAlong = fromX * spanX + fromZ * spanZ,
            toAlong = toX * spanX + toZ * spanZ;
        float fromAside = MathF.Abs(fromX * spanZ - fromZ * spanX),
            toAside = MathF.Abs(toX * spanZ - toZ * spanX);
        // Both ends on the portal's line (a plan along a portal) weigh nothing either way: the start's foot is taken.
        float aside = fromAside + toAside;
        float s =
            aside > 0
                ? (fromAlong * toAside + toAlong * fromAside) / (aside * (spanX * spanX + spanZ * spanZ))
                : fromAlong / (spanX * spanX + spanZ * spanZ);
        s = Math.Clamp(s, 0, 1);
        return new Vector3(link.StartX + s * spanX, link.Height, link.StartZ + s * spanZ);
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

    /// <summary>Moves a polygon up the heap from a place, which may be the free one past its end, to where it belongs.</summary>
    private void Raise(int at, int polygon, float priority)
    {
        (float Priority, int Polygon)[] heap = _heap;
        Node[] nodes = _nodes;
        while (at > 0)
        {
            int up = (at - 1) >> 1;
            (float upPriority, int upPolygon) = heap[up];
            if (upPriority <= priority)
                break;
            heap[at] = (upPriority, upPolygon);
            nodes[upPolygon].HeapIndex = at;
            at = up;
        }
        heap[at] = (priority, polygon);
        nodes[polygon].HeapIndex = at;
    }

    private void Lower(int at)
    {
        (float Priority, int Polygon)[] heap = _heap;
        Node[] nodes = _nodes;
        int count = _heapCount;
        (float priority, int polygon) = heap[at];
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= count)
                break;
            if (child + 1 < count && heap[child + 1].Priority < heap[child].Priority)
                child++;
            (float childPriority, int childPolygon) = heap[child];
            if (childPriority >= priority)
                break;
            heap[at] = (childPriority, childPolygon);
            nodes[childPolygon].HeapIndex = at;
            at = child;
        }
        heap[at] = (priority, polygon);
        nodes[polygon].HeapIndex = at;
    }
}
