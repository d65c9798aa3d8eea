namespace Vantor;

/// <summary>Drives a clip player from an action manager's clock, and reads an animator's active state.</summary>
public static class AnimationExtensions
{
    private static readonly AnimationUpdater Updater = new();

    /// <summary>Gives the empty handle when the player has no such clip.</summary>
    public static ActionManager.Action PlayState(this ClipPlayer animation, string anim, ActionManager actionManager)
    {
        animation.Stop();
        return animation.CrossFadeState(anim, actionManager, 0);
    }

    /// <inheritdoc cref="PlayState"/>
    public static ActionManager.Action CrossFadeState(
        this ClipPlayer animation,
        string anim,
        ActionManager actionManager,
        float fadeTime
    )
    {
        if (!animation.FadeTo(anim, fadeTime))
            return default;
        ClipPlayback playback = animation.Find(anim)!;
        playback.Speed = 0;
        return actionManager.DoTimedAction(playback.Length, Updater.UpdateAnimation, null, playback);
    }

    /// <summary>The state being entered during a fade, else the current one.</summary>
    public static StateInfo GetActiveStateInfo(this Animator animator, int layer) =>
        animator.IsFading(layer) ? animator.NextState(layer) : animator.CurrentState(layer);

    private sealed class AnimationUpdater
    {
        public readonly ActionManager.ActionUpdate UpdateAnimation = static update =>
            ((ClipPlayback)update.data!).NormalizedTime = update.progress;
    }
}
