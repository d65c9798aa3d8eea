namespace Vantor.Velmora;

/// <summary>The run-time skills of one fighter or of the player.</summary>
public sealed class VLSkillCollection : SkillCollection<VLBaseSkill>;
