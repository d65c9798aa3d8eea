namespace Vantor.Velmora;

/// <summary>One rarity of the floor: the number still buried, or a tick.</summary>
public sealed class DigTreasureRarityView : Component
{
    public Image bg = null!;
    public Image checkIcon = null!;
    public Label countText = null!;
    public Label labelText = null!;

    public void Init(DigTreasureTileBehaviour.Rarity rarity, int count, Sprite bgSprite, Color labelColor)
    {
        bg.Sprite = bgSprite;
        checkIcon.SceneObject.SetActive(count == 0);
        countText.Text = count > 0 ? count.ToString() : "";
        (labelText.Text, labelText.Color) = (rarity.ToString(), labelColor);
    }
}
