namespace Vantor.Velmora;

/// <summary>A fighter's stats. The numbers index stat blocks and are stored in designer data.</summary>
public enum StatType
{
    HP = 0,
    MaxHP = 1,
    ATK = 2,
    DEF = 3,
    AttackSpeed = 4,
    CritChance = 5,
    CritDamage = 6,
    LifeSteal = 7,
    DodgeChance = 8,
    FreezeDuration = 9,
    FreezeChance = 10,
    LuckyHitChance = 11,
}
