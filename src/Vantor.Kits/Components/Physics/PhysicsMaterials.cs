namespace Vantor.Core.Components;

/// <summary>How a 2D collider grips and bounces, shared by the colliders that name it.</summary>
public sealed class PhysicsMaterial2D : DataAsset
{
    public float friction = 0.4f;
    public float bounciness;

    public void ApplyTo(Collider2D collider) => (collider.Friction, collider.Bounciness) = (friction, bounciness);
}

/// <summary>A 3D collider's surface. The engine's 3D bodies are moved by code, so nothing reads it yet.</summary>
public sealed class PhysicsMaterial3D : DataAsset
{
    public float friction = 0.4f;
    public float bounciness;
}
