/*
 * Keeps one row of marks in step with the number of boxes found. Prepare resets the row, and
 * UpdateContent lights the next mark after a short delay; the last count handled is remembered, so
 * that only a rise has an effect.
 */
namespace Vantor.Velmora;

/// <summary>The marks that light up as one kind of loot is found.</summary>
public sealed class BankHeistTopViewItem : Component, IAnimatorOwner
{
    private const float MarkDelay = 0.2f;
    private const int Missing = 0;
    private const int Found = 1;

    public Animator animator = null!;
    public int idle;
    public int completed;
    public UICollection<UIItem> items = null!;
    public Label label = null!;
    public Image labelIcon = null!;

    private int _contentCount;

    public Animator GetAnimator() => animator;

    /// <summary>Shows one mark as missing (0) or found (1).</summary>
    public void SetState(int elementIndex, int state) => items[elementIndex].SetState(state);

    public void Prepare(LevelPlayer player, BankHeistMenu.Configuration.Content content, int itemCount)
    {
        // Brings back a row that ended its last game in the completed animation.
        animator.Play(idle);
        _contentCount = 0;
        items.Count = itemCount;
        for (int i = 0; i < itemCount; i++)
        {
            items[i].images[0].Sprite = content.overrideIcon ?? content.Perk.GetIcon(player);
            SetState(i, Missing);
        }
        label.Text = content.label;
        labelIcon.Sprite = content.labelIcon;
        labelIcon.SceneObject.SetActive(content.labelIcon is not null);
    }

    public async Task UpdateContent(int contentCount)
    {
        // The menu sends the counts of all kinds after each click, so rows whose kind was not
        // found stop here.
        if (contentCount <= _contentCount)
            return;
        // Stored before the wait, so that the same count arriving during the delay does not play
        // the effect twice.
        _contentCount = contentCount;
        await Wait.Seconds(MarkDelay, TeardownToken);

        // Only the newest mark is lit: a count of 2 lights index 1. Counts must therefore rise one
        // at a time.
        SetState(contentCount - 1, Found);
        items[contentCount - 1].effects[0].Play();
        if (contentCount == items.Count)
            animator.Play(completed);
    }
}
