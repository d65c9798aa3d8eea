using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Velmora.Harness;

/// <summary>Event cards, world events, the hunt and the thief.</summary>
internal static class EventStops
{
    [TourStop("events-cards")]
    private static void Cards(GameDriver game)
    {
        game.BootToBoard().LandOn("event_card");
        game.Run(1.2f);
        game.Picture("choice");
        game.Tap("Choice/Card");
        game.Run(0.35f);
        game.Picture("picked");
        game.Settle();

        game.OfferNext("Slime Invasion");
        game.LandOn("event_card");
        game.Run(1.2f);
        game.Picture("bad-luck");
        game.Tap("Accept");
        game.Settle();

        game.Tap("Bag");
        game.Run(1);
        game.Picture("bag");
    }

    [TourStop("events-deck")]
    private static void WholeDeck(GameDriver game)
    {
        game.BootToBoard();
        // Nine to a page, near the size a player sees them at: the whole deck on one page had unreadable texts.
        var pages = game.Deck.TileInfos.Chunk(9).ToList();
        foreach (var (cards, page) in pages.Select((cards, index) => (cards, index + 1)))
        {
            var sheet = Grid(
                    3,
                    new Vector2(EventCardViews.Width, EventCardViews.Height),
                    cards.Select(_ => EventCardViews.Card())
                )
                .At(0, 0)
                .Scaled(0.64f);
            var shown = game.Show(Overlay("Deck", CanvasOrder.System, Cover(Palette.Night), sheet));
            foreach (var (view, card) in sheet.FindAllInChildren<EventCardUI>().Zip(cards))
                view.Init(game.Context, card, _ => { }, refresh: false);
            game.Run(1);
            game.Picture($"{page}");
            shown.SetActive(false);
        }
    }

    [TourStop("events-world")]
    private static void WorldEvents(GameDriver game)
    {
        game.BootToBoard();
        foreach (
            var (index, kind) in new[] { "potion_event", "rage_event", "elite_event", "chain_event", "empty" }.Index()
        )
            game.PutTile(kind, index + 1);
        game.PutTile("battle", 6);
        foreach (string card in new[] { "Slime Invasion", "Gold in Chains", "Potion Rain", "Truce" })
            game.TakeCard(card);
        // The rain picks its squares with the rules' generator, whose state here depends on how many frames the start
        // took; this seed keeps its knives off the squares that the hero walks to next.
        Rng.Seed(1);
        GameEventManager.Get(game.Context).StartNewEvent(new KnifeHitRainGameEvent());
        game.Run(3);
        game.Picture("running");

        game.Tap("Events/Event");
        game.Run(1);
        game.Picture("explained");
        game.Settle();

        game.Roll(6);
        game.RunUntil(() => game.IsShown("Head") && game.Player.CurrentTileIndex >= 4);
        game.Run(0.55f);
        game.Picture("flight");
        game.RunUntil(() => game.Board.Character.InCombat);
        game.Run(1.5f);
        game.Picture("slime");
    }

    [TourStop("events-explained")]
    private static void Explanations(GameDriver game)
    {
        game.BootToBoard();
        game.PutTile("battle", 6);
        foreach (string card in new[] { "Gold in Chains", "Rage", "Dethroned", "Potion Rain", "Truce", "Smithy" })
            game.TakeCard(card);
        GameEventManager.Get(game.Context).StartNewEvent(new KnifeHitRainGameEvent());
        game.Run(2);
        var shown = new HashSet<string>();
        foreach (var gameEvent in GameEventManager.Get(game.Context).Running<GameEvent>())
        {
            string name = gameEvent.GetType().Name.Replace("GameEvent", "").ToLowerInvariant();
            if (!shown.Add(name) || gameEvent.GetMenuReference().menuRes is null)
                continue;
            var popup = gameEvent.GetMenuReference().GetMenuSafe(game.Context.MenuManager);
            MenuManagerOrderedProcessor.Get(game.Context).ShowUntilOkay(popup);
            game.Run(1);
            game.Picture(name);
            game.Tap("Got it");
            game.Run(1);
        }
    }

    [TourStop("events-hunt")]
    private static void Hunt(GameDriver game)
    {
        game.BootToBoard().TakeCard("Hide and Seek");
        game.Run(1.5f);
        game.Picture("hidden");
        // Squares that pay, as most do: a plain one says that it is locked, which has nothing to do with a find.
        game.ClearBoard("gold");
        game.FinishHunt();
        game.Run(0.2f);
        game.Picture("found");
        game.Tap("Hunt");
        game.Run(1);
        game.Picture("popup");
    }

    [TourStop("events-thief")]
    private static void Thief(GameDriver game)
    {
        game.BootToBoard();
        // A short first run, so that the thief's roll is seen from where the hero starts his walk.
        game.Board.GameConfig.thiefConfig.startMoveAmountRange = new(3, 4);
        game.TakeCard("Stop Thief");
        game.Run(0.7f);
        game.Picture("appears");
        game.Run(1.1f);
        game.Picture("escapes");
        game.Settle();

        game.Roll(12);
        // As the thief sets off on its roll, before it runs out of the hero's shot.
        game.Run(0.4f);
        game.Picture("rolls");
        game.RunUntil(() => game.Board.Character.InCombat || (game.IsIdle && RollAgain(game)), 60);
        game.Run(4.2f);
        game.Picture("fight");
    }

    private static bool RollAgain(GameDriver game)
    {
        game.Roll(12);
        return false;
    }
}
