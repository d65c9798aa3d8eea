using static Vantor.Engine.Tests.VolumeScene;

namespace Vantor.Engine.Tests;

public class DynamicsTests : EngineTest
{
    private static Body3D Dynamic<T>(string name, Vector3 position, Action<T>? setUp = null)
        where T : Collider3D, new()
    {
        var body = Place(name, position, setUp).SceneObject.Add<Body3D>();
        body.Kind = BodyKind.Dynamic;
        return body;
    }

    private void RunPhysics(float seconds) => Step(MathX.RoundToInt(seconds / Clock.FixedDelta), Clock.FixedDelta);

    // A tower of 1 m boxes on a wide floor, each turned about the vertical that much further than the one below.
    private static List<Body3D> TurnedTower(int height, float turnDegrees)
    {
        Place<BoxVolume>("Ground", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(40, 1, 40));
        return Enumerable
            .Range(0, height)
            .Select(i =>
            {
                Body3D box = Dynamic<BoxVolume>($"Box{i}", new Vector3(0, 0.5f + i, 0));
                box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * i * MathX.Deg2Rad);
                return box;
            })
            .ToList();
    }

    [Theory]
    [InlineData(10, 3, 0.015f, 0)]
    [InlineData(20, 20, 0.06f, 0)]
    [InlineData(10, 6, 0.03f, 45)]
    [InlineData(10, 6, 0.08f, 9)]
    [InlineData(20, 3, 0.06f, 1)]
    public void ATowerOfBoxesSleepsAndStands(int height, float seconds, float leeway, float turnDegrees)
    {
        // The top of a tall one sways at several times the speed of the rest: judged box by box, one of twenty never slept
        // and fell in 10 s. Each box also holds its height: when the solver took ten passes a step, the stack sank
        // into itself before its impulses carried the weight, and the top came to rest some 2 cm low in ten boxes and
        // 8 cm in twenty. Each box turned about the vertical from the one below, two faces meet in eight corners, of
        // which the touch keeps four: when those four changed with every hair the box tilted, ten boxes turned 45
        // degrees each leant from the first second and were on the floor by the sixth, and turned 9 degrees the top
        // went 1.2 m aside.
        var boxes = TurnedTower(height, turnDegrees);

        RunPhysics(seconds);
        Assert.All(boxes, box => Assert.True(box.IsSleeping, $"{box.Name} is still awake at {box.Position}"));
        for (int i = 0; i < boxes.Count; i++)
        {
            Assert.Equal(0.5f + i, boxes[i].Position.Y, leeway);
            Assert.True(new Vector2(boxes[i].Position.X, boxes[i].Position.Z).Length() < leeway, boxes[i].Name);
        }
    }

    [Theory]
    [InlineData(5, 1, 0.0015f, 0.03f)]
    [InlineData(10, 90, 0.01f, 0.1f)]
    [InlineData(10, 270, 0.01f, 0.1f)]
    public void ATowerOfTurnedBoxesStaysAsLevelAsAStraightOne(int height, float turnDegrees, float drift, float tilt)
    {
        // Two squares turned a little on each other meet in eight points, of which the touch keeps four. Kept in the
        // order they were chosen, every box stood a hair tilted the same way as the one below: the top of five each
        // turned 1 degree further tilted 0.08 degrees and went 3.6 mm aside in 10 s, where a straight five tilt 0.02
        // and go 0.9 mm, and twenty fell. Turned a quarter round, each box's edges lie along the one below's within
        // rounding, and clipping cut them at points along their length that took a corner's place among the four: the
        // top of ten went 130 mm aside and tilted 1.1 degrees, and three quarters round 123 mm and 1.0 degrees.
        var boxes = TurnedTower(height, turnDegrees);
        foreach (var box in boxes)
            box.SleepThreshold = 0;

        RunPhysics(10);
        Body3D top = boxes[^1];
        Vector3 up = Vector3.Transform(Vector3.UnitY, top.Transform.Rotation);
        float tilted = MathF.Asin(Math.Min(new Vector2(up.X, up.Z).Length(), 1)) * MathX.Rad2Deg;
        Assert.True(tilted < tilt, $"the top box tilts {tilted} degrees");
        Assert.True(new Vector2(top.Position.X, top.Position.Z).Length() < drift, $"the top box is at {top.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoxAsleepOnAFloorThatGoesFallsAndLandsOnTheNextOne(bool switchedOff)
    {
        // Its touch with the floor was kept while neither side moved, and nothing woke it when the floor went: it
        // slept on in the air, where no area would ever hear it again.
        Place<BoxVolume>("Ground", new Vector3(0, -3.5f, 0), box => box.Size = new Vector3(40, 1, 40));
        var floor = Place<BoxVolume>("Floor", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(4, 1, 4));
        var box = Dynamic<BoxVolume>("Box", new Vector3(0, 0.5f, 0));
        RunPhysics(3);
        Assert.True(box.IsSleeping, $"the box is awake at {box.Position} before the floor goes");

        if (switchedOff)
            floor.Enabled = false;
        else
            floor.SceneObject.Destroy();
        RunPhysics(2);
        Assert.Equal(-2.5f, box.Position.Y, 0.02f);
    }

    [Fact]
    public void AHeapOfTurnedBoxesComesToRestAndSleeps()
    {
        // Dropped turned, many come to rest leaning on others with friction at its limit, creeping a few millimetres a
        // second: kept awake as sliding, four in five of them never slept.
        Place<BoxVolume>("Ground", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(40, 1, 40));
        var random = new Random(12345);
        var boxes = new List<Body3D>();
        for (int i = 0; i < 100; i++)
        {
            var box = Dynamic<BoxVolume>(
                $"Box{i}",
                new Vector3((i % 5 - 2) * 1.5f, 1 + i / 25 * 1.5f, (i % 25 / 5 - 2) * 1.5f)
            );
            box.Transform.Rotation = Quaternion.Normalize(
                new Quaternion(
                    random.NextSingle() - 0.5f,
                    random.NextSingle() - 0.5f,
                    random.NextSingle() - 0.5f,
                    random.NextSingle() - 0.5f
                )
            );
            boxes.Add(box);
        }

        RunPhysics(10);
        Assert.All(
            boxes,
            box => Assert.True(box.IsSleeping, $"{box.Name} is still awake at {box.Position}, {box.Velocity}")
        );
    }

    [Fact]
    public void APyramidOfBoxesWithGapsBetweenThemSleeps()
    {
        // Neighbours 2 cm apart in a row are in reach of each other's touches, which press nothing and hold nothing.
        Place<BoxVolume>("Ground", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(20, 1, 20));
        var boxes = new List<Body3D>();
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 3 - row; i++)
                boxes.Add(Dynamic<BoxVolume>($"Box{row}{i}", new Vector3((i - (2 - row) / 2f) * 1.02f, 0.5f + row, 0)));
        }

        RunPhysics(3);
        Assert.All(boxes, box => Assert.True(box.IsSleeping, $"{box.Name} is still awake at {box.Position}"));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.3f, 0.1f)]
    public void ABoxDroppedOnAMeshFloorRestsOnItsFaceAndSleeps(float x, float z)
    {
        // At (0.5, 0.5) the box's edges lie on the seams between the floor's triangles.
        Place<MeshVolume>("Floor", Vector3.Zero, volume => volume.Mesh = Grid(10, 1));
        var box = Dynamic<BoxVolume>("Box", new Vector3(x, 1.5f, z));

        RunPhysics(2);
        Assert.True(box.IsSleeping);
        Assert.Equal(0.5f, box.Position.Y, 0.005f);
    }

    [Theory]
    [InlineData("box", 1.9f, false)]
    [InlineData("box", 2.1f, true)]
    [InlineData("ball", 1.9f, false)]
    [InlineData("ball", 2.05f, true)]
    [InlineData("box on a step", 1.8f, false)]
    public void AShapeOverTheEdgeOfAMeshFloorFallsOffOnlyOnceItsMiddleIsPast(string kind, float x, bool falls)
    {
        // The floor ends at x = 2, and the step beside it is 0.2 m higher. A flat floor is met as one plane where the
        // shape lies wholly over it, and triangle by triangle where it does not.
        Place<MeshVolume>("Floor", Vector3.Zero, volume => volume.Mesh = Grid(4, 1));
        if (kind == "box on a step")
            Place<MeshVolume>("Step", new Vector3(4, 0.2f, 0), volume => volume.Mesh = Grid(4, 1));
        var body =
            kind == "ball"
                ? Dynamic<SphereVolume>("Ball", new Vector3(x, 0.5f, 0))
                : Dynamic<BoxVolume>("Box", new Vector3(x, kind == "box" ? 0.5f : 0.71f, 0));

        RunPhysics(3);
        if (falls)
            Assert.True(body.Position.Y < -1, $"the {kind} is still at {body.Position}");
        else if (kind == "box on a step")
            Assert.True(
                body.Position.Y > 0.5f && Tilt(body) > 5,
                $"the box lies at {body.Position}, {Tilt(body)} degrees from level, across the step"
            );
        else
            Assert.True(MathF.Abs(body.Position.X - x) < 0.05f && body.Position.Y > 0.45f, $"{kind}: {body.Position}");
    }

    [Theory]
    [InlineData("box")]
    [InlineData("ball")]
    public void AShapeSlidingFarAcrossAMeshFloorStaysOnIt(string kind)
    {
        // The triangles near a body are kept between steps: far from where they were found, it needs others.
        Place<MeshVolume>("Floor", Vector3.Zero, volume => volume.Mesh = Grid(20, 1));
        PhysicsMaterial3D ice = new()
        {
            StaticFriction = 0,
            DynamicFriction = 0,
            FrictionCombine = MaterialCombine.Minimum,
        };
        var body =
            kind == "ball"
                ? Dynamic<SphereVolume>("Ball", new Vector3(-8, 0.5f, 0.3f), sphere => sphere.Material = ice)
                : Dynamic<BoxVolume>("Box", new Vector3(-8, 0.5f, 0.3f), box => box.Material = ice);
        body.Velocity = new Vector3(6, 0, 2);

        RunPhysics(2);
        Assert.True(body.Position.X > 3, $"the {kind} stopped at {body.Position}");
        Assert.Equal(0.5f, body.Position.Y, 0.01f);
    }

    private static float Tilt(Body3D body) =>
        MathF.Acos(Math.Min(1, (body.Rotation * Vector3.UnitY).Y)) * MathX.Rad2Deg;

    [Fact]
    public void AFastSmallBallDoesNotPassAThinWall()
    {
        Physics3D.Gravity = Vector3.Zero;
        Place<BoxVolume>("Wall", new Vector3(0, 0, 5), box => box.Size = new Vector3(4, 4, 0.1f));
        var ball = Dynamic<SphereVolume>("Ball", Vector3.Zero, sphere => sphere.Radius = 0.1f);
        ball.Velocity = new Vector3(0, 0, 50);

        RunPhysics(0.5f);
        Assert.True(ball.Position.Z < 5 - 0.05f - 0.09f, $"the ball is at {ball.Position}");
        Assert.True(ball.Velocity.Z <= 0, $"the ball still moves on at {ball.Velocity}");
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void ABallOnASlopeSlidesWithoutFrictionAndRollsWithIt(float friction, bool rolls)
    {
        var material = new PhysicsMaterial3D
        {
            StaticFriction = friction,
            DynamicFriction = friction,
            FrictionCombine = MaterialCombine.Minimum,
        };
        var slope = Place<BoxVolume>(
            "Slope",
            Vector3.Zero,
            box => (box.Size, box.Material) = (new Vector3(40, 1, 4), material)
        );
        slope.Transform.EulerAngles = new Vector3(0, 0, 30);
        Vector3 up = slope.Transform.Up;
        var ball = Dynamic<SphereVolume>("Ball", up * 0.75f, sphere => sphere.Material = material);

        RunPhysics(1);
        Vector3 along = ball.Velocity;
        float speed = along.Length();
        // Sliding, the ball gains g sin 30 = 4.9 m/s each second; rolling, five sevenths of that.
        Assert.Equal(rolls ? 3.5f : 4.9f, speed, 0.35f);
        float spin = ball.AngularVelocity.Length() * 0.5f;
        Assert.Equal(rolls ? speed : 0, spin, 0.35f);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    [InlineData(1)]
    [InlineData(3)]
    public void ABallRollsFromRestDownAGentleSlopeAndIsNotPutToSleep(float degrees)
    {
        // Held by friction, it rolls with 5/7 g sin(angle): on 1 degree it is slower than a sleeping threshold allows for
        // most of a second, and had slept after 1.6 cm; on 0.2 degrees, after 4 mm; on 0.05, after 0.8 mm.
        var (material, turn) = Slope(degrees, 0.5f, Vector3.Zero);
        var ball = Dynamic<SphereVolume>(
            "Ball",
            Vector3.Transform(new Vector3(0, 0.5f, 0), turn),
            sphere => sphere.Material = material
        );
        Vector3 start = ball.Position;

        RunPhysics(3);
        float rolled = Vector3.Distance(ball.Position, start);
        float expected = 5f / 7 * 9.81f * MathF.Sin(degrees * MathX.Deg2Rad) * 3 * 3 / 2;
        Assert.True(MathF.Abs(rolled - expected) < expected * 0.05f, $"it rolled {rolled} m, not {expected}");
        Assert.False(ball.IsSleeping);
    }

    [Fact]
    public void ALogLyingAcrossAGentleSlopeRollsDownItAndIsNotPutToSleep()
    {
        // On 0.25 degrees it gains some 0.03 m/s a second: it had slept after 4 mm.
        var (material, turn) = Slope(0.25f, 0.5f, Vector3.Zero);
        var log = Dynamic<CapsuleVolume>(
            "Log",
            Vector3.Transform(new Vector3(0, 0.3f, 0), turn),
            capsule => (capsule.Radius, capsule.Height, capsule.Material) = (0.3f, 1.2f, material)
        );
        log.Transform.Rotation = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Vector3 start = log.Position;

        RunPhysics(3);
        float rolled = Vector3.Distance(log.Position, start);
        Assert.True(rolled > 0.08f, $"it rolled {rolled} m");
        Assert.False(log.IsSleeping);
    }

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0.8f)]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    public void ADroppedBodyBouncesToItsBouncinessSquaredTimesTheHeight(bool box, float bounciness)
    {
        var material = new PhysicsMaterial3D { Bounciness = bounciness, BounceCombine = MaterialCombine.Maximum };
        Place<BoxVolume>("Ground", new Vector3(0, -0.5f, 0), ground => ground.Size = new Vector3(10, 1, 10));
        var body = box
            ? Dynamic<BoxVolume>("Box", new Vector3(0, 2.5f, 0), shape => shape.Material = material)
            : Dynamic<SphereVolume>("Ball", new Vector3(0, 2.5f, 0), shape => shape.Material = material);

        // The apexes as a watcher of the steps sees them: the highest points after each landing.
        var heights = new List<float>();
        for (int step = 0; step < 250; step++)
        {
            Step(1, Clock.FixedDelta);
            heights.Add(body.Position.Y - 0.5f);
        }
        var apexes = new List<float>();
        bool landed = false;
        for (int k = 1; k + 1 < heights.Count; k++)
        {
            landed |= heights[k] < heights[k - 1] && heights[k] <= heights[k + 1];
            if (landed && heights[k] > heights[k - 1] && heights[k] >= heights[k + 1])
                apexes.Add(heights[k]);
        }
        if (bounciness == 0)
        {
            Assert.True(apexes.Count == 0 || apexes.Max() < 0.01f, $"it bounced to {string.Join(", ", apexes)}");
            return;
        }
        float first = bounciness * bounciness * 2;
        Assert.True(apexes.Count >= 2, $"apexes {string.Join(", ", apexes)}");
        Assert.True(MathF.Abs(apexes[0] - first) < first * 0.02f, $"first apex {apexes[0]}, not {first}");
        float second = first * bounciness * bounciness;
        Assert.True(MathF.Abs(apexes[1] - second) < second * 0.02f, $"second apex {apexes[1]}, not {second}");
    }

    [Fact]
    public void AFlatBoxWithBouncinessOneBouncesStraightUpAndDownForHalfAMinute()
    {
        // Its four corners land at once. Bounced one after another, they turned it a little at each landing, and that
        // grew until it wandered metres aside and came down on an edge.
        var material = new PhysicsMaterial3D { Bounciness = 1, BounceCombine = MaterialCombine.Maximum };
        Place<BoxVolume>("Ground", new Vector3(0, -0.5f, 0), ground => ground.Size = new Vector3(40, 1, 40));
        var box = Dynamic<BoxVolume>("Box", new Vector3(0, 2.5f, 0), shape => shape.Material = material);

        float highest = 0;
        for (int step = 0; step < 1500; step++)
        {
            Step(1, Clock.FixedDelta);
            if (step >= 1250)
                highest = Math.Max(highest, box.Position.Y - 0.5f);
        }
        Assert.True(new Vector2(box.Position.X, box.Position.Z).Length() < 0.1f, $"it wandered to {box.Position}");
        Assert.True(Tilt(box) < 1, $"it tilted {Tilt(box)} degrees");
        Assert.True(MathF.Abs(highest - 2) < 0.05f, $"it bounced to {highest} in the last five seconds, not 2");
    }

    [Theory]
    [InlineData(0.35f)]
    [InlineData(0.36f)]
    public void ABoxThatFrictionCannotHoldOnASlopeSlidesOnAndNeverSleeps(float friction)
    {
        // tan 20 degrees is 0.364: at 0.35 and 0.36 the box speeds up slowly, at 0.38 it stays where it was put. At 0.36
        // it gains less speed than a rolling ball that must not sleep, and only its slipping keeps it awake.
        var sliding = SlopeBox(friction, new Vector3(0, 0, -10));
        var held = SlopeBox(0.38f, new Vector3(0, 0, 10));
        Vector3 slidingStart = sliding.Position;
        Vector3 heldStart = held.Position;

        RunPhysics(3);
        float slid = Vector3.Distance(sliding.Position, slidingStart);
        // From rest, a = g (sin 20 - friction cos 20), and it slides half a t squared.
        float expected = 9.81f * (MathF.Sin(20 * MathX.Deg2Rad) - friction * MathF.Cos(20 * MathX.Deg2Rad)) * 3 * 3 / 2;
        Assert.True(MathF.Abs(slid - expected) < expected * 0.1f, $"it slid {slid} m, not {expected}");
        Assert.False(sliding.IsSleeping);
        Assert.True(Vector3.Distance(held.Position, heldStart) < 0.02f, $"the held box moved to {held.Position}");
        Assert.True(held.IsSleeping);
    }

    /// <summary>
    /// A slab 40 m down the fall by 6 m across, turned about z by the given degrees, its top through <paramref name="at"/>;
    /// the material, of the given friction, is for what is put on it too.
    /// </summary>
    private (PhysicsMaterial3D Material, Quaternion Turn) Slope(float degrees, float friction, Vector3 at)
    {
        var material = new PhysicsMaterial3D
        {
            StaticFriction = friction,
            DynamicFriction = friction,
            FrictionCombine = MaterialCombine.Minimum,
        };
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathX.Deg2Rad);
        var slope = Place<BoxVolume>(
            "Slope",
            at + Vector3.Transform(new Vector3(0, -0.5f, 0), turn),
            box => (box.Size, box.Material) = (new Vector3(40, 1, 6), material)
        );
        slope.Transform.Rotation = turn;
        return (material, turn);
    }

    private Body3D SlopeBox(float friction, Vector3 at)
    {
        var (material, turn) = Slope(20, friction, at);
        var body = Dynamic<BoxVolume>(
            "Box",
            at + Vector3.Transform(new Vector3(0, 0.5f, 0), turn),
            box => box.Material = material
        );
        body.Transform.Rotation = turn;
        return body;
    }

    [Fact]
    public void AFixedJointUnderTooMuchLoadBreaksOnceAndSaysSo()
    {
        var lamp = Dynamic<BoxVolume>("Lamp", new Vector3(0, 3, 0));
        lamp.Mass = 2;
        var joint = lamp.SceneObject.Add<FixedJoint3D>(fixedJoint => fixedJoint.BreakForce = 30);
        var log = lamp.SceneObject.Add<BreakLog>();

        RunPhysics(1);
        Assert.Equal(3, lamp.Position.Y, 0.01f);
        Assert.Equal(2 * 9.81f, joint.CurrentForce.Length(), 0.5f);
        Assert.Empty(log.Forces);

        lamp.Mass = 4;
        RunPhysics(1);
        Assert.Single(log.Forces);
        Assert.True(log.Forces[0] > 30, $"broke at {log.Forces[0]}");
        Assert.False(joint.IsAlive());
        Assert.True(lamp.Position.Y < 0, "the lamp fell once free");
    }

    [Fact]
    public void BadNumbersAreRefusedWithAMessageAndChangeNothing()
    {
        var crate = Dynamic<BoxVolume>("Crate", new Vector3(0, 5, 0));
        crate.Mass = 0;
        crate.Mass = -2;
        crate.AddForce(new Vector3(float.NaN, 0, 0));
        crate.Velocity = new Vector3(0, float.PositiveInfinity, 0);
        crate.MoveTo(new Vector3(float.NaN, 1, 1));
        RunPhysics(0.2f);
        Vector3 before = crate.Position;
        crate.Transform.Position = new Vector3(0, float.NaN, 0);
        Step(1, Clock.FixedDelta);
        Assert.True(Vector3.Distance(before, crate.Position) < 0.2f, $"{before} became {crate.Position}");

        Assert.Equal(1, crate.Mass);
        Assert.True(float.IsFinite(crate.Position.Y) && crate.Position.X == 0, $"{crate.Position}");
        ExpectError("Body3D on 'Crate': a mass must be positive and finite, not 0");
        ExpectError("Body3D on 'Crate': a mass must be positive and finite, not -2");
        ExpectError("Body3D on 'Crate': a force of");
        ExpectError("Body3D on 'Crate': a velocity of");
        ExpectError("Body3D on 'Crate': a position of");
        ExpectError("Body3D on 'Crate': its object was put at");
    }

    [Theory]
    [InlineData("damping")]
    [InlineData("torque")]
    [InlineData("size")]
    public void ACrateWhoseNumbersRunAwayIsNamedAndStoppedAndTheBallOnTheSameFloorLands(string fault)
    {
        Place<BoxVolume>("Floor", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(40, 1, 40));
        var crate = Dynamic<BoxVolume>("Crate", new Vector3(0, 3, 0));
        var ball = Dynamic<SphereVolume>("Ball", new Vector3(8.5f, 3, 0));
        if (fault == "damping")
        {
            crate.AngularDamping = float.NaN;
            crate.LinearDamping = float.PositiveInfinity;
            Physics3D.Gravity = new Vector3(0, float.NaN, 0);
        }
        if (fault == "size")
            crate.SceneObject.Get<BoxVolume>()!.Size = new Vector3(1e30f);

        for (int step = 0; step < 100; step++)
        {
            if (fault == "torque")
                crate.AddTorque(new Vector3(float.MaxValue, 0, 0));
            Step(1, Clock.FixedDelta);
        }
        Assert.Equal(0.5f, ball.Position.Y, 0.02f);
        Assert.True(Finite(ball.Velocity) && Finite(ball.AngularVelocity), $"{ball.Velocity} {ball.AngularVelocity}");
        Assert.True(
            Finite(crate.Position) && Finite(new Vector3(crate.Rotation.X, crate.Rotation.Y, crate.Rotation.Z)),
            $"{crate.Position} {crate.Rotation}"
        );
        Assert.Equal(new Vector3(0, -9.81f, 0), Physics3D.Gravity);
        switch (fault)
        {
            case "damping":
                Assert.Equal(0.05f, crate.AngularDamping);
                ExpectError("Body3D on 'Crate': an angular damping of NaN");
                ExpectError("Body3D on 'Crate': a linear damping of");
                ExpectError("Physics3D.Gravity: <0, NaN, 0> is not a finite number");
                break;
            case "torque":
                Assert.True(crate.Position.Y > 2.9f, "the crate was stopped where the fault began");
                ExpectError("Body3D on 'Crate': its motion stopped being a finite number");
                break;
            default:
                ExpectError("BoxVolume on 'Crate': it is");
                break;
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    [Fact]
    public void ALandingIsReportedWithItsNormalTowardsTheReceiverAndItsImpulse()
    {
        var ground = Place<BoxVolume>("Ground", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(10, 1, 10));
        var groundLog = ground.SceneObject.Add<ImpactLog>();
        var ball = Dynamic<SphereVolume>("Ball", new Vector3(0, 2, 0));
        var ballLog = ball.SceneObject.Add<ImpactLog>();

        RunPhysics(1);
        Contact3D landing = Assert.Single(ballLog.Began);
        Assert.Equal("Ground", landing.Other.Name);
        Assert.True(landing.Normal.Y > 0.99f, $"{landing.Normal}");
        Assert.True(landing.Impulse.Y > 0.5f, $"{landing.Impulse}");
        Assert.True(landing.Points.Count >= 1 && MathF.Abs(landing.Points[0].Point.Y) < 0.02f);
        Contact3D felt = Assert.Single(groundLog.Began);
        Assert.True(felt.Normal.Y < -0.99f && felt.Impulse.Y < 0, $"{felt.Normal} {felt.Impulse}");

        // A handler that comes to a ball already resting where nothing heard it hears the touch begin.
        Place<BoxVolume>("Shelf", new Vector3(20, -0.5f, 0), box => box.Size = new Vector3(4, 1, 4));
        var late = Dynamic<SphereVolume>("Late", new Vector3(20, 0.5f, 0));
        RunPhysics(0.5f);
        var lateLog = late.SceneObject.Add<ImpactLog>();
        RunPhysics(0.1f);
        Assert.Equal("Shelf", Assert.Single(lateLog.Began).Other.Name);
    }

    [Fact]
    public void AKinematicPusherMovesADynamicCrateAndIsNotPushedBack()
    {
        Place<BoxVolume>("Ground", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(40, 1, 40));
        var crate = Dynamic<BoxVolume>("Crate", new Vector3(2, 0.5f, 0));
        var pusher = Place<BoxVolume>("Pusher", new Vector3(0, 0.5f, 0)).SceneObject.Add<Body3D>();

        for (int step = 1; step <= 100; step++)
        {
            pusher.MoveTo(new Vector3(0.04f * step, 0.5f, 0));
            Step(1, Clock.FixedDelta);
        }
        Assert.Equal(4, pusher.Position.X, 0.001f);
        Assert.True(crate.Position.X > 4.9f, $"the crate is at {crate.Position}");
    }

    [Fact]
    public void AnInterpolatedBodyIsShownBetweenItsSteps()
    {
        Physics3D.Gravity = Vector3.Zero;
        var puck = Dynamic<SphereVolume>("Puck", Vector3.Zero);
        puck.Interpolate = true;
        puck.Velocity = new Vector3(1, 0, 0);

        Step(1, 0.03f);
        float simulated = puck.Position.X;
        float shown = puck.Transform.Position.X;
        Assert.Equal(0.02f, simulated, 1e-4f);
        Assert.True(shown > 0 && shown < simulated, $"shown at {shown}, simulated at {simulated}");
    }

    [Fact]
    public void ATurningKinematicTableCarriesWhatStandsOnIt()
    {
        var table = Place<BoxVolume>("Table", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(10, 1, 10))
            .SceneObject.Add<Body3D>();
        var cup = Dynamic<MeshVolume>(
            "Cup",
            new Vector3(3, 0.5f, 0),
            mesh => (mesh.Mesh, mesh.Convex) = (Cube(1), true)
        );
        RunPhysics(0.5f);

        // A quarter turn in three seconds, about the table's middle: slow enough for friction to hold the cup.
        for (int step = 1; step <= 150; step++)
        {
            table.TurnTo(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2 * step / 150));
            Step(1, Clock.FixedDelta);
        }
        Vector3 carried = Vector3.Transform(
            new Vector3(3, 0.5f, 0),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)
        );
        Assert.True(
            Vector3.Distance(cup.Position, carried) < 0.3f,
            $"the cup is at {cup.Position}, not near {carried}"
        );
        Assert.Equal(0.5f, cup.Position.Y, 0.02f);
    }

    [Fact]
    public void AStackOnAPlankCarriedAtSpeedStaysWhereItStoodOnIt()
    {
        // The plank speeds up at 1 m/s^2 to 3 m/s, which friction holds many times over. Once the points of a touch went
        // more than 2 cm a step, each step started them from no impulse: the top of three boxes crept 9 cm aside in
        // 6 s, and the stack sank 3 to 12 mm into itself and tilted 1.5 degrees.
        var plank = Place<BoxVolume>("Plank", new Vector3(0, -0.1f, 0), box => box.Size = new Vector3(4, 0.2f, 2))
            .SceneObject.Add<Body3D>();
        plank.Kind = BodyKind.Kinematic;
        var boxes = Enumerable
            .Range(0, 3)
            .Select(i =>
                Dynamic<BoxVolume>($"Box{i}", new Vector3(0, 0.25f + 0.5f * i, 0), box => box.Size = new Vector3(0.5f))
            )
            .ToList();
        Vector3[] stood = [.. boxes.Select(box => box.Position)];

        for (int step = 1; step <= 300; step++)
        {
            float t = Math.Min(step * Clock.FixedDelta, 3);
            float beyond = step * Clock.FixedDelta - t;
            plank.MoveTo(new Vector3(t * t / 2 + 3 * beyond, -0.1f, 0));
            Step(1, Clock.FixedDelta);
        }
        for (int i = 0; i < boxes.Count; i++)
        {
            Vector3 onPlank = boxes[i].Position - (plank.Position - new Vector3(0, -0.1f, 0));
            Assert.True(
                Vector3.Distance(onPlank, stood[i]) < 0.005f,
                $"{boxes[i].Name} is at {onPlank} on the plank, not {stood[i]}"
            );
        }
    }

    [Fact]
    public void ABoxOnATableTurningFastStaysWhereItStoodOnIt()
    {
        // 1.2 m out on a table turning up to 1 rad/s, friction holds it four times over. Held to the speed of the table's
        // spin at its place, it went on along the tangent while its place on the table went round, and slid outwards
        // by the difference in every step: 57 mm in 6 s.
        var table = Place<BoxVolume>("Table", new Vector3(0, -0.1f, 0), box => box.Size = new Vector3(4, 0.2f, 4))
            .SceneObject.Add<Body3D>();
        table.Kind = BodyKind.Kinematic;
        var box = Dynamic<BoxVolume>("Box", new Vector3(1.2f, 0.25f, 0), box => box.Size = new Vector3(0.5f));

        float angle = 0;
        for (int step = 1; step <= 300; step++)
        {
            angle += Math.Min(step * Clock.FixedDelta / 2, 1) * Clock.FixedDelta;
            table.TurnTo(Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
            Step(1, Clock.FixedDelta);
        }
        Vector3 place = Vector3.Transform(
            new Vector3(1.2f, 0.25f, 0),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle)
        );
        Assert.True(Vector3.Distance(box.Position, place) < 0.005f, $"the box is at {box.Position}, not {place}");
    }

    [Fact]
    public void AConvexDrumOfManySidesComesToRestOnItsFace()
    {
        const int Sides = 150;
        var ring = Enumerable
            .Range(0, Sides)
            .Select(i =>
                new Vector3(MathF.Cos(i * 2 * MathF.PI / Sides), 0, MathF.Sin(i * 2 * MathF.PI / Sides)) * 0.5f
            );
        Vector3[] corners =
        [
            .. ring.Select(p => p + new Vector3(0, 0.2f, 0)),
            .. ring.Select(p => p - new Vector3(0, 0.2f, 0)),
        ];
        var drum = new Mesh
        {
            Positions = corners,
            Indices = [.. Enumerable.Range(0, Sides - 2).SelectMany(i => new[] { 0, i + 1, i + 2 })],
        };
        drum.Apply();
        Place<BoxVolume>("Ground", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(10, 1, 10));
        var body = Dynamic<MeshVolume>("Drum", new Vector3(0, 1, 0), mesh => (mesh.Mesh, mesh.Convex) = (drum, true));

        RunPhysics(2);
        Assert.Equal(0.2f, body.Position.Y, 0.01f);
        Assert.True(body.IsSleeping);
    }

    private sealed class ImpactLog : Component, ICollisionHandler3D
    {
        public List<Contact3D> Began { get; } = [];

        public void OnContactBegan(Contact3D contact) => Began.Add(contact);
    }

    private sealed class BreakLog : Component, IJointBreakHandler3D
    {
        public List<float> Forces { get; } = [];

        public void OnJointBroke(float force) => Forces.Add(force);
    }
}
