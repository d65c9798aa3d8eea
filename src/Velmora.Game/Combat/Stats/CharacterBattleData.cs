namespace Vantor.Velmora;

/// <summary>A snapshot of a fighter for the balancing simulation.</summary>
public record struct CharacterBattleData(
    float MaxHP,
    float CurrentHP,
    float ATK,
    float DEF,
    float AttackSpeed,
    float CritChance,
    float CritDamage,
    float LuckyHitChance,
    float LifeSteal,
    float DodgeChance,
    float FreezeDuration,
    float FreezeChance
);
