namespace Vantor.Velmora.Content;

/// <summary>
/// Shows the smith's face and hammer arm to the camera, whichever side of the anvil it is on: he turns from the anvil
/// towards the viewer by a share of the angle between them, as an actor does, so a shot that leans behind him still
/// sees his face.
/// </summary>
public sealed class SmithStance : Component
{
    private const float TurnShare = 0.5f;
    private const float MostDegrees = 75;

    protected override void LateTick()
    {
        // In the frame of the smith's place, whose front faces the anvil.
        var toCamera = Transform.Parent!.InverseTransformDirection(-Camera.Main!.Transform.Forward);
        float angle = MathF.Atan2(toCamera.X, toCamera.Z) * MathX.Rad2Deg;
        float side = angle < 0 ? -1 : 1;
        Transform.LocalScale = new Vector3(side, 1, 1);
        Transform.LocalEulerAngles = new Vector3(0, Math.Clamp(angle * TurnShare, -MostDegrees, MostDegrees), 0);
    }
}
