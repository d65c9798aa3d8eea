using System.Runtime.CompilerServices;

namespace Vantor.Engine;

internal sealed partial class OutlinePartition
{
    /// <summary>
    /// Moves each wall edge out to where the walls allow and puts the corners where the moved edges meet; an edge that
    /// comes out nearer a wall than the radius after all is moved back in steps, and one that the edges beside it
    /// overtake goes. Not clear when some edge stays nearer a wall than the radius after all; no corners when the edges
    /// cannot be put in order.
    /// </summary>
    private (Vector2[]? Corners, bool Clear) Fit(BuildList<Corner> traced)
    {
        float reach = Reach * _field.Cell;

        // Each edge keeps the line it started on: its first corner as traced, its direction and how far it moved.
        var sides = new BuildList<Side>(traced.Count);
        for (int i = 0; i < traced.Count; i++)
            sides.Add(new Side { Corner = traced[i] });
        for (int i = 0; i < sides.Count; i++)
        {
            Vector2 d = sides[(i + 1) % sides.Count].Corner.At - sides[i].Corner.At;
            sides[i].Along = d.LengthSquared() > 0 ? d.Normalized : Vector2.UnitX;
        }
        Offsets(sides, reach);
        return Settle(sides, reach);
    }

    /// <summary>
    /// How far each edge would move out: as far as the walls allow, a wall edge at a tile's border through where its
    /// corner slid along it, and edges nearly in line alike. Corners that slid take their place.
    /// </summary>
    private void Offsets(BuildList<Side> sides, float reach)
    {
        for (int i = 0; i < sides.Count; i++)
        {
            Vector2 start = sides[i].Corner.At,
                end = sides[(i + 1) % sides.Count].Corner.At;
            sides[i].Offset =
                !Moves(sides, i) ? 0
                : OnBorder(sides, i) ? Math.Min(0, _fit.Offset(start, end, reach))
                : _fit.Offset(start, end, reach);
        }
        for (int i = 0; i < sides.Count; i++)
        {
            if (sides[i].Corner.Mode != Mode.Slide)
                continue;
            // The wall edge at the corner moves to run through where it slid, unless it must move further in.
            int count = sides.Count;
            int wall = sides[(i + count - 1) % count].Corner.Kind == Wall ? (i + count - 1) % count : i;
            if (
                !Moves(sides, wall)
                || MathF.Abs(
                    Vector2.Cross(sides[wall].Along, wall == i ? sides[(i + count - 1) % count].Along : sides[i].Along)
                ) < Parallel
            )
                continue;
            Vector2 slid = Slide(sides, i, reach);
            float through = Vector2.Dot(slid - sides[wall].Corner.At, Outward(sides[wall].Along));
            if (through <= sides[wall].Offset)
            {
                sides[wall].Offset = through;
                sides[i].Corner = sides[i].Corner with { Slid = slid, SlidOffset = through };
            }
        }
        // Edges nearly in line move alike, so that their corner stays near where it was.
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < sides.Count; i++)
            {
                int before = (i + sides.Count - 1) % sides.Count;
                if (
                    sides[i].Corner.Mode == Mode.Free
                    && MathF.Abs(Vector2.Cross(sides[before].Along, sides[i].Along)) < Parallel
                )
                    sides[before].Offset = sides[i].Offset = Math.Min(sides[before].Offset, sides[i].Offset);
            }
        }
    }

    /// <summary>
    /// Places the corners where the moved edges meet, and moves back in, round after round, each wall edge that comes
    /// nearer a wall than the radius, halving an edge's move where it runs off at a slant and dropping one that the
    /// edges beside it overtake.
    /// </summary>
    private (Vector2[]? Corners, bool Clear) Settle(BuildList<Side> sides, float reach)
    {
        float radius = _settings.AgentRadius;
        // The ends each edge was last found clear at: an edge whose ends stay put is not looked at again.
        for (int i = 0; i < sides.Count; i++)
            sides[i].ClearFrom = new Vector2(float.NaN);
        for (int round = 0; round < 16; round++)
        {
            int count = sides.Count;
            if (count < 3)
                return (null, false);
            for (int i = 0; i < count; i++)
                sides[i].Placed = Place(sides, i);
            bool clear = true;
            for (int i = 0; i < count; i++)
            {
                int next = (i + 1) % count,
                    before = (i + count - 1) % count;
                Vector2 a = sides[i].Placed,
                    b = sides[next].Placed;
                if (Vector2.DistanceSquared(a, sides[i].Corner.At) > 4 * reach * reach && Moves(sides, i))
                {
                    // Run off where two edges meet at a slant: both move less.
                    clear = false;
                    sides[i].Offset /= 2;
                    sides[before].Offset /= 2;
                    continue;
                }
                if (Vector2.Dot(b - a, sides[i].Along) <= 0)
                {
                    clear = false;
                    if (StepInLine(sides, before, i, next))
                    {
                        // A step between two walls in line that the fit put on one line, as the voxels' rounding
                        // leaves along one wall: the step goes, and of the two, the one further out, so that the other
                        // runs on along the wall.
                        Vector2 outward = Outward(sides[before].Along);
                        float beyond = Vector2.Dot(
                            sides[next].Corner.At
                                + sides[next].Offset * Outward(sides[next].Along)
                                - sides[before].Corner.At
                                - sides[before].Offset * outward,
                            outward
                        );
                        int drop = beyond > 0 ? next : before;
                        sides.RemoveAt(Math.Max(i, drop));
                        sides.RemoveAt(Math.Min(i, drop));
                        break;
                    }
                    // Overtaken by the edges beside it, which now meet each other instead.
                    if (
                        sides[i].Corner.Mode != Mode.Free
                        || sides[next].Corner.Mode != Mode.Free
                        || MathF.Abs(Vector2.Cross(sides[before].Along, sides[next].Along)) < Parallel
                    )
                        return (null, false);
                    sides.RemoveAt(i);
                    break;
                }
                if (sides[i].Corner.Kind != Wall || (sides[i].ClearFrom, sides[i].ClearTo) == (a, b))
                    continue;
                // Looked for no further than it must keep: a gap that short is all that is used of it.
                float gap = _fit.Clearance(a, b, radius - ClearanceSlack);
                if (gap >= radius - ClearanceSlack)
                {
                    (sides[i].ClearFrom, sides[i].ClearTo) = (a, b);
                    continue;
                }
                clear = false;
                // Back in: this edge and those beside it, which may have carried its ends into the wall. Corners
                // slid along a tile's border keep the radius themselves, and stay.
                for (int n = 0; n < 3; n++)
                {
                    int edge =
                        n == 0 ? before
                        : n == 1 ? i
                        : next;
                    if (!Moves(sides, edge))
                        continue;
                    sides[edge].Offset =
                        sides[edge].Offset > 0.01f ? sides[edge].Offset / 2
                        : edge == i ? Math.Min(0, sides[edge].Offset) - (radius - gap) - 2 * ClearanceSlack
                        : Math.Min(0, sides[edge].Offset);
                    sides[edge].Offset = Math.Max(sides[edge].Offset, -reach);
                }
            }
            if (clear)
                return (Chamfered(sides), true);
        }
        for (int i = 0; i < sides.Count; i++)
            sides[i].Placed = Place(sides, i);
        for (int i = 0; i < sides.Count; i++)
        {
            if (Vector2.Dot(sides[(i + 1) % sides.Count].Placed - sides[i].Placed, sides[i].Along) <= 0)
                return (null, false);
        }
        var corners = new Vector2[sides.Count];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = sides[i].Placed;
        return (corners, false);
    }

    /// <summary>
    /// The fitted corners with each corner that turns round a wall cut off, as far back along both its edges as a
    /// straight cut keeps the radius. Moved square to themselves the edges meet where the grown wall's corner is
    /// square, the radius and more from the wall's own corner: a path bent round it paid for the square at every bend.
    /// Cut, the corner is the slant that keeps the radius, as the corners of a box standing alone are.
    /// </summary>
    private Vector2[] Chamfered(BuildList<Side> sides)
    {
        int count = sides.Count;
        float radius = _settings.AgentRadius;
        // Each corner stays or becomes two.
        var corners = new Vector2[2 * count];
        int made = 0;
        for (int i = 0; i < count; i++)
        {
            int before = (i + count - 1) % count;
            Vector2 corner = sides[i].Placed,
                back = sides[before].Placed - corner,
                on = sides[(i + 1) % count].Placed - corner;
            // Floor lies on the right of each edge, so a corner that turns left goes round what is beyond the edges.
            if (
                sides[i].Corner.Mode != Mode.Free
                || sides[before].Corner.Kind != Wall
                || sides[i].Corner.Kind != Wall
                || Vector2.Cross(-back, on) <= Turning * back.Length() * on.Length()
            )
            {
                corners[made++] = corner;
                continue;
            }
            (Vector2 toBack, Vector2 toOn) = (back.Normalized, on.Normalized);
            // Never past half of either edge, so that the cuts at its two ends do not cross.
            float low = 0,
                high = 0.5f * Math.Min(back.Length(), on.Length());
            // Every cut tried runs between the corner's two edges, no further along them than the longest.
            Vector2 farBack = corner + high * toBack,
                farOn = corner + high * toOn;
            _fit.Hold(
                new Vector4(
                    Math.Min(corner.X, Math.Min(farBack.X, farOn.X)) - radius,
                    Math.Min(corner.Y, Math.Min(farBack.Y, farOn.Y)) - radius,
                    Math.Max(corner.X, Math.Max(farBack.X, farOn.X)) + radius,
                    Math.Max(corner.Y, Math.Max(farBack.Y, farOn.Y)) + radius
                )
            );
            if (_fit.KeepsInBox(farBack, farOn, radius - ClearanceSlack))
                low = high;
            else
            {
                for (int step = 0; step < ChamferSteps; step++)
                {
                    float middle = (low + high) / 2;
                    bool keeps = _fit.KeepsInBox(
                        corner + middle * toBack,
                        corner + middle * toOn,
                        radius - ClearanceSlack
                    );
                    (low, high) = keeps ? (middle, high) : (low, middle);
                }
            }
            if (low < MinChamfer * _field.Cell)
            {
                corners[made++] = corner;
                continue;
            }
            corners[made++] = corner + low * toBack;
            corners[made++] = corner + low * toOn;
        }
        var chamfered = new Vector2[made];
        Array.Copy(corners, chamfered, made);
        return chamfered;
    }

    // Only corners that turn by more than about 45 degrees (the sine) are cut, and only by a voxel or more along each
    // edge: every cut costs the convex partition about one polygon more, and the search its time. On the bench level
    // cutting every corner took paths from 3.61% over the shortest to 3.13% but the polygons from 601 to 977; these
    // limits keep 3.21% from 795. The cut's length is found to within a 64th of the longest it may have.
    private const float Turning = 0.7f;
    private const float MinChamfer = 1f;
    private const int ChamferSteps = 6;

    // Distances seen from above round to within this of the radius.
    private const float ClearanceSlack = 5e-4f;

    /// <summary>Whether an edge is a short step between two walls that run the same way in line.</summary>
    private static bool StepInLine(BuildList<Side> sides, int before, int i, int next) =>
        sides.Count > 4
        && sides[before].Corner.Kind == Wall
        && sides[i].Corner.Kind == Wall
        && sides[next].Corner.Kind == Wall
        && sides[i].Corner.Mode == Mode.Free
        && sides[next].Corner.Mode == Mode.Free
        && MathF.Abs(Vector2.Cross(sides[before].Along, sides[next].Along)) < Parallel
        && Vector2.Dot(sides[before].Along, sides[next].Along) > 0;

    /// <summary>
    /// Whether an edge is a wall that its corners let move: one whose corner stays put stays too, and so does one that
    /// runs on along a tile's border.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Moves(BuildList<Side> sides, int i)
    {
        int count = sides.Count;
        return sides[i].Corner.Kind == Wall && !Pinned(sides[i].Corner) && !Pinned(sides[(i + 1) % count].Corner);
    }

    /// <summary>
    /// Whether a wall edge runs on in line with the edge along a tile's border that it meets at a sliding corner: where
    /// the floor across the border ends short of this patch's, as erosion leaves it beside a door's jamb, the voxels'
    /// side there is a wall on the border. Moved out, it went past the border over the floor across, which did not
    /// link to it, and a walker pushed into the step that left at a door's mouth stood there for good; kept on the
    /// border, it meets the floor across in line and links to it.
    /// </summary>
    private static bool OnBorder(BuildList<Side> sides, int i)
    {
        int count = sides.Count;
        Side next = sides[(i + 1) % count],
            before = sides[(i + count - 1) % count];
        return (next.Corner.Mode == Mode.Slide && next.Corner.Kind != Wall && InLine(sides[i].Along, next.Along))
            || (
                sides[i].Corner.Mode == Mode.Slide && before.Corner.Kind != Wall && InLine(sides[i].Along, before.Along)
            );

        static bool InLine(Vector2 a, Vector2 b) => Vector2.Dot(a, b) > 1 - 1e-6f;
    }

    /// <summary>Whether a corner keeps its edges from moving: one that stays put.</summary>
    private static bool Pinned(Corner corner) => corner.Mode == Mode.Fixed;

    private static Vector2 Place(BuildList<Side> sides, int i)
    {
        int count = sides.Count;
        int before = (i + count - 1) % count;
        Corner corner = sides[i].Corner;
        switch (corner.Mode)
        {
            case Mode.Free:
            {
                // Each edge's line runs through the corner it started from when traced.
                Vector2 a = Outward(sides[before].Along),
                    b = Outward(sides[i].Along);
                if (MathF.Abs(Vector2.Cross(sides[before].Along, sides[i].Along)) < Parallel)
                    return corner.At + sides[i].Offset * (a + b) / Math.Max(1 + Vector2.Dot(a, b), 1e-3f);
                Vector2 p = sides[before].Corner.At + sides[before].Offset * a,
                    q = corner.At + sides[i].Offset * b;
                Vector2 met = Meet(p, sides[before].Along, q, sides[i].Along);
                // An edge along an axis stays on it exactly, as its other corner does.
                for (int e = 0; e < 2; e++)
                {
                    Vector2 on = e == 0 ? p : q,
                        direction = e == 0 ? sides[before].Along : sides[i].Along;
                    if (direction.X == 0)
                        met.X = on.X;
                    else if (direction.Y == 0)
                        met.Y = on.Y;
                }
                return met;
            }
            case Mode.Slide:
            {
                // Where the wall edge's line crosses the border; that is where the corner slid to, unless the edge
                // had to move further in.
                bool wallBefore = sides[before].Corner.Kind == Wall;
                int wall = wallBefore ? before : i;
                if (sides[wall].Offset == corner.SlidOffset)
                    return corner.Slid;
                Vector2 border = wallBefore ? sides[i].Along : sides[before].Along;
                if (MathF.Abs(Vector2.Cross(sides[wall].Along, border)) < Parallel)
                    return corner.At;
                return Meet(
                    sides[wall].Corner.At + sides[wall].Offset * Outward(sides[wall].Along),
                    sides[wall].Along,
                    corner.At,
                    border
                );
            }
            default:
                return corner.At;
        }
    }

    /// <summary>
    /// Where a corner on a tile's border slides to along it: as far towards the wall as keeps the radius, on steps of
    /// a fixed size along the border counted from the world's origin, so that the patch across the border, tracing
    /// its own outline there, puts its corner at the very same point and the two meet with no step between them.
    /// </summary>
    private Vector2 Slide(BuildList<Side> sides, int i, float reach)
    {
        int count = sides.Count;
        int before = (i + count - 1) % count;
        bool wallBefore = sides[before].Corner.Kind == Wall;
        // Along the border towards the wall.
        Vector2 towards = wallBefore ? -sides[i].Along : sides[before].Along;
        Vector2 at = sides[i].Corner.At;
        bool acrossZ = MathF.Abs(towards.Y) > MathF.Abs(towards.X);
        int sign = (acrossZ ? towards.Y : towards.X) > 0 ? 1 : -1;
        float start = acrossZ ? at.Y : at.X;
        int first = sign > 0 ? (int)MathF.Floor(start / SlideStep) : (int)MathF.Ceiling(start / SlideStep);
        int span = (int)MathF.Ceiling(reach / SlideStep);
        int last = first + sign * span;
        float radius = _settings.AgentRadius + 4 * ClearanceSlack;
        Vector2 Step(int k) => acrossZ ? new Vector2(at.X, k * SlideStep) : new Vector2(k * SlideStep, at.Y);
        // The steps looked at lie within the reach either way of the first; the walls near them are found once.
        _fit.Hold(WallFit.Around(Step(first - span), Step(first + span), radius));
        bool Clear(int k) => _fit.KeepsInBox(Step(k), Step(k), radius);
        if (!Clear(first))
        {
            // Traced too near already: back off along the border to the nearest step clear of the wall.
            last = first;
            first -= sign * span;
            if (!Clear(first))
                return at;
        }
        else if (Clear(last))
            return Step(last);
        while (Math.Abs(last - first) > 1)
        {
            int middle = (first + last) / 2;
            if (Clear(middle))
                first = middle;
            else
                last = middle;
        }
        return Step(first);
    }

    // Corners on a tile's border slide in steps of this, in metres.
    private const float SlideStep = 1f / 512;

    /// <summary>Away from the floor, which lies on the right of an edge seen from above.</summary>
    private static Vector2 Outward(Vector2 along) => new(-along.Y, along.X);

    private static Vector2 Meet(Vector2 p, Vector2 u, Vector2 q, Vector2 v)
    {
        float t = Vector2.Cross(q - p, v) / Vector2.Cross(u, v);
        return p + t * u;
    }
}
