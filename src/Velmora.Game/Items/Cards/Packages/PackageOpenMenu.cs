/*
 * Leads the player through the owned packages as a small state machine held in _step. Ready
 * accepts the open button, Revealing ignores both buttons, Summary accepts the collect button and
 * Finished ends the run. OpenPackage draws the cards and starts ShowCards, which runs on by itself
 * and hands the result to the rewards panel. CollectRewards then has the opener collect, and
 * either presents the next package or reports that the menu is done.
 */
namespace Vantor.Velmora;

/// <summary>Opens the owned packages one by one: a tap, the reveal, a summary to collect. It has no other way out.</summary>
public sealed class PackageOpenMenu : BaseMenu
{
    public UICollection<PackageRewardItem> packageRewardItems = new();
    public PackageItem packageItem = null!;
    public PackageRewardsPanel packageRewardsPanel = null!;
    public Button packageOpenButton = null!;
    public Button collectButton = null!;

    /// <summary>How long each card stays after its reveal, in seconds.</summary>
    public float packageShowDuration = 0.5f;

    private Action? _onFinish;
    private CardPackageOpener _opener = null!;
    private ItemSet _cardSet = null!;
    private ItemSet _cardCollectionSet = null!;
    private Step _step;

    private enum Step
    {
        Finished,
        Ready,
        Revealing,
        Summary,
    }

    /// <summary>The ids of the cards that are being shown, in slot order.</summary>
    public IReadOnlyList<int> ChosenCardIndexes => _opener.ChosenCardIndexes;

    private BaseGameContext Context => MenuManager.Context;

    /// <summary>Presents the first owned package; there must be one.</summary>
    public void Initialize(ItemSet cardSet, ItemSet packageSet, Action? onFinish)
    {
        (_cardSet, _onFinish) = (cardSet, onFinish);
        _cardCollectionSet = ItemConfiguration.GetConfigurationFromContext(Context).cardCollectionSet;
        _opener = new CardPackageOpener(Context, cardSet, packageSet, nameof(PackageOpenMenu));
        packageOpenButton.Clicked.RemoveAddListener(OpenPackage);
        collectButton.Clicked.RemoveAddListener(CollectRewards);
        packageRewardsPanel.SceneObject.SetActive(true);
        PresentNextPackage();
    }

    private bool PresentNextPackage()
    {
        packageRewardItems.Count = 0;
        _step = _opener.SetCurrentCardPackage() ? Step.Ready : Step.Finished;
        packageOpenButton.SceneObject.SetActive(_step == Step.Ready);
        if (_step == Step.Finished)
            return false;

        var package = _opener.CurrentPackage;
        packageItem.SetPackageMaterials(package.packageInnerMaterial, package.packageOuterMaterial);
        packageItem.SceneObject.SetActive(true);
        packageItem.PlayIdleAnimation();
        return true;
    }

    private void OpenPackage()
    {
        if (_step != Step.Ready)
            return;
        // Leaves Ready before the draw, so that a second tap stops at the check above and cannot
        // draw again.
        _step = Step.Revealing;
        packageOpenButton.SceneObject.SetActive(false);
        // Has to come before ShowCards, which reads the drawn ids as soon as it starts.
        _opener.Draw();
        // Not awaited: the click handler returns while the cards are still being revealed, and
        // only the end of ShowCards lets the player collect.
        ShowCards().Forget();
    }

    private async Task ShowCards()
    {
        var chosen = ChosenCardIndexes;
        packageRewardItems.Count = chosen.Count;
        await Wait.Seconds(packageItem.PlayOpenPackageAnimation(), TeardownToken);
        // Counts down, so the last slot is revealed first: three cards come out as slots 2, 1 and
        // 0.
        for (int slot = chosen.Count - 1; slot >= 0; slot--)
            await ShowCard(packageRewardItems[slot], _cardSet.items[chosen[slot]]);

        packageItem.PlayPackageCloseCycleAnimation();
        packageItem.SceneObject.SetActive(false);
        // The panel asks the context which cards are already owned, so it is filled here, ahead of
        // CollectRewards. Once credited, no card would count as new.
        packageRewardsPanel.Open(_cardSet, _cardCollectionSet, chosen, chosen.Count, Context);
        _step = Step.Summary;
    }

    private async Task ShowCard(PackageRewardItem slot, ItemSet.Item item)
    {
        var card = CardItemDefinition.Of(item);
        slot.SetCardVisual(
            item,
            card.GetCardBackgroundSprite(_cardCollectionSet, item),
            card.cardName,
            card.GetCardStarCount()
        );
        slot.PlayActionAnimation();
        // Waits for the package's animation plus the show time: a 1.2 second animation and the
        // default 0.5 keep the card for 1.7 seconds before its removal starts.
        await Wait.Seconds(packageItem.PlayPackageActionAnimation() + packageShowDuration, TeardownToken);
        slot.PlayDestroyAnimation();
    }

    private void CollectRewards()
    {
        if (_step != Step.Summary)
            return;
        _opener.CollectRewards();
        packageRewardsPanel.Close();
        if (PresentNextPackage())
            return;

        // Reached only when no owned package is left, so the notification and the callback come
        // once for the whole run and not once per package.
        var cardsButton = GameComponent.Get(Context).MainMenu.cardCollectionModule.cardCollectionButton;
        cardsButton.Require<CardCollectionButtonNotification>().SetNotificationVisibility();
        _onFinish?.Invoke();
    }
}
