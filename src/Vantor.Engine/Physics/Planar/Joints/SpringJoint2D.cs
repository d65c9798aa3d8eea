using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vantor.Engine;

/// <summary>Pulls its body towards a distance from the connected one (or from the board), springily; it may turn freely.</summary>
public sealed class SpringJoint2D : Joint2D
{
    /// <summary>The length it settles at; none takes the distance between the anchors at the first step.</summary>
    public float? Distance { get; set; }

    /// <summary>How many times a second it swings; 0 makes it a rigid rod.</summary>
    public float Frequency
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "frequency"))
                field = value;
        }
    } = 5;

    /// <summary>0 swings on and on, 1 comes to rest without overshooting.</summary>
    public float DampingRatio
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "damping ratio"))
                field = value;
        }
    }

    /// <summary>The distance it settles at, once it holds.</summary>
    public float Length => Spring?.Length ?? Distance ?? 0;

    private DistanceJoint? Spring => (DistanceJoint?)SolverJoint;

    private protected override Joint Create(
        Body connected,
        Body own,
        Vector2 boardAnchor,
        Vector2 boardConnectedAnchor
    ) =>
        new DistanceJoint(
            connected,
            own,
            boardConnectedAnchor.ToSolver(),
            boardAnchor.ToSolver(),
            useWorldCoordinates: true
        );

    private protected override void ApplySettings()
    {
        DistanceJoint spring = Spring!;
        float frequency = MathF.Max(0, Frequency),
            damping = MathX.Clamp01(DampingRatio);
        if (Distance is { } distance && spring.Length != MathF.Max(0, distance))
            spring.Length = MathF.Max(0, distance);
        if ((spring.Frequency, spring.DampingRatio) != (frequency, damping))
            (spring.Frequency, spring.DampingRatio) = (frequency, damping);
    }
}
