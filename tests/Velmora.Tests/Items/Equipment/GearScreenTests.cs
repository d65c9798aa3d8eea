/*
 * Works the gear screens by tapping, covering equipping, crafting, the stat sheets, the reward
 * reveal and long item grids, and compares what they show with the inventory and the hero's stats.
 * The inherited Give and Wear put an item in the bag or on the hero before a screen is opened.
 * Model on its own lists only loose items, Model.Scheme the worn ones and Model.OwnedItems both,
 * so the choice between them matters in each check. Equipping takes time on screen, and tests let
 * the game run before they look at the result, unless the flight itself is under test.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class GearScreenTests : GearTest
{
    private CraftMenu Craft => Game.GearMenu.CraftSubMenuManager.Menu;

    [Fact]
    public void EquippingRaisesStatsSurvivesARestartAndCanBeUndone()
    {
        float bare = Hero[StatType.ATK];
        var hammer = Wear("WarHammer");
        var blade = Give("EmberBlade", 1);
        StartEquipping();
        // Waits for the item to land in its slot, so the restart finds it worn.
        Game.Run(1);

        Game.Restart();
        Game.WaitForBoard();
        Game.Settle();
        Assert.Equal([hammer, blade], Model.OwnedItems);
        // The blade took the hammer's place in the weapon slot, so the whole gain of 8 is the
        // blade's.
        Assert.Equal(bare + 6 + 2, Hero[StatType.ATK]);

        Game.Tap("Gear tab");
        Game.Tap("Slots/Weapon/Item");
        Game.Tap("Unequip");
        Game.Run(1);
        // One Unequip empties the scheme, which shows that the hammer was not worn as well, and
        // both weapons are back in the grid.
        Assert.Equal((2, 0, bare), (Game.GearMenu.itemsUI.Count, Model.Scheme.ItemCount, Hero[StatType.ATK]));
    }

    [Fact]
    public void TheHerosSheetIsTheGearBonusesSumTimesItsBoost()
    {
        // A claimed level prize counts in the hero's own part of both sheets.
        Board.GameConfig.levelExperienceRequirements = [10];
        Board.GameConfig.levelPrizes = [new(Items.AttackUp, 2)];
        // Reaches the single requirement of 10 set above, so the next call has a prize to collect.
        Player.XP = 10;
        Player.CollectTrophies(Board.Player, Board.Character);
        foreach (var (key, rarity) in new[] { ("EmberBlade", 4), ("DragonMail", 3), ("CloverRing", 1) })
            Wear(key, rarity);
        // Only health gets a boost, so it is the one stat whose current value differs from its
        // sum.
        Player.GetStatBuff(StatType.MaxHP)!.StatPercentageBuff = 0.05f;
        Game.Run(0.5f);
        Game.Tap("Gear tab");
        Game.Tap("All stats");
        var sheet = Scene.Find<PlayerStatInfoPanel>()!;
        // Both lists must name the stats in the same order, points first and rates after, because
        // they are compared by index.
        var hero = new[]
        {
            sheet.maxHPLabel,
            sheet.atkLabel,
            sheet.defLabel,
            sheet.atkSpeedLabel,
            sheet.critChanceLabel,
            sheet.critDamageLabel,
        }
            .Select(label => Numbers(label.Text))
            .ToList();
        Game.Tap("Gear bonuses");
        var bonuses = Scene.Find<InventoryStatusMenu>()!;
        // A line shows several figures, the hero's own part first, so they are added up to get the
        // stat before boosts.
        var sums = new[]
        {
            bonuses.MaxHpStatText,
            bonuses.AtkStatText,
            bonuses.DefStatText,
            bonuses.AttackSpeedStatText,
            bonuses.CritChanceStatText,
            bonuses.CritDamageStatText,
        }
            .Select(label => Numbers(label.Text).Sum())
            .ToList();

        // Points read "current (sum before boosts)", rates "current%".
        for (int stat = 0; stat < 3; stat++)
            Assert.Equal(sums[stat], hero[stat][1], 2);
        // Half a point is allowed because the sheet shows a rounded figure.
        Assert.Equal(sums[0] * 1.05f, hero[0][0], 0.5f);
        // The hero's own part is the template's attack plus the 2 from the level prize.
        Assert.Equal(Board.GameConfig.playerTemplate.baseATK + 2, Numbers(bonuses.AtkStatText.Text)[0]);
        Assert.Equal(Hero[StatType.ATK], hero[1][0], 0.5f);
        // The bonuses are fractions and the hero's sheet shows percentages, so a sum of 0.25 must
        // read 25.
        for (int stat = 3; stat < 6; stat++)
            Assert.Equal(sums[stat] * 100, hero[stat][0], 0.5f);
    }

    [Fact]
    public void AHalfPointOfMaxHealthRoundsAlikeOnBothSheetsAndTheBar()
    {
        // A base of 4k + 3 taken 150% lands on an even number and a half, which the bar rounds down.
        var health = Player.GetStatBuff(StatType.MaxHP)!;
        // Adds 0 to 3 points to reach such a base. From 100 it adds 3, and 103 taken 150% is
        // 154.5, which is shown as 154.
        health.StatBuffInLevel += (3 - (int)Player.GetBaseStatValue(StatType.MaxHP) % 4 + 4) % 4;
        health.StatPercentageBuffInLevel = 0.5f;
        Player.UpdateCharacterStats(Board.Player, Board.Character);
        // Fills the health up to the new maximum, so both figures on the bar should be the same.
        Board.Character.HP = Board.Character[StatType.MaxHP];
        Game.Run(0.5f);
        float most = Board.Character[StatType.MaxHP];
        // Guards the setup: without an even number and a half, the checks below would not reach
        // the rounding case.
        Assert.Equal(0.5f, most % 2);
        string shown = MathX.RoundToInt(most).ToString(System.Globalization.CultureInfo.InvariantCulture);

        Game.Tap("Gear tab");
        Assert.Equal(shown, Game.Find("Totals/MaxHP").FindInChildren<Label>()!.Text);
        Assert.Equal($"{shown}/{shown}", Board.MainMenu.playerHealthView.label.Text);
        Game.Tap("All stats");
        var sheet = Numbers(Scene.Find<PlayerStatInfoPanel>()!.maxHPLabel.Text);
        // The first figure is the rounded boosted value, the second the base without the boost,
        // 154 and 103 in the example above.
        Assert.Equal([float.Parse(shown), Player.GetBaseStatValue(StatType.MaxHP)], sheet);
    }

    [Fact]
    public void AQuarterMoreOfASmallDefenceShowsItsHalfPointEverywhere()
    {
        // Defence 2 taken 125% is 2.5: shown whole, it would read as though the boost did nothing.
        var defence = Player.GetStatBuff(StatType.DEF)!;
        // Adds whatever brings the base to exactly 2, so the test does not depend on the hero's
        // starting defence.
        defence.StatBuffInLevel += 2 - Player.GetBaseStatValue(StatType.DEF);
        Player.UpdateCharacterStats(Board.Player, Board.Character);
        Game.Run(0.5f);
        Assert.Equal("2", Board.MainMenu.defView.label.Text);

        defence.StatPercentageBuffInLevel = 0.25f;
        Player.UpdateCharacterStats(Board.Player, Board.Character);
        Game.Run(0.5f);
        Assert.Equal("2.5", Board.MainMenu.defView.label.Text);
        Game.Tap("Gear tab");
        Assert.Equal("2.5", Game.Find("Totals/DEF").FindInChildren<Label>()!.Text);
        Game.Tap("All stats");
        // The boosted value keeps its half point, while the sum beside it stays at 2.
        Assert.Equal([2.5f, 2], Numbers(Scene.Find<PlayerStatInfoPanel>()!.defLabel.Text));
    }

    // The figures of a line, without the tags' sizes and colours.
    private static List<float> Numbers(string text) =>
        [
            .. System
                .Text.RegularExpressions.Regex.Matches(
                    System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", " "),
                    @"\d+(\.\d+)?"
                )
                .Select(match => float.Parse(match.Value, System.Globalization.CultureInfo.InvariantCulture)),
        ];

    [Fact]
    public void AutoEquipWithNothingBetterSaysSoAndChangesNothing()
    {
        var hammer = Wear("WarHammer");
        Game.Tap("Gear tab");
        var notices = Game.GearMenu.notices!;

        Game.Tap("Auto equip");
        // Short enough that the notice is still moving when it is checked.
        Game.Run(0.3f);

        Assert.Equal([hammer], Model.Scheme.EquippedItems);
        // The label must be playing as well, since one that merely holds the text would not be
        // seen by the player.
        Assert.Contains(
            notices.FindAllInChildren<LabelEffect>(),
            label => label.animation.IsPlaying && label.label.Text == Game.GearMenu.nothingBetterText
        );
    }

    [Theory]
    [InlineData("Auto equip")]
    [InlineData("Board tab")]
    [InlineData("Filters/Ring")]
    public void WhateverIsPressedDuringAFlightTheItemIsWornOnce(string control)
    {
        var axe = Give("BattleAxe");
        // Returns while the item is still flying, which the next check confirms, so the control
        // below is pressed in mid-flight.
        StartEquipping();
        Assert.False(Game.GearMenu.AvailableForSelection);

        Game.Tap(control);
        Game.Run(1);

        Assert.Equal([axe], Model.Scheme.EquippedItems);
        // The item has left the bag, so a second copy there would mean it was both worn and kept.
        Assert.Empty(Model);
        Assert.False(Game.IsShown("Items/Item"));
        Assert.False(Board.MainMenu.GetExtension<InventoryButtonNotification>()!.graphic.Enabled);
    }

    [Fact]
    public void AManualCraftTurnsMixedPicksIntoTheFirstOne()
    {
        var axe = Give("BattleAxe");
        var spear = Give("FrostSpear");
        var worn = Wear("WarHammer");
        var hat = Give("WizardHat");
        OpenCraft();

        Pick(hat);
        // Changing the filter drops the hat as a pick, which leaves the axe to become the first
        // one.
        Game.Tap(Craft.filters.noFilterButtonView.button);
        Pick(axe, spear);
        // Two picks are too few; a craft takes three.
        Assert.False(Game.CanTap(Craft.craftButton));
        Pick(worn);
        Game.Tap(Craft.craftButton);
        Game.Tap(Craft.closeButton);

        // The three different weapons become one upgraded axe, with the worn hammer used up too,
        // and the hat is left alone.
        Assert.Equal([axe.Upgraded, hat], Model.OwnedItems);
        Assert.Equal(axe.Upgraded, Game.GearMenu.itemsUI[0].Item);
    }

    [Theory]
    [InlineData("Side picks/Item")]
    [InlineData("Main pick")]
    [InlineData("Craft screen/Filters/All")]
    public void DroppingAPickWithdrawsTheCraft(string control)
    {
        Item<RarityReference>[] items = [Give("BattleAxe"), Give("FrostSpear"), Give("WarHammer")];
        OpenCraft();
        Pick(items);

        Game.Tap(control);
        Assert.False(Craft.craftButton.SceneObject.ActiveSelf);
        // The button is hidden, but raising its event still reaches the handler, which must refuse
        // to craft without all the picks.
        Craft.craftButton.Clicked.Raise();

        Assert.Equal(items, Model);
    }

    [Fact]
    public void TheGearMenuCanBeOpenedAloneAndClosedByItsOpener()
    {
        var queue = MenuManagerOrderedProcessor.Get(Game.Context);
        var menu = Board.MenuConfig.inventoryMenuReference.GetMenuSafe(Game.Context.MenuManager);
        // The menu only asks to be closed and whoever pushed it has to pop it. Without this
        // handler the wait below would not end.
        menu.OnCloseMenuOpenRequested.Add(() => queue.PopMenu(menu));
        Give("RubyRing");

        queue.PushMenu(menu);
        Game.Tap("Items/Item");
        Game.Tap("Equip");
        Game.Tap(menu.closeButton!);
        Game.RunUntil(() => !menu.Active);

        Assert.Equal(1, Model.Scheme.ItemCount);
    }

    [Fact]
    public void ARevealClosedEarlyStartsAfreshTheNextTime()
    {
        var menu = Board.MenuConfig.droppedItemsDisplayMenuReference.GetMenuSafe(Game.Context.MenuManager);
        void Reveal()
        {
            MenuManagerOrderedProcessor.Get(Game.Context).ShowUntilOkay(menu);
            menu.Display(Model, [Gear.Item("RubyRing")], [new(Items.Keys, 1), new(Items.Gems, 5)], []);
        }
        Reveal();
        // Collect is pressed before the rewards have all appeared, which leaves the reveal
        // unfinished.
        Game.Tap("Collect");
        Game.RunUntil(() => !menu.Active);

        Reveal();
        Game.Step(2);
        // Two frames in, cards left over from the first reveal would already be visible.
        Assert.False(Game.IsShown("Reward/Item"));
        Game.Run(1.5f);
        // One item and two perks make three rewards. Only the gems show a quantity, because a
        // single key has none.
        Assert.Equal(3, Game.FindAll("Reward/Item").Count);
        Assert.Equal("x5", Assert.Single(Game.FindAll("Reward/Quantity")).Require<Label>().Text);
    }

    [Fact]
    public void AGridOfHundredsOfItemsHoldsCardsOnlyForTheRowsInView()
    {
        Give("BattleAxe", count: 299);
        var locket = Give("HeartLocket");
        Game.Tap("Gear tab");
        var grid = Game.GearMenu.itemsUI;
        // The count is that of the cards on hand, not of the 300 items, so it must stay small
        // however long the list is.
        Assert.InRange(grid.Count, 10, 50);
        Assert.Equal(Gear.Item("BattleAxe"), grid[0].Item);

        Game.Drag("Items/Item", by: new(0, 400));
        Game.Run(1);
        Assert.InRange(grid.Count, 10, 50);
        // The window starts at a later row after the drag, so the cards in it now stand for other
        // items.
        Assert.NotEqual(0, grid.CurrentParent!.Require<GridWindow>().First);

        // Position 0 is the bottom of the list, where the locket comes last.
        grid.CurrentParent!.FindInParents<ScrollView>()!.SetNormalizedPosition(RectAxis.Vertical, 0);
        Game.Run(0.5f);
        Assert.Equal(locket, grid[grid.Count - 1].Item);
        Game.Tap(grid[grid.Count - 1].button!);
        Game.Tap("Equip");
        Game.Run(1);
        Assert.Equal([locket], Model.Scheme.EquippedItems);
        // The worn locket is no longer counted among the loose items, which leaves the 299 axes.
        Assert.Equal(299, Model.Count);
    }

    [Fact]
    public void PicksOutlastTheCardsOfALongCraftGrid()
    {
        var axe = Give("BattleAxe", count: 150);
        OpenCraft();
        var grid = Craft.itemPanelCollection;
        Assert.InRange(grid.Count, 10, 50);
        Game.Tap(grid[0].button!);

        grid.CurrentParent!.FindInParents<ScrollView>()!.SetNormalizedPosition(RectAxis.Vertical, 0);
        Game.Run(0.5f);
        Assert.InRange(grid.Count, 10, 50);
        // The first pick's card has scrolled out of view. The cards now in use must not carry its
        // mark over, though the pick itself still counts.
        Assert.DoesNotContain(Enumerable.Range(0, grid.Count), i => grid[i].GetCrafting());
        Game.Tap(grid[grid.Count - 1].button!);
        Game.Tap(grid[grid.Count - 2].button!);
        Game.Tap(Craft.craftButton);

        // Three of the 150 axes are used up for one upgraded axe, which leaves 147. This works
        // only if the pick made at the top was kept.
        Assert.Equal((147, 1), (Model.Count(item => item == axe), Model.Count(item => item == axe.Upgraded)));
    }

    /// <summary>
    /// Does not wait for the item to land, so callers must let the game run before they check what
    /// is worn.
    /// </summary>
    private void StartEquipping()
    {
        Game.Tap("Gear tab");
        Game.Tap("Items/Item");
        Game.Tap("Equip");
    }

    private void OpenCraft()
    {
        Game.Tap("Gear tab");
        Game.Tap(Game.GearMenu.craftButton);
    }

    private void Pick(params Item<RarityReference>[] items)
    {
        // Finds cards by equal item, so among identical ones the last found is tapped. The craft
        // screen must be open with the card in view.
        foreach (var item in items)
            Game.Tap(Craft.FindAllInChildren<VelmoraItemPanel>().Last(card => card.Item == item).button!);
    }
}
