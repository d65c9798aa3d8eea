namespace Vantor.Velmora;

/// <summary>Points at the lowest prize in view, unless the first prize has been claimed.</summary>
public sealed class CollectLevelUpgradeTutorialStep : HighlightTutorialStep
{
    private RecyclingList Track => MainMenu.CharacterLevelUpgradesSubMenuManager.Menu.listScroller;

    protected override Button? FindTarget() =>
        !PlayerModel.Get(Context).GetLevelUpgradeCollected(0)
        && Track.FindRow(Track.LastVisibleIndex) is CharacterLevelUpgradeView cell
            ? cell.button
            : null;
}
