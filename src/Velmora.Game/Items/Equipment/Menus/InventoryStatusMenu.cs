/*
 * Fills the stat lines when the menu is prepared: for each stat it asks PlayerModel for the hero's
 * own value and for the buff, and puts both into one format. Nothing here updates the lines in
 * between, so a change shows at the next Prepare.
 */
namespace Vantor.Velmora;

/// <summary>Each fighting stat as the hero's own value and what equipment adds to it.</summary>
public sealed class InventoryStatusMenu : BaseMenu
{
    public Label AtkStatText = null!;
    public Label DefStatText = null!;
    public Label MaxHpStatText = null!;
    public Label AttackSpeedStatText = null!;
    public Label LifeStealStatText = null!;
    public Label CritChanceStatText = null!;
    public Label CritDamageStatText = null!;
    public Color buffColor = new(0, 1, 0, 1);
    public Button exitButton = null!;

    /// <summary>Set by whoever opens the menu, to close it.</summary>
    [Transient]
    public Action? OnFinish;

    /// <summary>
    /// The doubled braces come out of the interpolation as {0} and {1} for string.Format, so values
    /// of 10 and 2 read 10 (+2), with the bracket in buffColor.
    /// </summary>
    public string BaseStatFormat => $"{{0}} <color=#{buffColor.ToHex()}>(+{{1}})</color>";

    public override void Prepare()
    {
        base.Prepare();
        // Prepare can run more than once on the same menu, and removing the listener first keeps
        // it from piling up.
        exitButton.Clicked.RemoveAddListener(OnCloseMenu);

        var model = PlayerModel.Get(MenuManager.Context);
        Show(AtkStatText, StatType.ATK);
        Show(DefStatText, StatType.DEF);
        Show(MaxHpStatText, StatType.MaxHP);
        Show(AttackSpeedStatText, StatType.AttackSpeed);
        Show(LifeStealStatText, StatType.LifeSteal);
        Show(CritChanceStatText, StatType.CritChance);
        Show(CritDamageStatText, StatType.CritDamage);

        // Summed fractions would otherwise read 0.099999994.
        void Show(Label line, StatType stat) =>
            line.Text = string.Format(
                BaseStatFormat,
                MathF.Round(model.GetOwnStatValue(stat), digits: 3),
                MathF.Round(model.GetStatBuff(stat)!.StatBuff, digits: 3)
            );
    }

    public void OnCloseMenu() => OnFinish?.Invoke();
}
