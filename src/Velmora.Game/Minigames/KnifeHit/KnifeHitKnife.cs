/*
 * Moves one knife through its states. MoveToThrowPosition slides it in with both colliders off,
 * and Throw launches it with only the tip trigger on. What the tip meets then decides: a board
 * takes it in through StickIn, another knife throws it back through ReboundFrom, and a bonus item
 * is collected without stopping it. Once stuck it has its solid collider on, and Spread flings it
 * away when the board breaks. Obstacle knives are never thrown, so their callbacks may be null.
 */
namespace Vantor.Velmora;

/// <summary>A knife that is thrown, or one that a board carries as an obstacle.</summary>
public sealed class KnifeHitKnife : Component, ITriggerHandler2D
{
    private const float ReboundSpin = -800;

    private static readonly Vector2 ReboundVelocity = new(-5, -50);

    public Body2D rb = null!;

    /// <summary>The layer masks that tell what the tip has met.</summary>
    public int knifeLayer,
        boardLayer,
        rewardLayer;
    public float timeToLerpToThrowPos = 0.2f;
    public float spreadForce = 100;
    public float spreadTorque = 1000;
    public float fallGravityScale = 15;

    /// <summary>What later knives hit; it is off in flight.</summary>
    public Collider2D knifeCollider = null!;
    public Collider2D knifeTipTrigger = null!;

    private Action<KnifeHitKnife, Vector3>? _onFail;
    private Action<KnifeHitKnife, Vector3>? _onHit;
    private Action? _onRewardHit;
    private Transform _throwPoint = null!;
    private bool _onBoard;
    private bool _isLerping;
    private bool _failed;
    private float _lerpStartTime;

    /// <summary>
    /// Only starts the slide; Tick carries it out, and Throw ends it early if it still runs.
    /// </summary>
    public void MoveToThrowPosition(Transform throwPoint)
    {
        Halt(BodyKind.Kinematic);
        DisableColliders();
        (_throwPoint, _lerpStartTime, _isLerping) = (throwPoint, Clock.Time, true);
    }

    public void Throw(
        float force,
        Action<KnifeHitKnife, Vector3> onFail,
        Action<KnifeHitKnife, Vector3> onHit,
        Action onRewardHit
    )
    {
        (_onFail, _onHit, _onRewardHit) = (onFail, onHit, onRewardHit);
        (_failed, _onBoard, _isLerping) = (false, false, false);
        Halt(BodyKind.Dynamic);
        rb.ApplyImpulse(new Vector2(0, force));
        knifeTipTrigger.Enabled = true;
    }

    /// <summary>Flings the knife off a broken board, against the direction.</summary>
    public void Spread(Vector2 direction)
    {
        Halt(BodyKind.Dynamic);
        DisableColliders();
        rb.ApplyImpulse(-direction * Varied(spreadForce));
        rb.ApplyAngularImpulse(Varied(spreadTorque) * (Rng.Cosmetic.Value < 0.5f ? -1 : 1));
        // Set after Halt, which zeroes the gravity.
        rb.GravityScale = fallGravityScale;
    }

    /// <summary>
    /// The direction runs from the board's origin to the knife, in the board's space. A knife at
    /// (0, -2) gives (0, -1), and Spread turns this into an impulse along (0, 1).
    /// </summary>
    public void SpreadFrom(Transform board) => Spread(board.InverseTransformPoint(Transform.Position).XY.Normalized);

    void ITriggerHandler2D.OnOverlapBegan(Collider2D other)
    {
        if (_failed || !knifeTipTrigger.Enabled || !other.Enabled)
            return;
        // Tested before _onBoard: the tip trigger stays on in a stuck knife, so a bonus item it
        // touches then still counts.
        if (IsOn(other, rewardLayer))
        {
            _onRewardHit?.Invoke();
            other.Get<KnifeHitRewardItem>()?.Hit();
        }

        if (_onBoard)
            return;
        if (IsOn(other, boardLayer))
            StickIn(other);
        else if (IsOn(other, knifeLayer))
            ReboundFrom(other);
    }

    protected override void Tick()
    {
        if (!_isLerping)
            return;
        float progress = MathX.Clamp01((Clock.Time - _lerpStartTime) / timeToLerpToThrowPos);
        // Moves from the present position, not the starting one, so the knife slows as it arrives.
        // With 0.2 s, at 0.1 s it covers half of what is left, and at progress 1 it stands exactly
        // on the throw point.
        Transform.Position = Vector3.Lerp(Transform.Position, _throwPoint.Position, progress);
        _isLerping = progress < 1;
    }

    /// <summary>
    /// The mask has one bit for each layer: layer 3 is bit 1 &lt;&lt; 3, or 8, so a mask of 8
    /// matches that layer alone.
    /// </summary>
    private static bool IsOn(Collider2D collider, int layerMask) =>
        (layerMask & (1 << collider.SceneObject.Layer)) != 0;

    private static float Varied(float amount) => amount * Rng.Cosmetic.Range(0.75f, 1.25f);

    private void StickIn(Collider2D board)
    {
        // Seen from the throw point, because one step can carry the knife well past the rim.
        var contact = board.ClosestPoint(_throwPoint.Position);
        knifeCollider.Enabled = true;
        Halt(BodyKind.Kinematic);
        Transform.Position = contact;
        if (board.Get<KnifeHitBoardVisual>() is { } visual)
        {
            // Parented so that it turns with the board, and so that the board finds it among its
            // children when it breaks.
            Transform.SetParent(visual.Transform, keepWorldPose: true);
            Transform.SiblingIndex = 0;
        }
        // Set before the callback, which for the last knife breaks the board and flings this knife
        // within the same call.
        _onBoard = true;
        _onHit?.Invoke(this, contact);
    }

    private void ReboundFrom(Collider2D knife)
    {
        // With its colliders off, the falling knife can neither hit anything more nor be hit.
        DisableColliders();
        (rb.Velocity, rb.AngularVelocity) = (ReboundVelocity, ReboundSpin);
        _failed = true;
        _onFail?.Invoke(this, knife.ClosestPoint(Transform.Position));
    }

    private void Halt(BodyKind kind) =>
        (rb.Kind, rb.Velocity, rb.AngularVelocity, rb.GravityScale) = (kind, Vector2.Zero, 0, 0);

    private void DisableColliders() => knifeCollider.Enabled = knifeTipTrigger.Enabled = false;
}
