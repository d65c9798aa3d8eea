namespace Vantor.Velmora;

public sealed partial class PetCharacter
{
    public SkillEntry passiveSkill = new();
    public SkillEntry mainSkill = new();

    /// <summary>What each level adds to the first value of the passive skill.</summary>
    public float passiveStatScaleRatePerLevel;
    public float mainStatScaleRatePerLevel;

    /// <summary>Further skills, unlocked by level.</summary>
    public Skill[] skills = [];

    /// <summary>A copy of a built-in skill whose first value is raised, which leaves the original as designed.</summary>
    public static SkillEntry Raised(SkillEntry skill, float increase)
    {
        SkillModeEntry[] effectors = [.. skill.Effectors()];
        if (effectors is [{ values: [var first, .. var rest] }, ..])
            effectors[0].values = [first + increase, .. rest];
        return new SkillEntry(effectors, skill.Icon);
    }

    public void ApplySkills() => SetSkillsActive(true);

    private void SetSkillsActive(bool active)
    {
        Switch(Raised(passiveSkill, passiveStatScaleRatePerLevel * _level), "_passive_skill");
        Switch(Raised(mainSkill, mainStatScaleRatePerLevel * _level), "_main_skill");
        foreach (var (index, skill) in skills.Index())
        {
            if (skill.requiredLevel <= _level && skill.skillRef.Skill is { } entry)
                Switch(entry, $"_skill_{index}");
        }
        UpdateStats(this);

        void Switch(SkillEntry entry, string suffix)
        {
            entry.ID = SceneObject.Name + suffix;
            entry.SetActive<VelmoraCharacter>(this, active);
        }
    }

    /// <summary>A skill that the pet has from a level on.</summary>
    public record struct Skill(SkillRef skillRef, int requiredLevel);
}
