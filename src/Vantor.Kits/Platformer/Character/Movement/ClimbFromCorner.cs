namespace Vantor.Platformer.Character;

/// <summary>
/// Hangs the character on a ledge it walks into and lifts it over: the lowest setup that reaches the ledge's top and
/// finds room for the body there. A climb follows its wall, so it works on moving platforms too.
/// </summary>
public sealed class ClimbFromCorner : BaseMoveModule
{
    public List<ClimbSetup> setups = [];

    private float _endClimbTime;

    private ClimbParams _climbParams;

    private Mode _mode;

    public Mode CurrentMode => _mode;

    public override bool UpdateModule(Character2D character, ref GroundContact groundContact, WalkMode walkMode)
    {
        if (walkMode != WalkMode.Normal)
            return false;
        switch (_mode)
        {
            case Mode.Climbing:
                if (!UpdateClimb(character, ref groundContact))
                    _mode = Mode.Climbed;
                return true;
            case Mode.Climbed:
                return false;
            default:
                return TryStartClimb(character, ref groundContact);
        }
    }

    public override void SetEnabled(Character2D character, bool enabled)
    {
        if (!enabled)
            _mode = Mode.Disabled;
        else if (_mode == Mode.Disabled)
            _mode = Mode.Climbing;
    }

    protected override void OnCreate() => setups.Sort((a, b) => a.maxHeight.CompareTo(b.maxHeight));

    private bool TryStartClimb(Character2D character, ref GroundContact groundContact)
    {
        if (character.Rigidbody.Velocity.Y > 0)
            return false;
        if (character.FindWallTop(out var wallPoint, out var wallNormal) is not { } wall)
            return false;
        var direction = character.Direction;
        if (-wallNormal.X * direction < 0)
            return false;

        var position = character.Position;
        foreach (var setup in setups)
        {
            var reach = direction > 0 ? setup.climbedOffset.X : -setup.climbedOffset.X;
            var top = position.Y + setup.maxHeight;
            if (wallPoint.Y >= top)
                continue;
            if (!character.FindGroundAtPosition(new Vector3(position.X + reach, top, 0), top - position.Y, out var hit))
                continue;

            groundContact = new GroundContact(wall, wallNormal);
            var state = character.Animation.PlayAnimation(setup.climbAnimation, false, 0);
            state.Speed = state.Duration / setup.duration;
            _endClimbTime = Clock.FixedTime + setup.duration;
            var hang = new Vector3(position.X, top - hit.Distance - setup.climbedOffset.Y, position.Z);
            var landing = new Vector3(position.X + reach, top - hit.Distance, position.Z);
            _climbParams = new ClimbParams
            {
                startPoint = wall.Transform.InverseTransformPoint(hang).XY,
                endPoint = wall.Transform.InverseTransformPoint(landing).XY,
                targetBody = wall,
            };
            character.Position = hang;
            return true;
        }
        return false;
    }

    /// <summary>False once the climb has ended and the character stands on the ledge.</summary>
    private bool UpdateClimb(Character2D character, ref GroundContact groundContact)
    {
        var wall = _climbParams.targetBody!.Transform;
        var z = character.Position.Z;
        character.Position = wall.TransformPoint(new Vector3(_climbParams.startPoint, 0)) with { Z = z };
        if (Clock.FixedTime < _endClimbTime)
            return true;
        character.Position = wall.TransformPoint(new Vector3(_climbParams.endPoint, 0)) with { Z = z };
        character.Animation.PlayAnimation(0, true, 0);
        groundContact = new GroundContact(_climbParams.targetBody, Vector2.UnitY);
        return false;
    }

    /// <summary>One way of climbing: how high a ledge may be, where the character lands and how long it takes.</summary>
    [Serializable]
    public sealed class ClimbSetup
    {
        [Animation(includeNone: false)]
        public int climbAnimation;

        /// <summary>x: how far in front of the character it lands; y: how far below the ledge it hangs.</summary>
        public Vector2 climbedOffset;

        /// <summary>How far above the character a ledge may be.</summary>
        public float maxHeight;
        public float duration = 0.25f;
    }

    /// <summary>The running climb, in the wall's local space.</summary>
    public struct ClimbParams
    {
        public Vector2 startPoint;
        public Vector2 endPoint;
        public Body2D? targetBody;
    }

    public enum Mode
    {
        Disabled = 0,
        Climbing = 1,
        Climbed = 2,
    }
}
