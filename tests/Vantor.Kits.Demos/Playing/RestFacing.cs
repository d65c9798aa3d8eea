namespace Vantor.Kits.Demos;

/// <summary>
/// Turns a figure that has stood still a while with no enemy near towards the camera, so that a knight who has felled
/// the last slime waits for the next one face first rather than with his back to the window. A figure that fights no
/// one (the idle yard's player) turns whenever it has stood still a while.
/// </summary>
public sealed class RestFacing : Component
{
    public float restSeconds = 1.5f;
    public float enemyReach = 4;
    public float degreesPerSecond = 160;

    [Transient]
    private float _still;

    [Transient]
    private readonly List<Vantor.War.Character> _others = [];

    protected override void LateTick()
    {
        var self = Get<Vantor.War.Character>();
        if (Get<NavAgent>() is not { } agent || self is { IsAlive: false })
            return;
        _still = agent.Velocity.Length() < 0.1f ? _still + Clock.Delta : 0;
        if (_still < restSeconds || Camera.Main is not { } camera || (self is not null && EnemyNear(self)))
            return;
        var toCamera = (camera.Transform.Position - Transform.Position) with { Y = 0 };
        if (toCamera.Length() < 0.01f)
            return;
        var facing = Quaternion.LookRotation(toCamera.Normalized);
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, facing, degreesPerSecond * Clock.Delta);
    }

    private bool EnemyNear(Vantor.War.Character self)
    {
        _others.Clear();
        Transform.Parent?.FindAllInChildren(results: _others);
        foreach (var other in _others)
            if (
                other.IsAlive
                && other.Team != self.Team
                && Vector3.Distance(other.Transform.Position, Transform.Position) < enemyReach
            )
                return true;
        return false;
    }
}
