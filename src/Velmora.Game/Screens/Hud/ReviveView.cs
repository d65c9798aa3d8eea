/*
 * Shows the hearts, the bonus hearts and a countdown while hearts replenish. Both Show and the
 * model's event end in UpdateView, which sets the widgets and restarts the countdown. It builds on
 * HudView directly, so its changes can't be held back for a flying reward.
 */
namespace Vantor.Velmora;

/// <summary>The revive hearts, and the time until the next one returns.</summary>
public sealed class ReviveView : HudView
{
    public Image image = null!;
    public Label reviveCountLabel = null!;
    public Label? bonusReviveCountLabel;
    public SceneObject? bonusReviveParent;

    /// <summary>{0} hearts, {1} their maximum, {2} bonus hearts.</summary>
    public string reviveFormatWhenBonusExist = "{0}/{1}";
    public string reviveFormatWhenBonusNotExist = "{0}/{1}";
    public Label reviveReplenishCountdownLabel = null!;
    public string reviveReplenishCountdownFormat = "Replenishes in {0}";

    /// <summary>What the countdown is drawn on, if anything; shown with it.</summary>
    public SceneObject? reviveReplenishCountdownPlate;

    private PlayerModel _playerModel = null!;

    protected override void FetchSources()
    {
        _playerModel = PlayerModel.Get(Context);
        var items = ItemConfiguration.GetConfigurationFromContext(Context);
        image.Sprite = items.currencySet.items[items.bonusReviveCurrencyId].sprite;
    }

    protected override void Subscribe() => _playerModel.OnReviveCountChangedEvent += UpdateView;

    protected override void Unsubscribe() => _playerModel.OnReviveCountChangedEvent -= UpdateView;

    protected override void Show() => UpdateView(_playerModel.Revive, _playerModel.BonusRevive);

    private void UpdateView(int revive, int bonus)
    {
        bonusReviveParent?.SetActive(bonus > 0);
        bonusReviveCountLabel?.Text = bonus.ToString();
        // Both formats receive the same three arguments: with 2 hearts, a maximum of 3 and 1 bonus
        // heart, "{0}/{1}" reads "2/3", and the bonus appears only where {2} is used.
        var format = bonus > 0 ? reviveFormatWhenBonusExist : reviveFormatWhenBonusNotExist;
        reviveCountLabel.Text = string.Format(format, revive, _playerModel.MaxReviveCount, bonus);

        // Ends the countdown of the previous call, or two routines would write to the same label.
        // It stops every routine of this component, including any added later for another purpose.
        StopAllRoutines();
        reviveReplenishCountdownLabel.Enabled = _playerModel.ReviveReplenishing;
        reviveReplenishCountdownPlate?.SetActive(_playerModel.ReviveReplenishing);
        // The routine ends by itself when the time is up; the next call to UpdateView decides
        // whether another starts.
        if (_playerModel.ReviveReplenishing)
            StartRoutine(
                HeartCountdown.Run(_playerModel, reviveReplenishCountdownLabel, reviveReplenishCountdownFormat)
            );
    }
}
