namespace Vantor.Velmora;

/// <summary>A fighter's blob shadow, which stays on the ground and shrinks as the fighter leaves it.</summary>
public sealed class FakeShadow : Component
{
    private const float TouchingDistance = 0.01f;
    private const float HeightAboveGround = 0.1f;

    public Transform? raySource;
    public float radius = 0.2f;

    /// <summary>The height at which the shadow has shrunk to nothing.</summary>
    public float referenceHeight;
    public bool inPlace;

    private Vector3 _localPos;

    protected override void OnCreate() => _localPos = Transform.LocalPosition;

    protected override void LateTick()
    {
        if (raySource == null)
            return;

        Physics3D.CastSphere(new Ray(raySource.Position, Vector3.Down), radius, out var ground);
        float scale = ground.Distance <= TouchingDistance ? 1 : 1 - MathX.Clamp01(ground.Distance / referenceHeight);
        Transform.LocalScale = new Vector3(scale);
        if (inPlace)
            Transform.LocalPosition = _localPos;
        else
            Transform.Position = Transform.Position.WithY(ground.Point.Y + HeightAboveGround);
    }
}
