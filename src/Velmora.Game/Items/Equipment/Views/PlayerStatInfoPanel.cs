/*
 * Writes the stat labels anew on each call of UpdateView; nothing here refreshes them in between.
 * Current values come from the character on the board, base values and buffs from PlayerModel.
 * Point stats pass through the shared formatter, while stats kept as fractions are turned into per
 * cent.
 */
namespace Vantor.Velmora;

/// <summary>The hero's fighting stats. Each format gets the current value, the base value and the multiplier in per cent.</summary>
public sealed class PlayerStatInfoPanel : Component
{
    private const int Percent = 100;

    public Label maxHPLabel = null!;
    public string maxHPLabeFormat = "{0}";
    public Label atkLabel = null!;
    public string atkLabelFormat = "{0}";
    public Label defLabel = null!;
    public string defLabelFormat = "{0}";
    public Label atkSpeedLabel = null!;
    public string atkSpeedLabelFormat = "{0}";
    public Label critDamageLabel = null!;
    public string critDamageLabelFormat = "{0}";
    public Label critChanceLabel = null!;
    public string critChanceLabelFormat = "{0}";
    public Label lifeStealLabel = null!;
    public string lifeStealLabelFormat = "{0}";

    public void UpdateView(BaseGameContext context)
    {
        // Without a board or a living character there are no current values to read, so the labels
        // keep their last text.
        if (GameComponent.Find(context) is not { } board || !board.Character.IsAlive())
            return;

        var (model, fighter) = (PlayerModel.Get(context), board.Character);
        maxHPLabel.Text = Points(maxHPLabeFormat, StatType.MaxHP);
        atkLabel.Text = Points(atkLabelFormat, StatType.ATK);
        defLabel.Text = Points(defLabelFormat, StatType.DEF);
        atkSpeedLabel.Text = Share(atkSpeedLabelFormat, StatType.AttackSpeed);
        critDamageLabel.Text = Share(critDamageLabelFormat, StatType.CritDamage);
        critChanceLabel.Text = Share(critChanceLabelFormat, StatType.CritChance);
        lifeStealLabel.Text = Share(lifeStealLabelFormat, StatType.LifeSteal);

        // Points read as on the bar and the gear page, so that a half reads alike on every screen.
        string Points(string format, StatType stat) =>
            string.Format(
                format,
                Utility.FormatStatValue(stat, fighter[stat]),
                Utility.FormatStatValue(stat, model.GetBaseStatValue(stat)),
                Multiplier(stat)
            );

        // Fractions are scaled by 100, so 0.25 reads as 25. The base value is rounded to a whole
        // number, but the current one is not, so the format string decides how many of its
        // decimals show.
        string Share(string format, StatType stat) =>
            string.Format(
                format,
                fighter[stat] * Percent,
                MathX.RoundToInt(model.GetBaseStatValue(stat) * Percent),
                Multiplier(stat)
            );

        // The buff is a fraction on top of 1: 0.2 gives (1 + 0.2) * 100 = 120, and no buff reads
        // 100.
        int Multiplier(StatType stat) => MathX.RoundToInt((1 + model.GetStatBuff(stat)!.Percentage) * Percent);
    }
}
