namespace Vantor.Engine;

internal static partial class NavAvoidance
{
    // Seconds ahead that a wall is kept out of the chosen velocity: the walk along the mesh cuts short whatever would
    // cross one within the step. Weighed no sooner, so that a walker on its way to a corner of its path, which lies
    // on a wall, is not slowed before it.
    private const float WallHorizon = Clock.FixedDelta;

    // At most this many walls are met in turn: in a corner, a velocity kept off one wall runs into the other.
    private const int MaxWalls = 3;

    /// <summary>
    /// The velocity chosen among the others' half-planes, then walked along the mesh for the step: each wall it would
    /// run into is added as a half-plane of its own, kept whatever the others ask, and the velocity chosen again, so
    /// that the walker walks what it chose. Weighing only the others, a walker pressed by those behind it into the
    /// outer corner of a 1.2 m corridor's bend took the velocity into the corner as the way clear of them, stood
    /// there at full speed, and held the file behind it. <paramref name="lines"/> holds the others' half-planes from
    /// <see cref="MaxWalls"/> on, with room before them for the walls.
    /// </summary>
    private static Vector2 AlongWalls(
        in CrowdMember agent,
        Span<Line> lines,
        float speed,
        Vector2 wanted,
        bool leastTrespass
    )
    {
        int walls = 0;
        Vector2 chosen = Solve(lines[MaxWalls..], 0, speed, wanted, leastTrespass);
        Vector3 from = agent.Position;
        while (
            walls < MaxWalls
            && WalledIn(agent)
            && agent.Mesh is { } mesh
            && NavQuery.Raycast(
                mesh,
                agent.Polygon,
                from,
                from + new Vector3(chosen.X, 0, chosen.Y) * WallHorizon,
                agent.AreaMask,
                out NavHit hit
            )
        )
        {
            // Allowed are the velocities that reach the wall's line no sooner than the horizon: to the left of a
            // line along the wall, looking along it with the walkable side on the left.
            Vector2 outward = -hit.Normal.XZ;
            float distance = Math.Max(0, Vector2.Dot(hit.Position.XZ - from.XZ, outward));
            walls++;
            lines[MaxWalls - walls] = new Line(outward * (distance / WallHorizon), new Vector2(-outward.Y, outward.X));
            chosen = Solve(lines[(MaxWalls - walls)..], walls, speed, wanted, leastTrespass);
        }
        return chosen;
    }

    /// <summary>
    /// Whether it walks inside a corridor whose walls it is kept off: a deep one that takes one at a time, or one that
    /// bends. Not a straight one that two could brush past each other in, though taken one at a time for its length:
    /// with its walls kept too, 107 of 200 crossed a 1.8 m hall 8 m long both ways in 120 s where 191.
    /// </summary>
    private static bool WalledIn(in CrowdMember agent) =>
        Confined(agent)
        && agent.Narrows is { } narrows
        && (narrows.Bends is not null || narrows.Width < 2 * agent.Radius - Narrows.Rounding);
}
