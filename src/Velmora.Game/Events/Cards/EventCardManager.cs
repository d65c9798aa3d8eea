using static Vantor.Velmora.EventCardConfiguration;

namespace Vantor.Velmora;

/// <summary>Draws event cards and applies them.</summary>
public sealed class EventCardManager
{
    public const string EVENT_CARD_MANAGER_KEY = "event_card_manager_";

    /// <summary>The tile index of the manager that serves shops and perks.</summary>
    public const int NoTile = -1;

    /// <summary>The count that offers one negative card or two others.</summary>
    public const int CountByKind = -1;

    private const int DrawAttempts = 10;

    private EventCardManager(EventCardConfiguration configuration)
    {
        (TileSettings, SortedSelections) = (configuration.tileSettings, configuration.sortedSelections);
        TileInfos = Array.ConvertAll(
            configuration.tileInfos,
            card =>
            {
                card.SetColor(configuration);
                card.SetCardTypeSprite(configuration);
                return card;
            }
        );
    }

    public TileInfo[] TileInfos { get; }
    public TileSettings[] TileSettings { get; }
    public SortedSelection[] SortedSelections { get; }

    public static EventCardManager Get(BaseGameContext context, int tileIndex) =>
        context.GetOrCreateExtra(
            EVENT_CARD_MANAGER_KEY + tileIndex,
            static owner => new EventCardManager(EventCardConfiguration.GetConfigurationFromContext(owner))
        );

    /// <summary>The world's next scripted offer while it has one, and random cards after that; empty if none is eligible.</summary>
    public TileInfo[] GetRandomTiles(BaseGameContext context, bool negativeEnabled, int count)
    {
        if (TakeScriptedGroup(PlayerModel.Get(context)) is { } group)
            return CardsAt(group.tiles);

        for (int attempt = 0; attempt < DrawAttempts; attempt++)
        {
            // Only negative or not matters, so where negatives are forbidden there is nothing to draw again.
            bool negative = negativeEnabled && GetRandomTileType() == TileType.NEGATIVE;
            if (count == CountByKind)
                count = negative ? 1 : 2;
            if (GetTileBehaviourIndexes(context, negative, count) is [_, ..] drawn)
                return CardsAt(drawn);
        }
        return [];
    }

    public TileType GetRandomTileType()
    {
        var selector = new WeightedSelector([.. TileSettings.Select(settings => settings.weight)]);
        return TileSettings[selector.SelectForRandom(selector.TotalWeight * Rng.Value)].tileType;
    }

    /// <summary>Draws up to that many different eligible cards by weight.</summary>
    public int[] GetTileBehaviourIndexes(BaseGameContext context, bool isNegative, int count) =>
        [
            .. EligibleCards(GameComponent.Get(context), isNegative)
                .DrawDistinct(count, index => TileInfos[index].weight),
        ];

    /// <summary>One of that many positive cards, or none if no positive card is eligible.</summary>
    public TileInfo? GetRandomPlinkoCard(BaseGameContext context, int count) =>
        GetTileBehaviourIndexes(context, isNegative: false, count) is [_, ..] drawn ? TileInfos[Rng.Pick(drawn)] : null;

    /// <summary>Gives the player a card that was chosen or bought, and reports it.</summary>
    public void ApplyCard(BaseGameContext context, TileInfo tileInfo)
    {
        GrantCard(context, tileInfo);
        context.EventBusManager.Invoke(
            new SurpriseCardEvent((tileInfo.cardTitle ?? "").Replace(' ', '_').ToLowerInvariant())
        );
    }

    /// <summary>Activates a card's skill and records the card, without reporting it.</summary>
    public void GrantCard(BaseGameContext context, TileInfo tileInfo)
    {
        var board = GameComponent.Get(context);
        tileInfo.skillRef.Skill?.SetActive<VelmoraCharacter>(board.Character, true);
        board.UpdateCharacterStats();

        int index = Array.IndexOf(TileInfos, tileInfo);
        if (index < 0)
            return;
        if (!tileInfo.stackable)
            board.PlayerModel.EventCardData.AddNonStackableTileIndex(index);
        board.PlayerModel.EventCardData.AddActiveCardIndex(index);
    }

    private SelectionGroup? TakeScriptedGroup(PlayerModel player)
    {
        var groups = SortedSelections.ElementAtOrDefault(player.WorldIndex).selectionGroups;
        var next = groups?.ElementAtOrDefault(player.EventCardData.LastEventCardSortedIndex);
        if (next != null)
            player.EventCardData.LastEventCardSortedIndex++;
        return next;
    }

    private List<int> EligibleCards(GameComponent.Data board, bool isNegative)
    {
        var taken = board.PlayerModel.EventCardData.GetNonStackableCardIndexes();
        return [.. Enumerable.Range(0, TileInfos.Length).Where(index => IsEligible(TileInfos[index], index))];

        bool IsEligible(TileInfo card, int index) =>
            (card.type == TileType.NEGATIVE) == isNegative
            && (card.stackable || !taken.Contains(index))
            && card.MetConditions(board.Character);
    }

    private TileInfo[] CardsAt(int[] indexes) => Array.ConvertAll(indexes, index => TileInfos[index]);
}
