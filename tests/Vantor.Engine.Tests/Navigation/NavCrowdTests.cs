namespace Vantor.Engine.Tests;

public class NavCrowdTests : EngineTest
{
    private static List<(NavAgent Agent, Vector3 Goal)> Crowd(IEnumerable<(Vector3 From, Vector3 To)> ends)
    {
        var crowd = new List<(NavAgent, Vector3)>();
        foreach ((Vector3 from, Vector3 to) in ends)
        {
            var agent = Scene.Spawn($"Agent {crowd.Count}").Add<NavAgent>();
            agent.Transform.Position = from;
            agent.SetDestination(to);
            crowd.Add((agent, to));
        }
        return crowd;
    }

    private static float Closest(List<(NavAgent Agent, Vector3 Goal)> crowd)
    {
        float closest = float.PositiveInfinity;
        for (int i = 0; i < crowd.Count; i++)
        {
            for (int j = i + 1; j < crowd.Count; j++)
            {
                Vector2 a = crowd[i].Agent.Transform.Position.XZ,
                    b = crowd[j].Agent.Transform.Position.XZ;
                closest = Math.Min(closest, Vector2.Distance(a, b));
            }
        }
        return closest;
    }

    /// <summary>Runs until every agent has come within 0.5 m of its goal, and gives the closest two agents came.</summary>
    private float ClosestUntilAllArrive(List<(NavAgent Agent, Vector3 Goal)> crowd, float limitSeconds)
    {
        float closest = float.PositiveInfinity;
        var arrived = new bool[crowd.Count];
        RunUntil(
            () =>
            {
                closest = Math.Min(closest, Closest(crowd));
                for (int i = 0; i < crowd.Count; i++)
                    arrived[i] |= Vector2.Distance(crowd[i].Agent.Transform.Position.XZ, crowd[i].Goal.XZ) < 0.5f;
                return arrived.All(each => each);
            },
            limitSeconds
        );
        return closest;
    }

    // The smaller block gets through without anyone giving way; the larger one only if those standing in a full
    // rank step aside. The bench's doorway takes 200 agents through a hall of 40 x 20 m.
    [Theory]
    [InlineData(24, 10, -9, 5, 8, 60)]
    [InlineData(30, 14, -13, 7, 10, 120)]
    public void AgentsThatHaveArrivedMakeWayForThoseStillWalkingToEndsBeyondThem(
        float length,
        float width,
        float west,
        int columns,
        int rows,
        float limitSeconds
    )
    {
        // A wall across the hall with a 2 m doorway; a block of agents 1 m apart, filling the hall's width, goes
        // through it to the mirrored block, so the first through take the nearest ends and those after must get past
        // them, through ranks with no room to spare.
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(length, 1, width));
        float wall = width / 2 - 1;
        level.Box("North", new Vector3(0, 1, 1 + wall / 2), new Vector3(0.5f, 2, wall));
        level.Box("South", new Vector3(0, 1, -1 - wall / 2), new Vector3(0.5f, 2, wall));
        level.Bake();
        var crowd = Crowd(
            Enumerable
                .Range(0, columns * rows)
                .Select(i => new Vector3(west + i % columns, 0, (1 - rows) / 2f + i / columns))
                .Select(start => (start, start with { X = -start.X }))
        );

        float closest = ClosestUntilAllArrive(crowd, limitSeconds);
        // 0.75 m, to float rounding: the nearest pair of a full rank comes to 0.74994.
        Assert.True(closest >= 0.7499f, $"Two agents came within {closest} of each other");
    }

    [Fact]
    public void TwoGroupsMeetingHeadOnInANarrowPassagePassEachOther()
    {
        // A passage 6 m long and 2 m wide, 1.2 m of it open to an agent's centre: ten agents each way, in two files,
        // meet in it, and each file must keep to one side of it to pass the other.
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 10));
        level.Box("North", new Vector3(0, 1, 3), new Vector3(6, 2, 4));
        level.Box("South", new Vector3(0, 1, -3), new Vector3(6, 2, 4));
        level.Bake();
        var crowd = Crowd(
            Enumerable
                .Range(0, 20)
                .Select(i => new Vector3((i < 10 ? -1 : 1) * (4 + i % 5), 0, i % 10 < 5 ? -0.5f : 0.5f))
                .Select(start => (start, start with { X = -start.X }))
        );

        // They are through in 22.5 s; before walkers stopped short of one held ahead of them, in 42.
        float closest = ClosestUntilAllArrive(crowd, 30);
        Assert.True(closest >= 0.7f, $"Two agents came within {closest} of each other");
    }

    [Fact]
    public void WalkersComingIntoALongHallByADoorInItsSideGoOnAlongItTogether()
    {
        // A hall 1.5 m wide between two walls, entered by a 1.8 m door in the west wall and left by one in the east
        // wall 6 m south of it: ten walkers through it one way are all at their ends by 11.3 s. Taken as a file from
        // the hall's end while still beside the door, the one behind made the whole way round the one in the hall,
        // and they were by 15.3 s.
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 20));
        level.Box("West north", new Vector3(-1, 1, 6.95f), new Vector3(0.5f, 2, 6.1f));
        level.Box("West south", new Vector3(-1, 1, -3.95f), new Vector3(0.5f, 2, 12.1f));
        level.Box("East north", new Vector3(1, 1, 3.95f), new Vector3(0.5f, 2, 12.1f));
        level.Box("East south", new Vector3(1, 1, -6.95f), new Vector3(0.5f, 2, 6.1f));
        level.Bake();
        var crowd = Crowd(
            Enumerable
                .Range(0, 10)
                .Select(i => new Vector3(-4 - i % 5, 0, i / 5 - 0.5f))
                .Select(start => (start, start with { X = -start.X }))
        );

        int arrived = ArrivedWithin(crowd, seconds: 13);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in 13 s");
    }

    [Fact]
    public void AnOpenCrowdKeepsItsSpacingAndItsFloor()
    {
        NavLevel level = NavLevel.WithFloor(24);
        for (int i = 0; i < 12; i++)
            level.Box($"Box {i}", new Vector3(-8 + i % 4 * 5.3f, 1, -7 + i / 4 * 6.1f), new Vector3(1.5f, 2, 2.5f));
        level.Bake();
        // Ends spread over the floor by the golden angle, clear of the boxes, each across from its start.
        var crowd = Crowd(
            Enumerable
                .Range(0, 90)
                .Select(i =>
                {
                    float angle = i * 2.39996f,
                        reach = 2 + 8 * MathF.Sqrt(i / 90f);
                    var start = new Vector3(MathF.Cos(angle) * reach, 0, MathF.Sin(angle) * reach);
                    return (start, -start);
                })
                .Where(ends => level.DistanceToWalls(ends.Item1) > 0.6f && level.DistanceToWalls(ends.Item2) > 0.6f)
        );
        Assert.True(crowd.Count > 40, $"{crowd.Count} agents");

        float closest = float.PositiveInfinity;
        Run(1);
        // Most are there within 15 s; the last, held behind others at a box's corner, took up to 22.
        for (int step = 0; step < 1500; step++)
        {
            Step(seconds: Clock.FixedDelta);
            closest = Math.Min(closest, Closest(crowd));
            foreach ((NavAgent agent, _) in crowd)
            {
                Assert.True(agent.IsOnNavMesh, $"{agent.SceneObject.Name} left the mesh");
                Assert.True(agent.Transform.Position.Y < 0.5f, $"{agent.SceneObject.Name} stands on a box");
            }
        }
        Assert.True(closest >= 0.75f, $"Two agents came within {closest} of each other");
        int arrived = crowd.Count(each => Vector3.Distance(each.Agent.Transform.Position, each.Goal) < 0.5f);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in 30 s");
    }

    // A hall 18 m long and 10 m wide unless said otherwise, with a wall across it, 0.5 m thick unless said otherwise,
    // or two walls (or as many as said) that far apart, and a doorway in the middle of each, and thirty agents each
    // way in alternate rows of a block that fills each side from 0.5 m short of the wall, bound for the mirrored
    // places.
    private static List<(NavAgent Agent, Vector3 Goal)> CrowdsAcrossADoorway(
        float doorway,
        float thickness = 0.5f,
        float length = 18,
        float apart = 0,
        float width = 10,
        int walls = 2
    )
    {
        float wall = width / 2 - doorway / 2;
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(length, 1, width));
        foreach (float x in Enumerable.Range(0, apart == 0 ? 1 : walls).Select(k => (k - (walls - 1) / 2f) * apart))
        {
            level.Box("North", new Vector3(x, 1, doorway / 2 + wall / 2), new Vector3(thickness, 2, wall));
            level.Box("South", new Vector3(x, 1, -(doorway / 2 + wall / 2)), new Vector3(thickness, 2, wall));
        }
        level.Bake();
        float first = (apart == 0 ? 0 : (walls - 1) * apart / 2) + thickness / 2 + 1.75f;
        return Crowd(
            Enumerable
                .Range(0, 60)
                .Select(i => new Vector3((i / 5 % 2 == 0 ? -1 : 1) * (first + i % 5), 0, (i / 5 - 5.5f) * 0.75f))
                .Select(start => (start, start with { X = -start.X }))
        );
    }

    /// <summary>Steps until every agent has come within 0.5 m of its goal or the time is up; how many did.</summary>
    private int ArrivedWithin(List<(NavAgent Agent, Vector3 Goal)> crowd, float seconds) =>
        Arrivals(crowd, seconds).Count(each => each);

    /// <summary>Steps until every agent has come within 0.5 m of its goal or the time is up; which did.</summary>
    private bool[] Arrivals(List<(NavAgent Agent, Vector3 Goal)> crowd, float seconds)
    {
        var arrived = new bool[crowd.Count];
        for (float elapsed = 0; elapsed < seconds && !arrived.All(each => each); elapsed += FrameSeconds)
        {
            Step();
            for (int i = 0; i < crowd.Count; i++)
                arrived[i] |= Vector2.Distance(crowd[i].Agent.Transform.Position.XZ, crowd[i].Goal.XZ) < 0.5f;
        }
        return arrived;
    }

    [Fact]
    public void TwoCrowdsMeetingHeadOnInADoorwayPassInLanes()
    {
        // A hall 18 x 10 m with a wall across it and a 2 m doorway, 1.2 m of it open to an agent's centre: one file
        // each way. Thirty agents each way, in alternate rows of a block that fills each side, cross to the mirrored
        // places, so that the two crowds meet at the doorway from every side of it.
        var crowd = CrowdsAcrossADoorway(doorway: 2);

        // Keeping right, they pass in two files and 59 are there within 40 s; meeting nose to nose, 23 were.
        float closest = float.PositiveInfinity;
        var arrived = new bool[crowd.Count];
        for (float elapsed = 0; elapsed < 40; elapsed += FrameSeconds)
        {
            Step();
            closest = Math.Min(closest, Closest(crowd));
            for (int i = 0; i < crowd.Count; i++)
                arrived[i] |= Vector2.Distance(crowd[i].Agent.Transform.Position.XZ, crowd[i].Goal.XZ) < 0.5f;
        }
        Assert.True(
            arrived.Count(each => each) >= 50,
            $"{arrived.Count(each => each)} of 60 reached their ends in 40 s"
        );
        Assert.True(closest >= 0.75f, $"Two agents came within {closest} of each other");
    }

    [Fact]
    public void TwoCrowdsOfSlowWalkersMeetingHeadOnInADoorwayPassInLanes()
    {
        // The hall with its 2 m doorway, every walker at 2 m/s: 57 are there within 60 s. Looking only as far ahead as
        // each walks in the horizon's seconds, they saw those coming the other way too late to turn to a side, and 33
        // were.
        var crowd = CrowdsAcrossADoorway(doorway: 2);
        foreach ((NavAgent agent, _) in crowd)
            agent.Speed = 2;

        int arrived = ArrivedWithin(crowd, seconds: 60);
        Assert.True(arrived >= 55, $"{arrived} of {crowd.Count} reached their ends in 60 s");
    }

    [Fact]
    public void TwoCrowdsMeetingAtADoorwayForOneTakeItInTurns()
    {
        // The hall again with a 1.3 m doorway, 0.5 m of it open to an agent's centre: one at a time. Thirty agents
        // each way, in alternate rows, cross to the mirrored places. Taking it in turns, a side at a time while the
        // other waits clear of the mouth, all are there by 42 s; meeting in it, 40 were at 60 s and the last at 78.
        var crowd = CrowdsAcrossADoorway(doorway: 1.3f);

        int arrived = ArrivedWithin(crowd, seconds: 48);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in 48 s");
    }

    [Fact]
    public void TwoCrowdsMeetingAtADoorThroughAThickWallTakeItInTurns()
    {
        // A 1.3 m doorway through a wall 3 m thick: a corridor 3.3 m long and 0.5 m wide for an agent's centre, where
        // two that meet can neither pass nor back out past those behind. With those waiting queued back from the mouth
        // and the side holding it keeping it until its last is out, and longer the deeper it is, 57 of 60 are there in
        // 45 s; seeing each mouth as a gap of its own, the two sides met inside and 27 were.
        var crowd = CrowdsAcrossADoorway(doorway: 1.3f, thickness: 3);

        int arrived = ArrivedWithin(crowd, seconds: 45);
        Assert.True(arrived >= 54, $"{arrived} of {crowd.Count} reached their ends in 45 s");
    }

    [Fact]
    public void TwoCrowdsMeetingAtADoorThroughAThickWallLeaveNeitherSideWaiting()
    {
        // A 1.4 m doorway through a wall 3 m thick, in a hall 16 m long. The last few of the side holding it met one of
        // the other side that the crowd behind had pressed in, which could neither go on nor back out past its own;
        // deciding by who was in deeper, 27 of those bound east and none of those bound west were there at 60 s. Given
        // to the side with more at the gap, whose front cannot back out, all are, by 50 s. Each starts where the hall's
        // crowds end and walks back to where they start.
        var crowd = CrowdsAcrossADoorway(doorway: 1.4f, thickness: 3, length: 16)
            .Select(each =>
            {
                Vector3 start = each.Agent.Transform.Position;
                each.Agent.Transform.Position = each.Goal;
                each.Agent.SetDestination(start);
                return (each.Agent, Goal: start);
            })
            .ToList();

        bool[] arrived = Arrivals(crowd, seconds: 57);
        int east = arrived.Where((_, i) => i / 5 % 2 == 1).Count(each => each),
            west = arrived.Where((_, i) => i / 5 % 2 == 0).Count(each => each);
        Assert.True(east == 30 && west == 30, $"{east} of 30 bound east and {west} of 30 bound west arrived in 57 s");
    }

    [Fact]
    public void TwoCrowdsMeetingAtAWideDoorThroughAThickWallTakeItInTurns()
    {
        // A 2 m doorway through a wall 3 m thick, in a hall 40 x 20 m: a corridor 3.3 m long and 1.2 m wide for an
        // agent's centre, where two may brush past each other. Taken in turns, 57 of 60 are there at 40 s; passing
        // each other the length of it, both crowds slowed to a crawl and 18 were.
        var crowd = CrowdsAcrossADoorway(doorway: 2, thickness: 3, length: 40, width: 20);

        int arrived = ArrivedWithin(crowd, seconds: 40);
        Assert.True(arrived >= 54, $"{arrived} of {crowd.Count} reached their ends in 40 s");
    }

    [Fact]
    public void TwoCrowdsMeetingAtADoorThroughAWallDeeperThanTheyLookAheadTakeItInTurns()
    {
        // A 1.3 m doorway through a wall 8 m thick, in a hall 26 m long: from 4 m short of it, its far mouth lies 12 m
        // off. Followed on only 8 m, each side saw part of the corridor, so the two sides keyed two gaps, both held
        // theirs, and 0 of 60 were there at 60 s; followed on while the corridor stays enclosed, both see one gap and
        // all 60 are there by 42 s. Held for no longer than a thin door, each turn spent most of its time emptying the corridor
        // and filling it from the other end, and 28 were.
        var crowd = CrowdsAcrossADoorway(doorway: 1.3f, thickness: 8, length: 26);

        int arrived = ArrivedWithin(crowd, seconds: 48);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in 48 s");
    }

    [Theory]
    // Two walls 2 m apart: 1.5 m between them, too little for one waiting for the second door to stand clear of
    // those coming out of it. Taking the two doors as one gap, all 60 are there by 54 s; waiting for the second in
    // the room between, they filled it and the last came at 67.
    [InlineData(2f, 18f, 58f)]
    // 3 and 4 m apart, where one can wait for the second door aside of those coming out: kept two gaps there, the
    // last came at 74 and 78 s; as one gap, at 54 and 52. With the gap keyed and seen whole along its line and those
    // inside keeping off its walls, the last comes at 39 s at 3 m, where the bench's two doors 2 and 6 m apart take
    // 200 of 200 across both ways in 120 s, 152 and 137 before.
    [InlineData(3f, 20f, 45f)]
    [InlineData(4f, 22f, 60f)]
    public void TwoCrowdsMeetingAtTwoDoorsInARowTakeBothInTurns(float apart, float length, float seconds)
    {
        // Each wall with a 1.3 m doorway, one in line with the other.
        var crowd = CrowdsAcrossADoorway(doorway: 1.3f, length: length, apart: apart);

        int arrived = ArrivedWithin(crowd, seconds);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in {seconds} s");
    }

    [Fact]
    public void TwoCrowdsMeetingAtThreeDoorsInARowCloseTogetherTakeThemInTurns()
    {
        // Three walls 1.5 m apart, each with a 1.4 m doorway in line, in a hall 40 x 20 m: the rooms between are 1 m
        // wide, too narrow for a walker to stand aside in. Seen from one end, the narrowest place lay on a slant in the
        // room behind the first door, out of line with the third, so that each side keyed a gap of its own, both walked
        // in, and none of 60 were there at 30 s; started at the first door, 46 are.
        var crowd = CrowdsAcrossADoorway(doorway: 1.4f, length: 40, width: 20, apart: 1.5f, walls: 3);

        int arrived = ArrivedWithin(crowd, seconds: 30);
        Assert.True(arrived >= 40, $"{arrived} of {crowd.Count} reached their ends in 30 s");
    }

    [Fact]
    public void TwoCrowdsMeetingInARoomBetweenDoorsOutOfLineLetThoseInsideOut()
    {
        // A 4 m room, a 1.4 m door in its west wall 1 m south of the middle and one in its east wall as far north, 30
        // each way. The room closes to a side once one of it waits at the far door, so that those of the other side
        // held inside can leave: 8 are there at 40 s and 20 at 80 s. Left open, both sides filled the room, each
        // waiting at the door the other held: 1 at 40 s, 2 at 80 s.
        var crowd = CrowdsThroughARoom(doorway: 1.4f, size: 4, offset: 1);

        int arrived = ArrivedWithin(crowd, seconds: 40);
        Assert.True(arrived >= 5, $"{arrived} of {crowd.Count} reached their ends in 40 s");
    }

    // A square room between two walls 0.5 m thick, a door in each, the west one south of the middle and the east one
    // as far north, walls closing the room north and south; two crowds of 30 either side, as across a doorway.
    private static List<(NavAgent Agent, Vector3 Goal)> CrowdsThroughARoom(float doorway, float size, float offset)
    {
        const float depth = 16,
            thickness = 0.5f;
        float length = size + 16;
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(length, 1, depth));
        foreach ((float x, float door) in new[] { (-size / 2, -offset), (size / 2, offset) })
        {
            float north = depth / 2 - (door + doorway / 2),
                south = door - doorway / 2 + depth / 2;
            level.Box("North", new Vector3(x, 1, depth / 2 - north / 2), new Vector3(thickness, 2, north));
            level.Box("South", new Vector3(x, 1, -depth / 2 + south / 2), new Vector3(thickness, 2, south));
        }
        float beyond = depth / 2 - size / 2;
        level.Box("Above", new Vector3(0, 1, size / 2 + beyond / 2), new Vector3(size, 2, beyond));
        level.Box("Below", new Vector3(0, 1, -size / 2 - beyond / 2), new Vector3(size, 2, beyond));
        level.Bake();
        float first = size / 2 + thickness / 2 + 1.75f;
        return Crowd(
            Enumerable
                .Range(0, 60)
                .Select(i => new Vector3((i / 5 % 2 == 0 ? -1 : 1) * (first + i % 5), 0, (i / 5 - 5.5f) * 0.75f))
                .Select(start => (start, start with { X = -start.X }))
        );
    }

    [Fact]
    public void TwoGroupsMeetingInACorridorWithTwoBendsPassEachOther()
    {
        // A corridor 1.6 m wide, room for two to brush past. Ten agents each way cross to the mirrored places. With
        // each leg taken one at a time as a narrows of its own, each side held the leg it entered by and the two met in
        // the middle one, where 2 of 20 came through in 60 s; now all are by 20 s.
        var crowd = CrowdsThroughBends(width: 1.6f, rows: 2);

        int arrived = ArrivedWithin(crowd, seconds: 23);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in 23 s");
    }

    [Fact]
    public void TwoCrowdsMeetingInACorridorForOneWithTwoBendsTakeItInTurns()
    {
        // A corridor 1.4 m wide, 0.6 m of it open to an agent's centre, with two bends: one gap from mouth to mouth,
        // taken by one side at a time, so that 30 each way are all there by 55 s. With each leg a gap of its own,
        // those coming either way entered at either end and met head-on inside, and none was there at 70 s.
        var crowd = CrowdsThroughBends(width: 1.4f, rows: 6);

        int arrived = ArrivedWithin(crowd, seconds: 63);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in 63 s");
    }

    [Fact]
    public void TwoCrowdsMeetingInACorridorWithOneBendTakeItInTurns()
    {
        // A corridor 1.4 m wide in from the west 2 m south of the middle, one bend north and out into the open 2 m
        // north of it. Its second leg is one polygon whose portals both run on a slant, further apart at their ends
        // than the leg is across: measured only between ends, those coming from the north saw no gap and walked in
        // while the others held it, and 43 of 60 were there at 90 s; measured to the wall across, all are by 43 s.
        var crowd = CrowdsThroughBends(width: 1.4f, rows: 6, bends: 1);

        int arrived = ArrivedWithin(crowd, seconds: 50);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in 50 s");
    }

    [Theory]
    [InlineData(false, 75f)]
    [InlineData(true, 55f)]
    public void TwoCrowdsMeetingInACorridorWithTwoBendsTwoCouldBrushPastInTakeItInTurns(bool mixedRadii, float seconds)
    {
        // A corridor 2 m wide with two bends, 1.2 m of it open to an agent's centre: room for two of 0.4 m to brush
        // past each other, so it was no gap, and 30 each way filled it from both ends and stood face to face at its
        // bends, 21 of 60 there at 90 s. Taken in turns as one gap, all are by 67 s. With radii from 0.25 to 0.4 m,
        // each judging the width by its own, the smaller walked in on those the larger let through: 15 at 90 s, and
        // all by 49 s judged by the mesh's radius.
        var crowd = CrowdsThroughBends(width: 2f, rows: 6);
        for (int i = 0; mixedRadii && i < crowd.Count; i++)
            crowd[i].Agent.Radius = 0.25f + 0.05f * (i % 4);

        int arrived = ArrivedWithin(crowd, seconds);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in {seconds} s");
    }

    [Theory]
    [InlineData(1, 8f)]
    [InlineData(6, 15f)]
    public void WalkersGoingOneWayRoundBothBendsOfACorridorForOne(int walkers, float seconds)
    {
        // A corridor 1.2 m wide with two bends, 0.4 m of it open to an agent's centre and its corners cut to less: a
        // walker alone is through it and at its end in 6 s, a file of six all in 12.
        var crowd = CrowdsThroughBends(width: 1.2f, rows: 0, eastbound: walkers);

        int arrived = ArrivedWithin(crowd, seconds);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in {seconds} s");
    }

    [Fact]
    public void TwoCrowdsMeetingInACorridorSteppingOnASlantTakeItInTurns()
    {
        // A corridor 2 m wide stepping north-east across a block 9 m wide, a bend every 1.5 m, as tiles lay one on a
        // slant. Each piece of it holds a step's outer corner, further from the portals it is entered and left by
        // than the corridor is wide: taken for rooms, the corridor was no gap, both sides filled it from either end,
        // and none of 40 was there at 200 s; taken in turns, all are by 45 s.
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 20));
        (float X0, float Z0, float X1, float Z1)[] open =
        [
            .. Enumerable
                .Range(0, 6)
                .SelectMany(i =>
                {
                    float at = -3.75f + 1.5f * i;
                    return new[] { (at - 1, at - 1, at + 2.5f, at + 1), (at + 0.5f, at - 1, at + 2.5f, at + 2.5f) };
                }),
            (-6, -4.75f, -2.75f, -2.75f),
            (3.75f, 4.25f, 6, 6.25f),
        ];
        float[] Cuts(IEnumerable<float> edges, float half) =>
            [.. edges.Select(edge => Math.Clamp(edge, -half, half)).Append(-half).Append(half).Distinct().Order()];
        float[] xs = Cuts(open.SelectMany(cut => new[] { cut.X0, cut.X1 }), 4.5f),
            zs = Cuts(open.SelectMany(cut => new[] { cut.Z0, cut.Z1 }), 10);
        for (int i = 1; i < xs.Length; i++)
        {
            for (int j = 1; j < zs.Length; j++)
            {
                float x = (xs[i - 1] + xs[i]) / 2,
                    z = (zs[j - 1] + zs[j]) / 2;
                if (!open.Any(cut => cut.X0 < x && x < cut.X1 && cut.Z0 < z && z < cut.Z1))
                    level.Box("Block", new Vector3(x, 1, z), new Vector3(xs[i] - xs[i - 1], 2, zs[j] - zs[j - 1]));
            }
        }
        level.Bake();
        var crowd = Crowd(
            Enumerable
                .Range(0, 40)
                .Select(i =>
                {
                    var west = new Vector3(-8 - i % 5, 0, -8.5f + i / 10 * 1.5f);
                    var east = new Vector3(8 + i % 5, 0, 8.5f - i / 10 * 1.5f);
                    return i / 5 % 2 == 0 ? (west, east) : (east, west);
                })
        );

        int arrived = ArrivedWithin(crowd, seconds: 60);
        Assert.True(arrived == crowd.Count, $"{arrived} of {crowd.Count} reached their ends in 60 s");
    }

    /// <summary>
    /// A corridor of the given width through a block 6 m across: in from the west 2 m south of the middle, 4 m north
    /// and out to the east 2 m north of it, or with one bend out into the room north of the block; rows of five agents
    /// each side, the rows alternating, bound for the mirrored places, or a file of walkers going east only.
    /// </summary>
    private static List<(NavAgent Agent, Vector3 Goal)> CrowdsThroughBends(
        float width,
        int rows,
        int bends = 2,
        int eastbound = 0
    )
    {
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(24, 1, 14));
        float a = width / 2;
        // With one bend, the corridor turns north and opens on its east side into the room north of the block.
        foreach (
            (float x0, float z0, float x1, float z1) in bends == 1
                ? new[] { (-3f, -7f, 3f, -2 - a), (-3f, -2 + a, -a, 7f), (a, -2 - a, 3f, 2f) }
                : new[]
                {
                    (-3f, -7f, 3f, -2 - a),
                    (-3f, 2 + a, 3f, 7f),
                    (a, -2 - a, 3f, -2 + a),
                    (-3f, -2 + a, -a, 2 - a),
                    (a, -2 + a, 3f, 2 - a),
                    (-3f, 2 - a, -a, 2 + a),
                }
        )
            level.Box("Block", new Vector3((x0 + x1) / 2, 1, (z0 + z1) / 2), new Vector3(x1 - x0, 2, z1 - z0));
        level.Bake();
        if (eastbound > 0)
            return Crowd(
                Enumerable.Range(0, eastbound).Select(i => (new Vector3(-6 - i, 0, 0), new Vector3(6 + i, 0, 0)))
            );
        return Crowd(
            Enumerable
                .Range(0, rows * 10)
                .Select(i => new Vector3((i / 5 % 2 == 0 ? -1 : 1) * (6 + i % 5), 0, (i / 10 - (rows - 1) / 2f) * 1.5f))
                .Select(start => (start, start with { X = -start.X }))
        );
    }
}
