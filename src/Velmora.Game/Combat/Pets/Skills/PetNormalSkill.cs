namespace Vantor.Velmora;

/// <summary>A skill that is only its description.</summary>
public sealed class PetNormalSkill : VLSkillDefinition<VLBaseSkill>
{
    public override void ActivateSkill(VelmoraCharacter character, float[] values, int modeIndex, object? owner) { }
}
