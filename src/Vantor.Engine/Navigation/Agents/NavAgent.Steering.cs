namespace Vantor.Engine;

public sealed partial class NavAgent
{
    // Paths go stale as meshes come and go and others block the way: each is planned again this often, in seconds.
    private const float PlanInterval = 0.5f;

    // Further than float rounding through the object's parents can take a position that was written and read back.
    private const float MovedAway = 1e-6f;

    private NavMeshData? _mesh;

    private int _polygon;

    private int _meshVersion;

    private float _sincePlan;

    private Vector3 _freeVelocity;

    private bool _warnedOffMesh;
    private float _offMeshFor;

    private Vector3 _pathEnd;

    private bool _warnedNotFinite;

    /// <summary>Whether it has come to the end of the path to its destination since it was sent there.</summary>
    private bool _reachedEnd;

    /// <summary>Where the last step left the object.</summary>
    private Vector3 _placed;

    /// <summary>Where this step found the agent on the mesh.</summary>
    private Vector3 _start;

    internal Vector3 Position { get; private set; }

    /// <summary>The velocity it would walk at with nobody else around.</summary>
    internal Vector3 Desired { get; private set; }

    /// <summary>
    /// Whether it steers round others: one that wants to move, or one that stands at the end of its path, keeping its
    /// place there. A stopped agent, or one with nowhere to go, stands like a post, and others go round it.
    /// </summary>
    internal bool Steers => Desired != Vector3.Zero || (HasPath && !IsStopped);

    /// <summary>
    /// One that has come to the end of its path and keeps its place there, though pushed or stepping back to it: one
    /// that made way and walked back would otherwise not make way again, and two of them held a walker between them
    /// for good.
    /// </summary>
    internal bool StandsAtEnd => HasPath && !IsStopped && (Desired == Vector3.Zero || _reachedEnd);

    /// <summary>
    /// How long it has made less than half the headway it wants, in seconds: one stepping aside at full speed is held
    /// as much as one standing.
    /// </summary>
    internal float HeldFor { get; private set; }

    /// <summary>The last one-file gap it went through, and from which side, for the crowd's right of way.</summary>
    internal (OneFileGaps.Gap Gap, int Side)? CameThrough { get; set; }

    /// <summary>Walks off the way of others instead, for this step.</summary>
    internal void GiveWay(Vector3 aside) => Desired = aside;

    private Vector3 SearchExtents => new(Math.Max(1, Radius * 2), Height, Math.Max(1, Radius * 2));

    /// <summary>Finds the mesh, plans when due and works out where the agent wants to go.</summary>
    internal bool Prepare(NavWorld world, float step)
    {
        Position = Transform.Position;
        if (!float.IsFinite(Position.X + Position.Y + Position.Z))
        {
            // Put back rather than planned from, or every path and neighbour near it would turn as well.
            if (!_warnedNotFinite)
                Log.Warning(
                    $"The navigation agent {SceneObject.Path} was moved to {Position}; it is put back at {_placed}."
                );
            _warnedNotFinite = true;
            Transform.Position = Position = _placed;
        }
        else
            _warnedNotFinite = false;
        // Moved by something else since the last step: it is found again where it now stands.
        if (Vector3.DistanceSquared(Position, _placed) > MovedAway)
            _mesh = null;
        if (!Locate(world, step))
        {
            Desired = Vector3.Zero;
            _velocity = Vector3.Zero;
            return false;
        }
        _start = Position;
        _sincePlan += step;
        if (_destination is { } destination && (_pathPending || _sincePlan >= PlanInterval || !FollowCorridor()))
            Plan(world, destination);

        // A stopped agent does not walk its path, but a velocity set from outside moves it, so that a unit may be
        // steered along the corners it plans.
        Desired = HasPath && !IsStopped ? Toward() : _freeVelocity with { Y = 0 };
        _reachedEnd |= HasPath && !IsStopped && Desired == Vector3.Zero;
        FindNarrows();
        return true;
    }

    // How far ahead along its corridor, straight from where it stands, a walker looks for a gap it must take alone,
    // and how far it follows one such gap on to its far mouth: portals this far off are followed only while the
    // corridor runs enclosed, up to the farthest. Cut at 8 m, a door through a wall 5 m thick or more was seen in part
    // from either side, so each side keyed a gap of its own and held it: a 1.4 m door through a 6 or 8 m wall took 99
    // and 0 of 200 across both ways in 120 s, 200 and 148 seen whole.
    private const float NarrowsAhead = 4f;
    private const float NarrowsBeyond = 8f;
    private const float NarrowsFarthest = 20f;

    // A corridor that bends is one gap only where it runs this many radii from mouth to mouth, a file's depth each
    // side of a bend: shorter turns, such as slivers of the mesh along a wall beside a door, are taken at their
    // narrowest place, and taking them as one gap had two 1.4 m doors 6 m apart and 6 m off line take 41 of 200
    // across both ways in 120 s, 52 as they were.
    private const float ShortestBent = 8f;

    // At most this many portals ahead are weighed for the narrowest place, and this many followed on to a far mouth.
    private const int NarrowsWeighed = 12;
    private const int NarrowsPortals = 24;

    /// <summary>
    /// The radius a gap's width is judged by: the mesh's where that is the wider, so that all of a crowd of mixed radii
    /// agree on which gaps take one at a time. Judged each by its own, the smaller walked into 2 m corridors with bends
    /// that the larger took in turns, and none of 200 crossed both ways in 120 s.
    /// </summary>
    private float GapRadius => Math.Max(Radius, _mesh?.Settings.AgentRadius ?? 0);

    /// <summary>
    /// The narrowest crossing ahead on its corridor that it cannot share with one coming the other way, or none.
    /// </summary>
    internal Narrows? AheadNarrows { get; private set; }

    /// <summary>Takes the crowd's whole of the gap it has ahead for its own, to keep until it is through.</summary>
    internal void Keep(Narrows whole) => AheadNarrows = whole;

    /// <summary>
    /// Finds the narrowest place within reach ahead that leaves no room for two, between the walls either side of the
    /// corridor. A portal's ends are corners of those walls, on its left and its right as the corridor crosses it, but
    /// a door's narrowest place need not be one portal: the polygons either side of it may meet it on a slant, each
    /// portal longer than the door, so each left corner is measured to each right one. The narrows run on through the
    /// portals next to it that lie within its width, to the mouths of a door through a thick wall, so that those
    /// coming either way meet one gap and one inside it keeps the gap until it is out.
    /// </summary>
    private void FindNarrows()
    {
        Narrows? passed = AheadNarrows;
        AheadNarrows = null;
        if (!HasPath || _mesh is null || Desired == Vector3.Zero)
            return;
        List<int> corridor = _path.Corridor;
        Span<Vector2> lefts = stackalloc Vector2[NarrowsPortals],
            rights = stackalloc Vector2[NarrowsPortals];
        int count = 0,
            near = 0;
        for (int i = 1; i < corridor.Count && count < NarrowsPortals; i++)
        {
            (Vector3 left, Vector3 right) = NavQuery.PortalBetween(_mesh, corridor[i - 1], corridor[i]);
            float distance = Vector2.Distance(0.5f * (left.XZ + right.XZ), Position.XZ);
            if (distance > NarrowsBeyond && (distance > NarrowsFarthest || !Enclosed(i - 1)))
                break;
            (lefts[count], rights[count]) = (left.XZ, right.XZ);
            count++;
            near = distance <= NarrowsAhead && near == count - 1 && count <= NarrowsWeighed ? count : near;
        }
        (AheadNarrows, int first, int last) = Narrowest(
            lefts[..count],
            rights[..count],
            near,
            2 * GapRadius - Narrows.Rounding + Narrows.LongPassing
        );
        if (AheadNarrows is { } found)
        {
            (Narrows whole, bool turns, int end) = Lengthen(found, lefts[..count], rights[..count], first, last);
            bool oneFile = found.Width < 2 * GapRadius - Narrows.Rounding;
            // From the nearest door for one in line, so that those coming from either end of a row see one gap.
            if (oneFile && Preceded(whole, first, lefts[..count], rights[..count]) is { } earlier)
                (whole, turns) = (earlier, false);
            if (oneFile && Chained(whole, end, lefts[..count], rights[..count]) is { } pair)
                (whole, turns) = (pair, false);
            // A corridor that carries on round a bend is one gap from mouth to mouth as a straight one is: with each
            // leg a gap of its own, the two sides entered at either end and met face to face in the middle leg. It is
            // measured as long narrows are, unless a portal beyond is narrower than a bend's own measure: then this
            // place is the wide mouth of a narrower corridor, which is judged when it comes within reach.
            float bendWidth = 2 * GapRadius - Narrows.Rounding + Narrows.BentPassing;
            bool straightOnly =
                found.Width
                >= (
                    NarrowerBeyond(bendWidth, lefts[..count], rights[..count], last)
                        ? bendWidth
                        : 2 * GapRadius - Narrows.Rounding + Narrows.LongPassing
                );
            if (
                !straightOnly
                && (turns || first == 0)
                && Bent(found, lefts[..count], rights[..count], first, last, passed) is { } bent
            )
                (whole, turns) = (bent, false);
            AheadNarrows =
                whole.Holds(Radius) && (oneFile || !turns) ? whole
                : oneFile ? found
                : null;
        }
        if (passed is not { } behind)
            return;
        (float beyond, float aside) = behind.Place(Position.XZ);
        if (aside >= behind.Width / 2 + Radius)
            return;
        // One at the mouth of long narrows or inside keeps them until it is out, whatever lies beyond, so that it holds
        // the gap for its side all the way through: from within, only the far mouth lies ahead. One that has just come
        // out of any keeps them until it is clear of the mouth, so that those waiting on the other side do not walk
        // into it there.
        if (behind.Holds(Radius) && beyond > -Radius && beyond < behind.Depth)
            AheadNarrows = behind;
        else if (AheadNarrows is null && beyond < behind.Depth + Radius + Narrows.Clear)
            AheadNarrows = behind;
    }

    /// <summary>
    /// The narrowest place narrower than <paramref name="below"/> among the first <paramref name="near"/> portals, from
    /// a corner on the left to one on the right with the path between them, crossing away from the walker; and the
    /// first and last of the portals it spans.
    /// </summary>
    private (Narrows? Narrowest, int First, int Last) Narrowest(
        Span<Vector2> lefts,
        Span<Vector2> rights,
        int near,
        float below
    )
    {
        (Narrows? narrowest, int first, int last) = (null, -1, -1);
        for (int l = 0; l < near; l++)
        {
            for (int r = 0; r < near; r++)
            {
                float width = Vector2.Distance(lefts[l], rights[r]);
                if (width >= below || width < Narrows.Rounding || !PassesBetween(lefts[l], rights[r]))
                    continue;
                below = width;
                (first, last) = (Math.Min(l, r), Math.Max(l, r));
                // Crossing away from where the walker stands.
                Vector2 across = (rights[r] - lefts[l]) / width,
                    middle = 0.5f * (lefts[l] + rights[r]),
                    normal = new(across.Y, -across.X);
                narrowest = new Narrows(
                    middle,
                    Vector2.Dot(normal, middle - Position.XZ) < 0 ? -normal : normal,
                    width
                );
            }
        }
        // Inside a piece of corridor that meets no polygon but the corridor's, a side of it between two portals' ends
        // is a wall, and a corner across from it may stand nearer it than any corner on it: a leg whose portals both
        // run on a slant is narrower than any two of their ends lie apart. A corner within reach is measured so to the
        // wall of the polygon beyond it too, however long that runs. Seen from its far end, the leg of a 1.6 m
        // corridor with one bend measured 1.02 m between ends for 0.8 m across and was no gap, so that those coming
        // that way walked in on the other side, which held it: 1.4 / 1.6 / 1.8 m corridors with one bend took 0 / 86
        // / 56 of 200 across both ways in 120 s, now 195 / 200 / 200, and a 1.7 m one with two bends 105, now 200.
        for (int k = 0; k < near && k + 1 < lefts.Length; k++)
        {
            if (!Enclosed(k + 1))
                continue;
            for (int side = 0; side < 2; side++)
            {
                Span<Vector2> wall = side == 0 ? rights : lefts,
                    across = side == 0 ? lefts : rights;
                for (int c = k; c <= k + 1 && c < near; c++)
                {
                    Vector2 corner = across[c],
                        span = wall[k + 1] - wall[k];
                    float length = span.LengthSquared();
                    if (length < 1e-8f || !IsEdge(_path.Corridor[k + 1], wall[k], wall[k + 1]))
                        continue;
                    float share = Vector2.Dot(corner - wall[k], span) / length;
                    if (share <= 0 || share >= 1)
                        continue;
                    Vector2 foot = wall[k] + share * span;
                    float width = Vector2.Distance(corner, foot);
                    (Vector2 left, Vector2 right) = side == 0 ? (corner, foot) : (foot, corner);
                    if (width >= below || width < Narrows.Rounding || !PassesBetween(left, right))
                        continue;
                    below = width;
                    (first, last) = (k, k + 1);
                    Vector2 way = (right - left) / width,
                        middle = 0.5f * (left + right),
                        normal = new(way.Y, -way.X);
                    narrowest = new Narrows(
                        middle,
                        Vector2.Dot(normal, middle - Position.XZ) < 0 ? -normal : normal,
                        width
                    );
                }
            }
        }
        return (narrowest, first, last);
    }

    /// <summary>Whether a portal beyond the one given is narrower than a width.</summary>
    private static bool NarrowerBeyond(float width, Span<Vector2> lefts, Span<Vector2> rights, int last)
    {
        for (int i = last + 1; i < lefts.Length; i++)
        {
            if (Vector2.Distance(lefts[i], rights[i]) < width)
                return true;
        }
        return false;
    }

    /// <summary>Whether two points are the ends of one side of a polygon.</summary>
    private bool IsEdge(int polygon, Vector2 a, Vector2 b)
    {
        ReadOnlySpan<Vector2> corners = _mesh!.CornersOf(polygon);
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 from = corners[i],
                to = corners[(i + 1) % corners.Length];
            if (
                (Vector2.DistanceSquared(from, a) < 1e-6f && Vector2.DistanceSquared(to, b) < 1e-6f)
                || (Vector2.DistanceSquared(from, b) < 1e-6f && Vector2.DistanceSquared(to, a) < 1e-6f)
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// The narrows carried on through the portals either side of the narrowest place whose ends both lie within its
    /// width of its line, as far as the first that does not or the first polygon with a way out besides the corridor's:
    /// the whole depth of a door, measured from the mouth nearest the walker. Two doors in a row are two gaps, as one
    /// may step aside into the room between them. Whether it turns: whether the corridor goes on enclosed at either end
    /// past the last portal within the width, round a bend; and the first portal past its far end.
    /// </summary>
    private (Narrows Whole, bool Turns, int End) Lengthen(
        Narrows narrows,
        Span<Vector2> lefts,
        Span<Vector2> rights,
        int first,
        int last
    )
    {
        float reach = narrows.Width / 2 + Narrows.Rounding;
        float start = 0,
            end = 0;
        // Portal i leads from the corridor's polygon i into polygon i + 1.
        int i = first - 1;
        for (; i >= 0 && Enclosed(i + 1) && Within(narrows, reach, lefts[i], rights[i]); i--)
            start = Math.Min(start, Along(narrows, lefts[i], rights[i]));
        bool turns = i >= 0 ? Enclosed(i + 1) : TurnsBehind();
        for (i = last + 1; i < lefts.Length && Enclosed(i) && Within(narrows, reach, lefts[i], rights[i]); i++)
            end = Math.Max(end, Along(narrows, lefts[i], rights[i]));
        turns |= i < lefts.Length && Enclosed(i);
        return (narrows with { Middle = narrows.Middle + start * narrows.Normal, Depth = end - start }, turns, i);

        // One inside the corridor has nothing of it behind on its path: its own polygon's one other neighbour tells
        // whether it came in round a bend.
        bool TurnsBehind()
        {
            List<int> corridor = _path.Corridor;
            int behind = -1;
            foreach (ref readonly NavLink link in _mesh!.LinksOf(corridor[0]))
            {
                if ((corridor.Count > 1 && link.Target == corridor[1]) || link.Target == behind)
                    continue;
                if (behind >= 0)
                    return false;
                behind = link.Target;
            }
            if (behind < 0)
                return false;
            (Vector3 left, Vector3 right) = NavQuery.PortalBetween(_mesh, behind, corridor[0]);
            return !Within(narrows, reach, left.XZ, right.XZ);
        }

        static bool Within(Narrows narrows, float reach, Vector2 left, Vector2 right) =>
            MathF.Abs(Vector2.Cross(narrows.Normal, left - narrows.Middle)) < reach
            && MathF.Abs(Vector2.Cross(narrows.Normal, right - narrows.Middle)) < reach;

        static float Along(Narrows narrows, Vector2 left, Vector2 right) =>
            Vector2.Dot(0.5f * (left + right) - narrows.Middle, narrows.Normal);
    }

    /// <summary>
    /// The narrows followed on round the bends of the corridor from its narrowest place, through each polygon that
    /// meets none but the corridor's and lies within the narrows' width of the portals it is entered and left by, to
    /// the mouths where it opens: its line runs through the middles of the portals between. One already inside follows
    /// it back over the mesh behind it too, so that it sees the same two mouths as those who came in, whichever leg it
    /// stands in. None where it keeps within the straight narrows' width or runs no deeper than a turn a file fits each
    /// side of. Those it held the last step are kept while the mouths are the same.
    /// </summary>
    private Narrows? Bent(
        Narrows narrows,
        Span<Vector2> lefts,
        Span<Vector2> rights,
        int first,
        int last,
        Narrows? kept
    )
    {
        float reach = narrows.Width + Narrows.Rounding;
        // Portal i leads from the corridor's polygon i into polygon i + 1.
        int from = first,
            to = last;
        while (
            from > 0
            && Enclosed(from)
            && Hugs(_path.Corridor[from], lefts[from - 1], rights[from - 1], lefts[from], rights[from], reach)
        )
            from--;
        while (
            to + 1 < lefts.Length
            && Enclosed(to + 1)
            && Hugs(_path.Corridor[to + 1], lefts[to], rights[to], lefts[to + 1], rights[to + 1], reach)
        )
            to++;
        Span<Vector2> behind = stackalloc Vector2[from == 0 ? NarrowsPortals : 0];
        int back = from == 0 ? Behind(lefts[0], rights[0], reach, behind) : 0;
        int count = back + to - from + 1;
        Span<Vector2> line = stackalloc Vector2[count];
        for (int k = 0; k < back; k++)
            line[k] = behind[back - 1 - k];
        for (int i = from; i <= to; i++)
            line[back + i - from] = 0.5f * (lefts[i] + rights[i]);
        bool turns = false;
        foreach (Vector2 point in line)
            turns |= MathF.Abs(Vector2.Cross(narrows.Normal, point - narrows.Middle)) > reach / 2;
        if (!turns)
            return null;
        if (
            kept is { Bends: { } held } was
            && held.Length == count
            && Vector2.DistanceSquared(was.Middle, line[0]) < 1e-6f
            && Vector2.DistanceSquared(held[^1], line[^1]) < 1e-6f
        )
            return was;
        float depth = 0;
        for (int k = 1; k < count; k++)
            depth += Vector2.Distance(line[k], line[k - 1]);
        if (depth <= ShortestBent * GapRadius)
            return null;
        Vector2 way = (line[1] - line[0]).Normalized;
        return new Narrows(line[0], way, narrows.Width, depth, line.ToArray());
    }

    /// <summary>
    /// For one inside a corridor, the middles of the portals behind it on the mesh, nearest first, back through each
    /// polygon that meets one other besides the one ahead and lies within reach of both its portals, to the mouth: how
    /// many.
    /// </summary>
    private int Behind(Vector2 left, Vector2 right, float reach, Span<Vector2> middles)
    {
        List<int> corridor = _path.Corridor;
        int current = corridor[0],
            ahead = corridor.Count > 1 ? corridor[1] : -1,
            count = 0;
        while (count < middles.Length && OnlyOtherNeighbour(current, ahead) is int behind and >= 0)
        {
            (Vector3 backLeft, Vector3 backRight) = NavQuery.PortalBetween(_mesh!, behind, current);
            if (!Hugs(current, backLeft.XZ, backRight.XZ, left, right, reach))
                break;
            middles[count++] = 0.5f * (backLeft.XZ + backRight.XZ);
            (left, right, ahead, current) = (backLeft.XZ, backRight.XZ, current, behind);
        }
        return count;
    }

    /// <summary>The one neighbour of a polygon besides the one given, or -1 where it has none or several.</summary>
    private int OnlyOtherNeighbour(int polygon, int besides)
    {
        int other = -1;
        foreach (ref readonly NavLink link in _mesh!.LinksOf(polygon))
        {
            if (link.Target == besides || link.Target == other)
                continue;
            if (other >= 0)
                return -1;
            other = link.Target;
        }
        return other;
    }

    // A corner of a corridor's piece stands within this many reaches of the line between the middles of the portals it
    // is entered and left by. A corridor stepping on a slant, a bend every 1.5 m, is cut into pieces that each take a
    // step's outer corner, 1.44 m off that line and further from either portal than a 2 m corridor's reach: each
    // piece was a room, the corridor no gap, and none of 200 crossed it both ways in 120 s.
    private const float BendReach = 1.25f;

    /// <summary>
    /// Whether every corner of a polygon lies within reach of one of the two portals it is entered and left by, or of
    /// the line between them: a piece of a corridor, or the corner where it turns, rather than a room.
    /// </summary>
    private bool Hugs(int polygon, Vector2 inLeft, Vector2 inRight, Vector2 outLeft, Vector2 outRight, float reach)
    {
        Vector2 inMiddle = 0.5f * (inLeft + inRight),
            outMiddle = 0.5f * (outLeft + outRight);
        foreach (Vector2 corner in _mesh!.CornersOf(polygon))
        {
            if (
                DistanceToSegment(corner, inLeft, inRight) > reach
                && DistanceToSegment(corner, outLeft, outRight) > reach
                && DistanceToSegment(corner, inMiddle, outMiddle) > BendReach * reach
            )
                return false;
        }
        return true;

        static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
        {
            Vector2 span = b - a;
            float length = span.LengthSquared();
            float share = length < 1e-10f ? 0 : Math.Clamp(Vector2.Dot(point - a, span) / length, 0, 1);
            return Vector2.Distance(point, a + share * span);
        }
    }

    /// <summary>
    /// A second door for one in line beyond the far mouth of the first and within the look-ahead, taken with the first
    /// as one gap from the near mouth of the first to the far mouth of the second; or none. Two such doors apart,
    /// those waiting for the second filled the room between them, where those coming the other way had to come out of
    /// it; kept apart only where the room held a queue for the second door, two 1.3 m doors 3 and 4 m apart took 74
    /// and 78 s to pass 60 walkers both ways, and 54 and 52 s as one gap.
    /// </summary>
    private Narrows? Chained(Narrows whole, int end, Span<Vector2> lefts, Span<Vector2> rights)
    {
        float oneFile = 2 * GapRadius - Narrows.Rounding;
        for (int l = end; l < lefts.Length; l++)
        {
            for (int r = end; r < rights.Length; r++)
            {
                float width = Vector2.Distance(lefts[l], rights[r]);
                Vector2 middle = 0.5f * (lefts[l] + rights[r]);
                float along = Vector2.Dot(middle - whole.Middle, whole.Normal);
                if (
                    width >= oneFile
                    || width < Narrows.Rounding
                    || along <= whole.Depth
                    || MathF.Abs(Vector2.Cross(whole.Normal, middle - whole.Middle)) > whole.Width
                )
                    continue;
                var second = new Narrows(middle, whole.Normal, width);
                (Narrows far, _, _) = Lengthen(second, lefts, rights, Math.Min(l, r), Math.Max(l, r));
                float depth = Vector2.Dot(far.Middle - whole.Middle, whole.Normal) + far.Depth;
                return whole with { Width = Math.Min(whole.Width, width), Depth = depth };
            }
        }
        return null;
    }

    /// <summary>
    /// The narrows started at the nearest door for one in line short of their narrowest place, and run along the line
    /// from that door's near mouth to their far end; or none. Through three doors in a row with rooms between no
    /// wider than a walker, the narrowest place seen from one end lay in a room behind the first door, measured on a
    /// slant, so that the third door was out of line with it: each side keyed a gap of its own, both walked in, and
    /// none of 20 crossed both ways in 120 s, nor of 200 with the starts moved three ways; started at the first door,
    /// 20 of 20 do, and 10 / 0 / 49 of 200.
    /// </summary>
    private Narrows? Preceded(Narrows whole, int first, Span<Vector2> lefts, Span<Vector2> rights)
    {
        float oneFile = 2 * GapRadius - Narrows.Rounding;
        for (int l = 0; l < first; l++)
        {
            for (int r = 0; r < first; r++)
            {
                float width = Vector2.Distance(lefts[l], rights[r]);
                Vector2 middle = 0.5f * (lefts[l] + rights[r]);
                if (
                    width >= oneFile
                    || width < Narrows.Rounding
                    || Vector2.Dot(middle - whole.Middle, whole.Normal) >= 0
                    || MathF.Abs(Vector2.Cross(whole.Normal, middle - whole.Middle)) > whole.Width
                    || !PassesBetween(lefts[l], rights[r])
                )
                    continue;
                (Narrows door, _, _) = Lengthen(
                    new Narrows(middle, whole.Normal, width),
                    lefts,
                    rights,
                    Math.Min(l, r),
                    Math.Max(l, r)
                );
                Vector2 far = whole.Middle + whole.Depth * whole.Normal,
                    way = far - door.Middle;
                float depth = way.Length();
                return depth < Narrows.Rounding
                    ? null
                    : whole with
                    {
                        Middle = door.Middle,
                        Normal = way / depth,
                        Width = Math.Min(whole.Width, width),
                        Depth = depth,
                    };
            }
        }
        return null;
    }

    /// <summary>Whether the corridor's polygon at this place meets no polygon but those before and after it.</summary>
    private bool Enclosed(int place)
    {
        List<int> corridor = _path.Corridor;
        foreach (ref readonly NavLink link in _mesh!.LinksOf(corridor[place]))
        {
            if (
                (place == 0 || link.Target != corridor[place - 1])
                && (place + 1 >= corridor.Count || link.Target != corridor[place + 1])
            )
                return false;
        }
        return true;
    }

    // A corner of the path this near a wall's corner passes by it.
    private const float Touching = 0.01f;

    // The path crosses the line between two corners within this cosine of square to it, and not along a wall.
    private const float Across = 0.7f;

    /// <summary>
    /// Whether the path ahead goes between two corners of the walls, the two on either side of it or on it, crossing
    /// the line between them rather than running along it: corners of one wall, which the path passes on one side or
    /// hugs, never make a gap.
    /// </summary>
    private bool PassesBetween(Vector2 left, Vector2 right)
    {
        IReadOnlyList<Vector3> corners = _path.Corners;
        Vector2 span = (right - left).Normalized;
        for (int c = 1; c < corners.Count; c++)
        {
            Vector2 from = corners[c - 1].XZ,
                way = corners[c].XZ - from;
            float length = way.Length();
            if (Vector2.Distance(from, Position.XZ) > NarrowsAhead)
                break;
            if (length < 1e-4f)
                continue;
            way /= length;
            float sideLeft = Vector2.Cross(way, left - from),
                sideRight = Vector2.Cross(way, right - from);
            if (
                (sideLeft > -Touching && sideRight > -Touching && Math.Min(sideLeft, sideRight) > Touching)
                || (sideLeft < Touching && sideRight < Touching && Math.Max(sideLeft, sideRight) < -Touching)
                || MathF.Abs(Vector2.Dot(span, way)) > Across
            )
                continue;
            // Where the line between the corners meets the path's, along the path.
            float share = MathF.Abs(sideLeft - sideRight) < 1e-6f ? 0.5f : sideLeft / (sideLeft - sideRight);
            float along = Vector2.Dot(left + share * (right - left) - from, way);
            if (along >= -Touching && along <= length + Touching)
                return true;
        }
        return false;
    }

    /// <summary>Walks at the chosen velocity, as far as acceleration allows, and along the mesh.</summary>
    internal void Move(Vector3 chosen, float step)
    {
        HeldFor =
            Desired != Vector3.Zero && Vector3.Dot(chosen, Desired) < 0.5f * Desired.LengthSquared()
                ? HeldFor + step
                : 0;
        if (chosen == Vector3.Zero && _velocity == Vector3.Zero)
            return;
        Vector3 change = chosen - _velocity;
        float most = Acceleration * step;
        _velocity = change.Length() > most ? _velocity + change.Normalized * most : chosen;
        Place(Position + _velocity * step);
    }

    /// <summary>Moves to a point, held to the mesh, and brings the path's first corner along.</summary>
    internal void Place(Vector3 target)
    {
        if (_mesh is null)
            return;
        (Position, _polygon) = NavQuery.MoveAlong(_mesh, _polygon, Position, target, AreaMask);
        if (HasPath)
            _path.CornerList[0] = Position;
    }

    internal void Apply(float step)
    {
        if (_mesh is null)
            return;
        // One that stands writes nothing, so that code may move it as well.
        if (Position != _start)
            Transform.Position = Position;
        _placed = Transform.Position;
        Vector3 heading = _velocity with { Y = 0 };
        if (UpdateRotation && heading.LengthSquared() > 0.01f)
            Transform.Rotation = Quaternion.RotateTowards(
                Transform.Rotation,
                Quaternion.LookRotation(heading),
                AngularSpeed * step
            );
    }

    // A level builds its mesh a step or so after its walkers are placed. Until some mesh exists, an agent waits this
    // long before it says that it stands on none; once any mesh exists, it says so at once.
    private const float NoMeshYetGrace = 1f;

    private bool Locate(NavWorld world, float step)
    {
        bool meshesChanged = _meshVersion != world.Version;
        if (_mesh is not null && !meshesChanged)
            return true;
        _meshVersion = world.Version;
        _mesh = world.Nearest(Position, SearchExtents, AreaMask, out _polygon, out Vector3 onMesh);
        if (_mesh is null)
        {
            _path.Clear();
            _offMeshFor += step;
            if (!_warnedOffMesh && (world.Meshes.Count > 0 || _offMeshFor >= NoMeshYetGrace))
            {
                Log.Warning(
                    $"The navigation agent {SceneObject.Path} at {Position} is on no navigation mesh; it stands until one is under it."
                );
                _warnedOffMesh = true;
            }
            return false;
        }
        _warnedOffMesh = false;
        _offMeshFor = 0;
        Position = onMesh;
        if (_destination is not null && (meshesChanged || _path.Mesh != _mesh))
            _pathPending = true;
        return true;
    }

    private void Plan(NavWorld world, Vector3 destination)
    {
        NavPlanner.Plan(world, Position, destination, AreaMask, SearchExtents, _path);
        _pathPending = false;
        _sincePlan = 0;
        if (HasPath)
            (_mesh, _polygon, _pathEnd) = (_path.Mesh, _path.Corridor[0], _path.Corners[^1]);
    }

    /// <summary>Drops the polygons walked past and pulls the string again from here; false when the agent left its corridor.</summary>
    private bool FollowCorridor()
    {
        if (!HasPath || _mesh is null)
            return true;
        List<int> corridor = _path.Corridor;
        int at = corridor.IndexOf(_polygon);
        if (at < 0)
            return false;
        corridor.RemoveRange(0, at);
        NavQuery.StringPull(_mesh, corridor, Position, _pathEnd, _path.CornerList);
        return true;
    }

    /// <summary>Towards the next corner, braking so as to stop at the stopping distance from the end.</summary>
    private Vector3 Toward()
    {
        float remaining = _path.Length;
        if (_path.Corners.Count < 2 || remaining <= Math.Max(StoppingDistance, 0.01f))
            return Vector3.Zero;
        Vector3 direction = (_path.Corners[1] - Position) with { Y = 0 };
        float speed = Math.Min(Speed, MathF.Sqrt(2 * Acceleration * Math.Max(0, remaining - StoppingDistance)));
        return direction.Normalized * speed;
    }
}
