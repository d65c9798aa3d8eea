/*
 * Drives navigation agents over small baked levels and checks how they plan, walk, stop, report
 * trouble and refuse bad input. A test usually builds a NavLevel, bakes it, places an agent and
 * gives it a destination or a velocity, then runs frames and reads the agent and its transform.
 * Setting a destination only asks for a path; the planning happens in a later step, so tests must
 * step before they look at the path. Messages are checked through the log, where the agent's
 * object name tells whose they are.
 */
namespace Vantor.Engine.Tests;

public class NavAgentTests : EngineTest
{
    private static NavAgent Agent(Vector3 position, string name = "Agent")
    {
        var agent = Scene.Spawn(name).Add<NavAgent>();
        agent.Transform.Position = position;
        return agent;
    }

    [Fact]
    public void AnAgentPlansAtTheNextStepAndStopsAtItsStoppingDistance()
    {
        NavLevel level = NavLevel.WithFloor();
        level.Box("Wall", new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f));
        level.Bake();
        NavAgent agent = Agent(new Vector3(0, 0, -3));
        // It starts facing away from its goal, so the check on Forward at the end passes only if
        // walking has turned it.
        agent.Transform.Rotation = Quaternion.LookRotation(Vector3.Back);
        agent.StoppingDistance = 1;

        Assert.True(agent.SetDestination(new Vector3(0, 0, 3)));
        Assert.True(agent.PathPending);
        // Until the path is planned its length is unknown and reads as infinite, so code that
        // waits for a small remaining distance does not take the agent for arrived.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Step(seconds: Clock.FixedDelta);
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // Straight through the wall it would be 6 m. The wall ends at x = 4, so the way round
        // either end is over 10 m, and more than 9 left shows that the path goes round.
        Assert.True(agent.RemainingDistance > 9);

        float nearest = float.PositiveInfinity;
        // The condition is evaluated again and again during the walk, so it also serves to check
        // the first corner and to record the nearest approach to a wall.
        RunUntil(() =>
        {
            Assert.Equal(agent.Transform.Position, agent.Corners[0]);
            nearest = Math.Min(nearest, level.DistanceToWalls(agent.Transform.Position));
            // Both parts are needed: the agent is also at rest before it sets off, and it is
            // within the distance while still slowing down.
            return agent.Velocity == Vector3.Zero && agent.RemainingDistance < 1.05f;
        });
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 3)), 0.9f, 1.1f);
        Assert.True(nearest >= 0.39f, $"The agent came {nearest} from the wall");
        Assert.True(agent.Transform.Forward.Z > 0.3f, "It turns to face the way it walks");
    }

    [Fact]
    public void AgentsCrossACorridorFromBothEndsWithoutPassingThroughEachOther()
    {
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(32, 1, 10));
        // The two blocks leave a corridor 3 m wide, from z = -1.5 to 1.5, and 10 m long, which all
        // twenty agents must use.
        level.Box("North", new Vector3(0, 1, 3.25f), new Vector3(10, 2, 3.5f));
        level.Box("South", new Vector3(0, 1, -3.25f), new Vector3(10, 2, 3.5f));
        level.Bake();
        var agents = new List<(NavAgent Agent, Vector3 Goal)>();
        for (int i = 0; i < 20; i++)
        {
            float side = i < 10 ? -1 : 1;
            // Ten agents a side stand in two columns of five, 2.5 m apart, with 2 m between rows.
            // Agent 17 has side 1, column 7 / 5 = 1 and row 2, so it starts at (11.5, 0, 0) and
            // goes to (-11.5, 0, 0), where agent 7 starts.
            var start = new Vector3(side * (9 + i % 10 / 5 * 2.5f), 0, -4 + i % 5 * 2);
            NavAgent agent = Agent(start, $"Agent {i}");
            var goal = new Vector3(-start.X, 0, start.Z);
            agent.SetDestination(goal);
            agents.Add((agent, goal));
        }

        float closest = float.PositiveInfinity;
        RunUntil(
            () =>
            {
                for (int i = 0; i < agents.Count; i++)
                {
                    // Starting at i + 1 measures each pair once and no agent against itself.
                    for (int j = i + 1; j < agents.Count; j++)
                    {
                        float apart = Vector3.Distance(
                            agents[i].Agent.Transform.Position,
                            agents[j].Agent.Transform.Position
                        );
                        closest = Math.Min(closest, apart);
                    }
                }
                // All must be near their goals at the same moment, so one pushed off its place
                // again holds up the end.
                return agents.All(each => Vector3.Distance(each.Agent.Transform.Position, each.Goal) < 0.3f);
            },
            limitSeconds: 60
        );
        Assert.True(closest > 0.75f, $"Two agents came within {closest} of each other");
    }

    [Fact]
    public void AnAgentOffTheMeshStandsAndSaysSo()
    {
        NavLevel.WithFloor().Bake();
        NavAgent agent = Agent(new Vector3(50, 0, 50), "Lost");

        Assert.False(agent.SetDestination(Vector3.Zero));
        Run(1);
        Assert.Equal(new Vector3(50, 0, 50), agent.Transform.Position);
        Assert.False(agent.IsOnNavMesh);
        // A refused destination and a whole second off the mesh together make one message, not one
        // a frame.
        Assert.Single(
            Logged,
            entry => entry.Message.Contains("Lost") && entry.Message.Contains("on no navigation mesh")
        );

        Assert.True(agent.Warp(new Vector3(3, 0.5f, 3)));
        // Warp puts the agent on the mesh's surface, so the height of 0.5 it was given becomes 0.
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void AnAgentPlacedBeforeAnyMeshWaitsQuietlyAWhileThenSaysSoAndWalksOnceOneComes()
    {
        NavAgent early = Agent(new Vector3(3, 0, 3), "Early");
        Run(0.5f);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("on no navigation mesh"));
        // That makes 1.2 s without a mesh in all: quiet at 0.5 s, reported once by now.
        Run(0.7f);
        Assert.Single(
            Logged,
            entry => entry.Message.Contains("Early") && entry.Message.Contains("on no navigation mesh")
        );

        NavLevel.WithFloor().Bake();
        // Nothing is called on the agent after the bake; it finds the new mesh by itself within
        // 0.1 s.
        Run(0.1f);
        Assert.True(early.IsOnNavMesh);
        Assert.True(early.SetDestination(new Vector3(6, 0, 3)));
        Run(3);
        Assert.True(Vector3.Distance(early.Transform.Position, new Vector3(6, 0, 3)) < 0.3f);
    }

    [Fact]
    public void AnAgentThatCannotReachItsDestinationKeepsPlanningAndGoesOnWhenTheWayOpens()
    {
        NavLevel closed = NavLevel.WithFloor();
        closed.Box("Wall", new Vector3(0, 1, 0), new Vector3(20, 2, 0.4f));
        NavMeshHandle handle = closed.Bake();
        NavAgent agent = Agent(new Vector3(0, 0, -5));
        agent.SetDestination(new Vector3(0, 0, 5));
        Run(4);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The partial path leads as near as the mesh allows, so the agent ends up short of the
        // wall's near face at z = -0.2.
        Assert.InRange(agent.Transform.Position.Z, -1, -0.5f);

        // Stopped, it stands but keeps planning.
        agent.IsStopped = true;
        Vector3 waiting = agent.Transform.Position;
        // The walled mesh has to go before the open one is baked, or both would be there together.
        // The destination is not set again: the complete path below comes from the agent's own
        // planning.
        handle.Remove();
        NavLevel.WithFloor().Bake();
        Run(1);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Equal(waiting, agent.Transform.Position);

        agent.IsStopped = false;
        RunUntil(() => Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 5)) < 0.1f, limitSeconds: 5);
    }

    [Fact]
    public void AVelocitySetWithNoPathWalksAlongTheWalls()
    {
        NavLevel level = NavLevel.WithFloor();
        level.Box("Wall", new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f));
        level.Bake();
        NavAgent agent = Agent(new Vector3(0, 0, -3));
        // Set once, the velocity lasts. Unhindered, 4 s of it would lead to (4, 0, 1); the wall
        // holds back z while x goes on to about 4, so the agent slides along it.
        agent.Velocity = new Vector3(1, 0, 1);
        Run(4);

        Vector3 position = agent.Transform.Position;
        Assert.InRange(position.X, 3.5f, 4.1f);
        Assert.InRange(position.Z, -1, -0.6f);
    }

    [Fact]
    public void WalkingAllocatesNothingOnceUnderWay()
    {
        NavLevel level = NavLevel.WithFloor();
        level.Box("Wall", new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f));
        level.Bake();
        for (int i = 0; i < 10; i++)
            Agent(new Vector3(i - 5, 0, -4)).SetDestination(new Vector3(5 - i, 0, 4));
        // Lets the agents plan and set off first, so that what is allocated once at the start is
        // not counted.
        Run(1);

        // This counter covers the calling thread alone, so the result speaks for work done on the
        // thread that steps.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(60, seconds: Clock.FixedDelta);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AStoppedAgentThatCodeMovesPlansFromWhereItIsPut()
    {
        NavAgent agent = StoppedBehindAWall();

        // Walked by hand along its own corners, as a unit that moves itself does.
        for (int i = 0; i < 400 && agent.Corners.Count > 1; i++)
        {
            Vector3 next = Vector3.MoveTowards(agent.Transform.Position, agent.Corners[1], 0.1f);
            agent.Transform.Position = next;
            Step(seconds: Clock.FixedDelta);
            // The step must leave the transform where the test put it and move the start of the
            // path there.
            Assert.Equal(next, agent.Transform.Position);
            Assert.Equal(next, agent.Corners[0]);
        }
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 3)) < 0.05f);
    }

    [Fact]
    public void AStoppedAgentWalksAVelocitySetFromOutsideAndKeepsItsPathFromWhereItGets()
    {
        NavAgent agent = StoppedBehindAWall();
        Assert.Equal(new Vector3(0, 0, -3), agent.Transform.Position);

        // Steered toward the wall's end, as a unit that walks its own route does.
        agent.Velocity = new Vector3(2, 0, 0);
        Run(1);
        // At 2 m/s for 1 s it gets about 2 m along, so being stopped keeps it from following its
        // path but not from walking a velocity it is given.
        Assert.InRange(agent.Transform.Position.X, 1.8f, 2.1f);
        Assert.True(agent.HasPath);
        Assert.Equal(agent.Transform.Position, agent.Corners[0]);
        Assert.Equal(new Vector3(0, 0, 3), agent.Corners[^1]);
    }

    /// <summary>
    /// Each row pairs the words expected in the log with the act that should cause them. Infinities
    /// and vectors are formatted in place so that the text matches however they are printed. The
    /// value 1e30 is finite, but its square overflows a float, and it is refused like the others.
    /// </summary>
    public static TheoryData<string, Action<NavAgent>> NotFiniteInputs =>
        new()
        {
            { "given a speed of NaN", agent => agent.Speed = float.NaN },
            {
                $"given an acceleration of {float.PositiveInfinity}",
                agent => agent.Acceleration = float.PositiveInfinity
            },
            { "given an angular speed of NaN", agent => agent.AngularSpeed = float.NaN },
            {
                $"given a stopping distance of {float.NegativeInfinity}",
                agent => agent.StoppingDistance = float.NegativeInfinity
            },
            { "velocity of <NaN, 0, 0>", agent => agent.Velocity = new Vector3(float.NaN, 0, 0) },
            { $"sent to {new Vector3(1e30f, 0, 0)}", agent => agent.SetDestination(new Vector3(1e30f, 0, 0)) },
            {
                $"moved to {new Vector3(0, 0, float.PositiveInfinity)}",
                agent => agent.Transform.Position = new Vector3(0, 0, float.PositiveInfinity)
            },
        };

    [Theory]
    [MemberData(nameof(NotFiniteInputs))]
    public void AnInputThatIsNotFiniteIsRefusedAndNamedAndTheAgentWalksOn(string named, Action<NavAgent> set)
    {
        NavLevel.WithFloor().Bake();
        NavAgent agent = Agent(new Vector3(-5, 0, 0), "Walker");
        agent.SetDestination(new Vector3(5, 0, 0));
        Run(0.5f);

        set(agent);
        Run(0.2f);
        // Exactly one message may name the fault, even where the bad value is met in a step and
        // not in a setter.
        Assert.Single(Logged, entry => entry.Message.Contains("Walker") && entry.Message.Contains(named));
        // One NaN or infinity among the four would make the sum not finite, so a single check
        // covers them all.
        Assert.True(float.IsFinite(agent.Speed + agent.Acceleration + agent.AngularSpeed + agent.StoppingDistance));
        // Reaching the first destination shows that the refused value replaced neither the goal
        // nor the position for good.
        RunUntil(() => Vector3.Distance(agent.Transform.Position, new Vector3(5, 0, 0)) < 0.1f, limitSeconds: 10);
        Assert.True(float.IsFinite(agent.Velocity.LengthSquared()));
    }

    [Fact]
    public void AnInitialiserThatIsNotFiniteIsNamedBeforeTheAgentIsOnAnObject()
    {
        // The initialiser runs before the agent is added to any object, so the message has no
        // object name to give and says so.
        var agent = new NavAgent { Speed = float.NaN };
        Assert.Single(Logged, entry => entry.Message.Contains("on no object yet was given a speed of NaN"));
        Assert.True(float.IsFinite(agent.Speed));
    }

    /// <summary>A stopped agent that has planned its way round a wall, three metres on from it.</summary>
    private NavAgent StoppedBehindAWall()
    {
        NavLevel level = NavLevel.WithFloor();
        level.Box("Wall", new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f));
        level.Bake();
        NavAgent agent = Agent(new Vector3(0, 0, -3));
        // Stopped before it is given a destination, so that it plans in the 0.2 s below without
        // taking a step.
        agent.IsStopped = true;
        agent.SetDestination(new Vector3(0, 0, 3));
        Run(0.2f);
        return agent;
    }
}
