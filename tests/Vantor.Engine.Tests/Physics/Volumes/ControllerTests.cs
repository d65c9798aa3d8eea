/*
 * Walks character controllers over floors, steps, stairs, ramps, walls and a moving platform, and
 * checks where they end up. Walker and Walk drive SimpleMove with a speed, frame by frame; Capsule
 * and WalkMoves drive Move with a distance per fixed step, so the tests choose the downward part
 * themselves. Several tests put many walks into one scene, each on its own lane along z. Feet
 * heights are compared after taking off SkinWidth, the gap at which a walker is set above the
 * ground.
 */
using static Vantor.Engine.Tests.VolumeScene;

namespace Vantor.Engine.Tests;

public class ControllerTests : EngineTest
{
    /// <summary>
    /// Height of the capsule's centre above its transform. It is half the height of 2 used here, so
    /// the transform's position is the capsule's lowest point.
    /// </summary>
    private const float Feet = 1;

    private static CharacterController3D Walker(Vector3 feet)
    {
        var walker = Scene
            .Spawn("Walker")
            .Add<CharacterController3D>(controller =>
                (controller.Height, controller.Radius, controller.Center) = (2, 0.4f, new Vector3(0, Feet, 0))
            );
        // Raised by the skin so that the walker does not start in touch with the ground.
        walker.Transform.Position = feet + new Vector3(0, walker.SkinWidth, 0);
        return walker;
    }

    private void Walk(CharacterController3D walker, Vector3 speed, float seconds)
    {
        // The speed is in metres a second and has to be given again each frame, followed by one
        // step, or the walker and the world would not advance together.
        for (float time = 0; time < seconds; time += FrameSeconds)
        {
            walker.SimpleMove(speed);
            Step();
        }
    }

    /// <summary>
    /// Its top lies at y = 0, and it reaches 30 m each way, enough for the lanes, which run from z
    /// = -25 to 20.
    /// </summary>
    private static void Floor() =>
        Place<BoxVolume>("Floor", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(60, 1, 60));

    [Fact]
    public void ItClimbsAStepOfThirtyCentimetres()
    {
        Floor();
        Place<BoxVolume>("Step", new Vector3(0, 0.15f, 3), box => box.Size = new Vector3(4, 0.3f, 2));
        var walker = Walker(Vector3.Zero);

        Walk(walker, new Vector3(0, 0, 2), 2);
        // The step's face is at z = 2, so a blocked walker of radius 0.4 would stop near 1.6.
        Assert.True(walker.Transform.Position.Z > 2.5f, $"it stopped at {walker.Transform.Position}");
        Assert.Equal(0.3f, walker.Transform.Position.Y - walker.SkinWidth, 0.02f);
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(50, false)]
    public void ItWalksUpSlopesWithinItsLimitAndStopsAtSteeperOnes(float degrees, bool climbs)
    {
        Floor();
        var ramp = Place<BoxVolume>("Ramp", new Vector3(0, 0, 6), box => box.Size = new Vector3(6, 0.2f, 12));
        // The box turns about its middle, so its near half sinks into the floor and the slope
        // comes out of the ground close to z = 6.
        ramp.Transform.EulerAngles = new Vector3(-degrees, 0, 0);
        var walker = Walker(Vector3.Zero);

        Walk(walker, new Vector3(0, 0, 3), 3);
        // The comparison binds tighter than the equality: this asks whether being above 1 m agrees
        // with the expected climb.
        Assert.True(climbs == walker.Transform.Position.Y > 1, $"it is at {walker.Transform.Position}");
    }

    // Each row walks with each of these downward parts a move, as callers that pass gravity to Move do: -0.1 m is a
    // fall of 5 m/s in a step.
    private static readonly float[] Downward = [0, -0.04f, -0.06f, -0.1f, -0.2f];

    // A slow walk gains little on a step's edge in each move, which a hard downward part had taken back.
    private static readonly float[] Paces = [0.02f, 0.06f];

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.6f, false)]
    [InlineData(0.8f, false)]
    public void ItClimbsStepsUpToItsStepOffsetWhateverItsDownwardPart(float height, bool climbs)
    {
        Floor();
        // Two paces by five downward parts give ten walks. The lanes lie 5 m apart and the steps
        // are 4 m wide, so no walker meets a neighbour's step.
        int lane = 0;
        foreach (float pace in Paces)
        foreach (float down in Downward)
        {
            // The near face 2 m ahead; each walk on its own lane, 5 m from the last.
            float z = lane++ * 5 - 25;
            Place<BoxVolume>($"Step{z}", new Vector3(7, height / 2, z), box => box.Size = new Vector3(10, height, 4));
            var walker = Capsule(new Vector3(0, 0, z));
            // The number of moves is set by the pace, so both paces cover about 7.2 m: some 360
            // moves of 0.02 or 120 of 0.06.
            WalkMoves(walker, new Vector3(pace, down, 0), (int)(7.2f / pace));
            Vector3 feet = walker.Transform.Position - new Vector3(0, walker.SkinWidth, 0);
            string walk = $"at {pace} m across and {down} m down a move";
            // A climber must stand exactly on the top, well past the face at 2 m. A blocked one
            // must stay before the face and on the ground, so creeping part of the way up fails
            // too.
            if (climbs)
                Assert.True(
                    feet.X > 6 && MathF.Abs(feet.Y - height) < 0.001f,
                    $"a {height} m step {walk} stopped it at {feet}"
                );
            else
                Assert.True(feet.X < 2 && feet.Y < 0.03f, $"it climbed a {height} m step {walk}: {feet}");
        }
    }

    [Fact]
    public void ItClimbsAFlightOfStepsWhateverItsDownwardPart()
    {
        Floor();
        int lane = 0;
        foreach (float pace in Paces)
        foreach (float down in Downward)
        {
            // Eight steps of 0.2 m, each 0.5 m deep, from 2 m ahead, and a landing at the top.
            float z = lane++ * 5 - 25;
            for (int k = 0; k < 8; k++)
            {
                // The last step is 4 m deep and serves as the landing, from x = 5.5 to 9.5, so a
                // walk of 7.2 m ends on it at 8 * 0.2 = 1.6 m.
                float depth = k == 7 ? 4 : 0.5f;
                float rise = 0.2f * (k + 1);
                Place<BoxVolume>(
                    $"Flight{z}-{k}",
                    new Vector3(2 + k * 0.5f + depth / 2, rise / 2, z),
                    box => box.Size = new Vector3(depth, rise, 4)
                );
            }
            var walker = Capsule(new Vector3(0, 0, z));
            WalkMoves(walker, new Vector3(pace, down, 0), (int)(7.2f / pace));
            Vector3 feet = walker.Transform.Position - new Vector3(0, walker.SkinWidth, 0);
            Assert.True(
                feet.X > 6 && MathF.Abs(feet.Y - 1.6f) < 0.001f,
                $"at {pace} m across and {down} m down a move the flight stopped it at {feet}"
            );
        }
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(30, true)]
    [InlineData(40, true)]
    [InlineData(44, true)]
    [InlineData(46, false)]
    [InlineData(50, false)]
    [InlineData(60, false)]
    public void ItWalksUpRampsBelowItsSlopeLimitAtFullPaceWhateverItsDownwardPart(float degrees, bool climbs)
    {
        Floor();
        float angle = degrees * MathX.Deg2Rad;
        foreach (float down in Downward)
        {
            // The top face rises from the ground 1 m ahead.
            float lane = down * 100;
            var ramp = Place<BoxVolume>(
                $"Ramp{down}",
                new Vector3(
                    1 + 10 * MathF.Cos(angle) + 0.5f * MathF.Sin(angle),
                    10 * MathF.Sin(angle) - 0.5f * MathF.Cos(angle),
                    lane
                ),
                box => box.Size = new Vector3(20, 1, 4)
            );
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            var walker = Capsule(new Vector3(0, 0, lane));
            // 10 m walked.
            WalkMoves(walker, new Vector3(0.06f, down, 0), 167);
            Vector3 feet = walker.Transform.Position;
            if (climbs)
                Assert.True(feet.X > 9.5f, $"on {degrees} degrees at {down} m a move it reached only {feet}");
            else
                Assert.True(feet.X < 1.2f && feet.Y < 0.1f, $"it climbed {degrees} degrees at {down} m a move: {feet}");
        }
    }

    /// <summary>A capsule of radius 0.5 and height 2 standing with its feet at a point, settled on the ground.</summary>
    private CharacterController3D Capsule(Vector3 feet)
    {
        var walker = Scene
            .Spawn("Walker")
            .Add<CharacterController3D>(controller =>
                (controller.Height, controller.Radius, controller.Center) = (2, 0.5f, new Vector3(0, Feet, 0))
            );
        walker.Transform.Position = feet + new Vector3(0, walker.SkinWidth, 0);
        // A few moves straight down bring the walker into contact with the ground, so the walk
        // that follows starts from standing and not from a fall.
        WalkMoves(walker, new Vector3(0, -0.1f, 0), 5);
        return walker;
    }

    /// <summary>
    /// Each move is a distance in metres, not a speed, and is followed by one fixed step, so the
    /// distance asked for is moves times move, whatever the frame rate.
    /// </summary>
    private void WalkMoves(CharacterController3D walker, Vector3 move, int moves)
    {
        for (int i = 0; i < moves; i++)
        {
            walker.Move(move);
            Step(1, Clock.FixedDelta);
        }
    }

    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.2f)]
    public void ItRunsUpStairsAtItsFullPace(float pace)
    {
        // Six risers of 0.25 m and treads of 0.3 m, narrower than the rounded end: it rides the treads' edges, its feet
        // below the edge it stands on. The next riser, counted from its feet, rose past its StepOffset and stopped a
        // move at each: a run of 6 m/s lost 0.13 m of its 7.2, one of 10 m/s 0.46.
        Floor();
        for (int k = 0; k < 7; k++)
        {
            // The last stair is 6 m deep and forms the landing from x = 3.8 on, with its top at 7
            // * 0.25 = 1.75 m, the height checked at the end.
            float depth = k == 6 ? 6 : 0.3f;
            float rise = 0.25f * (k + 1);
            Place<BoxVolume>(
                $"Stair{k}",
                new Vector3(2 + k * 0.3f + depth / 2, rise / 2, 0),
                box => box.Size = new Vector3(depth, rise, 4)
            );
        }
        var walker = Capsule(Vector3.Zero);
        // Rounded, since 7.2 / 0.12 in floats may fall just short of 60 and a cast would then drop
        // a move.
        int moves = MathX.RoundToInt(7.2f / pace);

        WalkMoves(walker, new Vector3(pace, -0.1f, 0), moves);
        Vector3 feet = walker.Transform.Position - new Vector3(0, walker.SkinWidth, 0);
        Assert.True(feet.X > moves * pace - 0.05f && MathF.Abs(feet.Y - 1.75f) < 0.001f, $"it ended at {feet}");
    }

    [Fact]
    public void ItSlidesAlongAWallItMeetsAtThirtyDegrees()
    {
        Floor();
        Place<BoxVolume>("Wall", new Vector3(0, 1, 2), box => box.Size = new Vector3(40, 2, 0.5f));
        var walker = Walker(Vector3.Zero);

        // Heading 30 degrees off the wall's line, towards it.
        Vector3 heading = new(MathF.Cos(30 * MathX.Deg2Rad), 0, MathF.Sin(30 * MathX.Deg2Rad));
        Walk(walker, heading * 4, 2);
        Vector3 at = walker.Transform.Position;
        // The wall's near face is at 2 - 0.25 and the walker's radius keeps its centre 0.4 m
        // before it.
        Assert.Equal(2 - 0.25f - 0.4f, at.Z, 0.03f);
        // Unhindered, the part along the wall would carry it 4 * cos(30) * 2 = 6.9 m; more than 5
        // shows that it slid on instead of sticking.
        Assert.True(at.X > 5, $"it stuck at {at}");
        // The flags can hold several sides at once, so the one wanted is masked out rather than
        // compared whole.
        Assert.True((walker.CollisionFlags & CollisionFlags3D.Sides) != 0);
    }

    [Fact]
    public void ItKeepsItsHeightAcrossTheSeamsOfARoadMesh()
    {
        Place<MeshVolume>("Road", Vector3.Zero, volume => volume.Mesh = Grid(100, 1));
        var walker = Walker(new Vector3(-49.7f, 0, 0.3f));
        // Standing still for a moment lets the walker settle, so the height taken next is that of
        // rest on the mesh.
        Walk(walker, Vector3.Zero, 0.1f);
        float height = walker.Transform.Position.Y;

        float lowest = height;
        float highest = height;
        for (float time = 0; time < 10; time += FrameSeconds)
        {
            // The slight drift in z makes it cross the mesh's edges at changing places. 9.9 m/s
            // for 10 s ends at about 49.3, just short of the road's end at 50.
            walker.SimpleMove(new Vector3(9.9f, 0, 0.05f));
            Step();
            // Lowest and highest are taken each frame, since a hop at a seam would be over by the
            // end of the walk.
            lowest = Math.Min(lowest, walker.Transform.Position.Y);
            highest = Math.Max(highest, walker.Transform.Position.Y);
        }
        Assert.True(walker.Transform.Position.X > 48, $"it stopped at {walker.Transform.Position}");
        Assert.True(highest - lowest < 0.001f, $"it went from {lowest} to {highest}");
    }

    [Fact]
    public void ItRidesAMovingPlatformAndItsTriggersSeeIt()
    {
        var platform = Place<BoxVolume>("Platform", new Vector3(0, -0.5f, 0), box => box.Size = new Vector3(4, 1, 4));
        // The platform moves through a body that is given a new target each frame. There is no
        // other floor in the scene, so a walker left behind would fall.
        var lift = platform.SceneObject.Add<Body3D>();
        var gate = Place<BoxVolume>(
            "Gate",
            new Vector3(6, 1, 0),
            box => (box.Size, box.IsTrigger) = (new Vector3(1, 2, 4), true)
        );
        var log = gate.SceneObject.Add<ContactLog>();
        var walker = Walker(Vector3.Zero);

        for (float time = 0; time < 3; time += FrameSeconds)
        {
            // The platform's target is set before the walker moves and the step runs. Over 3 s it
            // goes 7.5 m, which takes the walker through the gate between x = 5.5 and 6.5.
            lift.MoveTo(new Vector3(2.5f * time, -0.5f, 0));
            walker.SimpleMove(Vector3.Zero);
            Step();
        }
        Assert.Equal(lift.Position.X, walker.Transform.Position.X, 0.1f);
        Assert.True(walker.IsGrounded);
        // Only the walker's entry is looked for, so other entries in the log do not matter.
        Assert.Contains("+Walker", log.Entries);
    }
}
