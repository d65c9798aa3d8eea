using System.Globalization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Scenes a game meets beyond the peer's own, each built the same way in the peer's engine: a heap of boxes, balls and
/// capsules turned at random in a walled pen, a hundred small balls poured into a narrow one, a tower of boxes each
/// turned further than the one below, a log stack of lying capsules, a stack of boxes on a plank tilted 10 and 15
/// degrees, one on a plank carried sideways, speeding up and slowing down, a heap of boards, all with pair friction 0.5
/// and sleeping on; the walker running up a ramp and a step; and the ramp and stair scenes.
/// </summary>
internal static partial class PhysicsQuality
{
    /// <summary>
    /// The scenes a game meets, under the names the peer's program of the same scenes prints; with a compare folder,
    /// that program is built and run there and each figure of its is printed beside ours.
    /// </summary>
    public static void GameScenes(Action<string, double> print, string? compare)
    {
        print = PhysicsPeer.Beside(print, compare is null ? null : PhysicsPeer.Figures(compare));
        MixedHeap(print);
        BallPen(print);
        foreach ((int count, int degrees) in Towers)
            TurnedTower(count, degrees, print);
        CapsuleStack(print);
        foreach (float degrees in (float[])[10, 15])
            TiltedPlank(degrees, print);
        CarriedStack(print);
        foreach (float pace in (float[])[0.12f, 0.2f])
            RampThenStep(pace, print);
        BoardHeap(print);
        RampScenes(print);
    }

    /// <summary>Prints the scenes alone, as <c>bench --only physics-scenes</c>.</summary>
    public static void MeasureScenes(string? compare) =>
        GameScenes(
            static (name, value) =>
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.######}")),
            compare
        );

    /// <summary>
    /// A hundred bodies in turn a 1 m box, a ball of 1 m and a capsule of radius 0.3 m and 1.2 m long, turned by the
    /// shared generator and dropped from the heap's 5 x 5 x 4 grid into a pen 8 m square.
    /// </summary>
    private static void MixedHeap(Action<string, double> print)
    {
        using Runtime engine = Engine();
        BoxFloor();
        Pen(8);
        var turns = new SharedTurns(12345);
        var bodies = new List<Body3D>();
        for (int i = 0; i < 100; i++)
        {
            int layer = i / 25;
            int place = i % 25;
            var thing = Scene.Spawn("Piece");
            thing.Transform.SetPositionAndRotation(
                new Vector3((place % 5 - 2) * 1.5f, 1 + layer * 1.5f, (place / 5 - 2) * 1.5f),
                turns.Next()
            );
            switch (i % 3)
            {
                case 0:
                    thing.Add<BoxVolume>(box => box.Material = Grip);
                    break;
                case 1:
                    thing.Add<SphereVolume>(ball => ball.Material = Grip);
                    break;
                default:
                    thing.Add<CapsuleVolume>(capsule =>
                        (capsule.Radius, capsule.Height, capsule.Material) = (0.3f, 1.2f, Grip)
                    );
                    break;
            }
            bodies.Add(thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, 0.005f)));
        }
        Settling(engine, "mixed_heap", bodies, 4, print);
    }

    /// <summary>
    /// Forty-five boards 2 m long, 0.5 m wide and 0.2 m thick, turned by the shared generator and dropped from a grid of
    /// 3 x 3 x 5, 2.2 m apart, into a pen 8 m square: long flat bodies that lie across each other on a few points.
    /// </summary>
    private static void BoardHeap(Action<string, double> print)
    {
        using Runtime engine = Engine();
        BoxFloor();
        Pen(8);
        var turns = new SharedTurns(777);
        var bodies = new List<Body3D>();
        for (int i = 0; i < 45; i++)
        {
            int layer = i / 9;
            int place = i % 9;
            var thing = Scene.Spawn("Board");
            thing.Transform.SetPositionAndRotation(
                new Vector3((place % 3 - 1) * 2.2f, 1.2f + layer * 2.2f, (place / 3 - 1) * 2.2f),
                turns.Next()
            );
            thing.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(2, 0.2f, 0.5f), Grip));
            bodies.Add(thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, 0.005f)));
        }
        Settling(engine, "board_heap", bodies, 4, print);
    }

    /// <summary>
    /// A hundred balls of radius 0.25 m from a 5 x 5 x 4 grid 0.55 m apart, each up to 5 cm aside, into a pen 3 m square.
    /// </summary>
    private static void BallPen(Action<string, double> print)
    {
        using Runtime engine = Engine();
        BoxFloor();
        Pen(3);
        var bodies = new List<Body3D>();
        for (int i = 0; i < 100; i++)
        {
            int layer = i / 25;
            int place = i % 25;
            var thing = Scene.Spawn("Ball");
            // Up to 5 cm off the grid, as a pour is: balls dropped straight onto each other stood in columns.
            var off = new Vector3(i * 37 % 11 - 5, 0, i * 53 % 11 - 5) * 0.01f;
            thing.Transform.Position =
                new Vector3((place % 5 - 2) * 0.55f, 0.5f + layer * 0.6f, (place / 5 - 2) * 0.55f) + off;
            thing.Add<SphereVolume>(ball => (ball.Radius, ball.Material) = (0.25f, Grip));
            bodies.Add(thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, 0.005f)));
        }
        Settling(engine, "ball_pen", bodies, 1.5f, print);
    }

    /// <summary>
    /// Four static walls 0.5 m thick round a square of the given inner side, 6 m high so that nothing dropped leaves it.
    /// </summary>
    private static void Pen(float side)
    {
        foreach (
            (float x, float z, float sx, float sz) in ((float, float, float, float)[])
                [
                    (side / 2 + 0.25f, 0, 0.5f, side + 1),
                    (-side / 2 - 0.25f, 0, 0.5f, side + 1),
                    (0, side / 2 + 0.25f, side + 1, 0.5f),
                    (0, -side / 2 - 0.25f, side + 1, 0.5f),
                ]
        )
        {
            var wall = Scene.Spawn("Wall");
            wall.Transform.Position = new Vector3(x, 3, z);
            wall.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(sx, 6, sz), Grip));
        }
    }

    /// <summary>
    /// How many bodies sleep and the fastest at 10 s and at 30 s, the highest at the end, and how many left the pen
    /// (further out than half its side).
    /// </summary>
    private static void Settling(
        Runtime engine,
        string name,
        List<Body3D> bodies,
        float half,
        Action<string, double> print
    )
    {
        for (int step = 1; step <= 1500; step++)
        {
            engine.Step(Clock.FixedDelta);
            if (step is not (500 or 1500))
                continue;
            string at = step == 500 ? "10s" : "30s";
            print($"{name}_asleep_{at}", bodies.Count(body => body.IsSleeping));
            print($"{name}_max_speed_{at}", bodies.Max(body => body.Velocity.Length()));
        }
        print($"{name}_top_y", bodies.Max(body => body.Position.Y));
        print(
            $"{name}_outside",
            bodies.Count(body => Math.Max(Math.Abs(body.Position.X), Math.Abs(body.Position.Z)) > half)
        );
    }

    /// <summary>
    /// The turned towers: boxes and the degrees each turns further than the one below. Tall towers turned by a little
    /// or by 9 degrees were the ones that fell where the peer's stood.
    /// </summary>
    private static readonly (int Count, int Degrees)[] Towers = [(10, 9), (20, 1), (20, 9), (16, 9), (15, 9)];

    /// <summary>
    /// A tower of 1 m boxes, each turned the given degrees further about the vertical than the one below, left 40 s,
    /// as turned_tower_COUNTxDEGREES.
    /// </summary>
    private static void TurnedTower(int count, int degrees, Action<string, double> print)
    {
        using Runtime engine = Engine();
        BoxFloor();
        List<Body3D> boxes =
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    Box(
                        new Vector3(0, 0.5f + i, 0),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * i * MathX.Deg2Rad),
                        sleeps: true
                    )
                ),
        ];
        Standing(engine, $"turned_tower_{count}x{degrees}", boxes, "", LongSteps, print);
    }

    /// <summary>
    /// Six layers of two capsules of radius 0.25 m and 2 m long lying 1.4 m apart, each layer across the one below,
    /// left 10 s.
    /// </summary>
    private static void CapsuleStack(Action<string, double> print)
    {
        using Runtime engine = Engine();
        BoxFloor();
        var capsules = new List<Body3D>();
        for (int layer = 0; layer < 6; layer++)
        {
            bool alongX = layer % 2 == 0;
            // A capsule's axis is its object's up: laid along x by a quarter turn about z, along z about x.
            Quaternion lying = Quaternion.CreateFromAxisAngle(alongX ? Vector3.UnitZ : Vector3.UnitX, MathF.PI / 2);
            foreach (float side in (float[])[-0.7f, 0.7f])
            {
                var thing = Scene.Spawn("Log");
                thing.Transform.SetPositionAndRotation(
                    new Vector3(alongX ? 0 : side, 0.25f + 0.5f * layer, alongX ? side : 0),
                    lying
                );
                thing.Add<CapsuleVolume>(capsule =>
                    (capsule.Radius, capsule.Height, capsule.Material) = (0.25f, 2, Grip)
                );
                capsules.Add(thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, 0.005f)));
            }
        }
        Standing(engine, "capsule_stack", capsules, "", Steps, print);
    }

    /// <summary>
    /// Three boxes of 0.5 m stacked on a static plank 4 m long and 0.2 m thick, tilted about z, left 10 s. Friction
    /// holds them (tan 15 degrees is 0.27), and a stack three times as tall as wide tips past 18.4 degrees.
    /// </summary>
    private static void TiltedPlank(float degrees, Action<string, double> print)
    {
        using Runtime engine = Engine();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathX.Deg2Rad);
        var plank = Scene.Spawn("Plank");
        plank.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, -0.1f, 0), turn), turn);
        plank.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(4, 0.2f, 2), Grip));
        List<Body3D> boxes =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i => Box(Vector3.Transform(new Vector3(0, 0.25f + 0.5f * i, 0), turn), turn, true, 0.5f)),
        ];
        Standing(engine, $"plank_{degrees.ToString(CultureInfo.InvariantCulture)}", boxes, "", Steps, print);
    }

    /// <summary>
    /// Three boxes of 0.5 m stacked on a kinematic plank 4 m long carried along x: 1 m/s^2 faster for 3 s, 3 s at
    /// 3 m/s, 1 m/s^2 slower for 3 s, then 1 s still. Friction can carry them up to 4.9 m/s^2. How far each box ended
    /// from where it stood on the plank, and the most any tilted.
    /// </summary>
    private static void CarriedStack(Action<string, double> print)
    {
        using Runtime engine = Engine();
        var plankThing = Scene.Spawn("Plank");
        plankThing.Transform.Position = new Vector3(0, 0.9f, 0);
        plankThing.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(4, 0.2f, 2), Grip));
        var plank = plankThing.Add<Body3D>(body => body.Kind = BodyKind.Kinematic);
        List<Body3D> boxes =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i => Box(new Vector3(0, 1.25f + 0.5f * i, 0), Quaternion.Identity, true, 0.5f)),
        ];
        Vector3[] onPlank = [.. boxes.Select(box => box.Position - plank.Position)];
        double tilt = 0;
        for (int step = 1; step <= Steps; step++)
        {
            plank.MoveTo(new Vector3(Carried(step * Clock.FixedDelta), 0.9f, 0));
            engine.Step(Clock.FixedDelta);
            tilt = Math.Max(tilt, boxes.Max(Tilt));
        }
        print("carried_plank_x", plank.Position.X);
        print(
            "carried_max_slip",
            boxes.Select((box, i) => (box.Position - plank.Position - onPlank[i]).Length()).Max()
        );
        print("carried_max_tilt_deg", tilt);
        print("carried_asleep", boxes.Count(box => box.IsSleeping));
    }

    /// <summary>
    /// The peer's walker at a run, 0.12 or 0.2 m a move (6 and 10 m/s), for 120 moves: up a ramp of 20 degrees rising
    /// 1.37 m over 4 m along it from 1 m ahead, onto a floor at its top, and up a 0.25 m step 3 m further on. Its feet
    /// should end on the step, 1.62 m up.
    /// </summary>
    private static void RampThenStep(float pace, Action<string, double> print)
    {
        using Runtime engine = Engine();
        BoxFloor();
        float angle = 20 * MathX.Deg2Rad;
        (float cos, float sin) = (MathF.Cos(angle), MathF.Sin(angle));
        var ramp = Scene.Spawn("Ramp");
        ramp.Transform.SetPositionAndRotation(
            new Vector3(1 + 2 * cos + 0.5f * sin, 2 * sin - 0.5f * cos, 0),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)
        );
        ramp.Add<BoxVolume>(box => box.Size = new Vector3(4, 1, 10));
        float top = 4 * sin;
        float end = 1 + 4 * cos;
        var floor = Scene.Spawn("Landing");
        floor.Transform.Position = new Vector3(end + 15, top / 2, 0);
        floor.Add<BoxVolume>(box => box.Size = new Vector3(30, top, 10));
        var step = Scene.Spawn("Step");
        step.Transform.Position = new Vector3(end + 16.5f, top + 0.125f, 0);
        step.Add<BoxVolume>(box => box.Size = new Vector3(27, 0.25f, 10));
        Walk(engine, 120, $"run_{pace.ToString(CultureInfo.InvariantCulture)}_ramp_step", print, pace);
    }

    /// <summary>Where the carried plank is at a time: speeding up, steady, slowing down, still (18 m on at the end).</summary>
    private static float Carried(float t)
    {
        if (t <= 3)
            return t * t / 2;
        if (t <= 6)
            return 4.5f + 3 * (t - 3);
        if (t <= 9)
            return 13.5f + 3 * (t - 6) - (t - 6) * (t - 6) / 2;
        return 18;
    }
}
