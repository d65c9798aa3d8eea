namespace Vantor.War;

/// <summary>
/// A unit's body: it owns the move module and the animation module, plays idle and walk animations from the unit's
/// velocity, and runs a queue of actions (move, turn, play, wait...) one after another.
/// </summary>
public partial class BaseNavigationCharacter : Component, IAnimatorOwner
{
    public AMoveModule moveModule = null!;
    public AnimationModule animationModule = new();

    private ActionCache _actionCache;

    private StateManager _stateManager;

    public bool IsDoingAction => _stateManager.Count > 0;

    public bool NavigationEnabled
    {
        get => moveModule.NavigationEnabled;
        set => moveModule.NavigationEnabled = value;
    }

    /// <summary>Game time.</summary>
    public float Time => Clock.Time;

    /// <summary>Frame time.</summary>
    public float DeltaTime => Clock.Delta;

    /// <summary>Queues an action, reused from the ones finished before; initialise it before the next frame.</summary>
    public T AddAction<T>()
        where T : class, IAction, new()
    {
        var action = _actionCache.Take<T>();
        _stateManager.Add(action);
        return action;
    }

    /// <summary>Finishes the running action as interrupted and the waiting ones as cancelled.</summary>
    public void ClearActions() => _stateManager.Clear(this, ref _actionCache);

    public State GetAnimationState(int hash) => new(animationModule, hash);

    public Animator? GetAnimator() => animationModule?.animator;

    protected override void OnCreate()
    {
        _actionCache.EnsureMap();
        _stateManager.Clear(this, ref _actionCache);
    }

    protected override void OnActivate() => animationModule.AutoAnimationEnabled = true;

    protected override void Tick()
    {
        // A body with no move module has no velocity to animate from: named once, where it threw every frame.
        if (Tuning.Missing(moveModule, this, nameof(moveModule), "it runs no actions and plays no walk"))
            return;
        _stateManager.Step(this, ref _actionCache);
        animationModule.Update(moveModule.CurrentVelocity);
    }
}
