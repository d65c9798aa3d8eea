/*
 * Moves a thief by a linear position tween, whose start also sets off a separate turn towards the
 * target and keeps the run animation going.
 */
namespace Vantor.Velmora;

/// <summary>A thief's fighter, which drives along the board instead of hopping.</summary>
public sealed class ThiefCharacter : VelmoraCharacter
{
    private const float TurnSeconds = 0.35f;
    private const float LeastSquaredDistance = 0.0001f;

    public int spawnAnimation;

    private Tween? _turn;

    public Tween GetMoveSequence(Vector3 to) =>
        Transform.TweenPosition(to, jumpDuration).Eased(Ease.Linear).OnStart(() => OnBeforeMove(runAnimState, to));

    public void OnBeforeMove(int animState, Vector3 to)
    {
        FaceToSmooth(to);
        KeepRunning(animState);
    }

    public void FaceToSmooth(Vector3 to)
    {
        var way = to - Transform.Position;
        // Closer than 0.01 (0.0001 squared) there is no usable direction to look in, so the
        // heading stays.
        if (way.LengthSquared() < LeastSquaredDistance)
            return;
        // Ends the previous turn, or two tweens would set the rotation at once.
        _turn?.Kill();
        _turn = Transform.TweenRotation(Quaternion.LookRotation(way), TurnSeconds).Eased(Ease.Linear);
    }
}
