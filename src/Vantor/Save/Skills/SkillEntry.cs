namespace Vantor;

/// <summary>A skill: a named list of effects.</summary>
[Serializable]
public class SkillEntry
{
    public string displayName = "";
    public int unlockStep;
    public int[]? flags;

    [Stored]
    private Sprite? icon;

    [Stored]
    private SkillModeEntry[]? effectors;

    public SkillEntry()
        : this([], null) { }

    public SkillEntry(SkillModeEntry[] entries, Sprite? icon) => (effectors, this.icon) = (entries, icon);

    /// <summary>The owner key under which the effects keep their run-time state. Set it before activating.</summary>
    public string? ID { get; set; }

    public int EffectorCount => Effectors.Length;

    public bool IsValid => EffectorCount > 0;

    /// <summary>The entry's own icon, else that of its first effect.</summary>
    public Sprite? Icon
    {
        get
        {
            if (icon.IsAlive())
                return icon;
            Effectors.FirstOrDefault().GetMode(out var optionIcon);
            return optionIcon;
        }
    }

    private SkillModeEntry[] Effectors => effectors ?? [];

    public SkillModeEntry GetEffector(int index) => Effectors[index];

    public bool IsUnlocked(int unlockStep) => unlockStep >= this.unlockStep;

    public int GetFlagValue(int index) => flags?.ElementAtOrDefault(index) ?? 0;

    public string GetDescription() => string.Join('\n', Effectors.Select(effector => effector.GetDescription()));

    public void SetActive<Character>(Character character, bool active)
        where Character : ISkillUser
    {
        foreach (var effector in Effectors)
        {
            if (active)
                effector.ActivateSkill(character, ID);
            else
                effector.DeactivateSkill(character, ID);
        }
    }

    public bool IsDependenciesSatisfied<Character>(Character c) =>
        Effectors.All(effector => effector.IsDependenciesSatisfied(c));

    /// <summary>Only for entries whose definitions were made at run time.</summary>
    public void DestroyDefinitions()
    {
        foreach (var effector in Effectors)
            effector.skillDefinition?.Destroy();
        effectors = null;
    }

    public override string ToString() => displayName;
}
