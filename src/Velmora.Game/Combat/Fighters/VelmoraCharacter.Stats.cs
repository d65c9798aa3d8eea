/*
 * Turns a fighter's base fields into the stats that combat reads, and condenses those into one
 * power number or a snapshot for the battle simulation. Base stats and buffs are the input,
 * UpdateStats works out the calculated stats from them, and the indexer reads the result.
 * Initialize must come before InitializeStats, which takes the freeze duration from the module
 * made there. Health is filled after the stats, because its setter clamps to the calculated
 * maximum.
 */
namespace Vantor.Velmora;

public partial class VelmoraCharacter
{
    /// <summary>
    /// A point of DEF weighs as much as 16 points of MaxHP. The default fields (10 HP, 1 ATK, 0
    /// DEF, speed 1) give 0 * 16 + (10 + 1 * 1 * 4) = 14.
    /// </summary>
    private const float PowerPerDefence = 16;
    private const float PowerPerDamagePerSecond = 4;

    public float baseHP = 10;
    public float baseATK = 1;
    public float baseDEF;
    public float baseAttackSpeed = 1;
    public float baseDodgeChance;
    public float baseCritChance;
    public float baseCritDmg = 2;
    public float baseLifeSteal;
    public float baseLuckyHitChance;
    public SceneObject? rageEffectParent;

    [Transient]
    public readonly BuffModule buffModule = new();

    /// <summary>
    /// Remembers which buff ActivateRage added, so that DeactivateRage can name that one for
    /// removal.
    /// </summary>
    private int _rageBuffIndex = BuffModule.NoBuff;

    /// <summary>
    /// Created on first access and then kept, so all callers share the same base and calculated
    /// stats.
    /// </summary>
    public RuntimeStatManager RunTimeStatManager => field ??= new RuntimeStatManager(this);

    /// <summary>The base stats, which is where skills put their stat buffs.</summary>
    public StatData StatData => RunTimeStatManager.baseStats;

    public VelmoraStatData CalculatedStats => RunTimeStatManager.calculatedStats;

    /// <summary>The stat with every buff applied.</summary>
    public virtual float this[StatType stat] => CalculatedStats[stat];

    public static void InitializeStats(VelmoraCharacter character, float scale) =>
        InitializeStats(character, scale, scale);

    /// <summary>Builds the stats from the fighter's base fields and fills its health.</summary>
    public static void InitializeStats(VelmoraCharacter character, float hpScale, float atkScale)
    {
        var stats = new VelmoraStatData();
        stats.Set(StatType.MaxHP, character.baseHP);
        stats.Set(StatType.ATK, character.baseATK);
        stats.Set(StatType.DEF, character.baseDEF);
        stats.Set(StatType.AttackSpeed, character.baseAttackSpeed);
        stats.Set(StatType.CritChance, character.baseCritChance);
        stats.Set(StatType.CritDamage, character.baseCritDmg);
        stats.Set(StatType.LifeSteal, character.baseLifeSteal);
        stats.Set(StatType.LuckyHitChance, character.baseLuckyHitChance);
        stats.Set(StatType.DodgeChance, character.baseDodgeChance);
        stats.Set(StatType.FreezeDuration, character.freezeModule.baseFreezeDuration);
        character.RunTimeStatManager.SetBaseStats(stats);
        character.HP = character[StatType.MaxHP];
        // Unscaled fighters need no second pass; for the others the scaling fills the health
        // again, up to the scaled maximum.
        if (hpScale != 1 || atkScale != 1)
            ScaleCharacterStats(character, hpScale, atkScale);
        character.OnStatChangedEvent.Raise(character);
    }

    /// <summary>Scales from the base fields, so repeated calls never compound, and fills the health.</summary>
    public static void ScaleCharacterStats(VelmoraCharacter character, float hpScale, float atkScale)
    {
        var stats = character.RunTimeStatManager.baseStats;
        stats.Set(StatType.MaxHP, character.baseHP * hpScale);
        stats.Set(StatType.ATK, character.baseATK * atkScale);
        // Has to run before the health is filled: with baseHP 10 and hpScale 3, a maximum still at
        // 10 would clamp the health to 10 instead of 30.
        UpdateStats(character);
        character.HP = character[StatType.MaxHP];
    }

    public static void UpdateStats(VelmoraCharacter character) => character.RunTimeStatManager.UpdateCalculatedStats();

    public static float CalculatePower(VelmoraCharacter character) =>
        CalculatePower(
            character[StatType.MaxHP],
            character[StatType.ATK],
            character[StatType.DEF],
            character[StatType.AttackSpeed]
        );

    /// <summary>One number by which fighters are compared.</summary>
    public static float CalculatePower(float maxHP, float atk, float def, float attackSpeed) =>
        def * PowerPerDefence + (maxHP + atk * attackSpeed * PowerPerDamagePerSecond);

    /// <summary>
    /// Reads through the virtual indexer, so the snapshot holds buffed values and follows a
    /// subclass's override. The arguments go by position, with maximum health before current
    /// health.
    /// </summary>
    public CharacterBattleData ToBattleSimulationData() =>
        new(
            this[StatType.MaxHP],
            HP,
            this[StatType.ATK],
            this[StatType.DEF],
            this[StatType.AttackSpeed],
            this[StatType.CritChance],
            this[StatType.CritDamage],
            this[StatType.LuckyHitChance],
            this[StatType.LifeSteal],
            this[StatType.DodgeChance],
            this[StatType.FreezeDuration],
            this[StatType.FreezeChance]
        );

    /// <summary>Restores only the health.</summary>
    public void FromBattleSimulationData(CharacterBattleData data)
    {
        HP = data.CurrentHP;
        // The HP setter returns without raising anything when the health barely differs, so this
        // raise tells listeners of the restore in that case too.
        OnStatChangedEvent.Raise(this);
    }

    /// <summary>Adds that share of the base attack speed: 1.2 means 120 % more.</summary>
    public void ActivateRage(float attackSpeedMultiplier)
    {
        var haste = new BuffModule.StatModifier(StatType.AttackSpeed, 0, attackSpeedMultiplier);
        _rageBuffIndex = buffModule.AddBuff(new BuffModule.Buff(haste));
        // The indexer serves calculated stats, so the haste shows there only after they are worked
        // out again.
        UpdateStats(this);
        rageEffectParent?.SetActive(true);
    }

    public void DeactivateRage()
    {
        buffModule.RemoveBuffByIndex(_rageBuffIndex);
        UpdateStats(this);
        rageEffectParent?.SetActive(false);
    }
}
