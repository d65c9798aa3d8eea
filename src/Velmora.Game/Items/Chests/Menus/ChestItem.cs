namespace Vantor.Velmora;

/// <summary>One drop in the chest menu's list.</summary>
public sealed class ChestItem : Component
{
    public Image itemIcon = null!;
    public Image itemBackground = null!;
    public Label itemAmount = null!;
    public UIStates uiStates = null!;
    public InfoPopupHandler infoPopupHandler = null!;

    public void UpdateVisual(
        MenuManager menuManager,
        bool isItem,
        Sprite? icon,
        Sprite? background,
        string amount,
        string description
    )
    {
        (itemIcon.Sprite, itemBackground.Sprite, itemAmount.Text) = (icon, background, amount);
        itemAmount.SceneObject.SetActive(!isItem);
        infoPopupHandler.Initialize(menuManager, description);
    }

    public void PlayStartAnimation() => uiStates.SetState(0);
}
