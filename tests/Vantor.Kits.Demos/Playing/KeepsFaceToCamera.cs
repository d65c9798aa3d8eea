namespace Vantor.Kits.Demos;

/// <summary>
/// Turns a creature's look, on the object it sits on, so that its face is never turned further than
/// <see cref="widestTurn"/> from the camera, whichever way its body goes: a slime that runs from the knight towards the
/// window slides backwards, watching, rather than showing a blank back. A legless blob can go either way; a figure on
/// legs turns its look only so far from its heading, less while it walks, so that a fighter stands square to the window
/// as an actor plays to the house while it still walks where it goes. A felled one keeps its turn, and falls on its
/// back away from the camera, its face up to it.
/// </summary>
public sealed class KeepsFaceToCamera : Component
{
    /// <summary>How far, in degrees either way, the face may turn from the camera.</summary>
    public float widestTurn = 50;

    /// <summary>
    /// How far, in degrees either way, the look may turn from its body's heading while the body stands, and while it
    /// walks at <see cref="walkingSpeed"/> or faster; between the two, in proportion to its speed.
    /// </summary>
    public float widestTwist = 180,
        widestTwistWalking = 180;

    public float walkingSpeed = 1;

    public float degreesPerSecond = 720;

    /// <summary>A turn of the camera's bearing in one frame past which it counts as a cut, and the face is turned at once.</summary>
    public float cutDegrees = 20;

    /// <summary>
    /// Gives the look of a figure on legs one: it fights face or side on to the window and walks no more than a little
    /// turned from its heading. Returns the look.
    /// </summary>
    public static SceneObject OnLegs(SceneObject look)
    {
        look.Add(
            new KeepsFaceToCamera
            {
                widestTurn = 60,
                widestTwist = 105,
                widestTwistWalking = 30,
                walkingSpeed = 2,
                // As quickly as the body turns on a new foe, or its back shows while the look catches up.
                degreesPerSecond = 540,
            }
        );
        return look;
    }

    /// <summary>Whether the look turns to the camera whichever way its body goes, as a legless one does.</summary>
    public bool TurnsFreely => widestTwistWalking >= 180;

    /// <summary>
    /// How far, in degrees, the face will be turned from a camera that way once it has turned to it as far as it may,
    /// its body as it now stands and goes.
    /// </summary>
    public float TurnFrom(Vector3 toCamera, Transform body)
    {
        var apart = MathF.Abs(Vector3.Angle(toCamera, (body.Forward with { Y = 0 }).Normalized));
        return Math.Max(Math.Min(apart, widestTurn), apart - WidestTwist(body));
    }

    private float WidestTwist(Transform body) =>
        float.Lerp(
            widestTwist,
            widestTwistWalking,
            Math.Clamp((body.SceneObject.Get<NavAgent>()?.Velocity.Length() ?? 0) / walkingSpeed, 0, 1)
        );

    /// <summary>The turn given to the look, from its body's heading.</summary>
    [Transient]
    private Quaternion _turn = Quaternion.Identity;

    [Transient]
    private Vector3 _lastSeen;

    /// <summary>Which way the face last turned, so that one whose heading points straight away keeps to that side.</summary>
    [Transient]
    private float _side = 1;

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera || Transform.Parent is not { } body)
            return;
        var toCamera = ((camera.Transform.Position - body.Position) with { Y = 0 }).Normalized;
        var heading = (body.Forward with { Y = 0 }).Normalized;
        var felled = body.SceneObject.Get<Vantor.War.Character>() is { IsAlive: false };
        if (felled && TurnsFreely)
        {
            // Squarely, so that it falls straight away from the camera, its face up to it rather than on a slant.
            var wanted = Quaternion.Inverse(body.Rotation) * Quaternion.LookRotation(toCamera);
            _turn = Quaternion.RotateTowards(_turn, wanted, degreesPerSecond * Clock.Delta);
        }
        else if (!felled && heading != Vector3.Zero)
        {
            // The heading, or, where it points too far from the camera, the nearest way within reach of it.
            var apart = Vector3.SignedAngle(toCamera, heading, Vector3.Up);
            if (MathF.Abs(apart) < 150)
                _side = MathF.Sign(apart);
            else
                apart = _side * MathF.Abs(apart);
            var face = Quaternion.AngleAxis(Math.Clamp(apart, -widestTurn, widestTurn), Vector3.Up) * toCamera;
            var twist = Vector3.SignedAngle(heading, face, Vector3.Up);
            var widest = WidestTwist(body);
            var wanted = Quaternion.AngleAxis(Math.Clamp(twist, -widest, widest), Vector3.Up);
            var cut = _lastSeen != Vector3.Zero && Vector3.Angle(_lastSeen, toCamera) > cutDegrees;
            _turn = cut ? wanted : Quaternion.RotateTowards(_turn, wanted, degreesPerSecond * Clock.Delta);
        }
        _lastSeen = toCamera;
        Transform.LocalRotation = _turn;
    }
}
