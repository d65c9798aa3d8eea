namespace Vantor.Velmora;

/// <summary>Upgrades and opens the owned chests one at a time, the highest first.</summary>
/// <remarks>Whoever pushes the menu pops it at <see cref="OnFinish"/>, and delivers the <see cref="UnclaimedDrops"/>.</remarks>
public sealed partial class ChestMenu : BaseMenu
{
    private const string ReportName = "chest_menu";
    private const string ItemDescription = "Inventory Item";

    public UICollection<ChestItem> items = new();

    /// <summary>One for each chest, in ladder order.</summary>
    public ChestController[] chestControllers = [];
    public Button exitButton = null!;
    public Button popupExitButton = null!;
    public Button popupBackButton = null!;
    public Button itemDropInfoButton = null!;
    public SceneObject closePopup = null!;
    public ChestItemConfiguration config = null!;

    /// <summary>Seconds between a chest's last drop and the next chest.</summary>
    public float chestOpenDuration;
    public float delayBetweenItemDrops;

    private GameComponent.Data _board = null!;
    private OwnedChests _owned = null!;
    private List<ChestItemConfiguration.ChestReward> _drops = [];
    private List<ChestItemConfiguration.ChestReward> _openedChestDrops = [];
    private int _worldIndex;

    // The chest that an opening consumes; upgrades change only what is shown and dropped.
    private ItemSet.ItemPath _chestPath;

    // An owned chest is on show and has not been opened.
    private bool _isPresented;

    /// <summary>The menu is being left, with every drop of the visit.</summary>
    public event Action<List<ChestItemConfiguration.ChestReward>>? OnFinish;

    /// <summary>A chest was opened at this index of the ladder.</summary>
    public event Action<int>? OnChestOpen;

    public int CurrentChestIndex { get; private set; }

    public ChestController CurrentController => chestControllers[CurrentChestIndex];

    private VelmoraGameContext Context => _board.Context;

    public void Init(ItemSet.ItemPath chestPath, int worldIndex)
    {
        _board = GameComponent.Get(MenuManager.Context);
        _owned = new OwnedChests(Context);
        (_chestPath, _worldIndex) = (chestPath, worldIndex);
        if (RemoteEconomyConfig.Get(Context).Config.chestMenuAddChanceCost is >= 0 and var remoteCost)
            chanceCost.cost = remoteCost;

        _drops = [];
        items.Count = 0;
        ShowChest((int)chestPath.Item.values![0]);
        ResetUpgradeData();
        SetGetGemButtonVisual();
        PresentNextChest();
    }

    public override void Prepare()
    {
        base.Prepare();
        exitButton.Rebind(OnCloseMenu);
        exitButton.Refused.RemoveAll();
        exitButton.Refused.Add(PointTheWayOn);
        popupExitButton.Rebind(OnPopupExit);
        popupBackButton.Rebind(OnPopupBack);
        upgradeButton.Rebind(OnUpgradeButtonClicked);
        addChanceButton.Rebind(OnAddChanceButtonClicked);
        getGemButton.Rebind(OnGetGemButtonClicked);
        itemDropInfoButton.Rebind(OnItemDropInfoButtonClicked);
        SetAddChanceButtonVisual();
    }

    private void PresentNextChest()
    {
        int index = _owned.HighestIndex;
        _isPresented = index >= 0;
        exitButton.Interactable = !_isPresented;
        if (!_isPresented)
            return;

        _chestPath = _owned[index];
        ShowChest(index);
        ResetUpgradeData();
        CheckChestActions();
    }

    private void ShowChest(int index)
    {
        CurrentChestIndex = index;
        foreach (var (i, controller) in chestControllers.Index())
        {
            // Hiding it first also shuts the lid of a chest that follows one of its own kind.
            controller.SceneObject.SetActive(false);
            controller.Init(config.chests[i], i, Context, OnChestOpenClicked, _ => OnChestDropped().Forget());
            controller.chestButton.Rebind(PointTheWayOn);
        }

        CurrentController.SceneObject.SetActive(true);
    }

    /// <summary>A tap on the chest, or on Collect while a chest waits, bounces the button that takes the chest on.</summary>
    private void PointTheWayOn()
    {
        if (_isPresented)
            WayOn.Point(CurrentController.openButton, upgradeButton, addChanceButton, getGemButton);
    }

    private void OnChestOpenClicked(ChestItemConfiguration.Chest chest, int chestIndex)
    {
        _isPresented = false;
        CurrentController.SetButtonState(false);
        addChanceButton.Interactable = false;
        getGemButton.SceneObject.SetActive(false);
        OnChestOpen?.Invoke(chestIndex);

        // Drawn as the chest leaves the save, so that a quit before it bursts loses nothing.
        _openedChestDrops = config.GetDrops(Context, chest, _worldIndex, GoldenRwUpgradeChance);
        UnclaimedDrops.Get(Context).Hold(_openedChestDrops);
        _owned.Add(_chestPath, -1);
        Context.EventBusManager.Invoke(new ChestOpenedEvent(chestIndex));
    }

    private async Task OnChestDropped()
    {
        foreach (var drop in _openedChestDrops)
        {
            await Wait.Seconds(delayBetweenItemDrops, TeardownToken);
            ShowDrop(items.AddElement(), drop);
        }

        _drops.AddRange(_openedChestDrops);
        await Wait.Seconds(chestOpenDuration, TeardownToken);
        PresentNextChest();
        _rwWatched = false;
    }

    private void ShowDrop(ChestItem view, ChestItemConfiguration.ChestReward drop)
    {
        if (drop.type == ChestItemConfiguration.RewardType.Item)
        {
            var icon = InventoryModel.Get(Context).GetIconForItem(drop.item);
            view.UpdateVisual(
                MenuManager,
                isItem: true,
                icon,
                drop.item.data.Rarity.backgroundSprite,
                "",
                ItemDescription
            );
        }
        else if (drop.perk is { perkDefinition: ItemPerkDefinition kind } perk)
        {
            view.UpdateVisual(
                MenuManager,
                isItem: false,
                perk.GetIcon(_board.Player),
                drop.perkBackgroundSprite,
                perk.GetAmountDescription(_board.Player),
                ItemInfoData.DescriptionOf(kind.itemPath)
            );
        }

        view.PlayStartAnimation();
    }

    private void OnCloseMenu()
    {
        if (_drops.Count == 0)
        {
            closePopup.SetActive(true);
            return;
        }

        Context.EventBusManager.Invoke(
            new GemOptionOfferResultEvent(_currentAdditionChanceCount, ReportName, HasEnoughtItemToUpgrade())
        );
        OnFinish?.Invoke(_drops);
    }

    private void OnPopupExit()
    {
        closePopup.SetActive(false);
        OnFinish?.Invoke(_drops);
    }

    private void OnPopupBack() => closePopup.SetActive(false);

    private void OnItemDropInfoButtonClicked()
    {
        var popup = _board.MenuConfig.itemDropInfoMenuReference;
        popup.SetVisibility(MenuManager, true);
        popup.GetInstance(MenuManager)!.Initialize(isChestMenu: true, () => popup.SetVisibility(MenuManager, false));
    }
}
