namespace Vantor.War;

/// <summary>One hit: how much, whether it ignores invulnerability, its extra effects and who dealt it.</summary>
public struct DamageData(
    WarManagerComponent.IWarElement? attacker,
    float damage,
    IDamageModifier[]? modifiers = null,
    bool forced = false
)
{
    public IDamageModifier[]? modifiers = modifiers;

    public float Damage { get; set; } = damage;

    public bool Forced { get; set; } = forced;

    public WarManagerComponent.IWarElement? Attacker { get; set; } = attacker;

    public readonly bool HasModifier<T>() =>
        modifiers is not null && Array.Exists(modifiers, modifier => modifier is T);
}
