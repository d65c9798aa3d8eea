/*
 * Asks for tokens in exchange for an option, with one of three button sets on show: free, pay, or
 * get more tokens. The Initialize overloads meet in Show, which binds the buttons before choosing
 * between the free and the pay set. Show never picks NotEnoughToken, so a caller that knows the
 * balance follows up with AutoUpdateButtonStates.
 */
namespace Vantor.Velmora;

/// <summary>Offers an option for nothing or for tokens, or else the way to get more tokens.</summary>
public sealed class MinigameTokenPopupMenu : MinigameExchangePopupMenu
{
    public Button freeButton = null!;
    public Button getTokenButton = null!;
    public Label freeButtonText = null!;
    public List<Label> contentCountTexts = [];
    public List<Image> contentIcons = [];
    public UIStates buttonStates = null!;
    public PopupReference<OutOfCurrencyPopupMenu> outOfTokenPopupReference = new();

    /// <summary>
    /// The values are passed to buttonStates as numbers, so their order must match the order of its
    /// states.
    /// </summary>
    public enum ButtonStates
    {
        Free,
        Token,
        NotEnoughToken,
    }

    public void Initialize(ShopContent exchangeItem, string description, string freeText, bool isFree)
    {
        Show(exchangeItem, description, null, isFree);
        freeButtonText.Text = freeText;
    }

    public void Initialize(ShopContent exchangeItem, Sprite description, bool isFree) =>
        Show(exchangeItem, null, description, isFree);

    public void SetButtonStates(ButtonStates state) => buttonStates.SetState((int)state);

    public void AutoUpdateButtonStates(bool hasToken) =>
        SetButtonStates(hasToken ? ButtonStates.Token : ButtonStates.NotEnoughToken);

    private void Show(ShopContent exchangeItem, string? text, Sprite? picture, bool isFree)
    {
        Offer(exchangeItem, exchangeItem.count, text, picture);
        freeButton.Rebind(TakeOption);
        getTokenButton.Rebind(() => outOfTokenPopupReference.Show(MenuManager));
        // Zip stops at the shorter list, so an icon without a matching label, or a label without
        // an icon, keeps its old content.
        foreach (var (icon, count) in contentIcons.Zip(contentCountTexts))
            (icon.Sprite, count.Text) = (exchangeItem.item.Item.sprite, exchangeItem.count.ToString());
        SetButtonStates(isFree ? ButtonStates.Free : ButtonStates.Token);
    }
}
