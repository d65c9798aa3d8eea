namespace Vantor.Velmora;

/// <summary>The title screen that covers start-up and fades away when the first world is ready.</summary>
public sealed class VelmoraInitialLoadingPanel : InitialLoadingPanel
{
    public Animator animator = null!;
    public int loadingFinishState;
    public float closeDelay = 0.5f;

    public override void Close() => FadeAway().Forget();

    private async Task FadeAway()
    {
        animator.Play(loadingFinishState);
        await Wait.Seconds(closeDelay, TeardownToken);
        base.Close();
    }
}
