namespace Vantor.Velmora;

// The fighter's base stats: its template, permanent increases, and buffs.
public sealed partial class PlayerModel
{
    public const string HPSaveKey = "hp";
    public const string MaxHpSaveKeyPrefix = "max_hp";
    public const string AtkSaveKeyPrefix = "atk";
    public const string DefSaveKeyPrefix = "def";
    public const string AttackSpeedSaveKeyPrefix = "attack_speed";
    public const string CritChanceSaveKeyPrefix = "crit_chance";
    public const string CritDamageSaveKeyPrefix = "crit_damage";
    public const string LifeStealSaveKeyPrefix = "life_steal";
    public const string DodgeChanceSaveKeyPrefix = "dodge_chance";
    public const string FreezeDurationSaveKeyPrefix = "freeze_duration";
    public const string FreezeChanceSaveKeyPrefix = "freeze_chance";

    private static readonly (StatType Type, string Name)[] StatSaveNames =
    [
        (StatType.MaxHP, MaxHpSaveKeyPrefix),
        (StatType.ATK, AtkSaveKeyPrefix),
        (StatType.DEF, DefSaveKeyPrefix),
        (StatType.AttackSpeed, AttackSpeedSaveKeyPrefix),
        (StatType.CritChance, CritChanceSaveKeyPrefix),
        (StatType.CritDamage, CritDamageSaveKeyPrefix),
        (StatType.LifeSteal, LifeStealSaveKeyPrefix),
        (StatType.DodgeChance, DodgeChanceSaveKeyPrefix),
        (StatType.FreezeDuration, FreezeDurationSaveKeyPrefix),
        (StatType.FreezeChance, FreezeChanceSaveKeyPrefix),
    ];

    private readonly Dictionary<StatType, StatBuffData> _statBuffs;

    public StatBuffData MaxHPStatBuff => _statBuffs[StatType.MaxHP];
    public StatBuffData ATKStatBuff => _statBuffs[StatType.ATK];
    public StatBuffData DEFStatBuff => _statBuffs[StatType.DEF];
    public StatBuffData AttackSpeedStatBuff => _statBuffs[StatType.AttackSpeed];
    public StatBuffData CritChanceStatBuff => _statBuffs[StatType.CritChance];
    public StatBuffData CritDamageStatBuff => _statBuffs[StatType.CritDamage];
    public StatBuffData LifeStealStatBuff => _statBuffs[StatType.LifeSteal];
    public StatBuffData DodgeChanceStatBuff => _statBuffs[StatType.DodgeChance];
    public StatBuffData FreezeDurationStatBuff => _statBuffs[StatType.FreezeDuration];
    public StatBuffData FreezeChanceStatBuff => _statBuffs[StatType.FreezeChance];

    /// <summary>The buffs of a stat; null for current health and lucky hits, which have none.</summary>
    public StatBuffData? GetStatBuff(StatType statType) => _statBuffs.GetValueOrDefault(statType);

    /// <summary>A stat before percentage buffs: the hero's own value and what the worn gear adds.</summary>
    public float GetBaseStatValue(StatType statType) =>
        GetBaseStatValue(statType, Progress.GetQuantityItemSet(_itemConfig.baseStateIncreaseSet));

    public float GetBaseStatValue(StatType statType, BaseGameProgress.QuantityItemSetData increases) =>
        GetOwnStatValue(statType, increases) + (GetStatBuff(statType)?.StatBuff ?? 0);

    /// <summary>
    /// A stat without gear or percentage buffs: the template, the level prizes claimed and the world's own flat buffs.
    /// Every sheet that splits a stat into the hero's part and the gear's reads this, so that their sums agree.
    /// </summary>
    public float GetOwnStatValue(StatType statType) =>
        GetOwnStatValue(statType, Progress.GetQuantityItemSet(_itemConfig.baseStateIncreaseSet));

    private float GetOwnStatValue(StatType statType, BaseGameProgress.QuantityItemSetData increases)
    {
        var template = _gameConfig.playerTemplate;
        float unbuffed = statType switch
        {
            StatType.MaxHP => template.baseHP + increases[_itemConfig.maxHPIncreaseId],
            StatType.ATK => template.baseATK + increases[_itemConfig.atkIncreaseId],
            StatType.DEF => template.baseDEF + increases[_itemConfig.defIncreaseId],
            StatType.AttackSpeed => template.baseAttackSpeed,
            StatType.CritChance => template.baseCritChance,
            StatType.CritDamage => template.baseCritDmg,
            StatType.LifeSteal => template.baseLifeSteal,
            StatType.DodgeChance => template.baseDodgeChance,
            StatType.LuckyHitChance => template.baseLuckyHitChance,
            _ => 0,
        };
        return unbuffed + (GetStatBuff(statType)?.StatBuffInLevel ?? 0);
    }

    public float GetBasePlayerPower() =>
        VelmoraCharacter.CalculatePower(
            GetBaseStatValue(StatType.MaxHP),
            GetBaseStatValue(StatType.ATK),
            GetBaseStatValue(StatType.DEF),
            GetBaseStatValue(StatType.AttackSpeed)
        );

    /// <summary>Rebuilds the run buffs and hands the fighter its base stats.</summary>
    public void UpdateCharacterStats(LevelPlayer levelPlayer, VelmoraCharacter character)
    {
        foreach (var buff in _statBuffs.Values)
            buff.ResetNonInLevelBuffs();
        InventoryModel.Get(levelPlayer.GameContext!).ApplyEquippedStats(levelPlayer);

        var stats = new VelmoraStatData();
        foreach (var (stat, buff) in _statBuffs)
            stats.Set(stat, BuffedValue(stat, buff.Percentage, character));
        stats.Set(StatType.LuckyHitChance, GetBaseStatValue(StatType.LuckyHitChance));

        character.RunTimeStatManager.SetBaseStats(stats);
        character.OnStatChangedEvent.Raise(character);
    }

    /// <summary>
    /// Gives the fighter its saved health, or full health when none is saved. A saved health past the fighter's most is
    /// lowered to it and saved so: gear taken off or a buff ended since leaves that, and so does damage.
    /// </summary>
    public void UpdateCharacterHealth(VelmoraCharacter character)
    {
        float most = character[StatType.MaxHP];
        float saved = Progress.GetFloat(HPSaveKey, most);
        character.HP = saved;
        if (saved <= most)
            return;
        Log.Info($"The saved health, {saved}, is past the fighter's most, {most}, and is lowered to it.");
        SaveCharacterHealth(character);
    }

    public void SaveCharacterHealth(VelmoraCharacter character) => Save(HPSaveKey, character.HP);

    private float BuffedValue(StatType stat, float percentage, VelmoraCharacter character)
    {
        float flat = GetBaseStatValue(stat);
        return stat switch
        {
            StatType.MaxHP or StatType.ATK or StatType.DEF or StatType.AttackSpeed => flat * (1 + percentage),
            StatType.FreezeDuration => (character.freezeModule.baseFreezeDuration + flat) * (1 + percentage),
            // Chances and ratios take percentage buffs as points.
            _ => flat + percentage,
        };
    }
}
