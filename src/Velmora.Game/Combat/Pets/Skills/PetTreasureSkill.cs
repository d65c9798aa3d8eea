/*
 * Listens for the end of a pet's fights and, when the roll succeeds, adds the configured item to
 * the player's stored quantities and requests a save. Characters that are no pets get no skill at
 * all.
 */
namespace Vantor.Velmora;

/// <summary>May find something at the end of each fight. Value: the chance.</summary>
public sealed class PetTreasureSkill : VLSkillDefinition<PetTreasureSkill.Skill>
{
    public ShopContent chestContent;

    public override void ActivateSkill(VelmoraCharacter character, float[] values, int modeIndex, object? owner)
    {
        if (character is PetCharacter)
            GetOrAddSkill(character, owner).Activate(values[0], chestContent);
    }

    protected override void OnSkillRemoved(VelmoraCharacter character, Skill skill) => skill.Deactivate();

    /// <summary>One activation's subscription to the end of the pet's fights.</summary>
    public sealed class Skill : VLBaseSkill
    {
        private float _chance;
        private ShopContent _chestContent;

        public void Activate(float chance, ShopContent chestContent)
        {
            (_chance, _chestContent) = (chance, chestContent);
            // Dig reads the two fields only when a fight ends, so activating again changes the
            // chance and the prize of later rolls.
            Character.OnCombatEndEvent.RemoveAddListener(Dig);
        }

        public void Deactivate() => Character.OnCombatEndEvent.Remove(Dig);

        private void Dig()
        {
            // With a chance of 0.25, a roll of 0.25 still pays and 0.3 does not.
            if (Rng.Value > _chance)
                return;
            var (context, item) = (Character.Context, _chestContent.item);
            context.BaseGameProgressValue.GetQuantityItemSet(item.set).AddItem(item.id, _chestContent.count);
            context.RequestSave();
        }
    }
}
