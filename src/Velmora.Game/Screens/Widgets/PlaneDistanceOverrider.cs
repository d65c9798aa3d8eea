namespace Vantor.Velmora;

/// <summary>Keeps its object behind a point of a canvas, at its own distance from the camera.</summary>
public sealed class PlaneDistanceOverrider : Component
{
    public Canvas canvas = null!;
    public RectNode pivot = null!;
    public float distance;

    protected override void LateTick()
    {
        var eye = canvas.Camera!.Transform.Position;
        Transform.Position = eye + distance * (pivot.Position - eye).Normalized;
    }
}
