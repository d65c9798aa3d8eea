namespace Vantor.Platformer.Character;

/// <summary>
/// An attack a character starts from an action button and runs exclusively, timed by a splitter whose division 1 is
/// the active phase. A decoy scales a copy's attacks through the damage values.
/// </summary>
public abstract class AAttackModule : Component, IStateModule
{
    public int ActionCount => 1;

    public abstract float DPS { get; }

    public abstract int DamageCount { get; }

    public abstract float GetDamage(int index);

    public abstract void SetDamage(int index, float value);

    public abstract bool UpdateModule(
        Character2D character,
        ref CharacterInput.Button button,
        ref Character2D.State state
    );

    public abstract bool TryEnable(Character2D character, ref CharacterInput.Button button, int actionIndex);

    public abstract void Interrupted(Character2D character);

    /// <summary>An attack is the character's own component: it keeps nothing for the character it serves.</summary>
    public void Attached(Character2D character) { }

    public void Deattached() { }

    /// <summary>Hits an enemy character that the collider belongs to, through the attack's effects; false for anything else.</summary>
    protected static bool Hit(Character2D? attacker, Collider2D col, float damage, CharacterEffectGroup effects)
    {
        if (attacker is null || Character2D.FromCollider(col) is not { } target || !attacker.IsEnemy(target))
            return false;
        var data = new DamageData(damage, attacker.PhysicalCenter);
        effects.ApplyEffect(attacker, target, ref data);
        attacker.Attack(target, ref data);
        return true;
    }
}
