namespace Vantor;

/// <summary>A skill effect that keeps one run-time object per owner in the character's skill collection.</summary>
public abstract class SkillDefinitionT<CharacterT, SkillT, BaseSkillT> : SkillDefinition<CharacterT>
    where CharacterT : ISkillUser<BaseSkillT>
    where SkillT : BaseSkillT, new()
    where BaseSkillT : BaseSkill<CharacterT>
{
    public string ToKey(object? owner) => Name + owner;

    public SkillT GetOrAddSkill(CharacterT character, object? owner)
    {
        var skill = character.Skills.EnsuredGet<SkillT>(ToKey(owner), out bool created);
        skill.Character = character;
        if (created)
            OnSkillAdded(character, skill);
        return skill;
    }

    /// <summary>Ends the owner's skill. Its object stays collected and is handed out again on the next activation.</summary>
    public override void DeactivateSkill(CharacterT character, object? owner)
    {
        if (character.Skills.TryGetSkill<SkillT>(ToKey(owner), out var skill))
            OnSkillRemoved(character, skill);
    }

    protected virtual void OnSkillAdded(CharacterT character, SkillT skill) { }

    protected virtual void OnSkillRemoved(CharacterT character, SkillT skill) { }
}
