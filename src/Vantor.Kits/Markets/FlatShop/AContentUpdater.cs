namespace Vantor.VuvorIdovudEveze.UI.FlatShop;

/// <summary>Fills one row of a flat shop while it is attached to it.</summary>
public abstract class AContentUpdater
{
    public ShopElement? ShopElement { get; private set; }

    public FlatShopMenu Menu { get; private set; } = null!;

    /// <summary>Free for the content creator's use.</summary>
    public int Tag { get; set; }

    public void AttachContent(ShopElement shopElement, FlatShopMenu menu)
    {
        (ShopElement, Menu) = (shopElement, menu);
        OnAttachContent(((MenuManager)menu.MenuManager).Context);
    }

    public void DetachContent()
    {
        OnDetachContent();
        ShopElement = null;
    }

    protected abstract void OnAttachContent(AGameContext gameContext);

    /// <summary>Lets an updater drop what it subscribed to; the row is still attached while it runs.</summary>
    protected virtual void OnDetachContent() { }
}
