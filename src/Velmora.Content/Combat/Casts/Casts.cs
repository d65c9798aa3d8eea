namespace Vantor.Velmora.Content;

/// <summary>The casts of Casts.csv: the plain enemies, the elite and the boss that share a world.</summary>
public sealed class Casts
{
    private static readonly ILookup<string, Row> Rows = Table
        .Read<Row>("Casts.csv", Cell.Of(Monsters.Later))
        .ToLookup(row => row.cast);

    private readonly VariantConfiguration _looks = new() { Name = nameof(Casts) };

    public static IEnumerable<string> Names => Rows.Select(cast => cast.Key);

    /// <summary>Builds the looks of a cast, for one world.</summary>
    public EnemyCharacterVisualGroup Named(string cast) => Later(cast)();

    /// <summary>What builds the looks of a cast when first called; the name is checked at once.</summary>
    public Func<EnemyCharacterVisualGroup> Later(string cast) =>
        Rows.Contains(cast) ? () => Build(cast) : throw new InvalidDataException($"Casts.csv has no cast \"{cast}\".");

    private EnemyCharacterVisualGroup Build(string cast) =>
        new()
        {
            variantConfiguration = _looks,
            variants = [Add(_looks.variants, cast, EnemyRank.Plain)],
            eliteVariants = [Add(_looks.eliteVariants, cast, EnemyRank.Elite)],
            bossVariants = [Add(_looks.bossVariants, cast, EnemyRank.Boss)],
        };

    private static EnemyCharacterVisualGroup.Variant Add(
        AutoIndexedMap<VariantConfiguration.Variant> groups,
        string cast,
        EnemyRank rank
    )
    {
        CharacterVisual[] looks = [.. Rows[cast].Where(row => row.rank == rank).Select(row => row.ToLook())];
        return new() { groupIndex = groups.AddElement(new() { groupName = cast, characters = looks }) };
    }

    private sealed record Row(
        string cast,
        EnemyRank rank,
        string name,
        Lazy<Monster> model,
        float attack_speed,
        float health
    )
    {
        public CharacterVisual ToLook() =>
            model
                .Value.ToLook(name)
                .Set(look => (look.attackSpeedMultiplier, look.hpMultiplier) = (attack_speed, health));
    }
}
