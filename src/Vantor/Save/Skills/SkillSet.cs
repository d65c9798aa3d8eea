using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>An asset holding skills by stable ids.</summary>
public class SkillSet<T> : DataAsset
    where T : SkillEntry
{
    public Sprite? icon;
    public AutoIndexedMap<T> skillMap = new();

    public bool IsValid => skillMap is { NumberOfElements: > 0 };

    public T GetSkill(int id) => skillMap[id];

    public bool TryGetSkill(int id, [MaybeNullWhen(false)] out T skill) => skillMap.TryGetElement(id, out skill);
}

/// <summary>The kind of skill set that a <see cref="SkillRef"/> points into.</summary>
public class SkillSet : SkillSet<SkillEntry>;
