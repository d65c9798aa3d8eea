namespace Vantor.Kits.Demos;

/// <summary>
/// Turns a creature's look, on the object it sits on, so that its face is never turned further than
/// <see cref="widestTurn"/> from the camera, whichever way its body goes: a slime that runs from the knight towards the
/// window slides backwards, watching, rather than showing a blank back. A legless blob can go either way; a figure that
/// walks on legs keeps its heading and has no need of this.
/// </summary>
public sealed class KeepsFaceToCamera : Component
{
    /// <summary>How far, in degrees either way, the face may turn from the camera.</summary>
    public float widestTurn = 50;

    public float degreesPerSecond = 720;

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera || Transform.Parent is not { } body)
            return;
        if (body.SceneObject.Get<Vantor.War.Character>() is { IsAlive: false })
        {
            // A fall plays along the body's heading, so the look goes back to it.
            Turn(Quaternion.Identity);
            return;
        }
        var heading = (body.Forward with { Y = 0 }).Normalized;
        var toCamera = ((camera.Transform.Position - body.Position) with { Y = 0 }).Normalized;
        if (heading == Vector3.Zero || toCamera == Vector3.Zero)
            return;
        // The heading, or, where it points too far from the camera, the nearest way within reach of it.
        var apart = SignedDegrees(toCamera, heading);
        var face = Quaternion.AngleAxis(Math.Clamp(apart, -widestTurn, widestTurn), Vector3.Up) * toCamera;
        Turn(Quaternion.Inverse(body.Rotation) * Quaternion.LookRotation(face));
    }

    private void Turn(Quaternion local) =>
        Transform.LocalRotation = Quaternion.RotateTowards(
            Transform.LocalRotation,
            local,
            degreesPerSecond * Clock.Delta
        );

    /// <summary>The turn about the vertical from one flat direction to another, clockwise seen from above positive.</summary>
    private static float SignedDegrees(Vector3 from, Vector3 to) =>
        MathF.Atan2((from.Z * to.X) - (from.X * to.Z), Vector3.Dot(from, to)) * 180 / MathF.PI;
}
