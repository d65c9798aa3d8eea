/*
 * Builds the tweens that carry a fighter through a hop or a dash, and picks the animation that
 * goes with each. Runs and jumps share one hop, which turns the fighter and chooses its clip only
 * when the tween starts; a dash fades to its clip at once and leaves the facing alone.
 */
namespace Vantor.Velmora;

public partial class VelmoraCharacter
{
    // A run that has not yet played this far carries on into the next hop instead of restarting.
    private const float RunRestartProgress = 0.7f;

    public int runAnimState;
    public int jumpAnimState;
    public Ease jumpEase = Ease.Linear;
    public float jumpPower = 1;
    public float jumpDuration = 0.5f;
    public int dashAnimState;
    public int backwardDashAnimState;
    public Ease dashEase = Ease.Linear;
    public float dashPower = 1;
    public float dashDuration = 0.5f;

    public Tween GetRunSequence(Vector3 to) => Hop(runAnimState, to);

    public Tween GetJumpSequence(Vector3 to) => Hop(jumpAnimState, to);

    public Tween Dash(Vector3 dashPos) => Dash(dashPos, dashAnimState);

    public Tween Dash(Vector3 dashPos, int animState)
    {
        CrossFade(animState);
        return Transform.TweenJump(dashPos, dashPower, dashDuration).Eased(dashEase);
    }

    public void Face(Vector3 target) => Transform.Rotation = Quaternion.LookRotation(target - Transform.Position);

    public void OnBeforeJump(int animState, Vector3 to)
    {
        Face(to);
        KeepRunning(animState);
    }

    /// <summary>
    /// The test is against the run clip, whichever clip is asked for: a run at 0.5 plays on even
    /// into a jump, while one at 0.8 fades to the requested clip.
    /// </summary>
    protected void KeepRunning(int animState)
    {
        var current = animator.CurrentState();
        if (current.Hash != runAnimState || current.NormalizedTime > RunRestartProgress)
            CrossFade(animState);
    }

    private Tween Hop(int animState, Vector3 to) =>
        Transform.TweenJump(to, jumpPower, jumpDuration).Eased(jumpEase).OnStart(() => OnBeforeJump(animState, to));
}
