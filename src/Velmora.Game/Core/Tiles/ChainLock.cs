namespace Vantor.Velmora;

/// <summary>The padlock of a chained tile. It is "open" while it shows; its close animation hides it.</summary>
public sealed class ChainLock : Component
{
    public Animator? animator;
    public int OpenAnimation;
    public int CloseAnimation;

    public bool IsOpen { get; private set; }

    public void SetInitialState(bool shouldBeOpen)
    {
        IsOpen = shouldBeOpen;
        SceneObject.SetActive(shouldBeOpen);
    }

    public void Open()
    {
        if (IsOpen || !SceneObject.ActiveSelf)
            return;
        IsOpen = true;
        animator?.Play(OpenAnimation);
    }

    public async Task Close()
    {
        if (!IsOpen || !SceneObject.ActiveSelf)
            return;
        IsOpen = false;
        await animator.PlayToEnd(CloseAnimation);
    }
}
