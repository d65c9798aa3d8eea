/*
 * Keeps the wanted state as a hash and plays it as soon as the animator is ready. SetStateHash
 * plays at once when it can; otherwise it leaves the hash pending and turns the component on, so
 * that Tick tries again each frame. Tick also advances the actions started by DoAction, and turns
 * the component off once neither a hash nor an action is left.
 */
namespace Vantor;

/// <summary>Drives a view's animator by state hash and runs its timed actions on scaled time.</summary>
public class UIAnimatorController : Component, IAnimatorOwner
{
    public Animator? animator;

    /// <summary>The cross-fade, as a fraction of the state being left; 0 switches at once.</summary>
    public float stateTransitionTime;

    private RoutineManager? _routineManager;
    private bool _hashConsumed;

    public int CurrentStateHash { get; private set; }

    public Animator GetAnimator() => animator!;

    public void SetStateHash(int hash) => SetStateHash(hash, stateTransitionTime, 0);

    public void SetStateHashWithStartTime(int hash, float normalizedStart) =>
        SetStateHash(hash, stateTransitionTime, normalizedStart);

    /// <summary>Plays a state; one asked for before the view is active plays on its first frame.</summary>
    public void SetStateHash(int hash, float overrideTransitionTime, float normalizedStart)
    {
        CurrentStateHash = hash;
        if (!animator.IsAlive())
            return;

        // A hash set while the animator is not ready stays pending, and a later call simply
        // replaces it. Its fade and start time are not kept: UpdateStates plays it from the
        // beginning with no fade.
        _hashConsumed = animator.IsReady;
        if (!_hashConsumed)
            Enabled = true;
        else if (overrideTransitionTime <= 0)
            animator.Play(hash, 0, normalizedStart);
        else
            animator.FadeToByFraction(hash, overrideTransitionTime, 0, normalizedStart);
    }

    public RoutineManager.Routine DoAction(
        RoutineManager.RoutineFinish? onFinish,
        float time,
        RoutineManager.RoutineUpdate? updateProgress = null
    )
    {
        _routineManager ??= new RoutineManager();
        Enabled = true;
        return _routineManager.DoAction(onFinish, time, updateProgress);
    }

    public void StopRoutines() => _routineManager?.StopAllRoutines();

    public float GetCurrentStateDuration()
    {
        if (!animator.IsAlive())
            return 0;
        animator.Advance(0);
        return animator.GetActiveStateInfo(0).Length;
    }

    protected override void Tick()
    {
        // Comes before the checks below, so a state or action begun by a callback here still
        // counts before the component turns itself off.
        _routineManager?.Update(Clock.Delta);
        var hashPending = UpdateStates();
        if (!hashPending && _routineManager is null or { RoutineCount: 0 })
            Enabled = false;
    }

    private bool UpdateStates()
    {
        // Hash 0 means that no state was asked for, so it is never played from here.
        if (CurrentStateHash == 0 || _hashConsumed || !animator.IsAlive())
            return false;
        if (!animator.IsReady)
            return true;
        animator.Play(CurrentStateHash, 0);
        _hashConsumed = true;
        return false;
    }
}
