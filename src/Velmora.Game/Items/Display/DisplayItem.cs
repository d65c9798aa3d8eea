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

    /// <summary>Names the grade of a piece of gear or a pet, which shows no amount; unset, nothing is named.</summary>
    public Label? rarityLabel;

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

    /// <summary>Names the entry's grade; empty for an entry that has none.</summary>
    public void ShowRarity(string rarityName)
    {
        if (rarityLabel is null)
            return;
        rarityLabel.Text = rarityName;
        rarityLabel.SceneObject.SetActive(rarityName.Length > 0);
    }

    public void PlayStartAnimation() => uiStates.SetState(AppearState);
}
