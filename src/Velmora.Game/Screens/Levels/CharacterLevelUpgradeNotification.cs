namespace Vantor.Velmora;

/// <summary>The dot on the level tab, shown while a prize that was reached is unclaimed.</summary>
public sealed class CharacterLevelUpgradeNotification : HudView
{
    public Graphic graphic = null!;

    private PlayerModel _playerModel = null!;

    public bool ShouldBeEnabled() => _playerModel.FirstUnclaimedLevelPrize() is not null;

    protected override void FetchSources() => _playerModel = PlayerModel.Get(Context);

    // A claim changes the answer as much as a level does, and the tab is in view while its page is open.
    protected override void Subscribe()
    {
        _playerModel.OnXPChangedEvent.Add(OnXPChanged);
        Context.EventBusManager.Subscribe<TrophyRewardCollectedEvent>(OnClaimed);
    }

    protected override void Unsubscribe()
    {
        _playerModel.OnXPChangedEvent.Remove(OnXPChanged);
        Context.EventBusManager.Unsubscribe<TrophyRewardCollectedEvent>(OnClaimed);
    }

    protected override void Show() => graphic.Enabled = ShouldBeEnabled();

    private void OnXPChanged(int xp) => Show();

    private void OnClaimed(TrophyRewardCollectedEvent claimed) => Show();
}
