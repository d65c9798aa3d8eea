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

    [Transient]
    private SkillEntry? _passiveSkillEntry;

    [Transient]
    private SkillEntry? _mainSkillEntry;

    private float _passiveSkillBaseValue;
    private float _mainSkillBaseValue;

    /// <summary>
    /// Makes the working copies of the built-in skills, whose first values follow the level. They keep the
    /// values of this moment, so applying the skills at another level never compounds.
    /// </summary>
    public void InitializeSkills()
    {
        (_passiveSkillEntry, _passiveSkillBaseValue) = WorkingCopy(passiveSkill);
        (_mainSkillEntry, _mainSkillBaseValue) = WorkingCopy(mainSkill);
    }

    public void ApplySkills() => SetSkillsActive(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        InitializeSkills();
    }

    private static (SkillEntry Copy, float BaseValue) WorkingCopy(SkillEntry skill)
    {
        SkillModeEntry[] effectors = [.. skill.Effectors()];
        float baseValue = 0;
        if (effectors is [{ values: [var first, ..] }, ..])
        {
            // A list of its own, which leaves the designed skill as it is.
            effectors[0].values = [.. effectors[0].values];
            baseValue = first;
        }
        return (new SkillEntry(effectors, skill.Icon), baseValue);
    }

    private static void Raise(SkillEntry entry, float value)
    {
        if (entry.EffectorCount > 0 && entry.GetEffector(0).values is [_, ..] values)
            values[0] = value;
    }

    private void SetSkillsActive(bool active)
    {
        if (_passiveSkillEntry is null || _mainSkillEntry is null)
            InitializeSkills();
        Raise(_passiveSkillEntry!, _passiveSkillBaseValue + passiveStatScaleRatePerLevel * _level);
        Raise(_mainSkillEntry!, _mainSkillBaseValue + mainStatScaleRatePerLevel * _level);
        Switch(_passiveSkillEntry!, "_passive_skill");
        Switch(_mainSkillEntry!, "_main_skill");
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
