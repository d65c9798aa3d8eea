/*
 * Shows one level's icon, text and number, and reports a press by raising the claim event with the
 * row itself. Each setter both stores its flag and sends it to the animator, so the row can repeat
 * its state later.
 */
namespace Vantor.Velmora;

/// <summary>One level on the track, with its prize.</summary>
public sealed class CharacterLevelUpgradeView : ListRow
{
    public Image prizeIcon = null!;
    public Label prizeLabel = null!;
    public Label levelLabel = null!;
    public Button button = null!;
    public Animator animator = null!;
    public int collectibleBoolParam;
    public int collectedBoolParam;
    public DesignerEvent<CharacterLevelUpgradeView> OnClaimRequestedEvent = new();

    private bool _collectible;
    private bool _collected;

    public void UpdateView(Sprite? icon, string description, int level) =>
        (prizeIcon.Sprite, prizeLabel.Text, levelLabel.Text) = (icon, description, level.ToString());

    public void SetCollectible(bool collectible) => animator.SetFlag(collectibleBoolParam, _collectible = collectible);

    public void SetCollected(bool collected) => animator.SetFlag(collectedBoolParam, _collected = collected);

    protected override void OnCreate() => button.Clicked.Add(OnClickButton);

    /// <summary>
    /// Sends both stored flags again on activation, so the animator matches the row's state; a row
    /// whose flags were never set sends false twice.
    /// </summary>
    protected override void OnActivate()
    {
        SetCollectible(_collectible);
        SetCollected(_collected);
    }

    private void OnClickButton() => OnClaimRequestedEvent.Raise(this);
}
