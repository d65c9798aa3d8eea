namespace Vantor.Engine;

/// <summary>
/// Local avoidance by reciprocal half-planes. Each neighbour rules out the velocities that would meet it within the
/// horizon: the agent takes half of the change that clears it (all of it against one that does not steer), as a
/// half-plane of allowed velocities, and walks the allowed velocity nearest to the one it wants. An agent that has
/// arrived steers too, wanting to stand, so it steps aside for those that pass and back again after.
/// </summary>
internal static partial class NavAvoidance
{
    // Seconds ahead that a meeting is avoided: sooner ones are turned from more sharply than later ones.
    private const float Horizon = 1.5f;

    // Only the nearest few are weighed: those further off stand behind them, and every one more costs each agent.
    public const int MaxNeighbours = 8;

    // Beyond this, seen from above, past both radii, another agent is not weighed: at a closing speed of two agents'
    // 3.5 m/s, that is 0.7 s before they would meet.
    private const float Range = 5f;

    // Looked within first: if the nearest few are all this close, none further off is among them.
    private const float ShortRange = 2f;

    // Kept between two agents beyond their radii: a velocity turned by at most the acceleration in a step lags the one
    // chosen, and the margin takes up that lag before they touch.
    private const float Margin = 0.1f;

    private const float Parallel = 1e-5f;

    // How far ahead of a walker, centre to centre, one standing at its end gives way, and at what share of its speed.
    private const float Lane = 2f;
    private const float GiveWayShare = 0.5f;

    // How long a walker must have been held to under half the speed it wants before those standing in its way make
    // room: passing in the open is left to avoidance alone.
    private const float HeldSeconds = 0.5f;

    // How long one of two meeting head-on must have been held before the one held longer has the right of way: for
    // one walking back to its end, or making way there, against one walking past. Two that are both on their way keep
    // to their right instead: by right of way alone, the bench's doorway crossed both ways took anywhere from 12 to
    // 113 of 200 through in 120 s as this delay or the path moved by a hair.
    private const float RightOfWayHeld = 0.25f;

    // Two walking more than 120 degrees apart are on their way against each other while neither is within this of its
    // end: nearer, one that overshot or stepped aside and turns back to its end is not a flow of its own, and keeping
    // right for it slowed the doorway crossed one way from 67 to 92 s.
    private const float NearEnd = 2f;

    // With one coming the other way within this ahead, a walker turns what it wants this far to its right, so that
    // those going each way keep to a side of their own and pass in lanes; after being held this long it turns further,
    // stepping aside to let them by rather than standing nose to nose.
    private const float OncomingAhead = 3f;
    private const float KeepRightDegrees = 15f;
    private const float SideStepHeld = 0.25f;
    private const float SideStepDegrees = 60f;

    // Against one coming the other way, avoidance passes it on the right unless the two are already passing the other
    // way by more than this sine of the angle (30 degrees) between where they stand and how they close, so that two
    // exactly head-on part the same way as all the others.
    private const float PassOnRight = 0.5f;

    // Behind one held going its way in its lane, a walker stops this far beyond both radii, closing the room left
    // over this many seconds: a crowd held at a door's mouth keeps the avoidance's distance and its margin, and does
    // not pack the mouth at contact distance, where every pair asked for more than a step could part and all pressed
    // while none moved. One held as long as those standing make room for counts, within this share of both radii of
    // the walker's line and going within 45 degrees of its way.
    private const float FollowGap = 0.2f;
    private const float CloseIn = 0.5f;
    private const float InLane = 0.4f;
    private const float SameWay = 0.7f;

    // Of two of one side walking one behind the other into a door for one, the one behind is in the other's file while
    // it stands within this share of both radii of the line it walks. Narrower, it changed little but who came through
    // where the crowds met: at 1 to 1.5, two 1.4 m doors 6 m apart and 6 m off line took 25 to 68 of 200 across both
    // ways in 120 s (52 with no file); at 1.25, two 2 m apart and 3 m off line 38 (40); at 1.75, 56 and 90.
    private const float FileLane = 1.75f;

    /// <summary>A half-plane of allowed velocities: those to the left of the line, looking along its direction.</summary>
    private readonly record struct Line(Vector2 Point, Vector2 Direction);

    /// <summary>The velocity an agent walks at this step; <paramref name="neighbours"/> is room for those it weighs.</summary>
    public static Vector3 Choose(
        ReadOnlySpan<CrowdMember> members,
        int index,
        float speed,
        AgentGrid grid,
        float widest,
        Span<int> neighbours,
        float step
    )
    {
        ref readonly CrowdMember agent = ref members[index];
        Vector3 desired = agent.Desired;
        if (!agent.Steers)
            return desired;
        int count = Nearest(members, index, grid, widest, neighbours);
        if (count == 0)
            return desired;

        // Against those coming the other way, keeping right; and when no velocity clears all, trespassing least on any
        // rather than pressing on past the far ones: among those going one's own way, pressing on keeps a queue moving
        // (the doorway crossed one way took about 100 s rather than 70 when all trespassed least), but against a crowd coming
        // the other way it is what leaves the two nose to nose.
        bool anyOpposed = false,
            oncoming = false;
        Vector2 heading = desired.XZ.Normalized;
        Span<bool> against = stackalloc bool[count];
        for (int i = 0; i < count; i++)
        {
            ref readonly CrowdMember them = ref members[neighbours[i]];
            if (!(against[i] = Opposed(agent, them)))
                continue;
            anyOpposed = true;
            float along = Vector2.Dot(them.Position.XZ - agent.Position.XZ, heading);
            oncoming |= along > 0 && along < OncomingAhead;
        }
        // Between the mouths of a long one-file gap there is no room to keep right or step aside: turning only
        // presses the walker into the wall and stops the file behind it.
        if (Confined(agent))
            oncoming = false;
        // Room is left before the others' half-planes for the walls that the chosen velocity runs into.
        Span<Line> lines = stackalloc Line[MaxWalls + count];
        float horizon = count == MaxNeighbours ? ThrongHorizon(speed) : Horizon;
        for (int i = 0; i < count; i++)
            lines[MaxWalls + i] = HalfPlane(agent, members[neighbours[i]], step, against[i], oncoming, horizon);
        Vector2 wanted = oncoming
            ? TurnRight(desired.XZ, agent.HeldFor >= SideStepHeld ? SideStepDegrees : KeepRightDegrees)
            : desired.XZ;
        // Against those coming the other way, keeping right and side-stepping settle who goes first; falling in
        // behind one held there as well left the files of a narrow passage, each behind its leader, nose to nose.
        if (!oncoming)
            wanted = FallIn(members, index, neighbours[..count], wanted);
        Vector2 chosen = AlongWalls(agent, lines, Math.Max(speed, desired.Length()), wanted, leastTrespass: anyOpposed);
        chosen = Onward(agent, chosen);
        return new Vector3(chosen.X, 0, chosen.Y);
    }

    /// <summary>
    /// The velocity with nothing left of it back along a corridor that bends, for one past its middle on the way out
    /// and until it is clear of the far mouth. Met at that mouth by the crowd waiting for it, whose midst was the only
    /// way left open, the avoidance took those coming out back in, where they stood in the way of the last of their
    /// own side: through 1.6 and 1.8 m corridors with two bends, 98 and 99 of 200 crossed both ways in 120 s with
    /// one side starved, 189 and 200 with this.
    /// </summary>
    private static Vector2 Onward(in CrowdMember agent, Vector2 chosen)
    {
        if (agent.Waits || agent.Narrows is not { Bends: not null } narrows || !narrows.Holds(agent.Radius))
            return chosen;
        float along = narrows.Place(agent.Position.XZ).Along;
        if (along <= narrows.Depth / 2 || along >= narrows.Depth + agent.Radius + Narrows.Clear)
            return chosen;
        Vector2 way = narrows.WayAt(along);
        return chosen - Math.Min(0, Vector2.Dot(chosen, way)) * way;
    }

    /// <summary>
    /// The wanted velocity slowed where one going the same way is held ahead in its lane, so as to stop short of it
    /// rather than press into it: those behind a held walker queue at the avoidance's distance.
    /// </summary>
    private static Vector2 FallIn(
        ReadOnlySpan<CrowdMember> members,
        int index,
        ReadOnlySpan<int> neighbours,
        Vector2 wanted
    )
    {
        ref readonly CrowdMember agent = ref members[index];
        float most = wanted.Length();
        if (most == 0)
            return wanted;
        Vector2 heading = agent.Desired.XZ.Normalized;
        foreach (int other in neighbours)
        {
            ref readonly CrowdMember them = ref members[other];
            Vector2 theirs = them.Desired.XZ;
            if (
                them.HeldFor < HeldSeconds
                || !OnItsWay(them)
                || Vector2.Dot(theirs, heading) <= SameWay * theirs.Length()
            )
                continue;
            Vector2 offset = them.Position.XZ - agent.Position.XZ;
            float along = Vector2.Dot(offset, heading);
            float reach = agent.Radius + them.Radius;
            // Ahead along both ways at once, so that of two closing on one point only one falls in behind the other:
            // along its own way alone, each of two closing on a door from either side can stand ahead of the other.
            if (
                along <= 0
                || Vector2.Dot(offset, heading + theirs.Normalized) <= 0
                || MathF.Abs(Vector2.Cross(heading, offset)) >= InLane * reach
            )
                continue;
            float room = along - reach - FollowGap;
            most = Math.Min(most, Math.Max(0, Math.Max(0, Vector2.Dot(them.Velocity, heading)) + room / CloseIn));
        }
        return wanted.Normalized * most;
    }

    /// <summary>A velocity turned clockwise seen from above, to the right of where it goes.</summary>
    private static Vector2 TurnRight(Vector2 velocity, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return new Vector2(velocity.X * cos + velocity.Y * sin, velocity.Y * cos - velocity.X * sin);
    }

    /// <summary>
    /// For an agent standing at its end, or waiting its turn at a one-file gap, the way off the line of those walking
    /// past it toward ends beyond, so that those still on their way are not held behind those already there or those
    /// coming out of the gap behind those waiting for it; zero when nobody is headed through it. It steps to the side
    /// of the walker's line that it already stands on, and back once they have passed.
    /// </summary>
    public static Vector3 GiveWay(
        ReadOnlySpan<CrowdMember> members,
        int index,
        float speed,
        AgentGrid grid,
        float widest,
        ReadOnlySpan<Vector3> giving
    )
    {
        ref readonly CrowdMember agent = ref members[index];
        if (!agent.StandsAtEnd && !agent.Waits)
            return Vector3.Zero;
        Vector2 aside = default;
        foreach (int other in grid.Near(agent.Position, Lane + agent.Radius + widest))
        {
            ref readonly CrowdMember walker = ref members[other];
            if (
                other == index
                || walker.Desired == Vector3.Zero
                || MathF.Abs(walker.Position.Y - agent.Position.Y) > agent.Height
            )
                continue;
            Vector2 heading = walker.Desired.XZ.Normalized;
            Vector2 offset = agent.Position.XZ - walker.Position.XZ;
            float along = Vector2.Dot(offset, heading),
                across = Vector2.Cross(heading, offset);
            float clear = agent.Radius + walker.Radius + Margin;
            if (along <= 0 || along > Lane || MathF.Abs(across) >= clear)
                continue;
            // A walker counts when it is held up on its way to an end beyond this one, or when it steps aside itself;
            // one walking back to its own end, having made way, is not on its way, nor one waiting for a gap.
            bool held =
                !walker.StandsAtEnd
                && !walker.Waits
                && walker.RemainingDistance > along
                && walker.HeldFor >= HeldSeconds;
            if (!held && giving[other] == Vector3.Zero)
                continue;
            // One right on the line goes to a side of its own, told apart by its place in the list.
            float side =
                across > 1e-3f ? 1
                : across < -1e-3f ? -1
                : index % 2 == 0 ? 1
                : -1;
            aside += side * (clear - MathF.Abs(across)) / clear * new Vector2(-heading.Y, heading.X);
        }
        // One waiting at a corridor that bends steps off the walkers' line but never towards the mouth: its mouths open
        // beside the crowd's way, so that those coming along the wall to it pass across the mouth, and stepping aside
        // from them took waiters into it while the other side was coming through (through a 1.6 m corridor with two
        // bends, 97 to 112 of 200 crossed both ways in 120 s in five runs of six as the starts moved, one side getting
        // 1 to 13 of its 100; with this, 193 to 200 in five).
        if (agent.Waits && agent.Narrows is { Bends: not null } narrows && narrows.Holds(agent.Radius))
            aside -= Math.Max(0, Vector2.Dot(aside, narrows.Normal)) * narrows.Normal;
        if (aside.LengthSquared() < 1e-8f)
            return Vector3.Zero;
        aside = aside.Normalized * speed * GiveWayShare;
        return new Vector3(aside.X, 0, aside.Y);
    }

    /// <summary>
    /// The nearest others within range on the same floor, nearest first; how many. In a throng the nearest few stand
    /// close, so the cells within a short reach are looked at first, and the full range only when they do not hold
    /// enough: a soldier in a rank of hundreds need not sort all within 5 m.
    /// </summary>
    private static int Nearest(
        ReadOnlySpan<CrowdMember> members,
        int index,
        AgentGrid grid,
        float widest,
        Span<int> neighbours
    )
    {
        ref readonly CrowdMember agent = ref members[index];
        Span<float> distances = stackalloc float[neighbours.Length];
        // Within the short reach every other agent is found, whatever its radius. Its cells are walked only when they
        // hold enough to fill the list: in an open crowd they seldom do, and the walk would be wasted.
        float shortReach = ShortRange + agent.Radius;
        if (grid.CountNear(agent.Position, shortReach) > neighbours.Length)
        {
            int count = Gather(members, index, grid, shortReach, neighbours, distances);
            if (count == neighbours.Length)
                return count;
        }
        return Gather(members, index, grid, Range + agent.Radius + widest, neighbours, distances);
    }

    private static int Gather(
        ReadOnlySpan<CrowdMember> members,
        int index,
        AgentGrid grid,
        float reach,
        Span<int> neighbours,
        Span<float> distances
    )
    {
        ref readonly CrowdMember agent = ref members[index];
        int count = 0;
        // Nothing moves while velocities are chosen, so the places sorted with the cells are read in order.
        var near = grid.Near(agent.Position, reach);
        while (near.MoveNext())
        {
            int other = near.Current;
            Vector3 position = near.Position;
            if (other == index || MathF.Abs(position.Y - agent.Position.Y) > agent.Height)
                continue;
            float distance = Vector2.DistanceSquared(position.XZ, agent.Position.XZ);
            if (distance >= reach * reach || (count == neighbours.Length && distance >= distances[count - 1]))
                continue;
            int at = Math.Min(count, neighbours.Length - 1);
            for (; at > 0 && distances[at - 1] > distance; at--)
                (distances[at], neighbours[at]) = (distances[at - 1], neighbours[at - 1]);
            (distances[at], neighbours[at]) = (distance, other);
            count = Math.Min(count + 1, neighbours.Length);
        }
        return count;
    }

    /// <summary>
    /// The seconds ahead a walker at this speed avoids a meeting in a throng, as many about it as are weighed: the
    /// horizon, or for one slower than the default, as long as it takes to walk the distance the default speed covers
    /// in the horizon. Kept in seconds alone, a slower walker saw a meeting only as many metres off as it walks in
    /// them, and two crowds of such met in a door's mouth before either had turned to its side, then stood packed
    /// against the wall either side: both ways through the bench's 2 m door, with the slowest walkers at 2 m/s, 2 to
    /// 24 of 200 crossed in 120 s, 141 to 200 so. With few about, the horizon stays: longer there, the kits' slow
    /// fighters met their marks otherwise, and a squad had slimes to fight for 10 of a watched minute, not most of it.
    /// </summary>
    private static float ThrongHorizon(float speed) =>
        speed > 0 ? Math.Max(Horizon, Horizon * NavAgent.DefaultSpeed / speed) : Horizon;

    /// <summary>
    /// The velocities that keep clear of another for the horizon: the relative velocity is moved by the least change
    /// that takes it out of the cone of meetings (truncated at the horizon), or, when the two already overlap, out of
    /// the disc that parts them within the step.
    /// </summary>
    private static Line HalfPlane(
        in CrowdMember agent,
        in CrowdMember other,
        float step,
        bool opposed,
        bool oncoming,
        float horizon
    )
    {
        Vector2 own = agent.Velocity;
        Vector2 offset = other.Position.XZ - agent.Position.XZ;
        Vector2 relative = own - other.Velocity;
        float radius = agent.Radius + other.Radius + Margin;
        float distanceSquared = offset.LengthSquared();
        Vector2 change,
            normal;
        if (distanceSquared > radius * radius)
        {
            Vector2 fromCutoff = relative - offset / horizon;
            float along = Vector2.Dot(fromCutoff, offset);
            if (along < 0 && along * along > radius * radius * fromCutoff.LengthSquared())
            {
                // Nearest the disc at the cone's tip: the meeting lies beyond the horizon's start.
                float length = fromCutoff.Length();
                normal = fromCutoff / length;
                change = (radius / horizon - length) * normal;
            }
            else
            {
                // Nearest one of the cone's two sides.
                float leg = MathF.Sqrt(distanceSquared - radius * radius);
                float rightBias = opposed ? PassOnRight * MathF.Sqrt(distanceSquared * fromCutoff.LengthSquared()) : 0;
                Vector2 side =
                    Vector2.Cross(offset, fromCutoff) > rightBias
                        ? new Vector2(offset.X * leg - offset.Y * radius, offset.X * radius + offset.Y * leg)
                        : -new Vector2(offset.X * leg + offset.Y * radius, -offset.X * radius + offset.Y * leg);
                side /= distanceSquared;
                change = Vector2.Dot(relative, side) * side - relative;
                // Out of the cone is anticlockwise of its left side and clockwise of its right one, which runs backwards.
                normal = new Vector2(-side.Y, side.X);
            }
        }
        else
        {
            Vector2 fromDisc = relative - offset / step;
            float length = fromDisc.Length();
            // Two on one spot part along a direction of their own, told apart by where they stand.
            normal =
                length > 1e-6f
                    ? fromDisc / length
                    : new Vector2(MathF.Cos(agent.Position.X), MathF.Sin(agent.Position.Z)).Normalized;
            change = (radius / step - length) * normal;
        }
        // A neighbour that steers takes half of the change; one that stands like a post takes none. Of two that meet
        // head-on and are held there, one of them not on its way, the one held longer goes on and the other takes the
        // whole change, as round a post.
        float share = other.Steers ? 0.5f : 1f;
        if (
            other.Steers
            && !opposed
            && HeadOn(agent, other)
            && Math.Max(agent.HeldFor, other.HeldFor) >= RightOfWayHeld
        )
            share =
                agent.HeldFor > other.HeldFor ? 0f
                : agent.HeldFor < other.HeldFor ? 1f
                : 0.5f;
        // Two of one side on their way into a gap for one, one behind the other, are a file: the one behind makes the
        // whole way and the one ahead goes on. Each taking half, those behind pressed the one in front aside at the
        // mouth: through 1.2 to 1.5 m doors crossed both ways, 114 to 199 of 200 came through in 120 s, 188 to 200 so.
        if (InFileBehind(agent, other) is { } behind)
            share = behind ? 1 : 0;
        // Facing those coming the other way, of two going one way side by side the one on the left makes the whole way
        // for the one on its right and falls in behind it: a door that takes one each way had two abreast each way in
        // it, each pair waiting for the other.
        if (
            oncoming
            && other.Steers
            && Vector2.Dot(agent.Desired.XZ, other.Desired.XZ)
                > 0.5f * agent.Desired.XZ.Length() * other.Desired.XZ.Length()
        )
        {
            Vector2 heading = agent.Desired.XZ.Normalized;
            if (Vector2.Cross(heading, offset) < 0 && MathF.Abs(Vector2.Dot(heading, offset)) < radius)
                share = 1;
        }
        return new Line(own + share * change, new Vector2(normal.Y, -normal.X));
    }

    /// <summary>
    /// Of two of one side on their way to one straight gap for one, the one behind within the file's lane of the one
    /// ahead along it, whether the agent is the one behind; null for any other two. A corridor that bends is left to
    /// its own rules: with the file there too, through 1.4 m corridors with one and two bends crossed both ways 1 and 2
    /// of 200 came through where 195 and 100 did, and a file of six took 15 s for what it walks in 12. Nor in a door
    /// through a thick wall that two could brush past in, taken one at a time: a 2 m door through a 6 m wall took 102
    /// of 200 across both ways in 120 s, one side 3 of them, where 200.
    /// </summary>
    private static bool? InFileBehind(in CrowdMember agent, in CrowdMember other)
    {
        if (
            agent.Narrows is not { Bends: null } narrows
            || !agent.Straight
            || !other.Straight
            || narrows.Width >= 2 * agent.Radius - Narrows.Rounding
            || agent.Gap < 0
            || agent.Gap != other.Gap
            || agent.GapSide != other.GapSide
            || agent.Waits
            || other.Waits
            || !other.Steers
        )
            return null;
        Narrows theirNarrows = other.Narrows!.Value;
        (float mine, float myAcross) = narrows.Place(agent.Position.XZ);
        (float theirs, float theirAcross) = theirNarrows.Place(other.Position.XZ);
        // In a gap deep enough to hold a file, both in its line: inside it, or short of its mouth and within a radius
        // of its sides. One beside the mouth, as one coming into a long hall by a door in its side, is in no file
        // along it: with those too, one way through a 1.5 m hall between two walls, by 1.8 m doors in its sides 6 m
        // apart, 7 to 48 of 200 came through in 120 s, now 86 to 110. Before a door in a thin wall those coming at it
        // on a slant are a file too: kept to its line there, one way through a 5 m room between 1.4 m doors 3 m out
        // of line 104 came through where 39.
        if (
            mine == theirs
            || narrows.Holds(agent.Radius)
                && !(
                    (mine > 0 || myAcross < narrows.Width / 2 + agent.Radius)
                    && (theirs > 0 || theirAcross < theirNarrows.Width / 2 + other.Radius)
                )
        )
            return null;
        bool behind = mine < theirs;
        Vector2 way = behind ? agent.Desired.XZ : other.Desired.XZ;
        Vector2 offset = (other.Position.XZ - agent.Position.XZ) * (behind ? 1 : -1);
        if (
            way.LengthSquared() < 1e-8f
            || MathF.Abs(Vector2.Cross(way.Normalized, offset)) >= FileLane * (agent.Radius + other.Radius)
        )
            return null;
        return behind;
    }

    /// <summary>Whether it walks inside narrows deeper than it is wide, past the mouth and short of the far one.</summary>
    private static bool Confined(in CrowdMember agent)
    {
        if (agent.Narrows is not { } narrows || !narrows.Holds(agent.Radius))
            return false;
        float beyond = narrows.Place(agent.Position.XZ).Along;
        return beyond > 0 && beyond < narrows.Depth;
    }

    /// <summary>Whether two meet head-on while each is on its way, away from its end.</summary>
    private static bool Opposed(in CrowdMember agent, in CrowdMember other) =>
        HeadOn(agent, other) && OnItsWay(agent) && OnItsWay(other);

    private static bool OnItsWay(in CrowdMember agent) =>
        !agent.StandsAtEnd
        && !(agent.Waits && agent.Narrows!.Value.Holds(agent.Radius))
        && agent.RemainingDistance > NearEnd;

    /// <summary>Whether two want to walk more than 120 degrees apart, each toward the other's way.</summary>
    private static bool HeadOn(in CrowdMember agent, in CrowdMember other)
    {
        Vector2 mine = agent.Desired.XZ,
            theirs = other.Desired.XZ;
        float both = mine.Length() * theirs.Length();
        return both > 0 && Vector2.Dot(mine, theirs) < -0.5f * both;
    }

    /// <summary>
    /// The velocity within <paramref name="speed"/> nearest to <paramref name="wanted"/> that every half-plane allows,
    /// added one at a time, nearest neighbours first. When none is allowed by all, the lines met so far are kept and
    /// the velocity that trespasses least on the worst of the rest is taken.
    /// </summary>
    private static Vector2 Solve(ReadOnlySpan<Line> lines, int walls, float speed, Vector2 wanted, bool leastTrespass)
    {
        int failed = Program(lines, speed, wanted, towards: false, out Vector2 result);
        return failed < lines.Length && leastTrespass
            ? LeastTrespassing(lines, walls, Math.Max(failed, walls), speed, result)
            : result;
    }

    /// <summary>
    /// Adds the lines one at a time to the best velocity so far; the first line that leaves no velocity, or the count
    /// when all are met. <paramref name="towards"/> seeks the velocity farthest along <paramref name="wanted"/>, a
    /// direction, rather than the one nearest to it.
    /// </summary>
    private static int Program(ReadOnlySpan<Line> lines, float speed, Vector2 wanted, bool towards, out Vector2 result)
    {
        result =
            towards ? wanted * speed
            : wanted.LengthSquared() > speed * speed ? wanted.Normalized * speed
            : wanted;
        for (int i = 0; i < lines.Length; i++)
        {
            if (Vector2.Cross(lines[i].Direction, result - lines[i].Point) >= 0)
                continue;
            if (!OnLine(lines, i, speed, wanted, towards, out Vector2 onLine))
                return i;
            result = onLine;
        }
        return lines.Length;
    }

    /// <summary>
    /// From the first line that could not be met on, the velocity that minimises the most that any line is
    /// trespassed: each line trespassed more than the worst so far is met as nearly as the lines before it allow, by
    /// walking the bisectors of it and each of them as far as possible out of it.
    /// </summary>
    private static Vector2 LeastTrespassing(ReadOnlySpan<Line> lines, int walls, int first, float speed, Vector2 result)
    {
        float worst = 0;
        Span<Line> bisectors = stackalloc Line[lines.Length];
        for (int i = first; i < lines.Length; i++)
        {
            Line line = lines[i];
            if (Vector2.Cross(line.Direction, line.Point - result) <= worst)
                continue;
            int count = 0;
            for (int j = 0; j < walls; j++)
                bisectors[count++] = lines[j];
            for (int j = walls; j < i; j++)
            {
                Line before = lines[j];
                float facing = Vector2.Cross(line.Direction, before.Direction);
                Vector2 point;
                if (MathF.Abs(facing) <= Parallel)
                {
                    // Parallel and alike: the one further in holds. Parallel and opposed: halfway between them.
                    if (Vector2.Dot(line.Direction, before.Direction) > 0)
                        continue;
                    point = 0.5f * (line.Point + before.Point);
                }
                else
                    point =
                        line.Point
                        + Vector2.Cross(before.Direction, line.Point - before.Point) / facing * line.Direction;
                bisectors[count++] = new Line(point, (before.Direction - line.Direction).Normalized);
            }
            Vector2 kept = result;
            if (
                Program(
                    bisectors[..count],
                    speed,
                    new Vector2(-line.Direction.Y, line.Direction.X),
                    towards: true,
                    out result
                ) < count
            )
                result = kept;
            worst = Vector2.Cross(line.Direction, line.Point - result);
        }
        return result;
    }

    /// <summary>The best velocity on line <paramref name="i"/> that the lines before it and the speed allow.</summary>
    private static bool OnLine(
        ReadOnlySpan<Line> lines,
        int i,
        float speed,
        Vector2 wanted,
        bool towards,
        out Vector2 result
    )
    {
        result = default;
        Line line = lines[i];
        float along = Vector2.Dot(line.Point, line.Direction);
        float discriminant = along * along + speed * speed - line.Point.LengthSquared();
        if (discriminant < 0)
            return false;
        float root = MathF.Sqrt(discriminant);
        float low = -along - root,
            high = -along + root;
        for (int j = 0; j < i; j++)
        {
            float facing = Vector2.Cross(lines[j].Direction, line.Direction);
            float inside = Vector2.Cross(lines[j].Direction, line.Point - lines[j].Point);
            if (MathF.Abs(facing) <= Parallel)
            {
                if (inside < 0)
                    return false;
                continue;
            }
            float t = -inside / facing;
            if (facing > 0)
                low = Math.Max(low, t);
            else
                high = Math.Min(high, t);
            if (low > high)
                return false;
        }
        float best = towards
            ? (Vector2.Dot(wanted, line.Direction) > 0 ? high : low)
            : Math.Clamp(Vector2.Dot(line.Direction, wanted - line.Point), low, high);
        result = line.Point + best * line.Direction;
        return true;
    }
}
