/*
 * Registers the event cards with the game: their configuration, popup and board tile. ReadCards
 * turns each row of EventCards.csv into a card with its own skill entry, and ReadOffers resolves
 * the titles in EventCardOffers.csv to positions in that array. The cards must therefore be read
 * first, and the same array in the same order must go into tileInfos.
 */
using static Vantor.Velmora.EventCardConfiguration;

namespace Vantor.Velmora.Content;

/// <summary>The deck of event cards, its popup and its tile.</summary>
internal sealed class EventCardsContent : Feature
{
    public override void Register(GameContent game)
    {
        var cards = ReadCards();
        game.AddConfiguration(
            new EventCardConfiguration
            {
                tileInfos = cards,
                tileSettings =
                [
                    .. Table
                        .Read<TypeRow>("EventCardTypes.csv")
                        .Select(row => new TileSettings(row.type, row.color, row.weight, row.icon)),
                ],
                sortedSelections = ReadOffers(cards),
            }
        );
        game.Menus.eventCardSelectPopupReference.menuRes = EventCardScreen.Select;
        game.AddTile<GameEventTileBehaviour>("event_card", TileColors.Mystery, TileProps.Icon(Icons.EventCard, 1.15f));
    }

    private static TileInfo[] ReadCards()
    {
        var skills = new SkillSet { Name = "EventCards" };
        // One CardSkills instance serves the whole table, so rows that name the same skill add
        // their options to one shared definition.
        return Array.ConvertAll(
            Table.Read<CardRow>("EventCards.csv", Cell.Of(new CardSkills().Named)),
            row =>
            {
                var effector = CardSkills.AddOption(row.skill, row.mode, row.value, row.text, row.icon);
                // The card is tied to its skill by the index that AddElement returns, not by its
                // row number.
                int skillIndex = skills.skillMap.AddElement(
                    new SkillEntry([effector], row.icon) { displayName = row.title }
                );
                return new TileInfo
                {
                    cardTitle = row.title,
                    type = row.type,
                    skillRef = new SkillRef(skills, skillIndex),
                    weight = row.weight,
                    cost = row.cost,
                    stackable = row.stackable,
                };
            }
        );
    }

    private static SortedSelection[] ReadOffers(TileInfo[] cards)
    {
        var offers = Table
            .Read<OfferRow>("EventCardOffers.csv")
            .ToLookup(row => row.world, row => new SelectionGroup { tiles = Array.ConvertAll(row.cards, IndexOf) });
        // World n must land at index n - 1, so a world without rows still gets an empty selection:
        // offers for worlds 1 and 3 alone make three entries, the second empty. A table without
        // rows makes Max throw.
        return
        [
            .. Enumerable
                .Range(1, offers.Max(world => world.Key))
                .Select(world => new SortedSelection([.. offers[world]])),
        ];

        // Titles must match exactly, and the first card wins if two share one. An unknown title
        // stops the loading instead of leaving -1 in an offer.
        int IndexOf(string title) =>
            Array.FindIndex(cards, card => card.cardTitle == title) is >= 0 and var index
                ? index
                : throw new InvalidDataException($"EventCardOffers.csv: there is no card \"{title}\".");
    }

    private sealed record CardRow(
        string title,
        TileType type,
        VLSkillDefinition skill,
        string mode,
        float value,
        float weight,
        int cost,
        bool stackable,
        Sprite icon,
        string text
    );

    private sealed record TypeRow(TileType type, float weight, Color color, Sprite icon);

    private sealed record OfferRow(int world, string[] cards);
}
