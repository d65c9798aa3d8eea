/*
 * Moves an interface object to or from the origin of a target rectangle, easing X and Y separately
 * so that the path can curve. Play reparents the object and leaves both axes to tweens, while
 * PlayReverse runs a routine, because its destination is worked out anew each frame. Both raise
 * onPlay at the start and end in Finish, which raises onStop before the caller's callback.
 */
namespace Vantor.Velmora;

/// <summary>Flies its object into a rectangle of the interface, or out of it towards the world.</summary>
public sealed class TransfromTweener : Component
{
    public Transform? target;
    public Ease moveXEase;
    public HermiteCurve? moveXCurve;
    public Ease moveYEase;
    public HermiteCurve? moveYCurve;
    public float delay;
    public float duration;
    public DesignerEvent onPlay = new();
    public DesignerEvent onStop = new();

    public static float ApplyEase(float time, Ease easeType, HermiteCurve? curve) => easeType.Evaluate(time, curve);

    /// <summary>Flies to the centre of <see cref="target"/>, then returns to the old parent.</summary>
    public void Play(Action<TransfromTweener>? onComplete = null)
    {
        onPlay.Raise();
        var home = Transform.Parent;
        // Keeping the world pose leaves the object where it shows, while its local position now
        // counts from the target; tweening local X and Y to 0 therefore ends at the target's
        // origin.
        Transform.SetParent(target, keepWorldPose: true);
        Transform.TweenLocalX(0, duration).Eased(moveXEase, moveXCurve).After(delay);
        Transform
            .TweenLocalY(0, duration)
            .Eased(moveYEase, moveYCurve)
            .After(delay)
            .OnComplete(() =>
            {
                Transform.SetParent(home, keepWorldPose: true);
                Finish(onComplete);
            });
    }

    /// <summary>Flies from the centre of <see cref="target"/> to where a possibly moving world object shows.</summary>
    public void PlayReverse(Transform targetTransform, Action<TransfromTweener>? onComplete = null)
    {
        Transform.SetParent(target, keepWorldPose: true);
        Transform.LocalPosition = Vector3.Zero;
        onPlay.Raise();
        StartRoutine(FlyToWorld(targetTransform, onComplete));
    }

    private IEnumerator<FrameWait> FlyToWorld(Transform destination, Action<TransfromTweener>? onComplete)
    {
        yield return Wait.Seconds(delay);
        var start = Transform.LocalPosition.WithZ(0);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Clock.Delta;
            var time = MathX.Clamp01(elapsed / duration);
            var progress = new Vector3(
                ApplyEase(time, moveXEase, moveXCurve),
                ApplyEase(time, moveYEase, moveYCurve),
                0
            );
            // With a start of (0, 0), a destination at (200, 100) and eased values of 0.5 and
            // 0.25, the object stands at (100, 25). A destination that moves bends the rest of the
            // path.
            Transform.LocalPosition = start + progress * (PlaceOf(destination) - start);
            yield return Wait.NextFrame();
        }
        // Lands exactly on the destination even if a curve does not end at 1, or if a duration of
        // 0 skipped the loop.
        Transform.LocalPosition = PlaceOf(destination);
        Finish(onComplete);
    }

    private Vector3 PlaceOf(Transform worldObject) =>
        Utility.WorldPosToUILocalPos(Camera.Main!, worldObject.Position, (RectNode)target!);

    private void Finish(Action<TransfromTweener>? onComplete)
    {
        onStop.Raise();
        onComplete?.Invoke(this);
    }
}
