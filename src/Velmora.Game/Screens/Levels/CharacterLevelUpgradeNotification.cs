namespace Vantor.Velmora;

/// <summary>The dot on the level tab, shown while a prize that was reached is unclaimed.</summary>
public sealed class CharacterLevelUpgradeNotification : HudView
{
    public Graphic graphic = null!;

    private PlayerModel _playerModel = null!;

    public bool ShouldBeEnabled() => _playerModel.FirstUnclaimedLevelPrize() is not null;

    protected override void FetchSources() => _playerModel = PlayerModel.Get(Context);

    protected override void Subscribe() => _playerModel.OnXPChangedEvent.Add(OnXPChanged);

    protected override void Unsubscribe() => _playerModel.OnXPChangedEvent.Remove(OnXPChanged);

    protected override void Show() => graphic.Enabled = ShouldBeEnabled();

    private void OnXPChanged(int xp) => Show();
}
