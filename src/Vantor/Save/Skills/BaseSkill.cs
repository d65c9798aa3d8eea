namespace Vantor;

/// <summary>The run-time state of an active skill effect.</summary>
public class BaseSkill<CharacterT>
{
    public CharacterT Character { get; set; } = default!;
}
