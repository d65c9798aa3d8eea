namespace Vantor.Velmora;

/// <summary>The deck of event cards.</summary>
public sealed class EventCardConfiguration : GenericContextSingletonConfigurations<EventCardConfiguration>
{
    /// <summary>By world index: what that world's first event tiles offer.</summary>
    public SortedSelection[] sortedSelections = [];

    /// <summary>Saves know a card by its place here, so new cards go at the end.</summary>
    public TileInfo[] tileInfos = [];
    public TileSettings[] tileSettings = [];

    /// <summary>The kinds of card. The draw only tells negative ones from the rest.</summary>
    public enum TileType
    {
        NEGATIVE = 0,
        BLESSING = 1,
        EVENT = 2,
        TILE = 3,
    }

    public Color GetColor(TileType tileType) => SettingsOf(tileType).color;

    public Sprite? GetCardTypeSprite(TileType tileType) => SettingsOf(tileType).cardTypeSprite;

    private TileSettings SettingsOf(TileType tileType) =>
        Array.Find(tileSettings, settings => settings.tileType == tileType);

    /// <summary>How the cards of one kind look, and how often that kind is drawn.</summary>
    public record struct TileSettings(TileType tileType, Color color, float weight, Sprite? cardTypeSprite);

    /// <summary>The scripted offers of one world, in order.</summary>
    public record struct SortedSelection(SelectionGroup[] selectionGroups);

    /// <summary>Cards that are offered together.</summary>
    public sealed class SelectionGroup
    {
        public int[] tiles = [];

        /// <summary>The cards that a designer can put in a group, each with a name and its index.</summary>
        public static IEnumerable<(string Text, int Value)> GetTileOptions(EventCardConfiguration? configuration) =>
            configuration?.tileInfos.Select(
                (card, index) =>
                    (
                        $"[{index}] {card.type} - {(string.IsNullOrWhiteSpace(card.CardTitle) ? "No Title" : card.CardTitle)}",
                        index
                    )
            )
            ?? [("No tiles available", -1)];
    }

    /// <summary>One event card.</summary>
    public record struct TileInfo
    {
        public string cardTitle;
        public TileType type;
        public SkillRef skillRef;
        public float weight;
        public Sprite? cardBagImage;

        /// <summary>Its price in the mini market.</summary>
        public int cost;
        public Color Color;
        public Sprite? CardTypeSprite;

        /// <summary>Whether it can be drawn again in the world in which it was taken.</summary>
        public bool stackable;

        public readonly string CardTitle =>
            string.IsNullOrWhiteSpace(cardTitle) ? skillRef.Skill?.displayName ?? "" : cardTitle;
        public readonly Sprite? CardImage => skillRef.Skill?.Icon;

        private readonly IEnumerable<VLSkillDefinition> Definitions =>
            skillRef.Skill?.Effectors().Select(effector => effector.skillDefinition).OfType<VLSkillDefinition>() ?? [];

        public readonly string GetDescription(VelmoraCharacter chr) => skillRef.Skill?.GetProperDescription(chr) ?? "";

        /// <summary>Whether it may be drawn now.</summary>
        public readonly bool MetConditions(VelmoraCharacter chr) => Definitions.All(skill => skill.MetConditions(chr));

        /// <summary>Whether, having been taken, it is still in effect.</summary>
        public readonly bool IsCardActive(VelmoraCharacter chr) => Definitions.All(skill => skill.IsCardActive(chr));

        public void SetColor(EventCardConfiguration configuration) => Color = configuration.GetColor(type);

        public void SetCardTypeSprite(EventCardConfiguration configuration) =>
            CardTypeSprite = configuration.GetCardTypeSprite(type);
    }
}
