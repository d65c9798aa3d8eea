/*
 * Draws one row of the collection list and reports clicks on it by index. SetVisual must come
 * first, since it clears both marks; the caller then picks the waiting or the completed look.
 */
namespace Vantor.Velmora;

/// <summary>One collection in the list, with how many of its cards are owned.</summary>
public sealed class CardCollectionItem : Component
{
    public Image cardImage = null!;
    public Image fillBar = null!;
    public Image exclamationMark = null!;
    public Image collectedMark = null!;
    public Button collectionButton = null!;
    public Label cardNameText = null!;
    public Label cardInfoText = null!;
    public string cardInfoFormat = "{0} / {1}";

    public void SetVisual(
        Sprite? cardSprite,
        string cardName,
        int currentCount,
        int maxCount,
        int cardIndex,
        Action<int> onCollectionClicked
    )
    {
        cardImage.Sprite = cardSprite;
        cardNameText.Text = cardName;
        cardInfoText.Text = string.Format(cardInfoFormat, currentCount, maxCount);
        // The cast keeps the fraction: 3 of 4 cards fill 0.75, where integer division would give 0
        // until the set is full.
        fillBar.FillAmount = (float)currentCount / maxCount;
        collectionButton.Rebind(() => onCollectionClicked(cardIndex));
        // A row may be drawn again after a claim or a new season, so marks from the last drawing
        // are cleared.
        ShowMarks(waiting: false, collected: false);
    }

    public void SetCollectionWaitingVisual() => ShowMarks(waiting: true, collected: false);

    public void SetCollectionCompletedVisual() => ShowMarks(waiting: false, collected: true);

    private void ShowMarks(bool waiting, bool collected)
    {
        exclamationMark.SceneObject.SetActive(waiting);
        collectedMark.SceneObject.SetActive(collected);
    }
}
