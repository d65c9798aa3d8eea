namespace Vantor.Velmora;

/// <summary>The hint, after an empty stop, that points at the town tab.</summary>
public sealed class MainMenuNothingHappenedEffect : Component
{
    public Animator animator = null!;
    public int openAnimState;
    public int closeAnimState;
    public Animator buildButtonHighlightAnimator = null!;
    public float animationDuration = 4;

    private bool _isOpen;

    public void Open()
    {
        _isOpen = true;
        animator.SceneObject.SetActive(true);
        buildButtonHighlightAnimator.SceneObject.SetActive(true);
        animator.Play(openAnimState);
    }

    public void Close(bool closeImmediate)
    {
        buildButtonHighlightAnimator.SceneObject.SetActive(false);
        if (closeImmediate)
            animator.SceneObject.SetActive(false);
        // Every roll cancels the hint; closing a closed one would flash it up again.
        else if (_isOpen)
            animator.Play(closeAnimState);
        _isOpen = false;
    }

    protected override void OnCreate() => Close(closeImmediate: true);
}
