namespace Vantor.Test;

/// <summary>The settings of a navigation trial; it has no behaviour of its own.</summary>
public sealed class TestCharacterControllerNavigation : Component
{
    public float speed = 5;
    public float angularSpeed = 360;
    public bool drawGraphFromOnGround;
    public bool useSimpleMove;
    public CharacterController3D? controller;
}
