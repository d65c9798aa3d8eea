namespace Vantor.Velmora;

/// <summary>A pet skill that acts after each of the pet's attacks. It does nothing for a fighter that is no pet.</summary>
public abstract class PetAttackSkill : VLSkillDefinition<PetAttackSkill.Skill>
{
    public override void ActivateSkill(VelmoraCharacter character, float[] values, int modeIndex, object? owner)
    {
        if (character is PetCharacter pet)
            GetOrAddSkill(pet, owner)
                .Activate(pet, attack => OnAttack(attack.Pet, attack.Target, attack.Source, values));
    }

    /// <param name="source">Null for an attack that the battle itself started.</param>
    protected abstract void OnAttack(PetCharacter pet, VelmoraCharacter target, object? source, float[] values);

    protected override void OnSkillRemoved(VelmoraCharacter character, Skill skill) => skill.Deactivate();

    protected static DamageNumberPlayer? NumbersFor(PetCharacter pet) =>
        pet.IsSimulating ? null : DamageNumberPlayer.Find(pet.Context);

    /// <summary>One activation's subscription to the pet's attacks.</summary>
    public sealed class Skill : VLBaseSkill
    {
        private Action? _unsubscribe;

        public void Activate(
            PetCharacter pet,
            Action<(PetCharacter Pet, VelmoraCharacter Target, object? Source)> handler
        )
        {
            Deactivate();
            pet.OnPetAttackedEvent.Add(handler);
            _unsubscribe = () => pet.OnPetAttackedEvent.Remove(handler);
        }

        public void Deactivate()
        {
            _unsubscribe?.Invoke();
            _unsubscribe = null;
        }
    }
}
