using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vantor.Engine;

/// <summary>Holds its body to the connected one, or to the board, at the offset and turn they had at its first step.</summary>
public sealed class FixedJoint2D : Joint2D
{
    private protected override Joint Create(
        Body connected,
        Body own,
        Vector2 boardAnchor,
        Vector2 boardConnectedAnchor
    ) =>
        new WeldJoint(
            connected,
            own,
            boardConnectedAnchor.ToSolver(),
            boardAnchor.ToSolver(),
            useWorldCoordinates: true
        );

    private protected override void ApplySettings() { }
}
