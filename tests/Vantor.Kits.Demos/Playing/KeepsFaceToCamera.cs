namespace Vantor.Kits.Demos;

/// <summary>
/// Turns a creature's look, on the object it sits on, so that its face is never turned further than
/// <see cref="widestTurn"/> from the camera, whichever way its body goes: a slime that runs from the knight towards the
/// window slides backwards, watching, rather than showing a blank back. A legless blob can go either way; a figure that
/// walks on legs keeps its heading and has no need of this. A felled one keeps its turn, and falls on its back away
/// from the camera, its face up to it.
/// </summary>
public sealed class KeepsFaceToCamera : Component
{
    /// <summary>How far, in degrees either way, the face may turn from the camera.</summary>
    public float widestTurn = 50;

    public float degreesPerSecond = 720;

    /// <summary>A turn of the camera's bearing in one frame past which it counts as a cut, and the face is turned at once.</summary>
    public float cutDegrees = 20;

    /// <summary>The turn given to the look, from its body's heading.</summary>
    [Transient]
    private Quaternion _turn = Quaternion.Identity;

    [Transient]
    private Vector3 _lastSeen;

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera || Transform.Parent is not { } body)
            return;
        var toCamera = ((camera.Transform.Position - body.Position) with { Y = 0 }).Normalized;
        var heading = (body.Forward with { Y = 0 }).Normalized;
        if (body.SceneObject.Get<Vantor.War.Character>() is not { IsAlive: false } && heading != Vector3.Zero)
        {
            // The heading, or, where it points too far from the camera, the nearest way within reach of it.
            var apart = Vector3.SignedAngle(toCamera, heading, Vector3.Up);
            var face = Quaternion.AngleAxis(Math.Clamp(apart, -widestTurn, widestTurn), Vector3.Up) * toCamera;
            var wanted = Quaternion.Inverse(body.Rotation) * Quaternion.LookRotation(face);
            var cut = _lastSeen != Vector3.Zero && Vector3.Angle(_lastSeen, toCamera) > cutDegrees;
            _turn = cut ? wanted : Quaternion.RotateTowards(_turn, wanted, degreesPerSecond * Clock.Delta);
        }
        _lastSeen = toCamera;
        Transform.LocalRotation = _turn;
    }
}
