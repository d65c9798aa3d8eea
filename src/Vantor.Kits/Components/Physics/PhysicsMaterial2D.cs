namespace Vantor.Core.Components;

/// <summary>How a 2D collider grips and bounces, shared by the colliders that name it.</summary>
public sealed class PhysicsMaterial2D : DataAsset
{
    public float friction = 0.4f;
    public float bounciness;

    public void ApplyTo(Collider2D collider) => (collider.Friction, collider.Bounciness) = (friction, bounciness);
}
