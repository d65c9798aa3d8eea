using System.Globalization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Scenes of slopes and stairs met on the way, built the same way in the peer's engine: a box and a ball let go on a
/// ramp of 30 degrees that runs down onto the floor, and the walker up a flight of steps of uneven rise while its
/// moves press down as falls of 1, 5 and 15 m/s do.
/// </summary>
internal static partial class PhysicsQuality
{
    private const float RampDegrees = 30;

    // The flight's risers, none over the walker's 0.3 m step, in no order, each 0.5 m deep: 1.56 m in all.
    private static readonly float[] UnevenRisers = [0.12f, 0.25f, 0.18f, 0.29f, 0.08f, 0.22f, 0.27f, 0.15f];

    private static void RampScenes(Action<string, double> print)
    {
        RampSlide(print);
        RampRoll(print);
        foreach (float down in (float[])[0.02f, 0.1f, 0.3f])
            UnevenStairs(down, print);
    }

    /// <summary>
    /// A static slab 6 m long and 1 m thick whose top face rises from the floor at the origin towards +x at the ramp's
    /// angle, both of the given material; gives the slab's turn.
    /// </summary>
    private static Quaternion RampOnFloor(PhysicsMaterial3D material)
    {
        var floor = Scene.Spawn("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(100, 1, 100), material));
        float angle = RampDegrees * MathX.Deg2Rad;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var ramp = Scene.Spawn("Ramp");
        ramp.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(3, -0.5f, 0), turn), turn);
        ramp.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(6, 1, 6), material));
        return turn;
    }

    /// <summary>
    /// A 0.5 m box let go 4 m up the ramp, friction 0.3, sliding down and on along the floor, left 6 s: where it stops
    /// beside where it would if the floor took all of its speed into the slope and none along it (2.4 m past the foot),
    /// and the most it tilted and rose off the floor past the foot.
    /// </summary>
    private static void RampSlide(Action<string, double> print)
    {
        using Runtime engine = Engine();
        const float friction = 0.3f;
        var material = new PhysicsMaterial3D
        {
            StaticFriction = friction,
            DynamicFriction = friction,
            FrictionCombine = MaterialCombine.Minimum,
        };
        Quaternion turn = RampOnFloor(material);
        var thing = Scene.Spawn("Box");
        thing.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(4, 0.25f, 0), turn), turn);
        thing.Add<BoxVolume>(box => (box.Size, box.Material) = (new Vector3(0.5f), material));
        var body = thing.Add<Body3D>(body => (body.Kind, body.SleepThreshold) = (BodyKind.Dynamic, 0.005f));
        float angle = RampDegrees * MathX.Deg2Rad;
        float speedSquared = 2 * 9.81f * (MathF.Sin(angle) - friction * MathF.Cos(angle)) * 4;
        double tilt = 0,
            rise = 0;
        for (int step = 1; step <= 300; step++)
        {
            engine.Step(Clock.FixedDelta);
            if (body.Position.X >= -0.3f)
                continue;
            tilt = Math.Max(tilt, Tilt(body));
            rise = Math.Max(rise, body.Position.Y - 0.25f);
        }
        print("ramp_box_x", body.Position.X);
        print("ramp_box_theory_x", -speedSquared * MathF.Cos(angle) * MathF.Cos(angle) / (2 * friction * 9.81f));
        print("ramp_box_tilt_deg", tilt);
        print("ramp_box_rise", rise);
    }

    /// <summary>
    /// A ball of radius 0.25 m let go 4 m up the ramp, friction 0.5, rolling down and on along the floor, left 4 s: its
    /// speed and where it is at the end, beside the roll it would settle to if the floor took all of its speed into
    /// it and friction then brought its spin and speed together (4.78 m/s), and the most it rose off the floor past the
    /// foot.
    /// </summary>
    private static void RampRoll(Action<string, double> print)
    {
        using Runtime engine = Engine();
        Quaternion turn = RampOnFloor(Grip);
        var thing = Scene.Spawn("Ball");
        thing.Transform.Position = Vector3.Transform(new Vector3(4, 0.25f, 0), turn);
        thing.Add<SphereVolume>(ball => (ball.Radius, ball.Material) = (0.25f, Grip));
        // Undamped, as the peer's bodies are: the turning's default damping alone slows a ball rolling at 4.7 m/s by
        // 0.07 m/s each second.
        var body = thing.Add<Body3D>(body =>
            (body.Kind, body.SleepThreshold, body.AngularDamping) = (BodyKind.Dynamic, 0.005f, 0)
        );
        float angle = RampDegrees * MathX.Deg2Rad;
        double rise = 0;
        for (int step = 1; step <= 200; step++)
        {
            engine.Step(Clock.FixedDelta);
            if (body.Position.X < -0.3f)
                rise = Math.Max(rise, body.Position.Y - 0.25f);
        }
        print("ramp_ball_speed_4s", body.Velocity.Length());
        float foot = MathF.Sqrt(2 * 5f / 7 * 9.81f * MathF.Sin(angle) * 4);
        // Rolling without slipping keeps the ball's momentum about the point it touches: 2/7 of it in the spin.
        print("ramp_ball_theory_speed", (5 * foot * MathF.Cos(angle) + 2 * foot) / 7);
        print("ramp_ball_x_4s", body.Position.X);
        print("ramp_ball_rise", rise);
    }

    /// <summary>
    /// The peer's walker up a flight of the uneven risers from 2 m ahead, then a landing, at 0.05 m a move for 200 moves
    /// after 10 standing, each move pressing down <paramref name="down"/>: its feet should end on the landing, 1.56 m up.
    /// </summary>
    private static void UnevenStairs(float down, Action<string, double> print)
    {
        using Runtime engine = Engine();
        BoxFloor();
        float rise = 0;
        for (int k = 0; k < UnevenRisers.Length; k++)
        {
            rise += UnevenRisers[k];
            float depth = k == UnevenRisers.Length - 1 ? 10 : 0.5f;
            var step = Scene.Spawn("Step");
            step.Transform.Position = new Vector3(2 + k * 0.5f + depth / 2, rise / 2, 0);
            float height = rise;
            step.Add<BoxVolume>(box => box.Size = new Vector3(depth, height, 10));
        }
        Walk(engine, 200, $"uneven_stairs_fall_{down.ToString(CultureInfo.InvariantCulture)}", print, down: down);
    }
}
