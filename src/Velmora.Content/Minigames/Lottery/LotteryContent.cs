using static Vantor.Velmora.LotteryTileBehaviour.Configuration;

namespace Vantor.Velmora.Content;

/// <summary>The lottery: its tile, its prizes and the ticket that flies over the main screen.</summary>
internal sealed class LotteryContent : Feature
{
    private const float WidestFlag = 230;
    private const float FlagStep = 18;

    public override void Register(GameContent game)
    {
        game.Menus.lotteryMenuReference.menuRes = LotteryScreen.Menu;
        game.MainScreen.Add(static menu =>
        {
            var ticket = menu.lotteryTicketEffect = menu.Add(MainScreenSlot.Effects, TicketEffect());
            ticket.places =
            [
                .. TicketPlaces.Select(place => menu.Add(MainScreenSlot.Effects, TicketPlace(place)).RectNode),
            ];
        });
        game.AddTile<LotteryTileBehaviour>("lottery", LotteryArt.Tile, TileProps.Icon(Icons.LotteryTicket), Configure);
    }

    private static void Configure(LotteryTileBehaviour tile)
    {
        const float cutMinutes = 10;
        var prizes = Table.Read<Row>("LotteryPrizes.csv");
        tile.configuration = new()
        {
            requiredTicketsForLottery = 3,
            lotteryTimerDurationMinutes = LotteryTimerManager.DefaultDurationMinutes,
            cooldownDecreaseMinutes = cutMinutes,
            mainReward = Perks.Gold(400),
            rewards = [.. prizes.Select((row, place) => ToReward(row, place, rarity: prizes.Length - 1 - place))],
            maxRewardCountForRandomize = 3,
            fixedRewardOrder = [3, 1, 2],
        };
        tile.ticketPath = ItemSets.Find("LotteryTickets");
        tile.ticketGainLabelEffectParameters = new(Icons.LotteryTicket, "+1 Lottery Ticket", Palette.Sun);
        tile.cooldownDecreasedLabelEffectParameters = new(
            Icons.Clock,
            $"Lottery {cutMinutes} minutes sooner",
            Palette.Sun
        );
        tile.ticketGetSound = Effects.Sound(Sounds.Purchase).Pooled();
        LotteryArt.AddBox(tile);
    }

    private static LotteryReward ToReward(Row row, int place, int rarity) =>
        new(
            row.Prize,
            row.Weight,
            row.Symbol,
            Chrome.CardFace(Palette.Rarities[rarity]),
            WidestFlag - place * FlagStep
        );

    // Just under the counters and right of the middle, over the sea beyond the board, or else left of it: lower, it
    // hid the boss at the board's far corner or the elite beside him, and in the middle its glow washed out his crown.
    // On a wide window the boss stands right of the middle, and on a narrow one the right place reaches the Knives
    // button.
    private const float TicketSize = 90;
    private const float TicketSeconds = 1.2f;
    private static readonly float TicketHeight =
        Screen.ReferenceSize.Y / 2f - MainScreen.TopHudBottom - TicketSize / 2 - 8;
    private static readonly Vector2[] TicketPlaces = [new(85, TicketHeight), new(-110, TicketHeight)];

    // What the ticket takes with the bright middle of its glow; the rays beyond it are faint.
    private const float TicketRoom = TicketSize * 1.2f;

    private static LotteryTicketEffect TicketEffect() =>
        View<LotteryTicketEffect>(effect =>
            Node("Lottery ticket", Showcase(Icons.LotteryTicket, TicketSize).Named("Ticket").At(0, 0).Hidden())
                .Size(TicketRoom)
                .At(TicketPlaces[0].X, TicketPlaces[0].Y)
                .Set(_ => effect.showSeconds = TicketSeconds)
                .Animated(
                    out effect.animator,
                    Motion("Rest"),
                    Motion(out effect.actionAnim, "Earn")
                        .Active("Ticket", (0, true), (TicketSeconds, false))
                        .Scale("Ticket", (0, 0), (0.3f, 1, Ease.OutBack), (0.85f, 1), (TicketSeconds, 0, Ease.InBack))
                        .MoveY("Ticket", (0, 0), (0.85f, 8, Ease.OutCubic), (TicketSeconds, 0, Ease.InQuad))
                )
        );

    private static SceneObject TicketPlace(Vector2 place) =>
        Node("Lottery ticket place").Size(TicketRoom).At(place.X, place.Y);

    private sealed record Row(Perk Prize, int Weight, Sprite Symbol);
}
