namespace Vantor.Velmora;

/// <summary>One hinged arm of the claw. Its angle is 0 when it hangs open.</summary>
public sealed class ClawMachineArm : Component, ICollisionHandler2D
{
    public Hinge2D hingeJoint2D = null!;
    public bool randomizeAngleLimits;

    /// <summary>How far it closes, in degrees, drawn anew each time: this is what makes a grip firm or slack.</summary>
    public Vector2 angleLimitRange;

    /// <summary>How much wider it opens to let go.</summary>
    public float openAngleMargin;

    private Action? _onCollision;

    /// <summary>The callback runs at the next collision only.</summary>
    public void SetCollisionCallback(Action onCollision) => _onCollision = onCollision;

    public void SetMotor(HingeMotor motor, bool isReleasing)
    {
        hingeJoint2D.Motor = motor;
        if (!randomizeAngleLimits)
            return;
        float margin = isReleasing ? openAngleMargin : 0;
        float closed = Rng.Range(angleLimitRange.X, angleLimitRange.Y);
        SetAngleLimits(angleLimitRange.X > 0 ? new(-margin, closed) : new(closed, margin));
    }

    public void SetAngleLimits(Vector2 minMax) => hingeJoint2D.Limits = (minMax.X, minMax.Y);

    void ICollisionHandler2D.OnContactBegan(Contact2D contact)
    {
        var callback = _onCollision;
        _onCollision = null;
        callback?.Invoke();
    }
}
