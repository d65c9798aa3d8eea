namespace Vantor.Velmora;

/// <summary>A popup that asks whether to give up some of a currency for an option.</summary>
/// <remarks>Accepting does not check what the player holds: the opener offers it only when there is enough.</remarks>
public abstract class MinigameExchangePopupMenu : BaseMenu
{
    public Button rejectButton = null!;
    public Button acceptButton = null!;
    public Label descriptionText = null!;
    public List<Image> descriptionImages = [];
    public ReusableReference mediumVibration;
    public ReusableReference softVibration;

    /// <summary>Told whether the option was taken.</summary>
    [Transient]
    public Action<bool>? onSelected;

    private ShopContent _exchangeItem;

    public void SetReferences(ShopContent exchangeItem) => _exchangeItem = exchangeItem;

    /// <summary>Offers the exchange, described by a text or else by a picture.</summary>
    protected void Offer(ShopContent exchangeItem, int amount, string? text, Sprite? picture)
    {
        SetReferences(exchangeItem);
        acceptButton.Rebind(() => Accept(amount));
        rejectButton.Rebind(Reject);
        descriptionText.SceneObject.SetActive(text is not null);
        descriptionText.Text = text ?? "";
        foreach (var image in descriptionImages)
        {
            image.SceneObject.SetActive(text is null);
            image.Sprite = picture;
        }
    }

    protected void TakeOption()
    {
        onSelected?.Invoke(true);
        mediumVibration.SpawnItem(Vector3.Zero, Transform);
    }

    private void Accept(int amount)
    {
        var context = MenuManager.Context;
        context.BaseGameProgressValue.GetQuantityItemSet(_exchangeItem.item.set)[_exchangeItem.item.id] -= amount;
        context.RequestSave();
        TakeOption();
    }

    private void Reject()
    {
        onSelected?.Invoke(false);
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }
}
