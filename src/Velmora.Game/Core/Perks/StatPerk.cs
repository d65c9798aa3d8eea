namespace Vantor.Velmora;

/// <summary>A stat perk as a plain value: how equipment hands out its base stat.</summary>
public record struct StatPerk(StatPerkDefinition StatPerkDefinition, float Value)
{
    public readonly void Apply(LevelPlayer levelPlayer, bool sourceLevel, string source, string sourceDesc) =>
        StatPerkDefinition.ApplyPerk(levelPlayer, [Value], sourceLevel, source, sourceDesc, null, Perk.NoSeed);
}
