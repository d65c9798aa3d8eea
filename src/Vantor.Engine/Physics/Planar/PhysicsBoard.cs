namespace Vantor.Engine;

/// <summary>Gives the objects at and below it a 2D simulation of their own, in its local xy plane.</summary>
/// <remarks>One local unit is a metre, so the board can be moved, tilted and scaled without changing how it plays.</remarks>
public sealed class PhysicsBoard : Component
{
    public Vector2 Gravity
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "gravity"))
                field = value;
        }
    } = Physics2D.EarthGravity;

    internal Simulation2D Simulation => field ??= World2D.Current.AddSimulation(this);

    public Vector2 ToBoard(Vector3 worldPoint) => Transform.InverseTransformPoint(worldPoint).XY;

    public Vector3 ToWorld(Vector2 boardPoint) => Transform.TransformPoint(new Vector3(boardPoint, 0));
}
