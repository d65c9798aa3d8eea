namespace Vantor.Velmora.Content;

/// <summary>Bobs its object, out of step with its neighbours so that a wave runs along the board.</summary>
public sealed class Hover : Component
{
    private const float Height = 0.07f;
    private const float RadiansPerSecond = 2.6f;

    private float _restHeight;

    protected override void OnCreate() => _restHeight = Transform.LocalPosition.Y;

    protected override void Tick()
    {
        var place = Transform.Position;
        float phase = Clock.Time * RadiansPerSecond + (place.X + place.Z) * 0.6f;
        Transform.LocalPosition = Transform.LocalPosition.WithY(_restHeight + MathF.Sin(phase) * Height);
    }
}
