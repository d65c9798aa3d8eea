namespace Vantor.Velmora;

/// <summary>A card's place in its collection: the card when it is owned, else an empty slot with its name.</summary>
public sealed class CollectionCardItem : CardFace
{
    public List<SceneObject> inactiveStarImages = [];
    public Image emptyCardImage = null!;
    public Button cardInfoButton = null!;

    public void SetVisual(
        ItemSet.Item item,
        Sprite? cardBackgroundSprite,
        string cardName,
        int starCount,
        bool isCollected,
        int cardIndex,
        Action<int> onCardInfoClicked
    )
    {
        ShowCard(cardName, item.sprite, cardBackgroundSprite, isCollected ? starCount : 0);
        inactiveStarImages.ShowStars(isCollected ? 0 : starCount);
        cardImage.SceneObject.SetActive(isCollected);
        emptyCardImage.SceneObject.SetActive(!isCollected);
        cardInfoButton.Rebind(() => onCardInfoClicked(cardIndex));
    }
}
