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

    public string BaseStatFormat => $"{{0}} <color=#{buffColor.ToHex()}>(+{{1}})</color>";

    public override void Prepare()
    {
        base.Prepare();
        exitButton.Clicked.RemoveAddListener(OnCloseMenu);

        var hero = GameConfiguration.GetConfigurationFromContext(MenuManager.Context).playerTemplate;
        var model = PlayerModel.Get(MenuManager.Context);
        Show(AtkStatText, hero.baseATK, model.ATKStatBuff);
        Show(DefStatText, hero.baseDEF, model.DEFStatBuff);
        Show(MaxHpStatText, hero.baseHP, model.MaxHPStatBuff);
        Show(AttackSpeedStatText, hero.baseAttackSpeed, model.AttackSpeedStatBuff);
        Show(LifeStealStatText, hero.baseLifeSteal, model.LifeStealStatBuff);
        Show(CritChanceStatText, hero.baseCritChance, model.CritChanceStatBuff);
        Show(CritDamageStatText, hero.baseCritDmg, model.CritDamageStatBuff);
    }

    public void OnCloseMenu() => OnFinish?.Invoke();

    // Summed fractions would otherwise read 0.099999994.
    private void Show(Label line, float baseValue, StatBuffData buff) =>
        line.Text = string.Format(BaseStatFormat, baseValue, MathF.Round(buff.StatBuff, digits: 3));
}
