namespace Vantor.Velmora;

/// <summary>One fighter and its pets during a battle, with the seconds until each of them attacks.</summary>
internal sealed class CombatSide(VelmoraCharacter fighter, VelmoraCharacter opponent, float firstAttackDelay)
{
    private float _cooldown = firstAttackDelay;

    public void Update(float deltaTime, DamageNumberPlayer? numbers, bool inSimulation, CancellationToken token)
    {
        Advance(fighter, ref _cooldown);

        // Counted down in the fighter's own array, so that a pet's cooldown carries over to the next fight.
        for (int slot = 0; slot < fighter.pets.Length; slot++)
        {
            if (fighter.pets[slot] is { } pet)
                Advance(pet, ref fighter.PetsRemainingCooldown[slot]);
        }

        void Advance(VelmoraCharacter attacker, ref float cooldown)
        {
            cooldown -= deltaTime;
            if (cooldown > 0)
                return;
            cooldown += 1 / attacker[StatType.AttackSpeed];
            // One more tick follows the killing blow, and an attack in it would stand the loser up again.
            if (attacker.Alive && !attacker.freezeModule.IsFrozen)
                attacker.Attack(opponent, numbers, token, inSimulation).Forget();
        }
    }
}
