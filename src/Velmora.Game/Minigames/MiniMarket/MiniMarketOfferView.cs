/*
 * Fills one offer card of the mini market and dims it once its purchases are used up. Init writes
 * the widgets from plain values and ends in SoldOut when the limit has been reached; SoldOut can
 * also be called by itself. Init first undoes what SoldOut did, so a card can be filled again for
 * another offer.
 */
namespace Vantor.Velmora;

/// <summary>The card of one offer.</summary>
public sealed class MiniMarketOfferView : Component
{
    private const float SoldOutAlpha = 0.5f;

    public UIGroup canvasGroup = null!;
    public Image background = null!;
    public Image itemIcon = null!;
    public Label itemText = null!;
    public Label costAmountText = null!;
    public Label limitText = null!;
    public Button button = null!;
    public string limitTextFormat = "{0}/{1}";
    public Transform kindParent = null!;
    public Image kindIcon = null!;
    public Label kindText = null!;
    public Image soldoutIcon = null!;
    public Image discountIcon = null!;
    public Label discountText = null!;
    public string discountFormat = "-{0}%";
    public InfoPopupHandler? infoPopupHandler;

    public void Init(
        Sprite? icon,
        string itemName,
        string costAmount,
        Action onClick,
        int purchaseCount,
        int purchaseLimit,
        ItemSet.ItemPath kind,
        Sprite? backgroundSprite,
        bool interactable,
        float discountPercentage
    )
    {
        (canvasGroup.Alpha, canvasGroup.Interactable) = (1, true);
        (itemIcon.Sprite, itemText.Text, costAmountText.Text) = (icon, itemName, costAmount);
        // Without a sprite the card keeps the background it has, which may come from an earlier
        // Init.
        background.Sprite = backgroundSprite ?? background.Sprite;
        soldoutIcon.SceneObject.SetActive(false);
        button.Interactable = interactable;
        button.Rebind(onClick);

        // A limit of 0 or less means no limit: the text is hidden, and the sold-out test below
        // cannot pass.
        limitText.SceneObject.SetActive(purchaseLimit > 0);
        limitText.Text = string.Format(limitTextFormat, purchaseCount, purchaseLimit);
        kindParent.SceneObject.SetActive(true);
        (kindIcon.Sprite, kindText.Text) = (kind.Item.sprite, kind.Item.name);
        discountIcon.SceneObject.SetActive(discountPercentage > 0);
        // The discount is a share, so 0.25 shows as -25% in the default format.
        discountText.Text = string.Format(discountFormat, MathX.RoundToInt(discountPercentage * 100));
        // Comes last, because the reset at the top of Init would undo the dimming.
        if (purchaseLimit > 0 && purchaseCount >= purchaseLimit)
            SoldOut();
    }

    public void SoldOut()
    {
        soldoutIcon.SceneObject.SetActive(true);
        (canvasGroup.Alpha, canvasGroup.Interactable) = (SoldOutAlpha, false);
    }

    public void SetInfoPopUp(MenuManager menuManager, string[] description) =>
        infoPopupHandler?.Initialize(menuManager, description);
}
