using Vantor.Platformer.Character;

namespace Vantor.Platformer;

/// <summary>
/// Carries a kinematic platform to and fro between two points, easing at the ends, and carries the characters that
/// stand on it. The kit's walk brakes a character toward a standstill in the world, not on its ground, and the
/// characters' feet have no friction, so each rider is shifted by the platform's own step.
/// </summary>
public sealed class Shuttle : Component
{
    public Body2D body = null!;
    public Vector2 from;
    public Vector2 to;
    public float period = DefaultPeriod;

    private const float DefaultPeriod = 4;

    private readonly Contact2D[] _contacts = new Contact2D[8];
    private readonly List<Character2D> _riders = [];

    protected override void OnBegin()
    {
        if (body is null)
        {
            Log.Error(
                $"{SceneObject.Path}: the Shuttle has no body (the kinematic Body2D it carries), so it stands still."
            );
            Enabled = false;
        }
        else if (!(period > 0) || !float.IsFinite(period))
        {
            Log.Error(
                $"{SceneObject.Path}: the Shuttle's period is {period}; it takes seconds above zero, so it stands still."
            );
            Enabled = false;
        }
    }

    protected override void PhysicsTick()
    {
        // Read where used, as they may change at any time: a period or end of no number would carry the platform,
        // and all on it, to NaN.
        var seconds = Tuning.ReadAbove(this, nameof(period), period, DefaultPeriod, 0);
        var start = Tuning.Read(this, nameof(from), new Vector3(from, 0), new Vector3(body.Position, 0)).XY;
        var end = Tuning.Read(this, nameof(to), new Vector3(to, 0), new Vector3(start, 0)).XY;
        var t = 0.5f - 0.5f * MathF.Cos(Clock.FixedTime / seconds * MathF.Tau);
        var goal = Vector2.Lerp(start, end, t);
        Carry(goal - body.Position);
        body.MoveTo(goal);
    }

    private void Carry(Vector2 step)
    {
        _riders.Clear();
        var count = body.GetContacts(_contacts);
        for (var i = 0; i < count; i++)
        {
            if (
                Character2D.FromCollider(_contacts[i].Other) is { } rider
                && rider.GroundContact.ground == body
                && !_riders.Contains(rider)
            )
                _riders.Add(rider);
        }
        foreach (var rider in _riders)
            rider.PhysicalPosition += new Vector3(step, 0);
    }
}
