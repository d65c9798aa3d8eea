namespace Vantor.Velmora.Content;

/// <summary>The casts of Casts.csv: the plain enemies, the elite and the boss that share a world.</summary>
public sealed class Casts
{
    private static readonly ILookup<string, Row> Rows = Table
        .Read<Row>("Casts.csv", Cell.Of(Monsters.Named))
        .ToLookup(row => row.cast);

    private readonly VariantConfiguration _looks = new() { Name = nameof(Casts) };

    public static IEnumerable<string> Names => Rows.Select(cast => cast.Key);

    /// <summary>Builds the looks of a cast, for one world.</summary>
    public EnemyCharacterVisualGroup Named(string cast)
    {
        if (!Rows.Contains(cast))
            throw new InvalidDataException($"Casts.csv has no cast \"{cast}\".");
        return new()
        {
            variantConfiguration = _looks,
            variants = [Add(_looks.variants, cast, EnemyRank.Plain)],
            eliteVariants = [Add(_looks.eliteVariants, cast, EnemyRank.Elite)],
            bossVariants = [Add(_looks.bossVariants, cast, EnemyRank.Boss)],
        };
    }

    private static EnemyCharacterVisualGroup.Variant Add(
        AutoIndexedMap<VariantConfiguration.Variant> groups,
        string cast,
        EnemyRank rank
    )
    {
        CharacterVisual[] looks = [.. Rows[cast].Where(row => row.rank == rank).Select(row => row.ToLook())];
        return new() { groupIndex = groups.AddElement(new() { groupName = cast, characters = looks }) };
    }

    private sealed record Row(string cast, EnemyRank rank, string name, Monster model, float attack_speed, float health)
    {
        public CharacterVisual ToLook() =>
            model.ToLook(name).Set(look => (look.attackSpeedMultiplier, look.hpMultiplier) = (attack_speed, health));
    }
}
