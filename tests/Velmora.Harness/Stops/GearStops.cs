/*
 * Shows the gear screens: equipping, crafting, outfits, rewards and the compact layout. Stops that
 * need a filled bag call Stock once the board is up, then open the gear tab and let auto equip
 * choose. Show gives a screen time to move into place before its picture, so taps are usually
 * followed by it. Outfits and rewards bypass the bag's buttons and set the equipped scheme or hand
 * out items directly.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

internal static class GearStops
{
    [TourStop("gear")]
    private static void Screen(GameDriver game)
    {
        game.BootToBoard().Tap("Gear tab");
        Show(game, "empty");
        // Auto equip is tried before Stock has added anything, which is what the "nothing-better"
        // picture needs.
        game.Tap("Auto equip");
        game.Run(0.4f);
        game.Picture("nothing-better");
        game.Tap("Board tab");

        // Stocking happens back on the board tab, so the gear tab is opened afresh with the new
        // items.
        Stock(game);
        game.Tap("Gear tab");
        game.Tap("Auto equip");
        game.Run(2);
        Show(game, "equipped");
        game.Tap("Slots/Weapon/Item");
        Show(game, "item");
        game.Tap("Item info/Close");
        game.Tap("All stats");
        Show(game, "stats");
        game.Tap("Gear bonuses");
        Show(game, "bonuses");
    }

    [TourStop("gear-craft")]
    private static void Craft(GameDriver game)
    {
        Stock(game.BootToBoard());
        game.Tap("Gear tab");
        game.Tap("Auto equip");
        game.Tap("Drawer/Craft");
        Show(game, "open");

        var menu = game.GearMenu.CraftSubMenuManager.Menu;
        // Picks the cards by item rather than by position, so the order of the panel does not
        // matter. Stock supplies three BattleAxes for this.
        foreach (var card in menu.itemPanelCollection)
        {
            if (card.Item == Gear.Item("BattleAxe"))
                menu.ProcessItemClick(card);
        }
        Show(game, "picked");
    }

    [TourStop("gear-outfits")]
    private static void Outfits(GameDriver game)
    {
        game.BootToBoard().Tap("Gear tab");
        var scheme = game.Board.InventoryModel.Scheme;
        for (int outfit = 0; outfit < Gear.Weapons.items.NumberOfElements; outfit++)
        {
            game.Tap("Board tab");
            // The number of weapons sets the number of outfits, and slots with fewer items wrap
            // round. With 5 items in a slot, outfit 6 wears item 1, at rarity 7.
            foreach (var (index, slot) in Gear.Slots.Index())
                scheme.SetItem(index, new(outfit % slot.Set.items.NumberOfElements, new RarityReference(outfit + 1)));
            game.Run(0.5f);
            game.Tap("Gear tab");
            Show(game, $"{outfit + 1}");
        }
    }

    [TourStop("gear-rewards")]
    private static void Rewards(GameDriver game)
    {
        game.BootToBoard().Grant(gold: 12500);
        var perk = PerkKinds.Gear.Of(2);
        // The effect and the grant are separate calls, so both get seed 1 to make the same draw;
        // with different seeds the flight could show another item than the one received.
        perk.PlayParticleEffect(game.Board.Player, overrideSeed: 1);
        perk.ApplyPerk(game.Board.Player, sourceLevel: true, "tour", "", overrideSeed: 1);
        Show(game, "flight");

        game.Tap("Bag");
        Show(game, "bag");
        game.Tap("OK");

        var reveal = game.Board.MenuConfig.drawItemDisplayMenuReference.GetMenuSafe(game.Context.MenuManager);
        // The reveal is pushed as a menu first and given its items afterwards.
        MenuManagerOrderedProcessor.Get(game.Context).PushMenu(reveal);
        reveal.Display(
            game.Board.InventoryModel,
            [Gear.Item("StarStaff", 3), Gear.Item("MoonCharm", 1), Gear.Item("WingedBoots"), Gear.Item("SkullRing", 2)],
            [new(Items.Gems, 80), new(Items.Keys, 1)],
            []
        );
        game.Run(2);
        Show(game, "reveal");
    }

    [TourStop("gear-tabs")]
    private static void Tabs(GameDriver game)
    {
        Stock(game.BootToBoard());
        game.Tap("Gear tab");
        game.Board.MainMenu.InventoryAndPetParentMenuSubMenuManager.Menu.tapParent.SetActive(true);
        // Compact comes before auto equip, so the items are equipped in the layout that is
        // pictured.
        game.GearMenu.SetCompactState(true);
        game.Tap("Auto equip");
        game.Run(2);
        Show(game, "compact");
    }

    private static void Show(GameDriver game, string name)
    {
        game.Run(0.6f);
        game.Picture(name);
    }

    /// <summary>
    /// Fills the bag with a fixed mix of keys and rarities. Craft depends on the three BattleAxes
    /// at rarity 0, so keep them when changing the list.
    /// </summary>
    private static void Stock(GameDriver game)
    {
        (string Key, int Rarity)[] items =
        [
            ("EmberBlade", 4),
            ("HornedHelm", 2),
            ("DragonMail", 3),
            ("TrailBoots", 0),
            ("CloverRing", 1),
            ("SunPendant", 2),
            ("FrostSpear", 3),
            ("BattleAxe", 0),
            ("BattleAxe", 0),
            ("BattleAxe", 0),
            ("WizardHat", 2),
            ("RangerCap", 1),
            ("MageRobe", 1),
            ("MageRobe", 1),
            ("JesterShoes", 0),
            ("RubyRing", 0),
            ("HeartLocket", 1),
        ];
        foreach (var (key, rarity) in items)
            game.Board.InventoryModel.TryAdd(Gear.Item(key, rarity));
    }
}
