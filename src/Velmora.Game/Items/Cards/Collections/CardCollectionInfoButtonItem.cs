namespace Vantor.Velmora;

/// <summary>A collection's button in the carousel.</summary>
public sealed class CardCollectionInfoButtonItem : Component
{
    public Image? cardImage;

    public void SetCardImage(Sprite? sprite) => cardImage?.Sprite = sprite;
}
