namespace Vantor.Sorvik;

/// <summary>A pooled effect that is an animator: playing switches it on and starts one of its states.</summary>
public class AnimatorReusable : AReusableItem
{
    public Animator? animator;

    /// <summary>The states one of which, chosen at random, plays from the start.</summary>
    public int[] startAnims = [];

    public override bool IsActive =>
        animator is { Enabled: true } playing && playing.CurrentState(0).NormalizedTime < 1;

    public override void Stop() => SwitchOff();

    public override void StopImmediately() => SwitchOff();

    protected override void OnCreate()
    {
        base.OnCreate();
        SwitchOff();
    }

    protected override void OnPlay()
    {
        if (animator is null)
            return;
        animator.Enabled = true;
        if (startAnims.Length > 0)
            animator.Play(startAnims[Rng.Range(0, startAnims.Length)], 0, 0);
    }

    private void SwitchOff()
    {
        if (animator is not null)
            animator.Enabled = false;
    }
}
