namespace Vantor.Engine;

/// <summary>
/// A crossing of a corridor too narrow for two to pass in: the middle of the mouth the walker enters by, the way the
/// walker crosses it, its walkable width and how far on its far mouth lies. A corridor that bends carries the line
/// along its middle from mouth to mouth, its depth measured along that line.
/// </summary>
internal readonly record struct Narrows(
    Vector2 Middle,
    Vector2 Normal,
    float Width,
    float Depth = 0,
    Vector2[]? Bends = null
)
{
    /// <summary>The middle of its far mouth.</summary>
    public Vector2 Far => Bends is { } line ? line[^1] : Middle + Depth * Normal;

    /// <summary>Halfway between its mouths, the same for those coming either way.</summary>
    public Vector2 Centre => 0.5f * (Middle + Far);

    /// <summary>
    /// How far a point lies on from the near mouth along the corridor, short of it below zero, and how far it lies
    /// from the corridor's middle line.
    /// </summary>
    public (float Along, float Across) Place(Vector2 point)
    {
        Vector2 offset = point - Middle;
        if (Bends is not { } line)
            return (Vector2.Dot(offset, Normal), MathF.Abs(Vector2.Cross(Normal, offset)));
        (float along, float across) = (0, float.PositiveInfinity);
        float walked = 0;
        for (int k = 1; k < line.Length; k++)
        {
            Vector2 way = line[k] - line[k - 1];
            float length = way.Length();
            if (length < 1e-5f)
                continue;
            way /= length;
            float on = Vector2.Dot(point - line[k - 1], way),
                off = Vector2.Distance(point, line[k - 1] + Math.Clamp(on, 0, length) * way);
            // Before the near mouth and past the far one, measured along the line run straight on.
            bool runsOn = (on < 0 && k == 1) || (on > length && k == line.Length - 1);
            if (off < across)
                (along, across) = runsOn
                    ? (walked + on, MathF.Abs(Vector2.Cross(way, point - line[k - 1])))
                    : (walked + Math.Clamp(on, 0, length), off);
            walked += length;
        }
        if (across <= Width)
            return (along, across);
        // Off the corridor, as beside or behind the wall a mouth opens in: short of the nearer mouth or past it.
        if (Vector2.DistanceSquared(point, Middle) <= Vector2.DistanceSquared(point, line[^1]))
            return (Math.Min(0, Vector2.Dot(offset, Normal)), MathF.Abs(Vector2.Cross(Normal, offset)));
        Vector2 outward = (line[^1] - line[^2]).Normalized;
        return (
            walked + Math.Max(0, Vector2.Dot(point - line[^1], outward)),
            MathF.Abs(Vector2.Cross(outward, point - line[^1]))
        );
    }

    /// <summary>The way the corridor runs this far along it, from the near mouth towards the far one.</summary>
    public Vector2 WayAt(float along)
    {
        if (Bends is not { } line)
            return Normal;
        float walked = 0;
        for (int k = 1; k < line.Length; k++)
        {
            float length = Vector2.Distance(line[k], line[k - 1]);
            if (length > 1e-5f && (walked + length >= along || k == line.Length - 1))
                return (line[k] - line[k - 1]) / length;
            walked += length;
        }
        return Normal;
    }

    // Two may brush past each other in a gap as wide as both radii, to within this: the mesh's corners round the
    // width a door leaves by a little either way, and a 1.6 m door, which leaves two radii exactly, passes two. Two
    // corners nearer each other than this are of one wall.
    public const float Rounding = 0.05f;

    // Narrows deep enough to hold a file take one at a time up to this much wider: two brushing past each other at
    // the avoidance's margin the length of a corridor slowed both crowds to a crawl, and a 1.8 m door through a 3 m
    // wall took 137 of 200 across both ways in 120 s, 193 taken in turns; a 2 m door, leaving 1.2 m for the centres
    // of two of 0.4 m, through walls 3 / 4 / 5 m thick took 163 / 182 / 177, and 200 each taken in turns.
    public const float LongPassing = 0.5f;

    // Narrows that run round a bend take one at a time only up to this much wider where the corridor goes on narrower
    // beyond them. With the wider measure there too, a 1.4 m corridor with one bend took 165 of 200 across both ways
    // in 120 s where 195, and a 1.4 m one with two bends and a room off its middle leg 35 where 58: the wide place at
    // a mouth was taken for the gap. One no narrower beyond takes the wider measure: 2 m corridors with S and U bends
    // and a chicane, 1.2 m open to a centre, took 0 of 200 across both ways in 120 s, now 167-200.
    public const float BentPassing = 0.25f;

    // How far to the right of a gap's middle its waiters stand, clear of those coming out, who keep to their own right.
    public const float WaitAside = 0.9f;

    /// <summary>Whether they are deep enough to hold a file of walkers of this radius, one behind another.</summary>
    public bool Holds(float radius) => Depth > 4 * radius;

    // How far beyond its radius one coming out of the narrows must be before they are clear behind it.
    public const float Clear = 0.5f;
}

/// <summary>
/// The right of way at gaps that take one walker at a time, such as a door a little wider than a walker. Whoever holds
/// a gap keeps it for its side while walkers of that side follow on; the other side waits clear of the mouth, to its
/// right of the way out, and the right passes when the gap empties of the side holding it, or after a bounded time so
/// that neither side starves. Left to the avoidance alone, each step deciding afresh, the two sides met inside and both
/// crowds milled at the mouths: 36 of 200 crossed a 1.4 m door both ways in 120 s.
/// </summary>
internal sealed class OneFileGaps
{
    // Walkers whose narrows lie this near one another's cross one gap: a door's depth holds several portals.
    private const float SameGap = 1f;

    // A walker this near a gap, centre to its middle, wants it; one within its radius and this short of the middle,
    // and within this beyond half its width across, is in it or committed to it, and goes on whoever holds it.
    private const float Wanting = 2f;
    private const float Committed = 0.5f;
    private const float InLine = 0.1f;

    // Once the gap closes to the side holding it, only those this short of the mouth go on: the crowd behind presses
    // those waiting at the edge of the wider reach into it, and each would hold the gap a little longer.
    private const float CommittedClosing = 0f;

    // How long one side holds a gap while the other waits before no more of it enter.
    private const float LongestHold = 6f;

    // And this much longer for each metre between its mouths: each turn costs the time the corridor takes to empty and
    // the other side to close up and fill it, and short turns spent most of the time changing over. With none, a
    // 1.4 m door through walls 1.5 to 4 m thick took 62 to 141 of 200 across both ways in 120 s as the starts moved
    // by a hair; with this, 95 to 200.
    private const float HoldPerDepth = 12f;

    // A room between two gaps is entered only while the way on through it is free: once one of a side that came in
    // through a gap waits at the next gap within this reach of it, the first closes to that side and passes to the
    // other side when it waits, so that those of the other side held in the room can leave it. Rooms between doors
    // otherwise filled with both sides, each waiting for the door the other side held.
    private const float RoomReach = 10f;

    // Where a waiter stands: this far short of the gap's line, centre to line, and at least Narrows.WaitAside to the
    // right of its middle.
    private const float WaitShort = 1f;

    // Those waiting further to the left than this stand clear of the way out already and only hold back.
    private const float OutOfTheWay = 1.5f;

    // How quickly a waiter closes on its place, and the share of its speed it walks to it.
    private const float CloseIn = 0.5f;
    private const float WaitShare = 0.5f;

    internal sealed class Gap(Vector2 middle, Vector2 normal)
    {
        public readonly Vector2 Middle = middle;

        /// <summary>How far apart its mouths lie, the most any walker has seen of it.</summary>
        public float Depth;

        /// <summary>The way that side 0 crosses it.</summary>
        public readonly Vector2 Normal = normal;

        public int Holder = -1;
        public float HeldFor;
        public bool Closing;

        // What this step found: the nearest of each side that wants it, and whether either side is in it.
        public float Nearest0,
            Nearest1;
        public bool In0,
            In1,
            Deep0,
            Deep1;

        public bool Seen;

        /// <summary>The line its narrows run along, from mouth to mouth, as far as any walker has seen it.</summary>
        public Vector2[] Line = [];

        /// <summary>The narrowest any walker has seen of it.</summary>
        public float Width = float.PositiveInfinity;

        /// <summary>
        /// The gap whole as one of this side crosses it, from the mouth it enters by, where the walker sees less of a
        /// straight one: one who saw only the first of three doors in a row measured how far in it stood, and whether
        /// it was through, by that door alone, and stood or waited where those who saw the row whole went on. A
        /// corridor that bends is followed by each walker round its own bends.
        /// </summary>
        public Narrows Whole(Narrows seen, int side)
        {
            if (Line.Length > 2 || seen.Bends is not null)
                return seen;
            float depth = Vector2.Distance(Line[0], Line[1]);
            if (depth < seen.Depth + Narrows.Clear)
                return seen;
            Vector2 way = (Line[1] - Line[0]) / depth;
            return side == 0
                ? new Narrows(Line[0], way, Math.Min(Width, seen.Width), depth)
                : new Narrows(Line[1], -way, Math.Min(Width, seen.Width), depth);
        }

        // Whether one of each side that came through it last step waited at the next gap on within a room's reach.
        public bool Blocked0,
            Blocked1;

        // How many of each side have it ahead this step, at its mouths or inside.
        public int Count0,
            Count1;

        // Those of the holder's side that have entered it, who go on till they are clear of it; and last step's.
        public List<NavAgent> Through = [],
            Going = [];

        /// <summary>
        /// The side of those whose narrows these are: side 0 walks its line from the first end to the last. A door no
        /// deeper than its wall's face is told by the way it is crossed.
        /// </summary>
        public int SideOf(Narrows narrows)
        {
            Vector2 ahead =
                narrows.Depth > Narrows.Clear ? narrows.Far : narrows.Middle + Narrows.Clear * narrows.Normal;
            float from = Along(Line, narrows.Middle),
                to = Along(Line, ahead);
            if (MathF.Abs(to - from) < 1e-3f)
                return Vector2.Dot(narrows.Normal, Normal) >= 0 ? 0 : 1;
            return to > from ? 0 : 1;
        }
    }

    private readonly List<Gap> _gaps = [];

    /// <summary>
    /// Finds each walker's gap ahead and which side holds it, and gives those who must wait the velocity that takes
    /// them to where they wait.
    /// </summary>
    public void Settle(Span<CrowdMember> members, IReadOnlyList<NavAgent> agents, float step)
    {
        foreach (Gap gap in _gaps)
        {
            (gap.Count0, gap.Count1) = (0, 0);
            (gap.Seen, gap.Nearest0, gap.Nearest1, gap.In0, gap.In1, gap.Deep0, gap.Deep1) = (
                false,
                float.PositiveInfinity,
                float.PositiveInfinity,
                false,
                false,
                false,
                false
            );
        }
        for (int i = 0; i < members.Length; i++)
        {
            ref CrowdMember member = ref members[i];
            member.Gap = -1;
            member.Waits = false;
            member.Straight = false;
            if (!member.OnMesh || member.Narrows is not { } narrows || member.StandsAtEnd)
                continue;
            int at = Find(narrows);
            Gap gap = _gaps[at];
            gap.Seen = true;
            gap.Depth = Math.Max(gap.Depth, narrows.Depth);
            gap.Width = Math.Min(gap.Width, narrows.Width);
            member.Gap = at;
            member.GapSide = gap.SideOf(narrows);
            narrows = gap.Whole(narrows, member.GapSide);
            member.Narrows = narrows;
            member.Straight = gap.Line.Length == 2;
            agents[i].Keep(narrows);
            // Measured to its own narrows, the mouth it enters by: a door's two mouths are one gap.
            float distance = Vector2.Distance(member.Position.XZ, narrows.Middle);
            bool inIt = InIt(
                member,
                narrows,
                gap.Closing && gap.Holder == member.GapSide && !gap.Through.Contains(agents[i])
            );
            float beyond = narrows.Place(member.Position.XZ).Along;
            bool deep = beyond > Narrows.Clear && beyond < narrows.Depth;
            if (member.GapSide == 0)
                (gap.Count0, gap.Nearest0, gap.In0, gap.Deep0) = (
                    gap.Count0 + 1,
                    Math.Min(gap.Nearest0, distance),
                    gap.In0 | inIt,
                    gap.Deep0 | deep
                );
            else
                (gap.Count1, gap.Nearest1, gap.In1, gap.Deep1) = (
                    gap.Count1 + 1,
                    Math.Min(gap.Nearest1, distance),
                    gap.In1 | inIt,
                    gap.Deep1 | deep
                );
        }
        for (int g = _gaps.Count - 1; g >= 0; g--)
        {
            if (!_gaps[g].Seen)
                Forget(members, g);
        }
        foreach (Gap gap in _gaps)
        {
            Decide(gap, step);
            (gap.Through, gap.Going) = (gap.Going, gap.Through);
            gap.Through.Clear();
        }

        for (int i = 0; i < members.Length; i++)
        {
            ref CrowdMember member = ref members[i];
            if (member.Gap < 0)
                continue;
            Gap gap = _gaps[member.Gap];
            if (gap.Holder < 0)
                continue;
            Narrows narrows = member.Narrows!.Value;
            // One that has entered goes on till it is clear of the mouth, or the gap would never empty.
            if (gap.Holder == member.GapSide && InIt(member, narrows, gap.Closing && !gap.Going.Contains(agents[i])))
            {
                gap.Through.Add(agents[i]);
                agents[i].CameThrough = (gap, member.GapSide);
                continue;
            }
            if (gap.Holder == member.GapSide && !gap.Closing)
                continue;
            // One coming out never waits, but one pressed into a deep gap of the other side backs out of it, or the
            // two sides would meet face to face inside; and past the middle too while the holding side is deep in it.
            if (
                narrows.Place(member.Position.XZ).Along > narrows.Depth / 2
                && !(gap.Holder == 0 ? gap.Deep0 : gap.Deep1)
            )
                continue;
            member.Waits = true;
            if (
                agents[i].CameThrough is ({ } behind, int side)
                && behind != gap
                && Vector2.Distance(member.Position.XZ, behind.Middle) < RoomReach
            )
            {
                if (side == 0)
                    behind.Blocked0 = true;
                else
                    behind.Blocked1 = true;
            }
            Vector2 offset = member.Position.XZ - narrows.Middle;
            _queue.Add((-Vector2.Dot(offset, narrows.Normal), Vector2.Cross(offset, narrows.Normal), i));
        }
        Queue(members, agents);
    }

    // This step's waiters: how far each is short of its mouth and to the right of its middle, nearest the mouth first.
    private readonly List<(float Before, float Across, int Member)> _queue = [];

    /// <summary>
    /// Sends the waiters to their places. At a gap deep enough to hold a file, they queue back from the mouth along the
    /// way they come, each behind any waiter nearer the mouth whose path it shares, rather than all pressing to one
    /// spot: from there the crowd behind pushed the front one into the gap while the other side was coming through it.
    /// </summary>
    private void Queue(Span<CrowdMember> members, IReadOnlyList<NavAgent> agents)
    {
        _queue.Sort();
        for (int k = 0; k < _queue.Count; k++)
        {
            (_, float across, int i) = _queue[k];
            ref CrowdMember member = ref members[i];
            Narrows narrows = member.Narrows!.Value;
            member.StandShort = WaitShort;
            for (int f = 0; f < k && narrows.Holds(member.Radius); f++)
            {
                (_, float frontAcross, int j) = _queue[f];
                float apart = member.Radius + members[j].Radius;
                if (members[j].Gap == member.Gap && MathF.Abs(frontAcross - across) < apart)
                    member.StandShort = Math.Max(member.StandShort, members[j].StandShort + apart);
            }
            agents[i].GiveWay(member.Desired = WaitClear(member, narrows, agents[i].Speed));
        }
        _queue.Clear();
    }

    /// <summary>
    /// Who holds a gap: a free gap goes to the side of the nearest that wants it; a held one passes to the other side
    /// when none of the holder's side is in it and either none of them wants it any more or it has been held long
    /// enough while the other side waits, after which no more of the holder's side enter.
    /// </summary>
    private static void Decide(Gap gap, float step)
    {
        bool wants0 = gap.Nearest0 < Wanting,
            wants1 = gap.Nearest1 < Wanting;
        (bool blocked0, bool blocked1) = (gap.Blocked0, gap.Blocked1);
        (gap.Blocked0, gap.Blocked1) = (false, false);
        if (gap.Holder < 0)
        {
            if (wants0 || wants1)
                (gap.Holder, gap.HeldFor, gap.Closing) = (gap.Nearest0 <= gap.Nearest1 ? 0 : 1, 0, false);
            return;
        }
        // Both sides deep inside, face to face: the side with fewer at the gap backs out and the other has it, as the
        // other could not back out past its own crowd. Deciding by who was in deeper, the last few of a side that had
        // all but crossed stood nose to nose inside with one of the other side pressed in by the crowd behind it, and
        // that side never crossed: a 1.4 m door through walls 3 to 8 m thick left one side with 0 of 100 in 120 s in
        // 4 of 32 runs, now none.
        if (gap.Deep0 && gap.Deep1)
        {
            int crowded = gap.Count0 >= gap.Count1 ? 0 : 1;
            if (crowded != gap.Holder)
                (gap.Holder, gap.HeldFor, gap.Closing) = (crowded, 0, false);
            return;
        }
        // One of the other side already deep inside cannot back out past its own crowd: the gap is theirs.
        if (gap.Holder == 0 ? gap.Deep1 && !gap.Deep0 : gap.Deep0 && !gap.Deep1)
        {
            (gap.Holder, gap.HeldFor, gap.Closing) = (1 - gap.Holder, 0, false);
            return;
        }
        bool holderWants = gap.Holder == 0 ? wants0 : wants1,
            otherWants = gap.Holder == 0 ? wants1 : wants0,
            holderIn = gap.Holder == 0 ? gap.In0 : gap.In1,
            blocked = gap.Holder == 0 ? blocked0 : blocked1;
        if (!otherWants)
        {
            gap.HeldFor = 0;
            gap.Closing = false;
            if (!holderWants && !holderIn)
                gap.Holder = -1;
            return;
        }
        gap.HeldFor += step;
        gap.Closing |= blocked || gap.HeldFor >= LongestHold + HoldPerDepth * gap.Depth;
        if (!holderIn && (!holderWants || gap.Closing))
            (gap.Holder, gap.HeldFor, gap.Closing) = (1 - gap.Holder, 0, false);
    }

    /// <summary>
    /// Whether a walker is in the gap or about to enter it: before the mouth or inside, and in line with it. Those
    /// sliding along the wall beside the mouth are not, or they would hold the gap for good.
    /// </summary>
    private static bool InIt(in CrowdMember member, Narrows narrows, bool closing)
    {
        Vector2 offset = member.Position.XZ - narrows.Middle;
        float before = -narrows.Place(member.Position.XZ).Along;
        // Those coming out are in it until clear of the mouth, as the agent keeps the narrows behind it till then.
        return before < 0
            || before < member.Radius + (closing ? CommittedClosing : Committed)
                && MathF.Abs(Vector2.Cross(narrows.Normal, offset)) < narrows.Width / 2 + InLine;
    }

    /// <summary>
    /// How far a push may carry a waiter towards the mouth it waits at, along its narrows' way: no nearer than its stand
    /// line, or than it already is when the crowd has pressed it past, so that those behind cannot shove it into the
    /// gap the other side holds.
    /// </summary>
    public static Vector3 Held(in CrowdMember member, Vector3 push)
    {
        if (!member.Waits || member.Narrows is not { } narrows || !narrows.Holds(member.Radius))
            return push;
        float before = -Vector2.Dot(member.Position.XZ - narrows.Middle, narrows.Normal),
            after = before + Vector2.Dot(push.XZ, -narrows.Normal),
            least = Math.Min(before, member.StandShort);
        if (after >= least)
            return push;
        Vector2 back = (after - least) * narrows.Normal;
        return push + new Vector3(back.X, 0, back.Y);
    }

    /// <summary>Whether a waiter's stand line holds it against a push from this way, so the one pushing moves alone.</summary>
    public static bool HoldsAgainst(in CrowdMember member, Vector3 push)
    {
        if (!member.Waits || member.Narrows is not { } narrows || !narrows.Holds(member.Radius))
            return false;
        float before = -Vector2.Dot(member.Position.XZ - narrows.Middle, narrows.Normal);
        return before <= member.StandShort + Narrows.Rounding && Vector2.Dot(push.XZ, narrows.Normal) > 0;
    }

    /// <summary>The velocity that takes a waiter short of the gap and to the right of its way out.</summary>
    private static Vector3 WaitClear(in CrowdMember member, Narrows narrows, float speed)
    {
        (Vector2 middle, Vector2 normal) = (narrows.Middle, narrows.Normal);
        Vector2 right = new(normal.Y, -normal.X);
        Vector2 offset = member.Position.XZ - middle;
        float before = -Vector2.Dot(offset, normal),
            across = Vector2.Dot(offset, right);
        float most = speed * WaitShare;
        float ahead = Math.Clamp((before - member.StandShort) / CloseIn, -most, most);
        float aside =
            across > -OutOfTheWay && across < Narrows.WaitAside
                ? Math.Min(most, (Narrows.WaitAside - across) / CloseIn)
                : 0;
        Vector2 velocity = ahead * normal + aside * right;
        return new Vector3(velocity.X, 0, velocity.Y);
    }

    /// <summary>
    /// The gap that narrows belong to: the known one whose line they touch, or a new one. Keyed by where the line runs
    /// rather than by its middle, a walker who sees part of a corridor, such as the first of three doors in a row,
    /// meets the gap of one who sees it whole; keyed by their middles, each side held a gap of its own in one corridor.
    /// </summary>
    private int Find(Narrows narrows)
    {
        Span<Vector2> ends = [narrows.Middle, narrows.Far];
        ReadOnlySpan<Vector2> line = narrows.Bends ?? ends;
        for (int g = 0; g < _gaps.Count; g++)
        {
            Gap gap = _gaps[g];
            if (!Touch(gap.Line, line))
                continue;
            gap.Line = Longer(gap.Line, line, gap.Normal);
            return g;
        }
        _gaps.Add(new Gap(narrows.Centre, narrows.Normal) { Line = line.ToArray() });
        return _gaps.Count - 1;
    }

    /// <summary>Whether two lines come within <see cref="SameGap"/> of each other.</summary>
    private static bool Touch(ReadOnlySpan<Vector2> one, ReadOnlySpan<Vector2> other)
    {
        foreach (Vector2 point in one)
        {
            if (Off(other, point) < SameGap)
                return true;
        }
        foreach (Vector2 point in other)
        {
            if (Off(one, point) < SameGap)
                return true;
        }
        return false;
    }

    /// <summary>How far along a line of one or more segments the point on it nearest a point lies.</summary>
    private static float Along(ReadOnlySpan<Vector2> line, Vector2 point)
    {
        (float along, float nearest, float walked) = (0, Vector2.Distance(point, line[0]), 0);
        for (int k = 1; k < line.Length; k++)
        {
            Vector2 way = line[k] - line[k - 1];
            float length = way.Length();
            if (length < 1e-5f)
                continue;
            float on = Math.Clamp(Vector2.Dot(point - line[k - 1], way) / length, 0, length),
                off = Vector2.Distance(point, line[k - 1] + on / length * way);
            if (off < nearest)
                (along, nearest) = (walked + on, off);
            walked += length;
        }
        return along;
    }

    /// <summary>How far a point lies from a line of one or more segments.</summary>
    private static float Off(ReadOnlySpan<Vector2> line, Vector2 point)
    {
        float nearest = Vector2.Distance(point, line[0]);
        for (int k = 1; k < line.Length; k++)
        {
            Vector2 way = line[k] - line[k - 1];
            float length = way.LengthSquared();
            float on = length < 1e-10f ? 0 : Math.Clamp(Vector2.Dot(point - line[k - 1], way) / length, 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, line[k - 1] + on * way));
        }
        return nearest;
    }

    /// <summary>
    /// The gap's line grown by what a walker sees of it: two straight ones in line are one from the farthest end to
    /// the farthest, otherwise the longer stands.
    /// </summary>
    private static Vector2[] Longer(Vector2[] known, ReadOnlySpan<Vector2> seen, Vector2 normal)
    {
        Vector2 way = known[1] - known[0];
        way = known.Length > 2 || way.LengthSquared() < 1e-10f ? normal : way.Normalized;
        bool inLine = known.Length == 2 && seen.Length == 2;
        foreach (Vector2 point in seen)
            inLine &= MathF.Abs(Vector2.Cross(way, point - known[0])) < SameGap;
        if (inLine)
        {
            (float least, float most) = (0, Vector2.Dot(known[1] - known[0], way));
            foreach (Vector2 point in seen)
            {
                float along = Vector2.Dot(point - known[0], way);
                (least, most) = (Math.Min(least, along), Math.Max(most, along));
            }
            return least == 0 && most == Vector2.Dot(known[1] - known[0], way)
                ? known
                : [known[0] + least * way, known[0] + most * way];
        }
        if (Length(seen) <= Length(known))
            return known;
        // Kept running the way it ran, so that each side keeps its number.
        float from = Along(known, seen[0]),
            to = Along(known, seen[^1]);
        bool onward = MathF.Abs(to - from) > 1e-3f ? to > from : Vector2.Dot(seen[^1] - seen[0], normal) >= 0;
        Vector2[] grown = seen.ToArray();
        if (!onward)
            Array.Reverse(grown);
        return grown;

        static float Length(ReadOnlySpan<Vector2> line)
        {
            float length = 0;
            for (int k = 1; k < line.Length; k++)
                length += Vector2.Distance(line[k], line[k - 1]);
            return length;
        }
    }

    /// <summary>Drops a gap nobody has ahead any more, renumbering the members' gaps after it.</summary>
    private void Forget(Span<CrowdMember> members, int g)
    {
        _gaps.RemoveAt(g);
        foreach (ref CrowdMember member in members)
        {
            if (member.Gap > g)
                member.Gap--;
        }
    }
}
