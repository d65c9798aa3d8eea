/*
 * Runs the market screen around its offers: opening, re-rolling, the detour to the inventory and
 * closing. Init takes the manager, whose state the screen shows, and binds the buttons. Re-rolls
 * go to the manager, which reports back through OnSpinChangeAction and the RefreshOffers callback.
 * OnBackButtonClicked settles the visit once, guarded by _closed, and applies the event cards
 * bought in it.
 */
namespace Vantor.Velmora;

/// <summary>The mini market's screen, which opens inside the plinko screen. Closing it ends the plinko game.</summary>
public sealed partial class MiniMarketMenu : BaseMenu
{
    public UIGroup canvasGroup = null!;
    public Button backButton = null!;
    public Button switchToPlinkoButton = null!;
    public Button spinButton = null!;
    public Button inventoryButton = null!;
    public Label spinCostText = null!;
    public Label spinFreeText = null!;
    public Label spinLimitText = null!;
    public ReusableReference softVibration;

    /// <summary>The sort order of the inventory while it is open from here.</summary>
    public int openInventoryOrder = 13;
    public int closedInventoryOrder = 11;

    private bool _closed;
    private MiniMarketManager _miniMarketManager = null!;

    public DesignerEvent OnBackToPlinko { get; } = new();
    public DesignerEvent OnClosed { get; } = new();

    /// <summary>
    /// Built on first use and then kept, so opening and closing act on the same manager.
    /// </summary>
    public SubMenuManager<VelmoraInventoryMenu> InventorySubMenuManager =>
        field ??= new(
            MenuConfiguration.GetConfigurationFromContext(Context).inventoryMenuReference.menuRes!.Value,
            this
        );

    private BaseGameContext Context => MenuManager.Context;

    public void Init(MiniMarketManager manager)
    {
        _miniMarketManager = manager;
        // Removed first, so that opening again with the same manager does not refresh the button
        // twice per change.
        manager.OnSpinChangeAction -= RefreshSpinButton;
        manager.OnSpinChangeAction += RefreshSpinButton;

        // The last balls' coins may still be coming in.
        PlayerModel.Get(Context).OnMiniMarketCoinChangedEvent.RemoveAddListener(OnCoinsChanged);
        originalCardEventTexture ??= cardEventEffectMaterial.Texture;
        RefreshOffers();
        RefreshSpinButton();
        PlayBagCloseAnimation();
        _closed = false;

        backButton.Rebind(OnBackButtonClicked);
        spinButton.Rebind(OnSpinButtonClicked);
        inventoryButton.Rebind(OnInventoryButtonClicked);
        switchToPlinkoButton.Rebind(OnBackToPlinko.Raise);
    }

    public void RefreshSpinButton()
    {
        var market = _miniMarketManager;
        // Costs of 0, 20 and 40 show "Free: 1" at index 0, the price 20 at index 1 and "SOLD OUT!"
        // at index 3, where the cost of -1 stays hidden.
        bool hasPrice = market.CanSpin && market.SpinOfferCost != 0;
        // CanSpin is needed as well, because even 0 gems cover the -1 that stands for no re-roll
        // left.
        spinButton.Interactable = market.CanSpin && market.HasEnoughForSpin;
        spinLimitText.Text = $"{market.SpinIndex}/{market.SpinLimit}";
        spinCostText.SceneObject.SetActive(hasPrice);
        spinCostText.Text = $"{market.SpinOfferCost}";
        spinFreeText.SceneObject.SetActive(!hasPrice);
        spinFreeText.Text = market.CanSpin ? "Free: 1" : "SOLD OUT!";
    }

    public void OnSpinButtonClicked()
    {
        // RefreshOffers runs only if the price was paid or there was none; otherwise the old
        // offers stay in view.
        _miniMarketManager.SpinOffers(RefreshOffers);
        Vibrate();
    }

    public void OnBackButtonClicked()
    {
        if (_closed)
            return;
        _closed = true;
        ResetCardEventTexture();
        OnClosed.Raise();
        Vibrate();

        // This visit's discount ends first: one of the cards may grant the next visit's.
        PlayerModel.Get(Context).EventCardData.MiniMarketPriceDiscount = 0;
        foreach (var (_, card) in EventCardPerks)
            EventCardManager.Get(Context, EventCardManager.NoTile).ApplyCard(Context, card);
        // Emptied so that the next visit does not apply the same cards again.
        EventCardPerks.Clear();
    }

    public void OnInventoryButtonClicked()
    {
        InventorySubMenuManager.SetEnabled(true);
        var inventory = InventorySubMenuManager.Menu;
        inventory.OnCloseMenuOpenRequested.RemoveAddListener(CloseInventoryMenu);
        inventory.closeButton!.SceneObject.SetActive(true);
        // CloseInventoryMenu undoes this with closedInventoryOrder and shows this screen again.
        inventory.canvas.SortOrder = openInventoryOrder;
        canvasGroup.SetShown(false);
    }

    public void CloseInventoryMenu()
    {
        InventorySubMenuManager.SetEnabled(false);
        var inventory = InventorySubMenuManager.Menu;
        inventory.OnCloseMenuOpenRequested.Remove(CloseInventoryMenu);
        Prepare();
        inventory.canvas.SortOrder = closedInventoryOrder;
        canvasGroup.SetShown(true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Without a manager Init has not run, so no coin listener was added.
        if (_miniMarketManager is not null)
            PlayerModel.Get(Context).OnMiniMarketCoinChangedEvent.Remove(OnCoinsChanged);
    }

    private void Vibrate() => softVibration.SpawnItem(Vector3.Zero, Transform);
}
