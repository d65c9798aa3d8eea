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

    // Narrows that run round a bend take one at a time only up to this much wider. With the wider measure there too,
    // a 2 m corridor with two bends took 200 of 200 across both ways in 120 s where 104, but a 1.4 m one with one bend
    // 165 where 195, and a 1.4 m one with two bends and a room off its middle leg 35 where 58.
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

    // Where a waiter stands: this far short of the gap's line, centre to line, and at least Narrows.WaitAside to the
    // right of its middle.
    private const float WaitShort = 1f;

    // Those waiting further to the left than this stand clear of the way out already and only hold back.
    private const float OutOfTheWay = 1.5f;

    // How quickly a waiter closes on its place, and the share of its speed it walks to it.
    private const float CloseIn = 0.5f;
    private const float WaitShare = 0.5f;

    private sealed class Gap(Vector2 middle, Vector2 normal, Vector2 mouth)
    {
        public readonly Vector2 Middle = middle;

        /// <summary>The mouth that side 0 enters by.</summary>
        public readonly Vector2 Mouth = mouth;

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

        // How many of each side have it ahead this step, at its mouths or inside.
        public int Count0,
            Count1;

        // Those of the holder's side that have entered it, who go on till they are clear of it; and last step's.
        public List<NavAgent> Through = [],
            Going = [];

        /// <summary>
        /// The side of those whose narrows these are: by the way they cross it, or where it bends, by the mouth they
        /// enter by, as both mouths of a corridor that turns back may face one way.
        /// </summary>
        public int SideOf(Narrows narrows) =>
            narrows.Bends is null ? (Vector2.Dot(narrows.Normal, Normal) >= 0 ? 0 : 1)
            : Vector2.Distance(narrows.Middle, Mouth) <= Vector2.Distance(narrows.Far, Mouth) ? 0
            : 1;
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
            if (!member.OnMesh || member.Narrows is not { } narrows || member.StandsAtEnd)
                continue;
            int at = Find(narrows);
            Gap gap = _gaps[at];
            gap.Seen = true;
            gap.Depth = Math.Max(gap.Depth, narrows.Depth);
            member.Gap = at;
            member.GapSide = gap.SideOf(narrows);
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
            holderIn = gap.Holder == 0 ? gap.In0 : gap.In1;
        if (!otherWants)
        {
            gap.HeldFor = 0;
            gap.Closing = false;
            if (!holderWants && !holderIn)
                gap.Holder = -1;
            return;
        }
        gap.HeldFor += step;
        gap.Closing |= gap.HeldFor >= LongestHold + HoldPerDepth * gap.Depth;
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

    /// <summary>The gap that narrows belong to, found among those known or added.</summary>
    private int Find(Narrows narrows)
    {
        for (int g = 0; g < _gaps.Count; g++)
        {
            if (Vector2.DistanceSquared(_gaps[g].Middle, narrows.Centre) < SameGap * SameGap)
                return g;
        }
        _gaps.Add(new Gap(narrows.Centre, narrows.Normal, narrows.Middle));
        return _gaps.Count - 1;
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
