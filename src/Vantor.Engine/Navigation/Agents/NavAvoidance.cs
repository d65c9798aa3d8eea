namespace Vantor.Engine;

/// <summary>
/// Local avoidance by sampling: each agent tries velocities around the one it wants and takes the one that strays
/// least from it while putting off the next collision longest, counting on the other agent to do half the avoiding if it walks.
/// </summary>
internal static class NavAvoidance
{
    private const int Directions = 16;
    private const float Horizon = 2f;

    // Weighed against straying from the wanted velocity, measured in the agent's speeds.
    private const float CollisionWeight = 1.5f;

    // Two agents meeting head on both turn to their right, rather than mirror each other's dodge.
    private const float LeftPenalty = 0.1f;

    // Standing still gets nobody anywhere: a step aside that collides with nothing is better, even if it leads nowhere.
    private const float StandingPenalty = 0.5f;

    public static Vector3 Choose(List<NavAgent> agents, int index, AgentGrid grid)
    {
        NavAgent agent = agents[index];
        Vector3 desired = agent.Desired;
        if (desired == Vector3.Zero && agent.Velocity == Vector3.Zero)
            return Vector3.Zero;
        float speed = Math.Max(agent.Speed, 0.01f);
        bool alone = true;
        foreach (int other in grid.Near(agent.Position))
        {
            if (
                other != index
                && Vector3.DistanceSquared(agents[other].Position, agent.Position) < Reach(agent, agents[other])
            )
            {
                alone = false;
                break;
            }
        }
        if (alone)
            return desired;

        Vector3 best = desired;
        float bestPenalty = Penalty(agents, index, grid, desired, desired, speed);
        for (int i = 0; i < Directions * 2; i++)
        {
            float angle = 2 * MathF.PI * (i % Directions) / Directions;
            float size = i < Directions ? speed : speed / 2;
            var candidate = new Vector3(MathF.Cos(angle) * size, 0, MathF.Sin(angle) * size);
            float penalty = Penalty(agents, index, grid, candidate, desired, speed);
            if (penalty < bestPenalty)
                (best, bestPenalty) = (candidate, penalty);
        }
        return Penalty(agents, index, grid, Vector3.Zero, desired, speed) + StandingPenalty < bestPenalty
            ? Vector3.Zero
            : best;
    }

    private static float Reach(NavAgent agent, NavAgent other)
    {
        float reach = agent.Radius + other.Radius + (agent.Speed + other.Speed) * Horizon;
        return reach * reach;
    }

    private static float Penalty(
        List<NavAgent> agents,
        int index,
        AgentGrid grid,
        Vector3 candidate,
        Vector3 desired,
        float speed
    )
    {
        NavAgent agent = agents[index];
        float soonest = float.PositiveInfinity;
        foreach (int j in grid.Near(agent.Position))
        {
            if (j == index)
                continue;
            NavAgent other = agents[j];
            // One that stands still does none of the avoiding.
            Vector3 relative =
                other.Desired == Vector3.Zero
                    ? candidate - other.Velocity
                    : 2 * candidate - agent.Velocity - other.Velocity;
            soonest = Math.Min(
                soonest,
                TimeToCollision(other.Position - agent.Position, relative, agent.Radius + other.Radius)
            );
        }
        float penalty = Vector3.Distance(candidate, desired) / speed;
        // A collision after the agent would have arrived and stopped is none.
        float arrival = agent.HasPath ? agent.RemainingDistance / Math.Max(candidate.Length(), 0.01f) : Horizon;
        if (soonest < Math.Min(Horizon, arrival))
            penalty += CollisionWeight / Math.Max(soonest, 0.05f);
        if (desired.X * candidate.Z - desired.Z * candidate.X > 0)
            penalty += LeftPenalty;
        return penalty;
    }

    /// <summary>When one circle, moving at <paramref name="velocity"/>, first touches another at <paramref name="offset"/>.</summary>
    private static float TimeToCollision(Vector3 offset, Vector3 velocity, float radius)
    {
        float a = velocity.X * velocity.X + velocity.Z * velocity.Z;
        float b = offset.X * velocity.X + offset.Z * velocity.Z;
        float c = offset.X * offset.X + offset.Z * offset.Z - radius * radius;
        if (c < 0)
            return b > 0 ? 0 : float.PositiveInfinity;
        float discriminant = b * b - a * c;
        if (a < 1e-8f || discriminant < 0)
            return float.PositiveInfinity;
        float time = (b - MathF.Sqrt(discriminant)) / a;
        return time < 0 ? float.PositiveInfinity : time;
    }
}
