namespace Vantor.Velmora.Content;

/// <summary>Stays part of the way from the island's centre to a target, which keeps both the hero and the land in view.</summary>
public sealed class CameraFocus : Component
{
    private static readonly Vector3 Across = BoardCamera.Rotation * Vector3.Right;

    public Transform target = null!;

    /// <summary>Across the screen (x) and up it (y): 0 stays on the centre, 1 on the target.</summary>
    public Vector2 lean;

    protected override void Tick()
    {
        var sideways = Across * Vector3.Dot(target.Position, Across);
        Transform.Position = sideways * lean.X + (target.Position - sideways) * lean.Y;
    }
}
