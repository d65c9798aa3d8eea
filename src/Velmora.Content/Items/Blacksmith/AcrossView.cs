namespace Vantor.Velmora.Content;

/// <summary>
/// Turns its object about the vertical so that its +z runs across the camera's view: a row laid along +z is then seen
/// side by side from any shot, where a shot that looks along the row draws its cards into each other.
/// </summary>
public sealed class AcrossView : Component
{
    protected override void LateTick()
    {
        if (Camera.Main?.Transform.Right.WithY(0).Normalized is { } across && across != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(across);
    }
}
