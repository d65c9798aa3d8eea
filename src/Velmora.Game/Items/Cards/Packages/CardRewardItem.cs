/*
 * Fills one summary card through the inherited ShowCard and turns newImage on only when the caller
 * says that the card is not a duplicate.
 */
namespace Vantor.Velmora;

/// <summary>A card in the summary of a package.</summary>
public sealed class CardRewardItem : CardFace
{
    public SceneObject newImage = null!;

    public void SetCardVisual(
        string cardName,
        Sprite? cardSprite,
        Sprite? cardBackgroundSprite,
        int starCount,
        bool isDuplicated
    )
    {
        ShowCard(cardName, cardSprite, cardBackgroundSprite, starCount);
        newImage.SetActive(!isDuplicated);
    }
}
