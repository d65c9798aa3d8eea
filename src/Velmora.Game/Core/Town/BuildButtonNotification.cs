namespace Vantor.Velmora;

/// <summary>The dot on the town's tab, shown while some stage can be afforded.</summary>
public sealed class BuildButtonNotification : HudView
{
    public Graphic graphic = null!;

    private PlayerModel _playerModel = null!;
    private UpgradeModel _upgradeModel = null!;

    protected override void FetchSources() =>
        (_playerModel, _upgradeModel) = (PlayerModel.Get(Context), UpgradeModel.Get(Context));

    protected override void Subscribe()
    {
        _playerModel.OnGoldChangedEvent.Add(OnGoldChanged);

        // The gold goes before the stage is counted, so the next price is only known after the purchase.
        Context.EventBusManager.Subscribe<BuildingUpgradedEvent>(OnBuildingUpgraded);
    }

    protected override void Unsubscribe()
    {
        _playerModel.OnGoldChangedEvent.Remove(OnGoldChanged);
        Context.EventBusManager.Unsubscribe<BuildingUpgradedEvent>(OnBuildingUpgraded);
    }

    protected override void Show() => graphic.Enabled = _upgradeModel.DoesHaveEnoughGoldForAnyUpgrade(_playerModel);

    private void OnGoldChanged(int gold) => Show();

    private void OnBuildingUpgraded(BuildingUpgradedEvent upgraded) => Show();
}
