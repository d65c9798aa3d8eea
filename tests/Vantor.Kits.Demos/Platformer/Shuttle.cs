namespace Vantor.Kits.Demos;

/// <summary>Carries a kinematic platform to and fro between two points, easing at the ends.</summary>
public sealed class Shuttle : Component
{
    public Body2D body = null!;
    public Vector2 from;
    public Vector2 to;
    public float period = 4;

    protected override void PhysicsTick()
    {
        var t = 0.5f - 0.5f * MathF.Cos(Clock.FixedTime / period * MathF.Tau);
        body.MoveTo(Vector2.Lerp(from, to, t));
    }
}
