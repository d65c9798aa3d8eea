/*
 * Runs the town menu: it draws buildings and cards from the upgrade model and carries a purchase
 * through from tap to effects. A tap reaches OnUpgradeBuyRequested, which spends the gold; once
 * paid, Build records the stage, updates the building, shows notices and effects, and starts
 * LockCards. While the lock lasts, further taps only set _waitingPurchase, which is bought when it
 * ends. Prepare must have fetched the models before anything is drawn, so both Prepare and
 * OnActivate lead to ObserveAndUpdate.
 */
namespace Vantor.Velmora;

/// <summary>The town: the world's buildings, the cards that buy their stages, and the boss that they weaken.</summary>
public sealed partial class VelmoraBuildingMenu : BaseMenu
{
    public Button closeButton = null!;

    /// <summary>By the index of <see cref="UpgradeConfiguration.buildingUpgrades"/>.</summary>
    public BuildingConfiguration[] buildingConfigs = [];
    public APaymentModule paymentModule = null!;
    public Image bg = null!;
    public Transform sceneryParent = null!;

    /// <summary>Seconds for which a purchase locks every card.</summary>
    public float delayBetweenUpgrades = 3;
    public BuildingNotificationPanel notificationPanel = null!;
    public ReusableReference softVibration;
    public ReusableReference[] upgradeSounds = [];
    public BuildingMenuBossVisual bossVisual = null!;

    /// <summary>
    /// Collects the tile upgrades bought since the last Prepare, repeats included, so that
    /// ShowNotices can count them.
    /// </summary>
    private readonly List<TileUpgrade> _tileUpgradeCache = [];
    private BuildingUpgrade[] _buildings = [];
    private UpgradeModel _upgradeModel = null!;
    private PlayerModel _playerModel = null!;
    private WorldVisualData? _shownWorld;
    private SceneObject? _scenery;
    private bool _cardsLocked;
    /// <summary>
    /// Holds a single building, so a later tap during the lock replaces an earlier one. No gold is
    /// spent until the lock ends.
    /// </summary>
    private BuildingUpgrade? _waitingPurchase;

    public DesignerEvent OnCloseMenuOpenRequested => closeButton.Clicked;

    private BaseGameContext Context => MenuManager.Context;

    private WorldVisualData WorldLook => _playerModel.World.worldVisualData;

    public override void Prepare()
    {
        base.Prepare();
        _buildings = UpgradeConfiguration.GetConfigurationFromContext(Context).buildingUpgrades;
        _upgradeModel = UpgradeModel.Get(Context);
        _playerModel = PlayerModel.Get(Context);
        bossVisual.Prepare(Context);
        gameEventCollection.AutoUpdate = true;
        _tileUpgradeCache.Clear();
        notificationPanel.Reset();
        // Activation and Prepare can come in either order: OnActivate skips the update while the
        // models are missing, and this call then makes up for it.
        if (IsActiveAndEnabled)
            ObserveAndUpdate();
    }

    public void UpdateButtons()
    {
        // One index serves _buildings, buildingConfigs and the world's buildingConfigurations, so
        // all three must keep the same order, and the last two must be at least as long as the
        // first.
        foreach (var (index, building) in _buildings.Index())
        {
            var (card, look) = (buildingConfigs[index].button, WorldLook.buildingConfigurations[index]);
            int bought = _upgradeModel.GetUpgradeStageIndex(building);
            var next = _upgradeModel.GetNextStage(building);
            card.UpdateBuilding(building, look.sprite);
            // This also undoes SetLoading, which disables the button and leaves it so. A fully
            // built card stays disabled.
            card.button.Interactable = next != null;
            if (next != null)
                card.UpdateStage(_playerModel, next, bought);
            else
                card.SetFull();
            // UpdateButtons runs many times in a visit, and a plain add would pile up listeners
            // and buy several stages on one tap.
            card.OnUpgradeBuyRequestedEvent.RemoveAddListener(OnUpgradeBuyRequested);
            buildingConfigs[index].view.ShowStage(look, bought);
        }
    }

    public void OnUpgradeBuyRequested(BuildingUpgrade building)
    {
        if (_upgradeModel.GetNextStage(building) is not { } stage)
            return;
        // This flag holds the purchase back, not the button's state, since UpdateButtons may
        // enable a card again when gold changes during the lock.
        if (_cardsLocked)
        {
            // The last card tapped is the one built next, and says so, so that the tap does not look lost.
            _waitingPurchase = building;
            foreach (var (index, config) in buildingConfigs.Index())
                config.button.queuedObject?.SetActive(_buildings[index] == building);
            softVibration.SpawnItem(Vector3.Zero, Transform);
            return;
        }

        softVibration.SpawnItem(Vector3.Zero, Transform);
        // A building named "Old Mill" gives "building_upgrade_old_mill".
        string source = "building_upgrade_" + building.buildingName.ToLowerInvariant().Replace(' ', '_');
        new ContentCost(paymentModule, stage.GetCost(_playerModel)).Spend(
            GameComponent.Get(Context).Context,
            OnSpent,
            source,
            ""
        );

        void OnSpent(bool paid)
        {
            if (paid)
                Build(building);
            else
                OpenOutOfGoldPopup();
        }
    }

    public void OpenOutOfGoldPopup() =>
        MenuConfiguration.GetConfigurationFromContext(Context).outOfGoldPopupReference.Show(MenuManager);

    protected override void OnActivate()
    {
        base.OnActivate();
        if (_playerModel is not null)
            ObserveAndUpdate();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // The menu may be deactivated before its first Prepare, when there is no model yet.
        _playerModel?.OnGoldChangedEvent.Remove(OnGoldChanged);
        foreach (var config in buildingConfigs)
            config.button.OnUpgradeBuyRequestedEvent.Remove(OnUpgradeBuyRequested);
    }

    private void ObserveAndUpdate()
    {
        ShowLandscape();
        _playerModel.OnGoldChangedEvent.RemoveAddListener(OnGoldChanged);
        UpdateButtons();
    }

    private void ShowLandscape()
    {
        // The scenery is only rebuilt when the world's look has changed, so reopening the town
        // keeps the existing objects.
        if (_shownWorld == WorldLook)
            return;
        _shownWorld = WorldLook;
        bg.Sprite = WorldLook.buildingMenuBackground;
        _scenery?.Destroy();
        _scenery = WorldLook.buildingMenuScenery?.Value.Instantiate(sceneryParent);
    }

    private void OnGoldChanged(int gold) => UpdateButtons();

    private void Build(BuildingUpgrade building)
    {
        for (int i = 0; i < upgradeSounds.Length; i++)
            upgradeSounds[i].SpawnItem(Vector3.Zero, GameComponent.Get(Context).Player.Transform);

        // An unlock's icon must not appear in the list before its effect has flown there.
        gameEventCollection.AutoUpdate = false;
        // The model must count the stage before the lines below read it: bought is then the new
        // total, and ShowStage draws the new stage.
        ShowNotices(_upgradeModel.OnBuildingUpgraded(building, out bool containsUnlockTile, out string unlockEvent));

        int index = Array.IndexOf(_buildings, building);
        int bought = _upgradeModel.GetUpgradeStageIndex(building);
        var view = buildingConfigs[index].view;
        view.ShowStage(WorldLook.buildingConfigurations[index], bought);
        // With an unlock, automatic updates resume when the spark lands; without one there is
        // nothing to wait for.
        if (containsUnlockTile)
            PlayUnlockUpgradeEffect(unlockEvent, view);
        else
            gameEventCollection.AutoUpdate = true;
        // A count of 1 means the building has just risen from its empty plot; from 2 on, it
        // already stood there.
        if (bought == 1)
            view.Reveal();
        else
            view.Upgrade();

        bossVisual.PlayBuildingHitEffect(view.animator.Transform);
        LockCards(buildingConfigs[index].button).Forget();
        Context.EventBusManager.Invoke(new BuildingUpgradedEvent(building.buildingName, bought));
    }

    private void ShowNotices(TileUpgrade[] bought)
    {
        _tileUpgradeCache.AddRange(bought);
        notificationPanel.Reset();
        // Purchases of A, B and A give two notices, A with 2 and B with 1, and the count fills the
        // placeholder in the description.
        var notices = _tileUpgradeCache.CountBy(upgrade => upgrade).ToList();
        foreach (var (upgrade, times) in notices)
            notificationPanel.AddNotificationView(
                upgrade.icon,
                string.Format(upgrade.description, times),
                upgrade is UnlockNewTilesUpgrade
            );

        // The banner starts at what was just bought, not at what the visit bought first.
        if (bought is [var latest, ..])
            notificationPanel.ShowNotice(notices.FindIndex(notice => notice.Key == latest));
    }

    // A card tapped during the lock is bought as soon as the lock ends. Only the card being built shows its builders.
    private async Task LockCards(BuildingUpgradeButton building)
    {
        _cardsLocked = true;
        foreach (var config in buildingConfigs)
            config.button.SetLoading(delayBetweenUpgrades, building: config.button == building).Forget();
        // The flag is cleared even if the wait ends in an exception; otherwise later taps would
        // only be queued.
        try
        {
            await Wait.Seconds(delayBetweenUpgrades, TeardownToken);
        }
        finally
        {
            _cardsLocked = false;
        }
        // Cleared before the early return, so a purchase left waiting when the menu closes is
        // dropped and not made on a later visit.
        var waiting = _waitingPurchase;
        _waitingPurchase = null;
        if (!IsActiveAndEnabled)
            return;
        UpdateButtons();
        // Going through the full request again looks up the next stage and its price afresh, and
        // opens the out-of-gold popup if the payment fails.
        if (waiting is not null)
            OnUpgradeBuyRequested(waiting);
    }

    /// <summary>Where one building stands, and where it is bought.</summary>
    public sealed class BuildingConfiguration
    {
        public BuildingUpgradeView view = null!;
        public BuildingUpgradeButton button = null!;
    }
}
