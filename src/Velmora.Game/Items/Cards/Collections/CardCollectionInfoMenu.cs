/*
 * Shows one collection's cards, progress and rewards, and lets the player claim, turn the page or
 * look at a card. The owner calls Initialize for the collection to show, which stores the data and
 * callbacks that the button handlers use later. Closing and paging are reported through those
 * callbacks; the owner hides the page or calls Initialize with the neighbour. A card click opens
 * the card popup, whose callbacks lead back here, and _isCardInfoMenuOpen holds swipes off
 * meanwhile.
 */
namespace Vantor.Velmora;

/// <summary>One collection's page of cards. Once it is complete its reward must be claimed before it can be closed.</summary>
public sealed partial class CardCollectionInfoMenu : BaseMenu
{
    private const string Source = "cardCollection";

    public UICollection<CollectionRewardItem> collectionRewardItems = new();
    public UICollection<CollectionCardItem> collectionCardItems = new();
    public PopupReference<CardInfoMenu> cardInfoMenuReference = new();
    public CenteredHorizontalSelector? buttonSelector;
    public SwipeModule swipeModule = new();
    public Image collectionImage = null!;
    public Label collectionNameText = null!;
    public Label collectionDescriptionText = null!;
    public Label collectionInfoText = null!;
    public Button collectButton = null!;

    /// <summary>What the collect button takes the place of while it shows, if anything.</summary>
    public SceneObject? collectionDetails;
    public Button closeButton = null!;
    public Button rightPageButton = null!;
    public Button leftPageButton = null!;

    private Action? _onFinish;
    private Action<PageDirection>? _onCollectionPageChanged;
    private CardCollectionDefinition.Data _collectionData = null!;
    private ItemSet _collectionSet = null!;
    private int _currentCardIndex;
    private bool _isCardInfoMenuOpen;

    private BaseGameContext Context => MenuManager.Context;

    public void Initialize(
        CardCollectionDefinition.Data collectionData,
        ItemSet.Item item,
        ItemSet collectionSet,
        Action onFinish,
        Action<PageDirection> onCollectionPageChanged,
        bool isFirstPage,
        bool isLastPage,
        int currentCollectionIndex
    )
    {
        (_collectionData, _collectionSet) = (collectionData, collectionSet);
        (_onFinish, _onCollectionPageChanged) = (onFinish, onCollectionPageChanged);
        // A level must be loaded: the reward icons and the swipe routine both need its player.
        var player = MenuManager.CurrentLevel!;

        collectionImage.Sprite = item.sprite;
        collectionNameText.Text = item.name;
        collectionDescriptionText.Text = collectionData.collectionDescription;
        collectionInfoText.Text = $"{collectionData.CountOwned(Context)} / {collectionData.cardPaths.Count}";
        collectionRewardItems.ShowRewards(collectionData.rewards, player);
        ShowCards();
        buttonSelector?.InitializeItems(collectionSet, currentCollectionIndex);

        RefreshButtons();
        // Initialize can run more than once on one menu, and a handler that piled up would claim
        // or turn pages several times per click.
        collectButton.Clicked.RemoveAddListener(ClaimRewards);
        closeButton.Clicked.RemoveAddListener(OnCloseButtonClicked);
        rightPageButton.Clicked.RemoveAddListener(OnRightPageButtonClicked);
        leftPageButton.Clicked.RemoveAddListener(OnLeftPageButtonClicked);
        (leftPageButton.Interactable, rightPageButton.Interactable) = (!isFirstPage, !isLastPage);
        swipeModule.Initialize(this, player, isFirstPage, isLastPage);
    }

    private void ShowCards()
    {
        // The count is set first so that there is a slot to index for each card path.
        collectionCardItems.Count = _collectionData.cardPaths.Count;
        foreach (var (index, path) in _collectionData.cardPaths.Index())
        {
            var card = CardItemDefinition.Of(path.Item);
            collectionCardItems[index]
                .SetVisual(
                    path.Item,
                    _collectionData.cardBackgroundSprite,
                    card.cardName,
                    card.GetCardStarCount(),
                    Context.Owns(path),
                    index,
                    OnCardInfoClicked
                );
        }
    }

    private void RefreshButtons()
    {
        // A ready collection shows the collect button in place of the details and hides the close
        // button, which is what holds the player here until the claim.
        bool ready = _collectionData.IsReadyToClaim(Context);
        collectButton.SceneObject.SetActive(ready);
        collectionDetails?.SetActive(!ready);
        closeButton.SceneObject.SetActive(!ready);
    }

    private void ClaimRewards()
    {
        // The season may have ended, and taken the cards, while this page was open.
        if (_collectionData.IsReadyToClaim(Context))
        {
            Context.ClaimItemPerks(_collectionData.rewards, Source);
            // This mark is what the season's progress count and the prize for all collections
            // read.
            _collectionData.SetCollected(true, Context);
        }

        // Runs even when nothing was claimed: if the season's end took the cards, the collection
        // is no longer ready and the close button must come back.
        RefreshButtons();
    }

    private void OnCloseButtonClicked()
    {
        // Paging needs no such stop, because the next Initialize restarts the polling.
        swipeModule.Stop();
        _onFinish?.Invoke();
    }

    private void OnRightPageButtonClicked()
    {
        // The carousel moves first; the callback then leads to Initialize, which selects the same
        // neighbour by its index.
        buttonSelector?.Next();
        _onCollectionPageChanged?.Invoke(PageDirection.Right);
    }

    private void OnLeftPageButtonClicked()
    {
        buttonSelector?.Prev();
        _onCollectionPageChanged?.Invoke(PageDirection.Left);
    }

    private void OnCardInfoClicked(int cardIndex)
    {
        // Kept so that OnCardPageChanged can work out the neighbour, since the popup reports a
        // direction and no index.
        _currentCardIndex = cardIndex;
        var path = _collectionData.cardPaths[cardIndex];
        var card = CardItemDefinition.Of(path.Item);
        cardInfoMenuReference.SetVisibility(MenuManager, true);
        cardInfoMenuReference
            .GetInstance(MenuManager)!
            .SetVisual(
                path.Item,
                card.GetCardBackgroundSprite(_collectionSet, path.Item),
                card.cardName,
                card.description,
                card.GetCardStarCount(),
                Context.Owns(path),
                isFirstPage: cardIndex == 0,
                isLastPage: cardIndex == _collectionData.cardPaths.Count - 1,
                OnCardPageChanged,
                CloseCardInfo
            );
        _isCardInfoMenuOpen = true;
    }

    private void OnCardPageChanged(PageDirection direction)
    {
        CloseCardInfo();
        // From card 2, Right opens card 3 and Left card 1. There is no bounds check here; the
        // popup turns off its left button on the first card and its right one on the last.
        OnCardInfoClicked(_currentCardIndex + (direction == PageDirection.Right ? 1 : -1));
    }

    private void CloseCardInfo()
    {
        cardInfoMenuReference.SetVisibility(MenuManager, false);
        _isCardInfoMenuOpen = false;
    }
}
