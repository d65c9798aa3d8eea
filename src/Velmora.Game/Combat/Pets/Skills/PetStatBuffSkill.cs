/*
 * Keeps one buff in a character's BuffModule for as long as the skill is active, remembered by its
 * id. GetModes lists the stats in the enum's numeric order because ActivateSkill casts the mode
 * index straight to StatType. Activation and deactivation both go through Buffed, so they reach
 * the same character.
 */
namespace Vantor.Velmora;

/// <summary>Raises the stat that its mode names: a chance by the value, any other stat by that share of its base.</summary>
public sealed class PetStatBuffSkill : VLSkillDefinition<PetStatBuffSkill.Skill>
{
    public bool toOwner = true;

    public override void GetModes(List<string> modes)
    {
        modes.Clear();
        modes.AddRange(Enum.GetNames<StatType>().Select(stat => "{0} Increase " + stat));
    }

    public override void ActivateSkill(VelmoraCharacter character, float[] values, int modeIndex, object? owner)
    {
        var stat = (StatType)modeIndex;
        // A value of 0.1 becomes add 0.1 for CritChance, but multiply 0.1 for ATK, a tenth of its
        // base.
        bool adds = stat is StatType.CritChance or StatType.LifeSteal or StatType.DodgeChance or StatType.FreezeChance;
        var modifier = new BuffModule.StatModifier(stat, adds ? values[0] : 0, adds ? 0 : values[0]);
        GetOrAddSkill(Buffed(character), owner).Activate(new BuffModule.Buff(modifier));
    }

    public override void DeactivateSkill(VelmoraCharacter character, object? owner) =>
        base.DeactivateSkill(Buffed(character), owner);

    protected override void OnSkillRemoved(VelmoraCharacter character, Skill skill) => skill.Deactivate();

    private VelmoraCharacter Buffed(VelmoraCharacter character) =>
        toOwner && character is PetCharacter pet ? pet.Owner : character;

    /// <summary>The buff of one activation.</summary>
    public sealed class Skill : VLBaseSkill
    {
        private int _buffIndex = BuffModule.NoBuff;

        public void Activate(BuffModule.Buff buff)
        {
            // The old id is about to be overwritten, and its buff could then no longer be removed.
            Deactivate();
            _buffIndex = Character.buffModule.AddBuff(buff);
        }

        public void Deactivate()
        {
            Character.buffModule.RemoveBuffByIndex(_buffIndex);
            _buffIndex = BuffModule.NoBuff;
        }
    }
}
