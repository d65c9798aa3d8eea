namespace Vantor.Velmora;

/// <summary>The title screen that covers start-up and fades away when the first world is ready.</summary>
public sealed class VelmoraInitialLoadingPanel : InitialLoadingPanel
{
    public Animator animator = null!;
    public int loadingFinishState;
    public float closeDelay = 0.5f;

    public override void Open()
    {
        LetPointersThrough(false);
        base.Open();
    }

    /// <summary>
    /// Fades away, and lets presses through to what it uncovers from the start: the world's greeting opens beneath it
    /// at the same moment, and its button was visible but could not be pressed for the last 0.2 s of the fade.
    /// </summary>
    public override void Close()
    {
        LetPointersThrough(true);
        FadeAway().Forget();
    }

    private async Task FadeAway()
    {
        animator.Play(loadingFinishState);
        await Wait.Seconds(closeDelay, TeardownToken);
        base.Close();
    }

    private void LetPointersThrough(bool through)
    {
        if (SceneObject.Get<UIGroup>() is { } group)
            group.BlocksPointer = !through;
    }
}
