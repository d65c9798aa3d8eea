namespace Vantor.Platformer.Character;

/// <summary>What a character stands on, and the surface's normal there.</summary>
public struct GroundContact
{
    public Body2D? ground;
    public Vector2 normal;

    public GroundContact(Body2D? ground, Vector2 normal) => (this.ground, this.normal) = (ground, normal);

    public readonly bool OnGround => ground is not null;
}
