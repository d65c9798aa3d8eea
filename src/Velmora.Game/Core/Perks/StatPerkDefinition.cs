/*
 * Turns one number, values[0], into a change of health or a stat buff, and into the texts, label
 * and particles that announce it. ApplyPerk sends health to ChangeHealth and other stats through
 * BuffAmount to the player's buffs, then recomputes the fighter if the effect belongs to the
 * world. DisplayValue may turn a percentage into an absolute amount, and OfferedValue caps a heal
 * at the health missing. That cap reads live health, so a heal must be described before it is
 * applied.
 */
namespace Vantor.Velmora;

/// <summary>Heals or hurts the fighter, or buffs one of its stats. Formats get the shown amount, then the raw value.</summary>
public sealed class StatPerkDefinition : AmountPerkDefinition
{
    public string statName = "";
    public StatType statType;
    /// <summary>
    /// True means values[0] is in percent points, so 15 on ATK is added as a percentage buff of
    /// 0.15; false takes it as a plain amount.
    /// </summary>
    public bool percentage = true;

    /// <summary>Shows a percentage perk as the absolute amount that it will give.</summary>
    public bool displayAmountFlatRegardless = true;

    /// <summary>Gives the label's format the raw value, then the absolute amount.</summary>
    public bool displayBoth;
    public LabelEffectConfiguration labelEffectConfiguration = new();

    /// <summary>What a heal offered at full health says in place of "+0 Health", and its tile in place of "+0".</summary>
    public string fullHealthText = "Health is full";
    public string fullHealthAmountText = "Full";

    protected override string ViewName => statName;

    public override void ApplyPerk(
        LevelPlayer levelPlayer,
        float[] values,
        bool sourceLevel,
        string source,
        string sourceDesc,
        UICollection<PerkView>? perkViewCollection,
        int overrideSeed
    )
    {
        var board = GameComponent.Get(levelPlayer.GameContext!);
        // A heal's view says what it heals, which it can tell only before.
        bool viewFirst = statType == StatType.HP && perkViewCollection is not null;
        if (viewFirst)
            UpdateUI(levelPlayer, values, perkViewCollection!, overrideSeed);
        if (statType == StatType.HP)
            ChangeHealth(board, percentage ? AbsoluteValue(levelPlayer, values[0]) : values[0]);
        else if (BuffAmount(values[0]) is { } amount)
            board.PlayerModel.GetStatBuff(statType)!.Add(percentage ? amount / 100 : amount, percentage, sourceLevel);

        // Effects from equipment skip this, because PlayerModel.UpdateCharacterStats rebuilds them
        // and sets the base stats itself afterwards.
        if (sourceLevel)
            RecomputeStats(board, values[0]);
        if (perkViewCollection is not null && !viewFirst)
            UpdateUI(levelPlayer, values, perkViewCollection, overrideSeed);
    }

    public override string GetAmountDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        HealsNothing(levelPlayer, values)
            ? fullHealthAmountText
            : (values[0] > 0 ? "+" : "") + base.GetAmountDescription(levelPlayer, values, overrideSeed);

    public override string GetDescription(
        LevelPlayer levelPlayer,
        float[] values,
        string colorRGB,
        float size,
        int overrideSeed
    ) =>
        HealsNothing(levelPlayer, values)
            ? fullHealthText
            : base.GetDescription(levelPlayer, values, colorRGB, size, overrideSeed);

    public override Sprite? GetIcon(LevelPlayer levelPlayer, float[] values, int overrideSeed) => icon;

    public override void PlayLabelEffect(LevelPlayer levelPlayer, float[] values, int overrideSeed)
    {
        var look = labelEffectConfiguration;
        // Zero takes the label and colour of a loss.
        var (format, color) =
            values[0] > 0
                ? (look.positiveLabelFormat, look.positiveColor)
                : (look.negativeLabelFormat, look.negativeColor);
        // A heal says what it heals, as its offer does: at full health a campfire said "+59 Health" and healed none.
        bool heal = statType == StatType.HP && values[0] > 0 && !displayBoth;
        // Health is measured at the time of the call: a heal of 83 at 126 of 138 reads 12 before
        // it is applied, but fullHealthText once health is full. With displayBoth the cap is not
        // used.
        string text =
            heal && HealsNothing(levelPlayer, values) ? fullHealthText
            : heal ? Format(format, Utility.FormatValueCompactStyle(OfferedValue(levelPlayer, values)))
            : displayBoth
                ? Format(
                    format,
                    Utility.FormatValueCompactStyle(values[0]),
                    Utility.FormatValueCompactStyle(AbsoluteValue(levelPlayer, values[0]))
                )
            : Format(format, AmountText(levelPlayer, values));
        ShowLabel(levelPlayer, new LabelEffectParameters(icon, text, color));
    }

    /// <summary>
    /// Particles follow the shown value without the cap for missing health, and the cast drops the
    /// fraction, so 13.8 becomes 13.
    /// </summary>
    public override void PlayParticleEffect(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        MainMenu(levelPlayer).PlayStatParticle(statType, (int)DisplayValue(levelPlayer, values));

    public override void PlayParticleEffect(
        LevelPlayer levelPlayer,
        Vector3 position,
        float[] values,
        int overrideSeed
    ) => MainMenu(levelPlayer).PlayStatParticle(statType, position, (int)DisplayValue(levelPlayer, values));

    public override void DisableAutoUIUpdate(LevelPlayer levelPlayer) =>
        MainMenu(levelPlayer).DisableAutomaticStatUpdate(statType);

    protected override float DisplayValue(LevelPlayer levelPlayer, float[] values) =>
        percentage && displayAmountFlatRegardless ? AbsoluteValue(levelPlayer, values[0]) : values[0];

    // A heal stops at full health, so an offer says what it will heal: "+83 Health" at 126 of 138 would give 12.
    protected override float OfferedValue(LevelPlayer levelPlayer, float[] values)
    {
        float shown = DisplayValue(levelPlayer, values);
        // The inner maximum keeps health above the limit from giving a negative offer: 150 of 138
        // gives 0, not -12. Losses, other stats and a player with no fighter on a board keep the
        // shown value.
        return
            statType == StatType.HP
            && shown > 0
            && levelPlayer.GameContext is { } context
            && GameComponent.Find(context) is { Character: { } hero }
            ? MathF.Min(shown, MathF.Max(0, hero[StatType.MaxHP] - hero.HP))
            : shown;
    }

    /// <summary>
    /// The shown value must be positive, or losses and zero perks would pass for heals at full
    /// health.
    /// </summary>
    private bool HealsNothing(LevelPlayer levelPlayer, float[] values) =>
        statType == StatType.HP && DisplayValue(levelPlayer, values) > 0 && OfferedValue(levelPlayer, values) <= 0;

    /// <summary>
    /// The sign picks the path: -10 becomes 10 damage, which ignores defence so that DEF does not
    /// shrink the loss.
    /// </summary>
    private static void ChangeHealth(GameComponent.Data board, float amount)
    {
        var numbers = DamageNumberPlayer.Find(board.Context);
        if (amount > 0)
            board.Character.Heal(numbers, amount);
        else
            board.Character.TakeDamage(
                -amount,
                attackSpeed: 1,
                ignoreDefense: true,
                numbers,
                board.GameConfig.defaultDamageNumber
            );
    }

    /// <summary>
    /// Null makes ApplyPerk add no buff, as for DodgeChance. A stat given a case here also needs an
    /// entry in the player's buffs, because ApplyPerk uses the result of GetStatBuff without a null
    /// check. A flat 5 of CritChance becomes 0.05.
    /// </summary>
    private float? BuffAmount(float value) =>
        statType switch
        {
            StatType.MaxHP or StatType.ATK or StatType.DEF => value,
            // Designers give these in percent points.
            StatType.AttackSpeed or StatType.CritChance or StatType.CritDamage or StatType.LifeSteal => value / 100,
            _ => null,
        };

    private void RecomputeStats(GameComponent.Data board, float amount)
    {
        // Health is read before the recompute, so the gain is added to what the fighter had then:
        // 80 with a flat 20 becomes 100. The Alive check keeps a higher maximum from reviving a
        // fallen fighter.
        float health = board.Character.HP;
        board.UpdateCharacterStats();
        if (amount > 0 && statType == StatType.MaxHP && board.GameConfig.healOnMaxHPIncrease && board.Character.Alive)
            board.Character.HP = health + amount;
    }

    /// <summary>
    /// A health percentage is taken of the fighter's current maximum, buffs included. The other
    /// converted stats use the base before percentage buffs, which PlayerModel multiplies too, so
    /// 15 percent on a base ATK of 40 is 6 even when buffs have raised ATK.
    /// </summary>
    private float AbsoluteValue(LevelPlayer levelPlayer, float percent) =>
        statType switch
        {
            StatType.HP => percent / 100 * GameComponent.Get(levelPlayer.GameContext!).Character[StatType.MaxHP],
            StatType.MaxHP or StatType.ATK or StatType.DEF => percent
                / 100
                * PlayerModel.Get(levelPlayer.GameContext!).GetBaseStatValue(statType),
            _ => percent,
        };

    /// <summary>The floating label of a gain and of a loss.</summary>
    public sealed class LabelEffectConfiguration
    {
        public string positiveLabelFormat = "Max HP Up";
        public string negativeLabelFormat = "Max HP Down";
        public Color positiveColor = Color.Green;
        public Color negativeColor = Color.Red;
    }
}
