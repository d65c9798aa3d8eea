using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Times the 3D physics on fixed scenes, each in an engine of its own with no window, built as the peer program builds
/// them, so that the figures stand beside its own:
/// <list type="bullet">
/// <item>a pile: N bodies, 1 m boxes and 1 m balls by turns, mass 1, in square layers of side ceil(sqrt(N / 4)) that are
/// 1.5 m apart and start 2 m up, dropped onto a concave floor of 60 x 60 m in 1 m cells (7,200 triangles); the median
/// step of steps 51 to 250, while they fall and pile up. As the benchmark has it, the pair friction is 0.25 and bodies
/// may sleep; as the awake comparison has it, the pair friction is 0.5 and sleeping is off, or on;</item>
/// <item>asleep: 1,000 boxes in one layer 1.5 m apart, 1 m above that floor, stepped until all sleep (at most 3,000
/// steps), then the median of 200 more steps;</item>
/// <item>rays: 1,000 or 10,000 static 1 m boxes at random in a field of 200 x 20 x 200 m, and 20,000 rays of 100 m from
/// random points in random directions, nearest hit only, all drawn from the same generator and seed as the peer's, cast
/// for half a second and then timed over five passes, the median pass;</item>
/// <item>a character controller walking round a circle of 10 m radius among 200 boxes on that floor, the world stepped
/// after each move as the peer's controller moves inside its world's step: moves a second.</item>
/// </list>
/// A step is timed whole, as a frame of the game takes it, and the awake piles also time the physics alone: its
/// simulation and contact phases, as the peer times its world's step; then with every island solved in all of a fixed
/// number of passes rather than stopped once a pass changes nothing: sixteen, as ours takes at most, and ten, as the
/// peer's solver takes.
/// </summary>
internal static class PhysicsBench
{
    private const int Rays = 20_000;

    // The benchmark's friction is 0.5 on each object, which the peer multiplies into 0.25 for a pair.
    private const float BenchmarkFriction = 0.25f;
    private const float AwakeFriction = 0.5f;

    /// <summary>
    /// The figures; with a compare folder, the controller's beside the peer program's walk of the same circle among
    /// the same boxes (built and run there), and ours over its.
    /// </summary>
    public static void Measure(Action<string, double> print, string? compare = null)
    {
        print("physics_step_ms_100", Pile(100, BenchmarkFriction, sleeps: true).Step);
        print("physics_step_ms_1000", Pile(1000, BenchmarkFriction, sleeps: true).Step);
        print("physics_sleeping_step_ms_1000", Asleep(1000));
        print("ray_us_1000", RayMicroseconds(1000));
        print("ray_us_10000", RayMicroseconds(10_000));
        double moves = ControllerMovesPerSecond();
        print("controller_moves_per_s", moves);
        if (compare is not null)
        {
            double theirs = PhysicsPeer.Figures(compare, "controller")["controller_moves_per_s"];
            print("peer_controller_moves_per_s", theirs);
            print("controller_moves_over_peer", moves / theirs);
        }
        foreach (int count in (int[])[100, 1000, 4000])
        {
            var (step, physics) = Pile(count, AwakeFriction, sleeps: false);
            print($"physics_awake_step_ms_{count}", step);
            print($"physics_awake_physics_only_ms_{count}", physics);
            print($"physics_awake_us_per_body_step_{count}", physics * 1000 / count);
            // The solver without its early stop, as the peer's runs: every island takes all its passes, ours and
            // the peer's number of them.
            foreach (int passes in (int[])[16, 10])
            {
                (_, physics) = Pile(count, AwakeFriction, sleeps: false, allPasses: passes);
                print($"physics_awake_physics_only_ms_{count}_all_{passes}_passes", physics);
            }
            (step, physics) = Pile(count, AwakeFriction, sleeps: true);
            print($"physics_awake_step_ms_{count}_sleeping_on", step);
            print($"physics_awake_physics_only_ms_{count}_sleeping_on", physics);
        }
    }

    private static Runtime Engine() => new(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });

    private static void Floor()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (int x = -30; x < 30; x++)
        {
            for (int z = -30; z < 30; z++)
            {
                int first = positions.Count;
                positions.AddRange([new(x, 0, z), new(x + 1, 0, z), new(x + 1, 0, z + 1), new(x, 0, z + 1)]);
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }
        var mesh = new Mesh { Positions = [.. positions], Indices = [.. indices] };
        mesh.Apply();
        Scene.Spawn("Floor").Add<MeshVolume>(volume => volume.Mesh = mesh);
    }

    private static PhysicsMaterial3D Grip(float friction) =>
        new()
        {
            StaticFriction = friction,
            DynamicFriction = friction,
            FrictionCombine = MaterialCombine.Minimum,
        };

    private static Body3D Body(Vector3 at, bool ball, PhysicsMaterial3D grip, bool sleeps = true)
    {
        var thing = Scene.Spawn(ball ? "Ball" : "Box");
        thing.Transform.Position = at;
        if (ball)
            thing.Add<SphereVolume>(sphere => sphere.Material = grip);
        else
            thing.Add<BoxVolume>(box => box.Material = grip);
        // Calm never drops below no energy at all.
        return thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, sleeps ? 0.005f : 0));
    }

    private static (double Step, double Physics) Pile(int count, float friction, bool sleeps, int? allPasses = null)
    {
        using Runtime engine = Engine();
        var physics = new PhysicsWatch();
        Floor();
        physics.Close();
        // Only now: the world joins the frame when first asked for, and the watch must start before it.
        World3D.Current.StopsSettledIslands = allPasses is null;
        if (allPasses is { } passes)
            World3D.Current.SolverPasses = passes;
        PhysicsMaterial3D grip = Grip(friction);
        int side = (int)MathF.Ceiling(MathF.Sqrt(count / 4f));
        var bodies = new List<Body3D>();
        for (int i = 0; i < count; i++)
        {
            int layer = i / (side * side);
            int place = i % (side * side);
            Vector3 at = new((place % side - side / 2f) * 1.5f, 2 + layer * 1.5f, (place / side - side / 2f) * 1.5f);
            bodies.Add(Body(at, ball: i % 2 == 1, grip, sleeps));
        }
        var steps = new List<double>();
        var physicsSteps = new List<double>();
        for (int step = 1; step <= 250; step++)
        {
            double ms = TimeStep(engine);
            if (step > 50)
            {
                steps.Add(ms);
                physicsSteps.Add(physics.LastMilliseconds);
            }
        }
        int below = bodies.Count(body => body.Position.Y < 0.4f);
        int asleep = bodies.Count(body => body.IsSleeping);
        BenchCommand.Note(
            $"pile of {count}, pair friction {friction}, sleeping {(sleeps ? "on" : "off")}"
                + $"{(allPasses is { } all ? $", all {all} passes" : "")}: {asleep} asleep at the end, "
                + $"{below} lower than resting on the floor allows, poses {PoseHash(bodies):x16}"
        );
        return (Median(steps), Median(physicsSteps));
    }

    /// <summary>
    /// Times the physics phases of each step: it starts before the world's own simulation, which joins the frame when
    /// the first collider comes, and stops after the world's contacts, once it is closed after that.
    /// </summary>
    private sealed class PhysicsWatch
    {
        private long _started;

        public PhysicsWatch() => FrameLoop.On(FramePhase.PhysicsSimulate, () => _started = Stopwatch.GetTimestamp());

        public double LastMilliseconds { get; private set; }

        public void Close() =>
            FrameLoop.On(
                FramePhase.PhysicsContacts,
                () => LastMilliseconds = Stopwatch.GetElapsedTime(_started).TotalMilliseconds
            );
    }

    private static double Asleep(int count)
    {
        using Runtime engine = Engine();
        Floor();
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        PhysicsMaterial3D grip = Grip(BenchmarkFriction);
        var bodies = new List<Body3D>();
        for (int i = 0; i < count; i++)
            bodies.Add(Body(new Vector3((i % side - side / 2f) * 1.5f, 1, (i / side - side / 2f) * 1.5f), false, grip));

        int stepped = 0;
        while (stepped < 3000 && bodies.Exists(body => !body.IsSleeping))
        {
            engine.Step(Clock.FixedDelta);
            stepped++;
        }
        BenchCommand.Note($"{count} boxes slept after {stepped} steps");
        var steps = new List<double>();
        for (int step = 0; step < 200; step++)
            steps.Add(TimeStep(engine));
        return Median(steps);
    }

    private static double RayMicroseconds(int boxes)
    {
        using Runtime engine = Engine();
        var random = new MersenneTwister(7);
        Vector3 InField() =>
            new(random.NextFloat() * 200 - 100, random.NextFloat() * 20, random.NextFloat() * 200 - 100);
        for (int i = 0; i < boxes; i++)
        {
            var box = Scene.Spawn("Box");
            box.Transform.Position = InField();
            box.Add<BoxVolume>();
        }
        var rays = new Ray[Rays];
        for (int i = 0; i < Rays; i++)
        {
            Vector3 from = InField();
            Vector3 direction = new(random.NextFloat() - 0.5f, random.NextFloat() - 0.5f, random.NextFloat() - 0.5f);
            rays[i] = new Ray(from, direction == Vector3.Zero ? Vector3.UnitX : direction);
        }
        // The rays a game casts, it casts frame after frame: the runtime compiles a method again, optimised, only once it
        // has been called for a while, and one pass of 20,000 rays straight after the pile scenes takes some 12 ms, so
        // that it ran the first, unoptimised ray code in some runs (0.55 to 3.0 us a ray among 1,000 boxes). So the rays
        // are cast for half a second first, and the median of five passes after that is timed.
        var warming = Stopwatch.StartNew();
        while (warming.ElapsedMilliseconds < 500)
            CastAll(rays);
        int hits = 0;
        var passes = new List<double>();
        for (int pass = 0; pass < 5; pass++)
        {
            var watch = Stopwatch.StartNew();
            hits = CastAll(rays);
            passes.Add(watch.Elapsed.TotalMicroseconds / Rays);
        }
        // A ray that starts inside a box misses it here, and hits it at once in the peer: a few more hits there.
        BenchCommand.Note($"{hits} of {Rays} rays hit among {boxes} boxes");
        return Median(passes);
    }

    private static int CastAll(Ray[] rays)
    {
        int hits = 0;
        foreach (Ray ray in rays)
            hits += Physics3D.CastRay(ray, out _, 100) ? 1 : 0;
        return hits;
    }

    private static double ControllerMovesPerSecond()
    {
        using Runtime engine = Engine();
        Floor();
        // The peer's boxes: from its generator and seed, drawn in its order (x, z, then the two sides).
        var random = new MersenneTwister(7);
        for (int i = 0; i < 200; i++)
        {
            float x = random.NextFloat() * 56 - 28;
            float z = random.NextFloat() * 56 - 28;
            var size = new Vector3(1 + 2 * random.NextFloat(), 1, 1 + 2 * random.NextFloat());
            var box = Scene.Spawn("Box");
            box.Transform.Position = new Vector3(x, 0.5f, z);
            box.Add<BoxVolume>(volume => volume.Size = size);
        }
        var walker = Scene.Spawn("Walker").Add<CharacterController3D>(controller => controller.Center = Vector3.UnitY);
        walker.Transform.Position = new Vector3(0, 0.02f, 0);
        engine.Step(Clock.FixedDelta);

        // Each move is followed by a step of the world, as the peer's controller moves within its world's step. The
        // heading turns 0.01 radians a move of 0.1 m: a circle of 10 m radius through the start, walked some 32 times
        // round, pushed aside by the boxes it meets but never past the floor's edge.
        const int Moves = 20_000;
        float farthest = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Moves; i++)
        {
            float angle = i * 0.01f;
            walker.Move(new Vector3(MathF.Cos(angle) * 0.1f, -0.05f, MathF.Sin(angle) * 0.1f));
            engine.Step(Clock.FixedDelta);
            Vector3 at = walker.Transform.Position;
            farthest = Math.Max(farthest, Math.Max(MathF.Abs(at.X), MathF.Abs(at.Z)));
        }
        double rate = Moves / watch.Elapsed.TotalSeconds;
        BenchCommand.Note(
            $"the controller ended at {walker.Transform.Position} after {Moves} moves, grounded: {walker.IsGrounded}, "
                + $"at most {farthest:0.00} m from the middle along either axis of a floor that ends at 30 m"
        );
        return rate;
    }

    /// <summary>
    /// The bits of every body's pose, hashed: a change to the step that should leave its results alone leaves this alone.
    /// </summary>
    internal static ulong PoseHash(IEnumerable<Body3D> bodies)
    {
        ulong hash = 14695981039346656037;
        foreach (Body3D body in bodies)
        {
            Vector3 at = body.Position;
            Quaternion turn = body.Rotation;
            foreach (float value in (float[])[at.X, at.Y, at.Z, turn.X, turn.Y, turn.Z, turn.W])
                hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
        }
        return hash;
    }

    private static double TimeStep(Runtime engine)
    {
        var watch = Stopwatch.StartNew();
        engine.Step(Clock.FixedDelta);
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
