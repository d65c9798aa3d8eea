namespace Vantor.Kits.Demos.Workshop;

/// <summary>
/// Sets the workshop's toys going and keeps them at it: the draft from the window curls the kite's tail away and
/// it flutters there, the gold ball rolls off across the rug and back with its shadow, the train runs along its shelf and
/// back, and the yo-yo is pushed out again every few seconds as its swing dies away.
/// </summary>
public sealed class ToysAtPlay : Component
{
    /// <summary>The tail's bones after the first, each bent by the draft.</summary>
    public Transform[] tail = [];
    public Transform ball = null!;
    public Transform shadow = null!;

    /// <summary>The lines behind the ball, shown while it rolls away.</summary>
    public SceneObject streaks = null!;
    public SliderJoint2D slider = null!;
    public SpringJoint2D spring = null!;

    /// <summary>How far the draft bends each of the tail's bones, and over how long it first catches it.</summary>
    public const float Bend = -25;
    public const float BendSeconds = 1;

    /// <summary>How far the ball rolls out before it rolls back, short of the blocks, and how long each way takes.</summary>
    public const float Roll = 0.9f;
    public const float RollSeconds = 2;

    private const float BallRadius = 0.45f;
    private static readonly Vector3 RollWay = new Vector3(1, 0, -1 / 3f).Normalized;
    private static readonly Vector2 Push = new(3.2f, 0.6f);

    [Transient]
    private float _began;

    [Transient]
    private Vector3 _ballFrom;

    [Transient]
    private Vector3 _shadowFrom;

    [Transient]
    private Quaternion _ballTurn;

    [Transient]
    private float _pushed;

    /// <summary>How long the yo-yo swings from one push before the next.</summary>
    public const float PushSeconds = 8;

    protected override void OnBegin()
    {
        _began = Clock.Time;
        (_ballFrom, _shadowFrom, _ballTurn) = (ball.LocalPosition, shadow.LocalPosition, ball.LocalRotation);
        spring.SceneObject.Get<Body2D>()!.Velocity = Push;
    }

    protected override void Tick()
    {
        var time = Clock.Time - _began;
        // Caught by the draft, then fluttering a little about the bend.
        var bend =
            time < BendSeconds
                ? Bend * MathF.Sin(time / BendSeconds * MathF.PI / 2)
                : Bend + (4 * MathF.Sin((time - BendSeconds) * 2.5f));
        foreach (var bone in tail)
            bone.LocalRotation = Quaternion.Euler(0, 0, bend);

        var rolled = Roll * (1 - MathF.Cos(time * MathF.PI / RollSeconds)) / 2;
        ball.LocalPosition = _ballFrom + (RollWay * rolled);
        shadow.LocalPosition = _shadowFrom + (RollWay * rolled);
        ball.LocalRotation = _ballTurn * Quaternion.Euler(0, 0, -rolled / BallRadius * MathX.Rad2Deg);
        streaks.SetActive(MathF.Sin(time * MathF.PI / RollSeconds) > 0.3f);

        // The train runs to the end of its shelf and back; the yo-yo is pushed out again as its swing dies away.
        if (slider.Motor is { } motor && (motor.Speed > 0 ? slider.Translation > 1.55f : slider.Translation < 0.05f))
            slider.Motor = motor with { Speed = -motor.Speed };
        if (time - _pushed > PushSeconds)
        {
            spring.SceneObject.Get<Body2D>()!.Velocity = Push;
            _pushed = time;
        }
    }
}
