namespace Vantor;

/// <summary>One effect of a skill: a definition, one of its options and the numbers for it.</summary>
[Serializable]
public struct SkillModeEntry(SkillDefinition? skillDefinition, int optionIndex, params float[] values)
{
    public SkillDefinition? skillDefinition = skillDefinition;
    public int optionIndex = optionIndex;
    public float[] values = values;

    public string? ID { get; set; }

    public readonly int GetMode() => GetMode(out _);

    /// <summary>The mode of the chosen option; -1 when there is no such option.</summary>
    public readonly int GetMode(out Sprite? icon)
    {
        icon = null;
        if (!skillDefinition.IsAlive() || !skillDefinition.TryGetOption(optionIndex, out var option))
            return -1;
        icon = option.icon;
        return option.mode;
    }

    public readonly string GetDescription() =>
        skillDefinition?.GetSkillDescription(values, optionIndex) ?? SkillDefinition.ErrorText;

    public readonly void ActivateSkill<Character>(Character chr, object? owner)
        where Character : ISkillUser
    {
        if (skillDefinition is null)
            return;
        int mode = GetMode();
        if (!skillDefinition.TryConvertToBuff(values, mode, chr.StatData))
            (skillDefinition as SkillDefinition<Character>)?.ActivateSkill(chr, values, mode, owner);
    }

    /// <summary>Stat buffs are not taken back here: the owners of stat blocks rebuild them.</summary>
    public readonly void DeactivateSkill<Character>(Character chr, object? owner) =>
        (skillDefinition as SkillDefinition<Character>)?.DeactivateSkill(chr, owner);

    public readonly bool IsDependenciesSatisfied<Character>(Character c) =>
        skillDefinition is not SkillDefinition<Character> definition
        || definition.IsDependenciesSatisfied(c, values, GetMode());

    public readonly void Prepare<T>(T chr) => ((SkillDefinition<T>)skillDefinition!).Prepare(chr);
}
