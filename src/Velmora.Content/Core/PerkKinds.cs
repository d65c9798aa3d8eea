using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>The kinds of perk. A table cell names one as it is named here, or by the key of any of the <see cref="Items"/>.</summary>
/// <remarks>A feature adds a kind as a property of a partial of its own, through <see cref="Kind"/>.</remarks>
public static partial class PerkKinds
{
    // Writes only the sign of the raw value, so that the amount after it can still be coloured.
    private const string PlusIfGain = "{1:+;'';''}";

    private static readonly PerRun<PerkDefitionSerializer> Registry = new(() =>
        new PerkDefitionSerializer { Name = PerkDefitionSerializer.FileName }
    );

    public static ItemPerkDefinition Gold => Item();
    public static ItemPerkDefinition Gems => Item();
    public static ItemPerkDefinition Keys => Item();
    public static ItemPerkDefinition Tokens => Item();
    public static ItemPerkDefinition Xp => Item();
    public static ItemPerkDefinition MarketCoins => Item();
    public static ItemPerkDefinition DrawTickets => Item();
    public static ItemPerkDefinition PlinkoBalls => Item();
    public static ItemPerkDefinition BonusHearts => Item();

    public static StatPerkDefinition Health => Stat(StatType.HP, "Health", Icons.Health);
    public static StatPerkDefinition HealthPercent => Stat(StatType.HP, "Health", Icons.Health, percentage: true);
    public static StatPerkDefinition MaxHealth => Stat(StatType.MaxHP, "Max health", Icons.MaxHealth);
    public static StatPerkDefinition MaxHealthPercent =>
        Stat(StatType.MaxHP, "Max health", Icons.MaxHealth, percentage: true);
    public static StatPerkDefinition Attack => Stat(StatType.ATK, "Attack", Icons.Attack);
    public static StatPerkDefinition AttackPercent => Stat(StatType.ATK, "Attack", Icons.Attack, percentage: true);
    public static StatPerkDefinition Defence => Stat(StatType.DEF, "Defence", Icons.Defence);
    public static StatPerkDefinition DefencePercent => Stat(StatType.DEF, "Defence", Icons.Defence, percentage: true);

    // These four take percent points. As percentage perks they would be divided by 100 twice.
    public static StatPerkDefinition AttackSpeed => Stat(StatType.AttackSpeed, "Attack speed", Icons.AttackSpeed);
    public static StatPerkDefinition CritChance => Stat(StatType.CritChance, "Crit chance", Icons.CritChance);
    public static StatPerkDefinition CritDamage => Stat(StatType.CritDamage, "Crit damage", Icons.CritDamage);
    public static StatPerkDefinition LifeSteal => Stat(StatType.LifeSteal, "Life steal", Icons.LifeSteal);

    /// <summary>Every kind, under the name by which saved data refers to it.</summary>
    public static PerkDefitionSerializer Serializer
    {
        get
        {
            foreach (var kind in Declared)
                kind.GetValue(null);
            foreach (string key in ItemSets.Keys)
                Item(key);
            return Registry.Value;
        }
    }

    private static IEnumerable<PropertyInfo> Declared =>
        typeof(PerkKinds)
            .GetProperties()
            .Where(property => property.PropertyType.IsAssignableTo(typeof(PerkDefinition)));

    public static PerkDefinition Named(string name) =>
        Registry.Value.Deserialize(name)
        ?? (PerkDefinition?)Declared.FirstOrDefault(kind => kind.Name == name)?.GetValue(null)
        ?? (
            ItemSets.Keys.Contains(name)
                ? Item(name)
                : throw new FormatException($"\"{name}\" is no known kind of perk.")
        );

    /// <summary>The one definition of this run that has a name.</summary>
    private static T Kind<T>(Func<T> build, [CallerMemberName] string name = "")
        where T : PerkDefinition
    {
        if (Registry.Value.Deserialize(name) is T known)
            return known;
        var kind = build();
        kind.Name = name;
        Registry.Value.perkDefinitionMap.Add(name, kind);
        return kind;
    }

    private static ItemPerkDefinition Item([CallerMemberName] string key = "") =>
        Kind(
            () =>
            {
                var path = ItemSets.Find(key);
                // The shown amount, then the name that agrees with it.
                string phrase = "{0} " + ItemSets.NameFor(path, count: 2);
                return new ItemPerkDefinition
                {
                    itemPath = path,
                    icon = path.Item.sprite,
                    perkName = path.Item.name,
                    descriptionFormat = phrase,
                    shortDescriptionFormat = phrase,
                    labelEffectParameters = new LabelEffectParameters(phrase, Palette.Sun),
                };
            },
            key
        );

    private static StatPerkDefinition Stat(
        StatType stat,
        string title,
        Sprite icon,
        bool percentage = false,
        [CallerMemberName] string name = ""
    )
    {
        // A share of health reads best as the points it heals; a share of a small stat would round to nothing.
        bool inPoints = stat == StatType.HP || (!percentage && stat <= StatType.DEF);
        string unit = inPoints ? "" : "%";
        string signed = $"{PlusIfGain}{{0}}{unit} {title}";
        return Kind(
            () =>
                new StatPerkDefinition
                {
                    statType = stat,
                    statName = title,
                    perkName = title,
                    icon = icon,
                    percentage = percentage,
                    displayAmountFlatRegardless = inPoints,
                    descriptionFormat = signed,
                    shortDescriptionFormat = signed,
                    amountDescriptionFormat = "{0}" + unit,
                    labelEffectConfiguration = new()
                    {
                        positiveLabelFormat = $"+{{0}}{unit} {title}",
                        negativeLabelFormat = $"{{0}}{unit} {title}",
                        positiveColor = Palette.Green,
                        negativeColor = Palette.Danger,
                    },
                },
            name
        );
    }
}
