/*
 * Runs whole 2D physics scenes and checks where bodies end up, which contacts they report and
 * which errors they log. Place, Ball and Slab build the scenes, with positions local to the parent
 * if one is given; a Slab has no body and stands still. A ContactLog must sit on the object whose
 * contacts a test reads. Several expected heights share one sum: a ball resting on a slab at 0
 * lies at about 0.56, half the slab's thickness of 0.1 plus a radius of about half a unit.
 */
namespace Vantor.Engine.Tests;

public class Physics2DTests : EngineTest
{
    private static SceneObject Place(string name, float x, float y, SceneMember? parent = null)
    {
        SceneObject placed = Scene.Spawn(name, parent?.Transform);
        placed.Transform.LocalPosition = new Vector3(x, y, 0);
        return placed;
    }

    private static Body2D Ball(float x, float y, SceneMember? parent = null) =>
        Place("Ball", x, y, parent).Add<CircleCollider>().SceneObject.Add<Body2D>();

    private static RectCollider Slab(string name, float y, SceneMember? parent = null, bool trigger = false) =>
        Place(name, 0, y, parent)
            .Add<RectCollider>(slab => (slab.Size, slab.IsTrigger) = (new Vector2(10, 0.1f), trigger));

    /// <summary>
    /// The scale of 0 is a case of its own: the world transform then flattens the whole board to a
    /// point, so the simulation has to work in the board's local units.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.002f, 50)]
    [InlineData(0, 0)]
    public void ABoardPlaysTheSameAtAnyScaleAndTiltApartFromTheWorld(float scale, float tilt)
    {
        var board = Place("Board", 100, 7).Add<PhysicsBoard>();
        board.Transform.LocalScale = new Vector3(scale);
        board.Transform.EulerAngles = new Vector3(tilt, 0, 0);
        Slab("Floor", 0, board);
        // Not a child of the board. Its height of 1.5 lies between the ball's 3 and the floor's 0,
        // so if world and board coordinates were mixed, the ball could land on it and the log
        // would name it.
        Slab("Elsewhere", 1.5f);
        Body2D ball = Ball(1, 3, board);
        var log = ball.SceneObject.Add<ContactLog>();

        Run(2);
        Assert.Equal(0.56f, ball.Transform.LocalPosition.Y, 0.02f);
        Assert.Equal(["!Floor"], log.Entries);
        // The normal points up, from the floor to the ball, and the speed is that of the meeting,
        // before the contact stopped the ball.
        Assert.True(log.LastContact.Normal.Y > 0.99f && log.LastContact.RelativeVelocity.Y > 5);
        Assert.True(ball.IsAsleep);
    }

    [Fact]
    public void AFastBodyMeetsThinTriggersInOrderAndStopsAtAThinWall()
    {
        Slab("Wall", 9);
        // Far is made before Near, so a log in order of creation would fail; the order has to be
        // that of the path.
        Slab("Far", 5.5f, trigger: true);
        Slab("Near", 5.1f, trigger: true);
        var knife = Place("Knife", 0, 0).Add<Body2D>(body => (body.GravityScale, body.Mass) = (0, 2));
        // The collider sits on a child, yet its contacts reach the log on the knife, which holds
        // the body.
        Place("Tip", 0, 0, knife).Add<CircleCollider>(tip => tip.Radius = 0.08f);
        var log = knife.SceneObject.Add<ContactLog>();

        // An impulse of 160 on a mass of 2 gives 80 units a second. The triggers lie 0.4 apart,
        // which takes 0.005 s, so one step can pass both and end positions alone would miss them.
        knife.ApplyImpulse(new Vector2(0, 160));
        Run(0.5f);
        Assert.Equal(["+Near", "+Far", "!Wall"], log.Entries.Where(entry => entry[0] != '-'));
        // The wall's near face is at 8.95, so a tip of radius 0.08 stops with its centre at about
        // 8.87.
        Assert.InRange(knife.Position.Y, 8.5f, 9);
    }

    [Fact]
    public void ABallPooledAndReusedInsideAHandlerEntersAgain()
    {
        Body2D ball = Ball(0, 2);
        var goal = Slab("Goal", 0, trigger: true).SceneObject.Add<ContactLog>();
        goal.Overlapped = _ =>
        {
            ball.SceneObject.SetActive(false);
            // Entries holds at most 4 items during the first two overlaps and at least 5 during
            // the third, so the ball comes back twice and then stays off. That makes three pairs
            // in the log, and a stale overlap from before the reuse would lose one of them.
            ball.SceneObject.SetActive(goal.Entries.Count < 5);
            ball.Transform.Position = new Vector3(0, 2, 0);
        };
        Run(3);
        Assert.Equal(["+Ball", "-Ball", "+Ball", "-Ball", "+Ball", "-Ball"], goal.Entries);
    }

    [Fact]
    public void AKinematicBodyFollowsItsAnimatedParentIntoAStaticTrigger()
    {
        var wheel = Place("Wheel", 0, 0)
            .Add<Animator>(animator =>
                animator.Graph = new StateGraph("Wheel", new MotionClip("Turn").Spin("", new Vector3(0, 0, 90), 1))
            );
        Body2D rider = Ball(3, 0, wheel);
        rider.Kind = BodyKind.Kinematic;
        var top = Slab("Top", 3, trigger: true).SceneObject.Add<ContactLog>();

        // The clip turns the wheel by 90 degrees in one second and does not loop, so by 1.2 s the
        // rider has gone from (3, 0) to (0, 3), inside the trigger, and stays there: one beginning
        // and no end.
        Run(1.2f);
        Assert.Equal(["+Ball"], top.Entries);
        // Compared exactly: the parent does the moving, and physics must write nothing back to the
        // rider's local place.
        Assert.Equal(new Vector3(3, 0, 0), rider.Transform.LocalPosition);
        Assert.True(Vector2.Distance(new(0, 3), rider.Position) < 0.01f);
    }

    [Fact]
    public void AMotorDrivesAnArmToItsLimitWhileItsParentCarriesIt()
    {
        var hook = Place("Hook", 0, 0).Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        Body2D arm = Ball(0, -1, hook);
        // The arm hangs one unit below the hook, and the anchor one unit up in its own space puts
        // the pivot on the hook's centre.
        var hinge = arm.SceneObject.Add<Hinge2D>(hinge =>
            (hinge.ConnectedBody, hinge.Anchor, hinge.Motor, hinge.Limits) = (
                hook,
                Vector2.UnitY,
                new(90, 500),
                (-10, 30)
            )
        );
        for (int i = 0; i < 50; i++)
        {
            // Fifty moves of 0.04 carry the hook to 2. The frames are a thousandth longer than the
            // fixed step, which adds up to a twentieth of a step in all, so moves and steps stay
            // paired.
            hook.MoveTo(hook.Position + new Vector2(0.04f, 0));
            Step(1, Clock.FixedDelta * 1.001f);
        }
        Run(0.2f);

        Assert.Equal(2, hook.Transform.Position.X, 0.05f);
        Assert.Equal(30, hinge.Angle, 2.5f);
        Assert.Equal(hinge.Angle, arm.Transform.EulerAngles.Z, 0.1f);
        // Swung by 30 degrees on an arm of length 1, the ball stands sin 30 = 0.5 to the side,
        // measured from the moving hook.
        Assert.Equal(0.5f, arm.Transform.LocalPosition.X, 0.05f);
    }

    [Fact]
    public void ABodyWhoseMotionRunsAwayWithinAStepIsPutBackWhereTheStepBeganAndStopped()
    {
        // Each place is finite, but the hinge's pull between them is not, and comes of the step itself.
        Body2D near = Ball(3e38f, 0);
        Body2D far = Ball(-3e38f, 0);
        near.SceneObject.Add<Hinge2D>(hinge => hinge.ConnectedBody = far);
        Run(0.1f);

        // The bodies are 6e38 apart, more than a float can hold, so the pull overflows. Both must
        // be back at exactly the place they started from.
        Assert.Equal((3e38f, -3e38f), (near.Position.X, far.Position.X));
        // One sum checks all four numbers, since a NaN or an infinity in any of them carries
        // through to the total.
        Assert.True(float.IsFinite(near.Position.Y + far.Position.Y + near.Velocity.Y + far.Velocity.Y));
        ExpectError("Body2D on 'Ball': its motion stopped being a finite number; it is stopped where the step began.");
    }

    [Fact]
    public void AnOverloadedJointBreaksOnce()
    {
        Body2D weight = Ball(0, 0);
        weight.SceneObject.Add<Hinge2D>(hinge => hinge.BreakForce = 50);
        var log = weight.SceneObject.Add<ContactLog>();
        Run(0.2f);
        Assert.Empty(log.Entries);

        // Ten times the mass under the same gravity takes the load past the break force of 50,
        // which the default mass stayed below.
        weight.Mass = 10;
        Run(1);
        Assert.Equal(["broke"], log.Entries);
        Assert.True(weight.Position.Y < -3);
    }

    [Fact]
    public void SleepersHangUntilHitAndLayersThatDoNotMeetPassThrough()
    {
        Physics2D.Layers.SetMeeting(0, 9, false);
        Slab("Floor", -1).SceneObject.Layer = 9;
        Body2D sleeper = Ball(0, 0);
        sleeper.Sleep();
        Run(0.5f);
        // Exactly 0: a sleeping body is not moved by gravity at all, though nothing supports it.
        Assert.Equal(0, sleeper.Position.Y);

        Ball(0, 2);
        Run(2);
        // The falling ball wakes the sleeper, which then drops through the floor at -1 because
        // their layers do not meet.
        Assert.True(sleeper.Position.Y < -3);
    }

    [Fact]
    public void QueriesSeeShapesAsTheyStandNow()
    {
        var cup = Place("Cup", 0, 0)
            .Add<PolygonCollider>(cup => cup.Points = [new(-2, 2), new(0, 0), new(2, 2), new(0, -1)]);
        // The scale mirrors and doubles the outline to (4, 4), (0, 0), (-4, 4), (0, -2), which
        // also reverses its winding. No step runs before the queries, so they have to take the new
        // scale from the transform themselves.
        cup.Transform.LocalScale = new Vector3(-2, 2, 1);
        var found = new Collider2D[4];
        var hits = new CastHit2D[1];

        // The circle hangs in the notch, about 2.1 from the inner edges with a radius of 1, so a
        // hull in place of the outline would wrongly be found.
        Assert.Equal(0, Physics2D.OverlapCircle(new(0, 3), 1, found));
        // The box spans 3.5 to either side and reaches both arms, yet the cup must be counted
        // once.
        Assert.Equal(1, Physics2D.OverlapBox(new(0, 3), new(7, 1), 0, found));
        Assert.Equal(0, Physics2D.OverlapBox(new(0, 3), new(7, 1), 0, found, new QueryFilter(1 << 4)));
        // At x = 1 the inner edge lies at height 1, so a ray from height 5 travels 4.
        Assert.Equal(1, Physics2D.CastRay(new(1, 5), -Vector2.UnitY, hits));
        // The last argument is an int, which xUnit reads as decimal places, not as a tolerance
        // like the 0.02f in the next check.
        Assert.Equal(4, hits[0].Distance, 2);
        Assert.Equal(-2, cup.ClosestPoint(new Vector3(0, -9, 0)).Y, 0.02f);
    }

    [Fact]
    public void AnOutlineThatCrossesItselfCollidesAsTheHullAroundItAndIsNamedOnce()
    {
        // A slab whose underside runs in loops, as a curve's handle dragged across it makes: the decomposition of such
        // an outline recursed until the stack ran out, which no handler can catch.
        Vector2[] looped =
        [
            new(2, 1),
            new(-2, 1),
            .. Enumerable
                .Range(0, 41)
                .Select(i => i / 40f)
                .Select(t => new Vector2(
                    -2 + 4 * t - 0.6f * MathF.Sin(4 * MathF.PI * t),
                    -1 - 0.6f * MathF.Cos(4 * MathF.PI * t)
                )),
        ];
        var slab = Place("Slab", 0, 0).Add<PolygonCollider>(slab => slab.Points = looped);
        Body2D ball = Ball(0.3f, 3);
        Step();
        // Scaling after the first step makes the shape change once it has been warned about, and
        // the warning must not come again. The top edge rises from 1 to 1.2, so the ball rests
        // near 1.7.
        slab.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        Run(2);

        Assert.Equal(1.7f, ball.Position.Y, 0.02f);
        Assert.Equal(
            ["PolygonCollider on 'Slab': its outline crosses itself; it collides as the hull around it."],
            Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)
        );
    }

    [Fact]
    public void NumbersNoMotionCanComeOfAreRefusedAndNamedAndARunawayBodyIsStoppedBeforeItReachesAnother()
    {
        Slab("Floor", 0);
        Body2D ball = Ball(3, 1);
        var crate = Place("Crate", 0, 1).Add<CircleCollider>().SceneObject.Add<Body2D>();
        var runaway = Place("Runaway", -3, 1).Add<CircleCollider>().SceneObject.Add<Body2D>();
        crate.Velocity = new Vector2(float.NaN, 0);
        crate.ApplyForce(new Vector2(float.PositiveInfinity, 0));
        crate.ApplyImpulse(new Vector2(0, float.NaN));
        crate.Mass = float.NaN;
        crate.GravityScale = float.PositiveInfinity;
        crate.Damping = float.NaN;
        crate.AngularVelocity = float.NegativeInfinity;
        // Finite but no motion: a damaged spawner's spin, which the step's guard would take for a runaway, and a mass
        // or gravity whose pushes overflow, which would carry the crate's fault to the ball beside it.
        crate.AngularVelocity = float.MaxValue;
        // With the mass still at 1 this would give a velocity of 1e30, so it is reported as a
        // velocity past the fastest, not as a bad impulse.
        crate.ApplyImpulse(new Vector2(0, 1e30f));
        crate.Mass = 5.877e-39f;
        crate.GravityScale = 3.4e38f;
        var rim = crate.Get<CircleCollider>()!;
        (rim.Bounciness, rim.Friction) = (float.NaN, -1);
        rim.Bounciness = 3.4e38f;
        // Its radius would cover the whole scene; were the shape taken, it would push the ball and
        // crate from their places.
        Place("Boulder", 1, 0.5f).Add<CircleCollider>(boulder => boulder.Radius = 3.4e38f);
        crate.MoveTo(new Vector2(float.NaN, 2));
        crate.TurnTo(float.NaN);
        Run(0.5f);
        // Written straight to the transform, past the body's own setters, so the body has to
        // notice it in a later step and restore a finite place.
        crate.Transform.LocalPosition = new Vector3(float.NaN, 1, 0);

        for (int frame = 0; frame < 120; frame++)
        {
            // The runaway is pushed towards the crate at 0 and the ball at 3, and must be stopped
            // at -3 each time, before it can touch them.
            runaway.ApplyForce(new Vector2(float.MaxValue, 0));
            Step();
        }
        Assert.Equal(0.56f, ball.Transform.LocalPosition.Y, 0.02f);
        Assert.Equal(3, ball.Position.X, 0.01f);
        Assert.Equal(0, crate.Position.X, 0.01f);
        Assert.Equal(0.56f, crate.Position.Y, 0.02f);
        Assert.True(float.IsFinite(crate.Transform.LocalPosition.X), $"{crate.Transform.LocalPosition}");
        Assert.Equal(-3, runaway.Position.X, 0.01f);
        // Both still have their defaults, so not one of the refused values was stored.
        Assert.Equal((1, 1), (crate.Mass, crate.GravityScale));
        // Longer texts stand before the short ones that fit them too: "a mass must be" also
        // matches the message about 5.877E-39.
        foreach (
            string refused in new[]
            {
                "a velocity of <0, 1E+30> is past the fastest",
                "a velocity of <NaN, 0>",
                "a force of",
                "an impulse of",
                "a mass must be finite and 0 or at least 1E-06, not 5.877E-39",
                "a mass must be",
                "a gravity scale of 3.4E+38 is past the most",
                "a gravity scale of",
                "a damping of",
                "a spin of -Infinity",
                "a spin of 3.4028235E+38 is past the fastest a body can go",
                "a position of",
                "a turn of",
                "its object was put at",
            }
        )
            ExpectError($"Body2D on 'Crate': {refused}");
        ExpectError("CircleCollider on 'Crate': a bounciness of NaN is not a finite number");
        ExpectError("CircleCollider on 'Crate': a friction of -1 is negative");
        ExpectError("CircleCollider on 'Crate': a bounciness of 3.4E+38 is past the most");
        ExpectError("CircleCollider on 'Boulder': its shape is not finite or reaches further than a million units");
        ExpectError("Body2D on 'Runaway': its motion stopped being a finite number");
    }

    [Fact]
    public void AHeapPastTheSweptContactsKeepsItsBottomOnTheFloorAndStillStopsAFastBallAtAThinWall()
    {
        Slab("Floor", 0);
        foreach (float x in (float[])[-5, 5])
            Place("Side", x, 10).Add<RectCollider>(side => side.Size = new Vector2(0.1f, 20));
        // Rows of touching balls, each row set in the gaps of the one below, fall a little onto the floor.
        var balls = new List<Body2D>();
        // Rows hold 40 and 39 balls in turn, 711 in all. Neighbours are 0.245 apart for a diameter
        // of 0.24, and rows 0.215 apart, so no two overlap at the start.
        for (int row = 0; row < 18; row++)
        {
            for (float x = -4.8f + 0.12f * (row % 2); x < 4.85f; x += 0.245f)
            {
                var ball = Place("Ball", x, 0.2f + 0.215f * row).Add<CircleCollider>(ball => ball.Radius = 0.12f);
                balls.Add(ball.SceneObject.Add<Body2D>());
            }
        }
        Run(1);

        // Past this many the solver sweeps only what could pass through something; the speed of such a step is
        // measured by the bench.
        int contacts = World2D.Current.SimulationOf(null).World.ContactCount;
        Assert.True(contacts > 4096, $"The heap holds only {contacts} contacts.");
        Assert.True(balls.Count(ball => ball.Position.Y < 0) < 10, "The heap went through the floor.");

        // Beside so crowded a heap, a ball that would clear the wall between two strides is swept all the same.
        Place("Wall", 8, 5).Add<RectCollider>(wall => wall.Size = new Vector2(0.1f, 6));
        var shot = Place("Shot", 6.2f, 5).Add<CircleCollider>(tip => tip.Radius = 0.05f).SceneObject.Add<Body2D>();
        (shot.GravityScale, shot.Velocity) = (0, new Vector2(200, 0));
        Run(0.25f);
        // The wall's near face is at 7.95, only 1.75 from the start, which the shot covers in
        // under 0.01 s; a centre beyond the face means it went through.
        Assert.InRange(shot.Position.X, 7, 7.95f);
    }

    [Fact]
    public void ASettledSceneAllocatesNothingPerFrame()
    {
        Slab("Floor", 0);
        Slab("Zone", 0.5f, trigger: true);
        Ball(0, 1);
        Place("Spinner", 0, 0)
            .Add<Animator>(animator =>
                animator.Graph = new StateGraph(
                    "Spinner",
                    new MotionClip("Turn").Spin("", Vector3.UnitY * 360, 1).Looping()
                )
            );
        Place("Smoke", 0, 0).Add<ParticleEmitter>(smoke => (smoke.Rate, smoke.Loop) = (10, true)).Play();
        Tween.Value(0, 1, 1, _ => { }).Repeat();
        // Lets the ball settle in the zone and gives lists and pools time to reach their full
        // size, so the measured stretch holds only steady frames.
        Run(3);

        // Counts this thread's allocations only, so work done on another thread would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
