/*
 * Lists the season's collections and ties together the star bank, progress, prize, timer and
 * tutorial modules. Prepare hands them the context and draws the rows; a click opens a
 * collection's page, which calls back here to close or to turn to a neighbour. Progress lives in
 * the saved game, so after a page closes or the season ends RefreshProgress redraws from there.
 * When the timer expires, OnTimerExpired wipes the season and starts the next.
 */
namespace Vantor.Velmora;

/// <summary>The season's collections, with the prize for finishing all of them and the way to the star bank.</summary>
public sealed partial class CardCollectionMenu : BaseMenu
{
    public UICollection<CardCollectionItem> cardCollections = new();
    public Button closeButton = null!;
    public StarBankModule starBankModule = new();
    public CollectionCompleteRewardModule collectionCompleteRewardModule = new();
    public CollectionInfoModule collectionInfoModule = new();
    public TimerModule timerModule = new();
    public TutorialModule tutorialModule = new();
    public PopupReference<CardCollectionInfoMenu> CollectionInfoPopup = new();

    private ItemSet _collectionSet = null!;
    private ItemSet _cardSet = null!;
    private int _currentCollectionIndex;

    public DesignerEvent OnCloseMenuOpenRequested => closeButton.Clicked;

    private BaseGameContext Context => MenuManager.Context;

    public override void Prepare()
    {
        base.Prepare();
        var items = ItemConfiguration.GetConfigurationFromContext(Context);
        (_collectionSet, _cardSet) = (items.cardCollectionSet, items.cardSet);
        starBankModule.Initialize(Context);
        collectionCompleteRewardModule.Initialize(Context, _collectionSet);
        collectionInfoModule.Initialize(_collectionSet, Context);
        // Comes after the prize and progress modules, since an expiry makes OnTimerExpired call
        // into both and they need their context by then.
        timerModule.Initialize(Context, OnTimerExpired);
        tutorialModule.Initialize(Context);
        PrepareCardCollection();
    }

    private void PrepareCardCollection()
    {
        cardCollections.Count = _collectionSet.items.NumberOfElements;
        foreach (var (index, collection) in CardCollectionDefinition.All(_collectionSet).Index())
        {
            var (row, item) = (cardCollections[index], _collectionSet.items[index]);
            row.SetVisual(
                item.sprite,
                item.name,
                collection.CountOwned(Context),
                collection.cardPaths.Count,
                index,
                OnCollectionClicked
            );
            // Follows SetVisual, which clears both marks. A collection that is neither ready nor
            // claimed keeps none.
            if (collection.IsReadyToClaim(Context))
                row.SetCollectionWaitingVisual();
            else if (collection.GetIsCollected(Context))
                row.SetCollectionCompletedVisual();
        }
    }

    private void OnCollectionClicked(int collectionIndex)
    {
        // Remembered because the page reports a direction and no index.
        _currentCollectionIndex = collectionIndex;
        var collection = _collectionSet.GetTypedContent<CardCollectionDefinition.Data>(collectionIndex, out var item)!;
        CollectionInfoPopup.SetVisibility(MenuManager, true);
        CollectionInfoPopup
            .GetInstance(MenuManager)!
            .Initialize(
                collection,
                item,
                _collectionSet,
                OnCollectionInfoMenuFinish,
                OnPageChanged,
                isFirstPage: collectionIndex == 0,
                isLastPage: collectionIndex == cardCollections.Count - 1,
                collectionIndex
            );
    }

    private void OnCollectionInfoMenuFinish()
    {
        CollectionInfoPopup.SetVisibility(MenuManager, false);
        RefreshProgress();
    }

    private void OnPageChanged(PageDirection direction)
    {
        // Closes the page and refreshes the list first, so a claim made there shows before the
        // neighbour opens.
        OnCollectionInfoMenuFinish();
        // From collection 4, Right opens 5 and Left 3. The isFirstPage and isLastPage flags given
        // to the page keep this in range.
        OnCollectionClicked(_currentCollectionIndex + (direction == PageDirection.Right ? 1 : -1));
    }

    /// <summary>Wipes the cards and claims. Packages and stars carry over to the new season.</summary>
    private void OnTimerExpired()
    {
        // Claims and cards must go together: a claim left behind would block that collection's
        // reward next season.
        foreach (var collection in CardCollectionDefinition.All(_collectionSet))
            collection.SetCollected(false, Context);
        var cards = Context.BaseGameProgressValue.GetQuantityItemSet(_cardSet);
        foreach (int id in _cardSet.Ids)
            cards[id] = 0;

        // The reset also clears the expiry flag, which StartTimer alone would leave set.
        timerModule.ResetTimer();
        timerModule.StartTimer();
        collectionCompleteRewardModule.ResetHasRewardClaimed();
        // Redraws this menu but not a collection page that is open, which is why that page checks
        // again before it pays a reward.
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        collectionInfoModule.UpdateCollectionInfos();
        collectionCompleteRewardModule.SetCompleteButtonVisibility();
        PrepareCardCollection();
    }
}
