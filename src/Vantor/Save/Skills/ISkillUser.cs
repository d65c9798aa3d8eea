namespace Vantor;

/// <summary>A character that stat-buff effects can add to.</summary>
public interface ISkillUser
{
    StatData StatData { get; }
}

/// <summary>A character that also holds run-time skill objects.</summary>
public interface ISkillUser<Skill> : ISkillUser
{
    SkillCollection<Skill> Skills { get; }
}
