using System.Globalization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// How well the 3D physics stacks, rests and stops, on the scenes the peer program's quality scenes build, and under
/// their names, each in an engine of its own: a tower of ten 1 m boxes, a pyramid of fifteen 1.02 m apart, a heap of
/// a hundred boxes turned at random (the shared generator below) and dropped from a 5 x 5 x 4 grid, each on a static
/// box floor with pair friction 0.5 and left 10 s, with sleeping on and off; and a ball of radius 0.05 m at 200 m/s
/// against a 0.1 m wall from 20 starting places, without gravity. The stacks come once more with every island solved in
/// all its passes, under names ending in _fixed_passes. Beside them, taller towers left 40 s, the peer's box
/// on a slope, a ball rolling down gentle slopes, the peer's ball and box dropped with bounciness 0 and 0.8, the two
/// bouncing with bounciness 1 for 30 s, and a character controller climbing steps and ramps while its moves press
/// down.
/// </summary>
internal static partial class PhysicsQuality
{
    private const int Steps = 500;
    private const int LongSteps = 2000;

    /// <summary>Prints name=value lines as the rest of the bench does, with the six decimals that a heap's stillness needs.</summary>
    public static void Measure(string? compare)
    {
        static void Write(string name, double value) =>
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.######}"));
        // With a compare folder, each figure that the peer's program of the same scenes prints is set beside ours.
        Action<string, double> print = PhysicsPeer.Beside(
            Write,
            compare is null ? null : PhysicsPeer.Figures(compare, "quality")
        );
        // The stacks once more with every island solved in all its passes, as the peer's solver does: the early stop
        // is kept only where they come to rest as with it.
        foreach (bool fixedPasses in (bool[])[false, true])
        {
            string passes = fixedPasses ? "_fixed_passes" : "";
            foreach (bool sleeps in (bool[])[true, false])
            {
                string suffix = (sleeps ? "" : "_nosleep") + passes;
                Stack("tower", Tower(10), sleeps, suffix, Steps, print);
                Stack("pyramid", Pyramid(), sleeps, suffix, Steps, print);
                Heap(sleeps, suffix, print);
            }
            // Taller towers, left 40 s, as the peer's tower scene is given its height and length, with sleeping on
            // and off.
            foreach (bool sleeps in (bool[])[true, false])
            {
                foreach (int height in (int[])[10, 12, 15, 20])
                    Stack(
                        $"tower{height}_40s",
                        Tower(height),
                        sleeps,
                        (sleeps ? "" : "_nosleep") + passes,
                        LongSteps,
                        print
                    );
            }
        }
        Fast(print);
        Slope(print);
        Roll(print);
        Drop(print);
        Bounce(print);
        Climb(print, 0.1f);
        Climb(print, 0.04f);
        Ramp(print);
        GameScenes(Write, compare);
    }

    private static Runtime Engine() => new(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });

    /// <summary>An engine whose solver takes all its passes on every island when the scene's name says so.</summary>
    private static Runtime Engine(string suffix)
    {
        var engine = Engine();
        World3D.Current.StopsSettledIslands = !suffix.EndsWith("_fixed_passes", StringComparison.Ordinal);
        return engine;
    }

    private static readonly PhysicsMaterial3D Grip = new()
    {
        StaticFriction = 0.5f,
        DynamicFriction = 0.5f,
        FrictionCombine = MaterialCombine.Minimum,
    };

    private static void BoxFloor()
    {
        var floor = Scene.Spawn("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(100, 1, 100), Grip));
    }

    private static Body3D Box(Vector3 at, Quaternion turn, bool sleeps, float size = 1)
    {
        var thing = Scene.Spawn("Box");
        thing.Transform.SetPositionAndRotation(at, turn);
        thing.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(size), Grip));
        return thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, sleeps ? 0.005f : 0));
    }

    private static List<Vector3> Tower(int height) =>
        [.. Enumerable.Range(0, height).Select(i => new Vector3(0, 0.5f + i, 0))];

    private static List<Vector3> Pyramid() =>
        [
            .. Enumerable
                .Range(0, 5)
                .SelectMany(row =>
                    Enumerable.Range(0, 5 - row).Select(i => new Vector3((i - (4 - row) / 2f) * 1.02f, 0.5f + row, 0))
                ),
        ];

    /// <summary>A stack of the given boxes on the box floor, standing as <see cref="Standing"/> measures.</summary>
    private static void Stack(
        string name,
        List<Vector3> places,
        bool sleeps,
        string suffix,
        int steps,
        Action<string, double> print
    )
    {
        using Runtime engine = Engine(suffix);
        BoxFloor();
        Standing(engine, name, [.. places.Select(at => Box(at, Quaternion.Identity, sleeps))], suffix, steps, print);
    }

    /// <summary>How far the top body drifted and dropped, the most any body moved and tilted, and when all slept.</summary>
    private static void Standing(
        Runtime engine,
        string name,
        List<Body3D> boxes,
        string suffix,
        int steps,
        Action<string, double> print
    )
    {
        Vector3[] places = [.. boxes.Select(box => box.Position)];
        int allAsleep = -1;
        for (int step = 1; step <= steps; step++)
        {
            engine.Step(Clock.FixedDelta);
            if (allAsleep < 0 && boxes.TrueForAll(box => box.IsSleeping))
                allAsleep = step;
        }
        Vector3 top = boxes[^1].Position - places[^1];
        print($"{name}_top_drift_xz{suffix}", new Vector2(top.X, top.Z).Length());
        print($"{name}_top_drop_y{suffix}", -top.Y);
        print($"{name}_max_move{suffix}", boxes.Select((box, i) => (box.Position - places[i]).Length()).Max());
        print($"{name}_max_tilt_deg{suffix}", boxes.Max(Tilt));
        print($"{name}_asleep{suffix}", boxes.Count(box => box.IsSleeping));
        print($"{name}_all_asleep_step{suffix}", allAsleep);
    }

    /// <summary>The angle between the body's nearest-to-upright axis and the vertical.</summary>
    private static double Tilt(Body3D box)
    {
        float upright = 0;
        foreach (Vector3 axis in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            upright = Math.Max(upright, MathF.Abs((box.Rotation * axis).Y));
        return MathF.Acos(Math.Min(1, upright)) * MathX.Rad2Deg;
    }

    /// <summary>
    /// What is left moving in the last second: the kinetic energy and the fastest box at the end, and how far the boxes
    /// moved on average in each of the last 50 steps.
    /// </summary>
    private static void Heap(bool sleeps, string suffix, Action<string, double> print)
    {
        using Runtime engine = Engine(suffix);
        BoxFloor();
        var turns = new SharedTurns(12345);
        var boxes = Enumerable
            .Range(0, 100)
            .Select(i =>
            {
                int layer = i / 25;
                int place = i % 25;
                var at = new Vector3((place % 5 - 2) * 1.5f, 1 + layer * 1.5f, (place / 5 - 2) * 1.5f);
                return Box(at, turns.Next(), sleeps);
            })
            .ToList();
        var last = new Vector3[boxes.Count];
        double moved = 0;
        for (int step = 1; step <= Steps; step++)
        {
            engine.Step(Clock.FixedDelta);
            for (int i = 0; i < boxes.Count; i++)
            {
                if (step > Steps - 50)
                    moved += (boxes[i].Position - last[i]).Length();
                last[i] = boxes[i].Position;
            }
        }
        // On to 30 and 60 s: a heap whose boxes creep at friction's limit may wake or never sleep.
        for (int step = Steps + 1; step <= 3000; step++)
        {
            engine.Step(Clock.FixedDelta);
            if (step is not (1500 or 3000))
                continue;
            print($"heap_asleep_{step / 50}s{suffix}", boxes.Count(box => box.IsSleeping));
            print($"heap_max_speed_{step / 50}s{suffix}", boxes.Max(box => box.Velocity.Length()));
        }
        double energy = boxes.Sum(box =>
        {
            Vector3 spin = Quaternion.Conjugate(box.Rotation) * box.AngularVelocity;
            return 0.5 * box.Velocity.LengthSquared() + 0.5 * Vector3.Dot(spin * spin, box.InertiaTensor);
        });
        print($"heap_energy_j{suffix}", energy);
        print($"heap_max_speed{suffix}", boxes.Max(box => box.Velocity.Length()));
        print($"heap_mm_per_body_step{suffix}", moved / 50 / boxes.Count * 1000);
        print($"heap_asleep{suffix}", boxes.Count(box => box.IsSleeping));
        print($"heap_top_y{suffix}", boxes.Max(box => box.Position.Y));
    }

    /// <summary>How many of the balls the wall stopped, and how many ended inside it.</summary>
    private static void Fast(Action<string, double> print)
    {
        int stopped = 0;
        int inWall = 0;
        for (int k = 0; k < 20; k++)
        {
            using Runtime engine = Engine();
            Physics3D.Gravity = Vector3.Zero;
            Scene.Spawn("Wall").Add<BoxVolume>(box => box.Size = new Vector3(0.1f, 4, 4));
            var thing = Scene.Spawn("Ball");
            thing.Transform.Position = new Vector3(-8 + 0.2f * k, 0, 0);
            thing.Add<SphereVolume>(sphere => sphere.Radius = 0.05f);
            var ball = thing.Add<Body3D>(body => body.Kind = BodyKind.Dynamic);
            ball.Velocity = new Vector3(200, 0, 0);
            for (int step = 0; step < 25; step++)
                engine.Step(Clock.FixedDelta);
            float x = ball.Position.X;
            stopped += x < 0 ? 1 : 0;
            inWall += x > -0.099f && x < 0.099f ? 1 : 0;
        }
        print("fast_stopped_of_20", stopped);
        print("fast_in_wall", inWall);
    }

    /// <summary>
    /// The peer's slope: a 1 m box on a slab tilted 20 degrees, with pair friction 0.3 to 0.5, left 3 s; how far it slid
    /// down beside what g (sin 20 - friction cos 20) t^2 / 2 gives, and how far it turned from lying flat on the slope.
    /// At 0.36 it gains so little speed that only its slipping keeps it awake.
    /// </summary>
    private static void Slope(Action<string, double> print)
    {
        float angle = 20 * MathX.Deg2Rad;
        foreach (float friction in (float[])[0.3f, 0.35f, 0.36f, 0.38f, 0.5f])
        {
            using Runtime engine = Engine();
            var grip = new PhysicsMaterial3D
            {
                StaticFriction = friction,
                DynamicFriction = friction,
                FrictionCombine = MaterialCombine.Minimum,
            };
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            var slab = Scene.Spawn("Slope");
            slab.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, -0.5f, 0), turn), turn);
            slab.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(40, 1, 6), grip));
            var thing = Scene.Spawn("Box");
            thing.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, 0.5f, 0), turn), turn);
            thing.Add<BoxVolume>(box => box.Material = grip);
            var body = thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, 0.005f));
            Vector3 start = body.Position;
            for (int step = 0; step < 150; step++)
                engine.Step(Clock.FixedDelta);
            float theory = Math.Max(0, 9.81f * (MathF.Sin(angle) - friction * MathF.Cos(angle))) * 9 / 2;
            string name = $"slope_{friction.ToString(CultureInfo.InvariantCulture)}";
            print($"{name}_slid_3s", Vector3.Dot(body.Position - start, Vector3.Transform(-Vector3.UnitX, turn)));
            print($"{name}_theory_3s", theory);
            print($"{name}_tilt_deg", Math.Abs(Tilt(body) - 20));
        }
    }

    /// <summary>
    /// A ball of 1 m on slopes of 1, 2, 3 and 5 degrees with friction 0.5, which holds it rolling: from rest it rolls
    /// 5/7 g sin(angle) t^2 / 2 down in 3 s, and is never put to sleep on the way.
    /// </summary>
    private static void Roll(Action<string, double> print)
    {
        foreach (float degrees in (float[])[1, 2, 3, 5])
        {
            using Runtime engine = Engine();
            float angle = degrees * MathX.Deg2Rad;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            var slope = Scene.Spawn("Slope");
            slope.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, -0.5f, 0), turn), turn);
            slope.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(40, 1, 6), Grip));
            var thing = Scene.Spawn("Ball");
            thing.Transform.Position = Vector3.Transform(new Vector3(0, 0.5f, 0), turn);
            thing.Add<SphereVolume>(sphere => sphere.Material = Grip);
            var ball = thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, 0.005f));
            Vector3 start = ball.Position;
            Vector3 down = Vector3.Transform(-Vector3.UnitX, turn);
            bool slept = false;
            for (int step = 0; step < 150; step++)
            {
                engine.Step(Clock.FixedDelta);
                slept |= ball.IsSleeping;
            }
            print($"roll_{degrees}_rolled_3s", Vector3.Dot(ball.Position - start, down));
            print($"roll_{degrees}_theory_3s", 5f / 7 * 9.81f * MathF.Sin(angle) * 9 / 2);
            print($"roll_{degrees}_slept", slept ? 1 : 0);
        }
    }

    /// <summary>
    /// The peer's bounce: a ball and a box of 1 m dropped from 2 m onto the box floor with pair bounciness 0 and 0.8 and
    /// pair friction 0.5, left 5 s. The heights of the first two rebounds over where it rests, found as the highest
    /// points after its first landing, beside what a bounciness e gives: e^2 and e^4 times the 2 m; and where it rests.
    /// </summary>
    private static void Drop(Action<string, double> print)
    {
        foreach (bool box in (bool[])[false, true])
        {
            foreach (float bounciness in (float[])[0, 0.8f])
            {
                using Runtime engine = Engine();
                Body3D body = Dropped(box, bounciness);
                var heights = new List<float>();
                for (int step = 0; step < 250; step++)
                {
                    engine.Step(Clock.FixedDelta);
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
                string name = $"bounce_{(box ? "box" : "ball")}_{bounciness.ToString(CultureInfo.InvariantCulture)}";
                print($"{name}_first", apexes.Count > 0 ? apexes[0] : 0);
                print($"{name}_second", apexes.Count > 1 ? apexes[1] : 0);
                print($"{name}_first_theory", 2 * MathF.Pow(bounciness, 2));
                print($"{name}_second_theory", 2 * MathF.Pow(bounciness, 4));
                print($"{name}_rest_y", heights[^1]);
            }
        }
    }

    /// <summary>The box floor, and a 1 m box or ball over it with its bottom 2 m up, pair friction 0.5.</summary>
    private static Body3D Dropped(bool box, float bounciness)
    {
        BoxFloor();
        var material = new PhysicsMaterial3D
        {
            StaticFriction = 0.5f,
            DynamicFriction = 0.5f,
            FrictionCombine = MaterialCombine.Minimum,
            Bounciness = bounciness,
            BounceCombine = MaterialCombine.Maximum,
        };
        var thing = Scene.Spawn(box ? "Box" : "Ball");
        thing.Transform.Position = new Vector3(0, 2.5f, 0);
        if (box)
            thing.Add<BoxVolume>(shape => shape.Material = material);
        else
            thing.Add<SphereVolume>(shape => shape.Material = material);
        return thing.Add<Body3D>(body => body.Kind = BodyKind.Dynamic);
    }

    /// <summary>
    /// A ball and a box of 1 m dropped from 2 m onto the box floor with bounciness 1, left 30 s: they should bounce
    /// straight up and down, neither wandering aside nor tilting.
    /// </summary>
    private static void Bounce(Action<string, double> print)
    {
        foreach (bool box in (bool[])[false, true])
        {
            using Runtime engine = Engine();
            Body3D body = Dropped(box, 1);
            float highest = 0;
            for (int step = 0; step < 1500; step++)
            {
                engine.Step(Clock.FixedDelta);
                if (step >= 1250)
                    highest = Math.Max(highest, body.Position.Y - 0.5f);
            }
            string name = box ? "box" : "ball";
            print($"bounce_{name}_1_wander_xz_30s", new Vector2(body.Position.X, body.Position.Z).Length());
            print($"bounce_{name}_1_tilt_deg_30s", Tilt(body));
            print($"bounce_{name}_1_apex_last_5s", highest);
        }
    }

    /// <summary>
    /// The character controller of the peer's scene (a capsule of radius 0.5 and height 2, steps of 0.3 m) walking at
    /// 0.05 m a move towards a step whose near face is 2 m ahead, for 120 moves, each move pressing down 0.1 m as a
    /// fall of 5 m/s does (or 0.04 m, under names ending in _down_0.04); and up a flight of 0.2 m steps, each 0.5 m
    /// deep. Where its feet end, under the peer's names.
    /// </summary>
    private static void Climb(Action<string, double> print, float down)
    {
        foreach (float height in (float[])[0.1f, 0.2f, 0.29f, 0.35f, 0.5f, 0.6f, 0.8f, 1f, 0])
        {
            using Runtime engine = Engine();
            BoxFloor();
            for (int k = 0; k < (height == 0 ? 8 : 1); k++)
            {
                // A single step, or the flight's steps one by one, the last a landing.
                float depth = height > 0 || k == 7 ? 10 : 0.5f;
                float rise = height > 0 ? height : 0.2f * (k + 1);
                var step = Scene.Spawn("Step");
                step.Transform.Position = new Vector3(2 + k * 0.5f + depth / 2, rise / 2, 0);
                step.Add<BoxVolume>(box => box.Size = new Vector3(depth, rise, 10));
            }
            string name = height == 0 ? "flight_0.2" : $"step_{height.ToString(CultureInfo.InvariantCulture)}";
            if (down != 0.1f)
                name += $"_down_{down.ToString(CultureInfo.InvariantCulture)}";
            Walk(engine, 120, name, print, down: down);
        }
    }

    /// <summary>
    /// The peer's ramps for that controller (its slope limit 45 degrees): a slab 20 m long and 1 m thick whose top face
    /// rises from the ground 1 m ahead at 20 to 60 degrees, walked at 0.05 m a move for 200 moves after 10 standing,
    /// each move pressing down 0.1 m. Where its feet end: up the ramps it may climb, at the foot of the rest.
    /// </summary>
    private static void Ramp(Action<string, double> print)
    {
        foreach (float degrees in (float[])[20, 30, 40, 44, 46, 50, 60])
        {
            using Runtime engine = Engine();
            BoxFloor();
            float angle = degrees * MathX.Deg2Rad;
            var ramp = Scene.Spawn("Ramp");
            ramp.Transform.SetPositionAndRotation(
                new Vector3(
                    1 + 10 * MathF.Cos(angle) + 0.5f * MathF.Sin(angle),
                    10 * MathF.Sin(angle) - 0.5f * MathF.Cos(angle),
                    0
                ),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)
            );
            ramp.Add<BoxVolume>(box => box.Size = new Vector3(20, 1, 10));
            Walk(engine, 200, $"ramp_{degrees.ToString(CultureInfo.InvariantCulture)}", print);
        }
    }

    /// <summary>
    /// The peer's walker, standing at the origin for 10 moves and then walking the given moves of 0.05 m ahead (or of
    /// another pace), each pressing down 0.1 m (or another fall); where its feet end.
    /// </summary>
    private static void Walk(
        Runtime engine,
        int moves,
        string name,
        Action<string, double> print,
        float pace = 0.05f,
        float down = 0.1f
    )
    {
        var walker = Scene
            .Spawn("Walker")
            .Add<CharacterController3D>(controller =>
                (controller.Height, controller.Radius, controller.Center) = (2, 0.5f, Vector3.UnitY)
            );
        walker.Transform.Position = new Vector3(0, walker.SkinWidth, 0);
        for (int move = 0; move < 10 + moves; move++)
        {
            walker.Move(new Vector3(move < 10 ? 0 : pace, -down, 0));
            engine.Step(Clock.FixedDelta);
        }
        Vector3 feet = walker.Transform.Position;
        print($"{name}_feet_y", feet.Y);
        print($"{name}_x", feet.X);
    }

    /// <summary>The peer program's generator of turns, so that both heaps start alike.</summary>
    private sealed class SharedTurns(uint seed)
    {
        private uint _state = seed;

        private float Unit()
        {
            _state = _state * 1664525u + 1013904223u;
            return (_state >> 8) / 16777216.0f;
        }

        public Quaternion Next()
        {
            float u1 = Unit();
            float u2 = Unit();
            float u3 = Unit();
            float a = MathF.Sqrt(1 - u1);
            float b = MathF.Sqrt(u1);
            return new Quaternion(
                a * MathF.Sin(2 * MathF.PI * u2),
                a * MathF.Cos(2 * MathF.PI * u2),
                b * MathF.Sin(2 * MathF.PI * u3),
                b * MathF.Cos(2 * MathF.PI * u3)
            );
        }
    }
}
