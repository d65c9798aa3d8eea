/*
 * Shows the level and the progress within it, both read anew from the model's level data. The
 * experience carried by the event is ignored; it only triggers a redraw, which is skipped while
 * automatic updates are off.
 */
namespace Vantor.Velmora;

/// <summary>The hero's level, and the way to the next.</summary>
public sealed class ExperienceView : PausableHudView
{
    public Image fillImage = null!;
    public Label levelLabel = null!;
    public string levelLabelFormat = "Lv.{0}";

    private PlayerModel _playerModel = null!;

    protected override void FetchSources() => _playerModel = PlayerModel.Get(Context);

    protected override void Subscribe() => _playerModel.OnXPChangedEvent.Add(OnXPChanged);

    protected override void Unsubscribe() => _playerModel.OnXPChangedEvent.Remove(OnXPChanged);

    protected override void Show()
    {
        var level = _playerModel.GetLevelData();
        // The model counts levels from 0, so a stored 4 reads "Lv.5".
        levelLabel.Text = string.Format(levelLabelFormat, level.Level + 1);
        // The cast keeps the fraction: 30 of 120 fills 0.25.
        fillImage.FillAmount = (float)level.Exceeding / level.TargetExceeding;
    }

    private void OnXPChanged(int experience) => OnValueChanged();
}
