namespace Vantor.Velmora;

/// <summary>One reward in a list that reveals them in turn.</summary>
public class DisplayItem : Component
{
    private const int AppearState = 0;

    public Image itemIcon = null!;
    public Image itemBackground = null!;
    public Label itemAmount = null!;
    public UIStates uiStates = null!;
    public InfoPopupHandler infoPopupHandler = null!;

    /// <param name="isItem">True for a single thing, which shows no amount.</param>
    public void UpdateVisual(
        MenuManager menuManager,
        bool isItem,
        Sprite? icon,
        Sprite? background,
        string amount,
        string description
    )
    {
        itemIcon.Sprite = icon;
        itemBackground.Sprite = background;
        itemAmount.SceneObject.SetActive(!isItem);
        itemAmount.Text = amount;
        infoPopupHandler.Initialize(menuManager, description);
    }

    public void PlayStartAnimation() => uiStates.SetState(AppearState);
}
