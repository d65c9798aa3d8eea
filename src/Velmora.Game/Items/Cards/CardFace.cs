namespace Vantor.Velmora;

/// <summary>The picture, background, name and stars that every view of a collectable card has.</summary>
public abstract class CardFace : Component
{
    public Label cardNameText = null!;
    public Image cardImage = null!;
    public Image cardBackgroundImage = null!;

    /// <summary>Element i is the picture of i + 1 stars.</summary>
    public List<SceneObject> activeStarImages = [];

    protected void ShowCard(string cardName, Sprite? cardSprite, Sprite? cardBackgroundSprite, int starCount)
    {
        cardNameText.Text = cardName;
        cardImage.Sprite = cardSprite;
        cardBackgroundImage.Sprite = cardBackgroundSprite;
        activeStarImages.ShowStars(starCount);
    }
}
