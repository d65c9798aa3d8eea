/*
 * Keeps the locked and completed flags beside the animator and writes both at every change and
 * again on activation, so that the animator is brought up to date whenever the view comes on; a
 * world with neither flag is the open one.
 */
namespace Vantor.Velmora;

/// <summary>One world on the journey: completed, open or locked.</summary>
public sealed class WorldUIView : Component
{
    public Image iconImage = null!;
    public Label label = null!;
    public Animator animator = null!;
    public int lockedBoolAnimParam;
    public int completedBoolAnimParam;

    private bool _locked;
    private bool _completed;

    public void UpdateView(Sprite icon, string mapName)
    {
        iconImage.Sprite = icon;
        label.Text = mapName;
    }

    public void SetLocked(bool locked)
    {
        _locked = locked;
        ShowState();
    }

    public void SetCompleted(bool completed)
    {
        _completed = completed;
        ShowState();
    }

    protected override void OnActivate() => ShowState();

    private void ShowState()
    {
        animator.SetFlag(lockedBoolAnimParam, _locked);
        animator.SetFlag(completedBoolAnimParam, _completed);
    }
}
