/*
 * Shows rewards in three settings: an encounter's claim popup, the popup for a completed world,
 * and a plain row of reward items. The claim popups are filled through Fill, which lets each perk
 * draw itself into the menu's collection. The plain row binds its views itself. All of them need
 * the menu manager's current level, so the board is booted first.
 */
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Velmora.Harness;

/// <summary>The claim popups and reward lists, over the board.</summary>
internal static class RewardStops
{
    [TourStop("reward-encounter")]
    private static void Encounter(GameDriver game)
    {
        var popups = PerkClaimPopupManager.Get(game.BootToBoard().Context, RewardScreens.Encounter);
        var menu = popups.GetPopupInstance(game.Context.MenuManager);
        menu.image.Sprite = Icons.Potion;
        menu.label.Text = "A travelling herbalist shares a strange brew with you.";
        Fill(game, menu, Perks.HealthPercent(20), Perks.Xp(30));
        game.Run(1);
        menu.PlayDoubleEffectGroup();
        // Only 0.15 s, to catch the doubling effect while it still plays.
        game.Run(0.15f);
        game.Picture("doubled");

        menu.SetEffectType(TileBuffEffectType.Negative);
        // The same popup instance is used again; Fill clears the two earlier perks, so only the
        // health loss is listed.
        Fill(game, menu, Perks.HealthPercent(-10));
        game.Run(1);
        game.Picture("negative");
    }

    [TourStop("reward-world-complete")]
    private static void WorldComplete(GameDriver game) =>
        game.BootToBoard()
            .Open(
                RewardScreens.WorldComplete,
                menu =>
                {
                    Fill(game, menu, Perks.Gold(500), Perks.Gems(20), Perks.Xp(100), Perks.Keys(3));
                    menu.GetExtension<WorldCompleteOfferExtension>()!.Prepare(game.Board.MainMenu);
                }
            );

    [TourStop("reward-items")]
    private static void RewardItems(GameDriver game)
    {
        Perk[] perks = [Perks.Gold(1200), Perks.Gems(15), Perks.Tokens(2), Perks.BonusHearts(1)];
        var menu = game.BootToBoard()
            .Open(Popup<BaseMenu>("Rewards", _ => Inset(Row(Repeat(perks.Length, _ => RewardViews.Item())))));
        // The row was built with one view per perk, four here, and Zip pairs them in order. Zip
        // stops at the shorter side, so a missing view would drop a perk without an error.
        foreach (var (view, perk) in menu.FindAllInChildren<RewardItemView>().Zip(perks))
            view.UpdateView(game.Context.MenuManager.CurrentLevel!, perk);
        game.Run(1);
    }

    private static void Fill(GameDriver game, PerkClaimMenu menu, params Perk[] perks)
    {
        // Emptied first because UpdateUI adds to the collection; otherwise a second call would
        // list old perks beside the new.
        menu.perkViewCollection.Count = 0;
        foreach (var perk in perks)
            perk.UpdateUI(game.Context.MenuManager.CurrentLevel!, menu.perkViewCollection);
    }
}
