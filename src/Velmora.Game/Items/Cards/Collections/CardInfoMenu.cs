/*
 * Shows one card in its unlocked or locked layout and passes paging and closing back to the
 * caller. SetVisual fills the layout and then binds the buttons through SetReferences; the menu
 * keeps no index of its own, so the caller works out the neighbour and calls SetVisual again.
 */
namespace Vantor.Velmora;

/// <summary>One card at full size, or its locked back while it is missing.</summary>
public sealed class CardInfoMenu : BaseMenu
{
    public SceneObject unlockedLayout = null!;
    public Image cardImage = null!;
    public Image cardBackgroundImage = null!;
    public Label unlockedCardName = null!;
    public Label unlockedDescription = null!;
    public SceneObject lockedLayout = null!;
    public Label lockedCardName = null!;
    public List<SceneObject> activeStarImages = [];
    public List<SceneObject> inactiveStarImages = [];
    public Button closeButton = null!;
    public Button rightPageButton = null!;
    public Button leftPageButton = null!;

    public void SetVisual(
        ItemSet.Item item,
        Sprite? cardBackgroundSprite,
        string cardName,
        string description,
        int starCount,
        bool isCollected,
        bool isFirstPage,
        bool isLastPage,
        Action<PageDirection> onCardPageChanged,
        Action onFinish
    )
    {
        unlockedLayout.SetActive(isCollected);
        lockedLayout.SetActive(!isCollected);
        // One of the two star rows gets the count and the other gets 0: a missing three-star card
        // shows three inactive stars and no active ones.
        activeStarImages.ShowStars(isCollected ? starCount : 0);
        inactiveStarImages.ShowStars(isCollected ? 0 : starCount);
        if (isCollected)
        {
            (cardImage.Sprite, cardBackgroundImage.Sprite) = (item.sprite, cardBackgroundSprite);
            (unlockedCardName.Text, unlockedDescription.Text) = (cardName, description);
        }
        else
        {
            lockedCardName.Text = cardName;
        }

        (leftPageButton.Interactable, rightPageButton.Interactable) = (!isFirstPage, !isLastPage);
        // The buttons are bound in both layouts, so a missing card can still be paged past or
        // closed.
        SetReferences(onCardPageChanged, onFinish);
    }

    public void SetReferences(Action<PageDirection> onCardPageChanged, Action onFinish)
    {
        // These lambdas are new objects at each call, so an earlier one could not be removed by
        // reference.
        leftPageButton.Rebind(() => onCardPageChanged(PageDirection.Left));
        rightPageButton.Rebind(() => onCardPageChanged(PageDirection.Right));
        closeButton.Rebind(onFinish);
    }
}
