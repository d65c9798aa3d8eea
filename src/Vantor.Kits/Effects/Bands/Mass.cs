namespace Vantor.Effects;

/// <summary>A point mass of an elastic band.</summary>
public struct Mass(Vector2 center, Vector2 velocity, float mass)
{
    public Vector2 center = center;
    public Vector2 velocity = velocity;
    public float mass = mass;
}
