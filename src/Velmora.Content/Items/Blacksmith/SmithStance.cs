namespace Vantor.Velmora.Content;

/// <summary>Shows the smith's face and hammer arm to the camera, whichever side of the anvil it is on.</summary>
public sealed class SmithStance : Component
{
    private const float OpenDegrees = 22;

    protected override void LateTick()
    {
        float side = Vector3.Dot(Camera.Main!.Transform.Forward, Transform.Parent!.Right) < 0 ? 1 : -1;
        Transform.LocalScale = new Vector3(side, 1, 1);
        Transform.LocalEulerAngles = new Vector3(0, OpenDegrees * side, 0);
    }
}
