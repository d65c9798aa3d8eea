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

    // Within this of touching, beyond both radii and the margin, another is in sight whatever the mesh says: the line
    // between the two round a door's jamb cuts the corner the mesh keeps off it.
    private const float InReach = 0.3f;

    /// <summary>
    /// Whether the straight line to another runs along the mesh, so that nothing but floor stands between them. One
    /// walking the other way out of sight, as along the next leg of a corridor or beyond a pillar, is still avoided,
    /// but is no flow to keep right of or to trespass least on, unless the two are bound through one gap for one:
    /// two files of ten walking past each other along corridors 1.6 m wide either side of a 0.5 m wall each turned
    /// aside for the other, and took 21 s for what they walk in 10. Out of the avoidance altogether, those coming
    /// round a door's jamb were met too late (13,791 walkers where 13,857 crossed the bench's door scenes); no flow
    /// even through one gap, three 1.4 m doors in a row took 36 of 60 across both ways in 90 s, where 56.
    /// </summary>
    private static bool InSight(in CrowdMember agent, in CrowdMember other)
    {
        float reach = agent.Radius + other.Radius + Margin + InReach;
        if (
            Vector2.DistanceSquared(agent.Position.XZ, other.Position.XZ) <= reach * reach
            || (agent.Polygon == other.Polygon && agent.Mesh == other.Mesh)
        )
            return true;
        return agent.Mesh is not { } mesh
            || !NavQuery.Raycast(mesh, agent.Polygon, agent.Position, other.Position, agent.AreaMask, out _);
    }

    private static bool SameGap(in CrowdMember agent, in CrowdMember other) => agent.Gap >= 0 && agent.Gap == other.Gap;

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
