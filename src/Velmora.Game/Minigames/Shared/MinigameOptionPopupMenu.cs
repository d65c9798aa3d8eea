/*
 * Puts a price for an option before the player, together with the item that pays it. Both
 * Initialize overloads go through Show, which hands the inherited Offer either a text or a
 * picture, with null for the other, and then fills this popup's own icon and count.
 */
namespace Vantor.Velmora;

/// <summary>Offers an option for an amount of an item.</summary>
public sealed class MinigameOptionPopupMenu : MinigameExchangePopupMenu
{
    public Image contentIcon = null!;
    public Label contentCountText = null!;

    public void Initialize(ShopContent exchangeItem, string description, int itemAmount) =>
        Show(exchangeItem, itemAmount, description, null);

    public void Initialize(ShopContent exchangeItem, Sprite description, int itemAmount) =>
        Show(exchangeItem, itemAmount, null, description);

    private void Show(ShopContent exchangeItem, int itemAmount, string? text, Sprite? picture)
    {
        Offer(exchangeItem, itemAmount, text, picture);
        contentIcon.Sprite = exchangeItem.item.Item.sprite;
        contentCountText.Text = itemAmount.ToString();
    }
}
