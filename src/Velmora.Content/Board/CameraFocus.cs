namespace Vantor.Velmora.Content;

/// <summary>Stays part of the way from the island's centre to a target, which keeps both the hero and the land in view.</summary>
public sealed class CameraFocus : Component
{
    public Transform target = null!;

    /// <summary>0 stays on the centre, 1 on the target.</summary>
    public float lean;

    protected override void Tick() => Transform.Position = target.Position * lean;
}
