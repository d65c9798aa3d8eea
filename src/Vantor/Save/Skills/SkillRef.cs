namespace Vantor;

/// <summary>Names one skill of one set. Without a set it equals nothing, itself included.</summary>
[Serializable]
public struct SkillRef(SkillSet? set, int skillIndex) : IEquatable<SkillRef>
{
    public SkillSet? skillSet = set;
    public int skillIndex = skillIndex;

    public readonly SkillEntry? Skill =>
        skillSet.IsAlive() && skillSet.TryGetSkill(skillIndex, out var skill) ? skill : null;

    public static bool operator ==(SkillRef left, SkillRef right) => left.Equals(right);

    public static bool operator !=(SkillRef left, SkillRef right) => !left.Equals(right);

    public readonly bool Equals(SkillRef other) =>
        skillSet.IsAlive()
        && other.skillSet.IsAlive()
        && skillSet.Name == other.skillSet.Name
        && skillIndex == other.skillIndex;

    public override readonly bool Equals(object? obj) => obj is SkillRef other && Equals(other);

    public override readonly int GetHashCode() => (skillSet?.Name.GetHashCode() ?? 0) + 1949 * skillIndex;

    /// <summary>Tells authoring tools how many lines to give a skill's description.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class Attribute(float descriptionLineCount) : System.Attribute
    {
        public readonly float descriptionLineCount = descriptionLineCount;
    }
}
