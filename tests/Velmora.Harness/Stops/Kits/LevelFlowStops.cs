using Vantor.Kits.Demos.LevelFlow;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.CategorizedMarket;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;
using BaseMenuStack = Vantor.UI.MenuManager;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Velmora.Harness;

internal static class LevelFlowStops
{
    [TourStop("kits-levelflow-main")]
    private static void Title(GameDriver game)
    {
        Start(game);
        game.Run(1);
    }

    [TourStop("kits-levelflow-levels")]
    private static void Levels(GameDriver game)
    {
        // The first world played through, so that its tiles read as cleared and the second world's first level is open.
        var menus = Play(game);
        FinishWorldOne(game, menus);
        menus.GoToMainMenu();
        WaitForTop<MainMenu>(game, menus);
        game.Tap("Levels");
        WaitForTop<LevelSelectMenu>(game, menus);
        game.Picture("world1");
        // Swiped on to the second world, photographed once its page has settled: caught mid-slide, the tiles of both
        // pages stood cut by the panel's edges.
        game.Drag("Pages", new Vector2(-140, 0), 0.2f);
        game.Run(1);
        game.Picture("world2");
    }

    [TourStop("kits-levelflow-hud")]
    private static void Hud(GameDriver game)
    {
        var menus = Play(game);
        // The hint stands until the crystal's first strike.
        game.RunUntil(() => menus.loadingMenu.Instance!.CurrentState == Vantor.UI.BaseMenu.State.Closed, 5);
        game.Picture("hint");
        for (var i = 0; i < 4; i++)
            game.Tap("Gem");
        // The coins of the last blows are on their way to the counter.
        game.Run(0.75f);
    }

    [TourStop("kits-levelflow-pause")]
    private static void Pause(GameDriver game)
    {
        var menus = Play(game);
        game.Tap("Gem");
        game.Tap("Settings");
        WaitForTop<PauseMenu>(game, menus);
        game.Run(0.5f);
    }

    [TourStop("kits-levelflow-gameover")]
    private static void GameOver(GameDriver game)
    {
        var menus = Play(game);
        for (var i = 0; i < 6; i++)
            game.Tap("Gem");
        game.Tap("Finish");
        WaitForTop<GameOverMenu>(game, menus);
        game.Run(1.5f);
    }

    [TourStop("kits-levelflow-upgrades")]
    private static void Upgrades(GameDriver game)
    {
        var menus = Play(game);
        for (var i = 0; i < 10; i++)
            game.Tap("Gem");
        game.Tap("Finish");
        WaitForTop<GameOverMenu>(game, menus);
        game.Run(1.5f);
        game.Picture("offered");
        game.Tap("Upgrade");
        game.Run(0.5f);
        game.Picture("bought");
    }

    [TourStop("kits-levelflow-gift")]
    private static void Gift(GameDriver game)
    {
        var menus = Play(game);
        for (var level = 1; level < 10; level++)
        {
            MineSome(game);
            game.Tap("Finish");
            WaitForTop<GameOverMenu>(game, menus);
            game.Tap("Next");
            game.RunUntil(() => menus.TopMenu is GameHud or LevelStartMenu && !menus.IsBusy);
            if (menus.TopMenu is LevelStartMenu)
                game.Tap("Play");
            WaitForTop<GameHud>(game, menus);
        }
        MineSome(game);
        game.Tap("Finish");
        WaitForTop<PrizeDisplayMenu>(game, menus);
        game.Run(0.5f);
        game.Picture("offer");
        game.Tap("Later");
        WaitForTop<GameOverMenu>(game, menus);
        game.Run(0.5f);
        game.Picture("reclaim");
    }

    [TourStop("kits-levelflow-cards")]
    private static void Cards(GameDriver game)
    {
        game.Look(new Vector3(0, 0, -10), Vector3.Zero);
        var stack = Scene.Spawn("Menus").Add<BaseMenuStack>();
        var hand = DemoCards.Hand.Value.Instantiate();
        stack.PushMenu(hand, animation: false);
        for (var card = 0; card < 5; card++)
            hand.AddCard(Vector3.Zero, card, -1);
        game.Run(0.5f);
    }

    [TourStop("kits-levelflow-market")]
    private static void Market(GameDriver game)
    {
        var menus = Start(game);
        menus.Context.BaseGameProgressValue.GetQuantityItemSet(LevelFlowDemo.Currencies.Value)[LevelFlowDemo.CoinId] =
            180;
        game.Tap("Market");
        WaitForTop<CategorizedMarketMenu>(game, menus);
        var market = (CategorizedMarketMenu)menus.TopMenu!;
        game.Run(0.5f);
        game.Picture("for-sale");
        game.Tap("Unlock");
        game.Run(DemoMarket.UnlockSeconds / 2);
        game.Picture("hopping");
        game.Run(DemoMarket.UnlockSeconds);
        game.Picture("unlocked");
        game.Tap(market.categoryManager.GetToggle(1));
        game.Run(0.5f);
        game.Tap("Watch video");
        game.Run(DemoMarket.UnlockSeconds + 0.5f);
        game.Picture("armoury");
        // The page turned to the treasure, photographed below once it has settled rather than mid-slide.
        game.Tap("Treasure");
        game.Run(0.75f);
        game.Tap("Watch");
        game.Run(0.3f);
        game.Picture("treasure");
        game.Drag("Preview", new Vector2(-90, 0), 0.3f);
        game.Run(0.2f);
        game.Picture("turned");
    }

    [TourStop("kits-levelflow-box")]
    private static void Box(GameDriver game)
    {
        var menus = Start(game);
        game.Tap("Market");
        WaitForTop<CategorizedMarketMenu>(game, menus);
        game.Run(0.5f);
        game.Tap("Free box");
        // Four cards laid and the last most of the way from the chest to its place, over the sheet rather than its edge,
        // so that the sheet reads as filling up.
        game.RunUntil(() => game.FindAll("Card").Count >= 5);
        game.Run(0.25f);
        game.Picture("flight");
        game.RunUntil(() =>
            menus.TopMenu is VuvorIdovudEveze.BoxOpening.BoxOpeningMenu && game.FindAll("Card").Count == 5
        );
        game.Run(1);
        game.Picture("placed");
        game.Tap("Tap");
        WaitForTop<CategorizedMarketMenu>(game, menus);
    }

    [TourStop("kits-levelflow-energy")]
    private static void Energy(GameDriver game)
    {
        var menus = Start(game);
        for (var play = 0; play < 5; play++)
        {
            game.Tap("Play");
            WaitForTop<GameHud>(game, menus);
            menus.GoToMainMenu();
            WaitForTop<MainMenu>(game, menus);
        }
        game.Run(15);
        game.Picture("empty");
        game.Tap("Play");
        game.Run(0.5f);
        game.Picture("advert");
    }

    [TourStop("kits-levelflow-start")]
    private static void LevelStart(GameDriver game)
    {
        // The first world played through: its last level's Next opens the second world, whose levels wait on this menu.
        var menus = Play(game);
        FinishWorldOne(game, menus);
        game.Run(0.5f);
    }

    [TourStop("kits-levelflow-missions")]
    private static void Missions(GameDriver game)
    {
        var menus = Play(game);
        for (var i = 0; i < 20; i++)
            game.Tap("Gem");
        // The twentieth coin has reached the counter and finished the coin mission.
        game.Run(1);
        game.Picture("mining");
        game.Tap("Finish");
        WaitForTop<GameOverMenu>(game, menus);
        game.Run(1.5f);
        game.Tap("Next");
        WaitForTop<GameHud>(game, menus);
        game.Run(0.5f);
        game.Picture("next-level");
    }

    [TourStop("kits-levelflow-challenges")]
    private static void Challenges(GameDriver game)
    {
        var menus = Start(game);
        game.Tap("Challenges");
        WaitForTop<ChallengeListUI>(game, menus);
        game.Tap("Play");
        WaitForTop<GameHud>(game, menus);
        for (var i = 0; i < 6; i++)
            game.Tap("Gem");
        game.Run(3);
        game.Picture("level");
        for (var i = 0; i < 3; i++)
            game.Tap("Gem");
        game.Tap("Finish");
        WaitForTop<GameOverMenu>(game, menus);
        game.Run(1.5f);
        game.Picture("complete");
        game.Tap("No thanks");
        WaitForTop<MainMenu>(game, menus);
        game.Run(0.5f);
        game.Picture("prizes");
        // Back on the list, the sprint shows the best run and its replay for a video.
        game.Tap("Challenges");
        WaitForTop<ChallengeListUI>(game, menus);
        game.Run(0.5f);
        game.Picture("list");
    }

    [TourStop("kits-levelflow-not-loaded")]
    private static void NotLoaded(GameDriver game)
    {
        // What the flow shows when its loader is refused a level's stored data.
        var menus = Start(game);
        menus.NotifyLevelNotLoaded("Its data is damaged.");
        WaitForTop<LevelNotLoadedMenu>(game, menus);
        game.Run(0.5f);
    }

    /// <summary>Finishes the first world's levels one by one, up to the start menu of the second world's first level.</summary>
    private static void FinishWorldOne(GameDriver game, FlowMenus menus)
    {
        while (menus.TopMenu is not LevelStartMenu)
        {
            game.Tap("Finish");
            WaitForTop<GameOverMenu>(game, menus);
            game.Tap("Next");
            game.RunUntil(() => menus.TopMenu is GameHud or LevelStartMenu && !menus.IsBusy);
        }
        WaitForTop<LevelStartMenu>(game, menus);
    }

    /// <summary>A few strikes of the crystal, as a player makes before finishing a level: three coins and a star.</summary>
    private static void MineSome(GameDriver game)
    {
        for (var strike = 0; strike < 3; strike++)
            game.Tap("Gem");
    }

    private static FlowMenus Start(GameDriver game)
    {
        game.Look(new Vector3(0, 0, -10), Vector3.Zero);
        var context = LevelFlowDemo.Start();
        game.RunUntil(() => context.MenuManager is not null);
        var menus = context.Menus();
        WaitForTop<MainMenu>(game, menus);
        return menus;
    }

    private static FlowMenus Play(GameDriver game)
    {
        var menus = Start(game);
        game.Tap("Play");
        WaitForTop<GameHud>(game, menus);
        return menus;
    }

    private static void WaitForTop<T>(GameDriver game, FlowMenus menus)
        where T : BaseMenu =>
        game.RunUntil(() => menus.TopMenu is T { CurrentState: BaseMenu.State.Open } && !menus.IsBusy);
}
