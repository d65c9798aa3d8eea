/*
 * Drives the bag demo through its real menu and checks what the bag, the offer list, the purse and
 * the save hold afterwards. The constructor calls Open, which starts a context and brings up the
 * menu; a test calls it again after Restart to see what was kept. Offer swaps the opening offers
 * for chosen ones, CellPoint and OfferPoint turn cells and offers into screen points, and Press
 * and Drag post pointer input there while stepping frames. Placed reads the result from the bag's
 * content. Screen points go stale when the list is refilled or scrolled, so they are taken just
 * before use.
 */
using Vantor.BagInventory;
using Vantor.InventorySystem;
using Vantor.Kits.Demos.Bag;
using Vantor.UI;

namespace Vantor.Kits.Tests;

/// <summary>Plays the bag demo by pointer, as a player would.</summary>
public sealed class BagDemoTests : EngineTest
{
    private BagDemo _demo = null!;

    public BagDemoTests() => Open();

    private void Open()
    {
        var camera = Scene.Spawn("Camera");
        camera.Tag = Camera.MainTag;
        camera.Add<Camera>();
        var context = BagDemo.StartContext();
        // The demo is opened only once the context has its menu manager, which takes some frames
        // to appear.
        RunUntil(() => ((BaseGameContext)context).MenuManager is not null);
        _demo = BagDemo.Open(context, BagCatalogue.Create());
        // Points on screen are meaningful only when the menu has finished opening, hence this wait
        // and the extra step after it.
        RunUntil(() => _demo.Menu.CurrentState == BaseMenu.State.Open);
        Step();
    }

    private GridBagInventory Menu => _demo.Menu;

    /// <summary>
    /// Cells are numbered row by row, four to a row, so cell (x, y) has index y * 4 + x: index 3 is
    /// (3, 0), 5 is (1, 1) and 8 is (0, 2).
    /// </summary>
    private Vector2 CellPoint(int index) => _demo.Bag.slots[index].RectNode.LocalToScreen(Vector2.Zero);

    /// <summary>Where an offer's origin cell is shown: an item dropped there has its origin on the cell let go over.</summary>
    private Vector2 OfferPoint(int index)
    {
        var panel = (BagItemPanel)Menu.itemsUI[index];
        return panel.RectNode.LocalToScreen(panel.ItemCenterOffset);
    }

    /// <summary>
    /// Leaves the pointer down; the caller has to post the matching PointerUp to end the gesture.
    /// </summary>
    private void Press(Vector2 at)
    {
        Input.Post(InputEvent.PointerDown(at));
        Step();
    }

    /// <summary>
    /// Moves in twelve steps, one a frame, so the menu sees a gesture growing from its start and
    /// can tell its direction. The last move has a fraction of 12 / 12 and so lands exactly on the
    /// target, where the pointer is then released; two more steps let the drop take effect.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var frame = 1; frame <= 12; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, to, frame / 12f)));
            Step();
        }
        Input.Post(InputEvent.PointerUp(to));
        Step(2);
    }

    private void Offer(params int[] items) => OfferAt(0, items);

    private void OfferAt(int level, params int[] items)
    {
        Menu.Inventory!.Clear();
        foreach (var item in items)
            Menu.Inventory.TryAdd(
                new ItemSet.ItemPath(_demo.Items, item),
                new BagItem(level, BagItemUI.Oriantation.Straight)
            );
        // The inventory was changed by code, so the panels are refreshed and a step is run before
        // OfferPoint can find them.
        Menu.RefreshInventory(null);
        Step();
    }

    private List<(int Item, Int2 Cell, int Level)> Placed()
    {
        var placed = new List<(int, Int2, int)>();
        // The outer item is the placed element, which has the coordinate; the inner one is the
        // BagItem, which has the level.
        for (var entries = _demo.Scheme.content.GetAllItems(); entries.MoveNext(); )
            placed.Add((entries.Current.itemId, entries.Current.item.coordinate, entries.Current.item.item.level));
        return placed;
    }

    // What only an item's picture tells, the cells it covers and the levels it draws, the content cannot check as an
    // item is added: a potion on the sword's cell, or one of a level past those drawn, was shown so unsaid.
    [Theory]
    [InlineData(0, 1, 0, "item 2 (Potion) at (0, 1) covers cell (0, 1), where item 0 at (0, 1) lies")]
    [InlineData(1, 0, 9, "item 2 (Potion) at (1, 0) is of level 9 (shown as 10), but its picture draws")]
    public void AnItemOnAnothersCellOrPastItsDrawnLevelsIsNamedOnceAsItIsShown(int x, int y, int level, string fault)
    {
        _demo.Scheme.content.AddItem(
            new(BagCatalogue.Potion, new(new Int2(x, y), new BagItem(level, BagItemUI.Oriantation.Straight)))
        );
        _demo.Bag.RefreshItems();
        // The second refresh meets the same fault again, and the single log entry below shows that
        // it is not repeated.
        _demo.Bag.RefreshItems();

        Assert.Single(Logged, entry => entry.Message.Contains(fault));
        ExpectError(fault);
        // The fault is reported but not repaired: the item stays in the content where it was put.
        Assert.Contains((BagCatalogue.Potion, new Int2(x, y), level), Placed());
    }

    [Fact]
    public void OpeningOffersThreeNewItemsAndTheRerollButtonDrawsThemAgain()
    {
        Assert.Equal(3, Menu.Inventory!.Count);
        Assert.All(Menu.Inventory, item => Assert.Equal(0, item.data.level));
        // Counts active panels, since the list may also hold panels that are not in use.
        Assert.Equal(3, Enumerable.Range(0, Menu.itemsUI.Count).Count(i => Menu.itemsUI[i].SceneObject.ActiveSelf));

        PointerProbe.Tap(PointerProbe.FindPoint(Menu.offersModule.refreshOffers!.RectNode)!.Value);
        Step();

        Assert.Equal(3, Menu.Inventory.Count);
    }

    [Fact]
    public void DroppingAnOfferOnItsTwinMergesThemOneLevelUpAndShowsLevelTwo()
    {
        Offer(BagCatalogue.Potion, BagCatalogue.Sword);

        // The demo's bag starts with a potion of level 0 on cell (3, 0), which is index 3.
        Drag(OfferPoint(0), CellPoint(3));

        Assert.Contains((BagCatalogue.Potion, new Int2(3, 0), 1), Placed());
        Assert.DoesNotContain((BagCatalogue.Potion, new Int2(3, 0), 0), Placed());
        var merged = _demo.Bag.TryGetItem(new Int2(3, 0), out var panel) ? panel! : null;
        // Levels count from 0 but the badge counts from 1, so level 1 reads "2".
        Assert.Equal("2", merged!.levelText!.Text);
        Assert.Equal([BagCatalogue.Sword], Menu.Inventory!.Select(item => item.path.id));
        Assert.True(Menu.AvailableForSelection);
    }

    [Fact]
    public void ALiftedOfferIsDrawnAtTheListsSizeAndOverTheBagAtTheBagsWithThePointerOnTheSameSpot()
    {
        Offer(BagCatalogue.Potion, BagCatalogue.Sword);
        var offer = (BagItemPanel)Menu.itemsUI[0];
        var from = OfferPoint(0);
        Press(from);
        // A move straight across the horizontal list lifts the item; one along it would scroll
        // instead.
        Input.Post(InputEvent.PointerMove(from + new Vector2(0, -30)));
        Step();
        // The lifted panel hangs directly under the menu, which sets it apart from the panels in
        // the list and in the bag.
        var lifted = Menu
            .SceneObject.FindAllInChildren<BagItemPanel>()
            .Single(panel => panel.SceneObject.ActiveInHierarchy && panel.Transform.Parent == Menu.Transform);
        var listScale = offer.Picture!.Transform.WorldScale.X;
        Assert.Equal(listScale, lifted.Picture!.Transform.WorldScale.X, 0.001f);

        var twin = _demo.Bag.TryGetItem(new Int2(3, 0), out var placed) ? placed! : null;
        var over = CellPoint(3);
        for (var frame = 1; frame <= 12; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, over, frame / 12f)));
            Step();
        }
        // As large as its twin lying in the bag, to within a hair.
        var inBag = twin!.Picture!.Transform.WorldScale.X;
        Assert.InRange(lifted.Picture.Transform.WorldScale.X, inBag * 0.99f, inBag * 1.01f);
        // Guards the test itself: were the two scales nearly equal, the checks of size above would
        // pass without any resizing.
        Assert.True(inBag > listScale * 1.2f);
        // The picture grew about the pointer: its middle is where it was held from, as near as the list showed it.
        var held = lifted.RectNode.LocalToScreen(lifted.ItemCenterOffset);
        Assert.True(Vector2.Distance(held, over) < 2, $"held at {held}, pointer at {over}");

        Input.Post(InputEvent.PointerUp(over));
        Step(2);
        Assert.Contains((BagCatalogue.Potion, new Int2(3, 0), 1), Placed());
    }

    [Fact]
    public void ALiftedOfferTakesItsBadgeAlongAndLeavesNothingShownInTheList()
    {
        Offer(BagCatalogue.Boots, BagCatalogue.Potion);
        var offer = (BagItemPanel)Menu.itemsUI[0];
        var from = OfferPoint(0);
        Press(from);
        for (var frame = 1; frame <= 6; frame++)
        {
            Input.Post(InputEvent.PointerMove(from + new Vector2(0, -20 * frame)));
            Step();
        }

        // The search takes in inactive objects and the filter then asks for those really shown, so
        // a graphic counts only if its whole chain of parents is active.
        Assert.DoesNotContain(
            offer.SceneObject.FindAllInChildren<Graphic>(includeInactive: true),
            g => g.SceneObject.ActiveInHierarchy
        );
        var lifted = Menu
            .SceneObject.FindAllInChildren<BagItemPanel>()
            .Single(panel => panel.SceneObject.ActiveInHierarchy && panel.Transform.Parent == Menu.Transform);
        Assert.Equal(BagCatalogue.Boots, lifted.Item.path.id);
        // One active label is the level badge, so it has come along and has not been doubled.
        Assert.Single(
            lifted.SceneObject.FindAllInChildren<Label>(includeInactive: true),
            l => l.SceneObject.ActiveInHierarchy
        );

        // Released where the last move ended: 6 moves of 20 make 120.
        Input.Post(InputEvent.PointerUp(from + new Vector2(0, -120)));
        Step(2);
    }

    [Fact]
    public void EveryItemsLevelBadgeStandsOnOneOfItsCellsBentOnesToo()
    {
        Offer(BagCatalogue.Sword, BagCatalogue.Shield, BagCatalogue.Potion, BagCatalogue.Boots);
        for (var i = 0; i < Menu.itemsUI.Count; i++)
        {
            var panel = (BagItemPanel)Menu.itemsUI[i];
            var picture = panel.Picture!;
            var badge = panel.levelText!.Transform.Position;
            // In the picture's own space a cell is one unit wide and centred on whole numbers, so
            // a badge within 0.5 of a cell's position on both axes stands on that cell. For cell
            // (1, 0) that means x from 0.5 to 1.5 and y from -0.5 to 0.5. Testing the cells rather
            // than the bounding box catches a badge in the empty corner of a bent item.
            var at = picture.Transform.InverseTransformPoint(badge);
            Assert.True(
                picture.relativePositions.Any(c => MathF.Abs(at.X - c.x) <= 0.5f && MathF.Abs(at.Y - c.y) <= 0.5f),
                $"The badge of item {panel.Item.path.id} stands at ({at.X}, {at.Y}) in its cells."
            );
        }
    }

    [Fact]
    public void TwinsOfTheLastLevelDoNotMergeAndTheOneUnderGoesToTheList()
    {
        // Levels is a count and levels start at 0, so the last one is Levels - 1.
        var top = BagCatalogue.Levels - 1;
        var potion = new ItemSet.ItemPath(_demo.Items, BagCatalogue.Potion);
        // The starting potion is swapped for one of the last level, as two items merge only when
        // item and level match and a higher level exists.
        _demo.Bag.RemoveItem(new Int2(3, 0), new Item<BagItem>(potion, new BagItem(0, BagItemUI.Oriantation.Straight)));
        _demo.Bag.PlaceItem(
            new Int2(3, 0),
            new Item<BagItem>(potion, new BagItem(top, BagItemUI.Oriantation.Straight))
        );
        OfferAt(top, BagCatalogue.Potion);
        Menu.Refresh(refreshImmediate: true);
        Step();

        Drag(OfferPoint(0), CellPoint(3));

        // Both potions are alike, so the counts tell the outcome: two items in the bag as before
        // and one in the list, where a merge would have left the list empty.
        Assert.Contains((BagCatalogue.Potion, new Int2(3, 0), top), Placed());
        Assert.Equal(2, Placed().Count);
        Assert.Equal(top, Assert.Single(Menu.Inventory!).data.level);
    }

    [Fact]
    public void AnItemDroppedOnAnotherPushesItBackToTheListAndOneOverALockedCellGoesBackItself()
    {
        Offer(BagCatalogue.Shield);
        // The shield's origin is its lower left cell: dropped on cell (0, 2) it covers rows 1 and 2, and row 2 is locked.
        Drag(OfferPoint(0), CellPoint(8));
        // Sword and potion are still the two items placed and the shield is still on offer, so the
        // drop changed nothing.
        Assert.Equal(2, Placed().Count);
        Assert.Single(Menu.Inventory!);

        // On cell (0, 1) it covers rows 0 and 1 and the sword's lower cell, so the sword goes to the list.
        Drag(OfferPoint(0), CellPoint(4));

        Assert.Contains((BagCatalogue.Shield, new Int2(0, 1), 0), Placed());
        Assert.DoesNotContain(Placed(), entry => entry.Item == BagCatalogue.Sword);
        Assert.Equal([BagCatalogue.Sword], Menu.Inventory!.Select(item => item.path.id));
    }

    [Fact]
    public void ADragAlongTheListScrollsItAndOneAcrossItPicksTheItemUp()
    {
        Offer(BagCatalogue.Shield, BagCatalogue.Boots, BagCatalogue.Shield, BagCatalogue.Boots);
        // This is the node that moves as the list scrolls, so its x shows how far the list has
        // gone.
        var content = Menu.itemsUI.CurrentParent!;
        var before = content.LocalPosition.X;

        // Within 30 degrees of the list's own axis: the list scrolls and nothing is lifted.
        Drag(OfferPoint(1), OfferPoint(1) + new Vector2(-150, 40));
        // Gives the list time to move on after the release; the check asks for 50 of the 150
        // dragged, not the full distance. The drag's slope of 40 to 150 is about 15 degrees.
        Step(10);

        Assert.True(content.LocalPosition.X < before - 50, $"The list stood at {content.LocalPosition.X}.");
        Assert.Equal(4, Menu.Inventory!.Count);
        Assert.Equal(2, Placed().Count);

        // Steeper than that, the item comes along and lands where it is let go.
        var scroll = content.Parent!.SceneObject.Get<ScrollView>()!;
        // A list still gliding or scrolled away would shift the offer after its point was read, so
        // it is stopped and put back at its start first.
        scroll.StopMovement();
        scroll.SetNormalizedPosition(RectAxis.Horizontal, 0);
        Offer(BagCatalogue.Potion);
        Drag(OfferPoint(0), CellPoint(5));

        Assert.Contains((BagCatalogue.Potion, new Int2(1, 1), 0), Placed());
        Assert.Empty(Menu.Inventory);
    }

    [Fact]
    public void ATappedLockedCellIsPaidForUnlocksAndStaysUnlockedAfterARestart()
    {
        // Down and up at one point with no move between them make a tap, not a drag.
        Press(CellPoint(9));
        Input.Post(InputEvent.PointerUp(CellPoint(9)));
        Step();

        Assert.Equal(BagDemo.StartingCoins - BagDemo.Price, _demo.Purse.GetAmount(BagDemo.Coins));
        Assert.Equal(BagScheme.SlotState.Unlocked, _demo.Scheme.GetSlotState(9));
        Assert.Equal(BagScheme.SlotState.Locked, _demo.Scheme.GetSlotState(10));
        // Cell 12 belongs to a layer that shows only when the cells before it are unlocked, so it
        // is hidden here, while cell 10 is locked and can be bought.
        Assert.Equal(BagSlot.c_visualStateHidden, _demo.Bag.slots[12].VisualState);

        // Buying the rest of the row reveals the last one; with the purse then empty, its cells stay locked.
        foreach (var cell in new[] { 8, 10, 11, 12 })
        {
            // Cell 9 is bought already, so 8, 10 and 11 bring the purchases to four, which uses up
            // the starting coins. The tap on 12 then finds the cell revealed but the purse empty.
            Press(CellPoint(cell));
            Input.Post(InputEvent.PointerUp(CellPoint(cell)));
            Step();
        }
        Assert.Equal(0, _demo.Purse.GetAmount(BagDemo.Coins));
        Assert.Equal(BagScheme.SlotState.Locked, _demo.Scheme.GetSlotState(12));
        Assert.Equal(BagScheme.SlotState.Unlocked, _demo.Scheme.GetSlotState(11));

        // The game asks for no save of its own: the purchase wrote the cells with the coins.
        Restart();
        // Replaces _demo with one built from the save, so the checks below read loaded state and
        // not what was left in memory.
        Open();

        Assert.Equal(BagScheme.SlotState.Unlocked, _demo.Scheme.GetSlotState(9));
        Assert.Equal(0, _demo.Purse.GetAmount(BagDemo.Coins));
        Assert.Equal(ItemSlot.NormalLook, _demo.Bag.slots[9].VisualState);
        Assert.Equal(BagSlot.c_visualStateLocked, _demo.Bag.slots[12].VisualState);
    }

    [Fact]
    public void ACellOfALayerNotReachedIsNotSoldAndTheGameIsToldOnce()
    {
        Assert.Equal(BagSlot.c_visualStateHidden, _demo.Bag.slots[12].VisualState);

        // A tap is not used here: the purchase is asked for in code, and twice, so that the single
        // warning below proves it is not repeated.
        Assert.False(_demo.Bag.TryBuySlot(12, _demo.Purse, BagDemo.Coins, BagDemo.Price));
        Assert.False(_demo.Bag.TryBuySlot(12, _demo.Purse, BagDemo.Coins, BagDemo.Price));

        Assert.Equal(BagDemo.StartingCoins, _demo.Purse.GetAmount(BagDemo.Coins));
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.EndsWith(
            "TryBuySlot was asked for cell 12, which lies in a layer of the bag not reached yet, so it is not for sale "
                + "and nothing is taken; a cell is sold once it shows as locked.",
            line.Message
        );
    }

    [Fact]
    public void ACellIsNotLostToAPurseListenerThatThrowsAfterTakingThePrice()
    {
        _demo.Purse.onChange += _ => throw new InvalidOperationException("A counter of the game broke.");

        // The listener throws once the price is gone; the purchase must still finish and report
        // success, with the exception logged instead of passed on.
        Assert.True(_demo.Bag.TryBuySlot(9, _demo.Purse, BagDemo.Coins, BagDemo.Price));
        ExpectError("A counter of the game broke.");
        // Cell 0 is open from the start, so there is nothing to sell and the answer is false,
        // whereas a negative price is a caller's error and throws.
        Assert.False(_demo.Bag.TryBuySlot(0, _demo.Purse, BagDemo.Coins, BagDemo.Price));
        Assert.Throws<ArgumentOutOfRangeException>(() => _demo.Bag.TryBuySlot(10, _demo.Purse, BagDemo.Coins, -1));
        // A cell past either table is refused at the call, with nothing taken.
        foreach (var index in (int[])[99, -1])
        {
            Assert.Equal(
                "index",
                Assert
                    .Throws<ArgumentOutOfRangeException>(() =>
                        _demo.Bag.TryBuySlot(index, _demo.Purse, BagDemo.Coins, BagDemo.Price)
                    )
                    .ParamName
            );
            // Each says whose cells they are: the panel by its object, the bag by its key.
            Assert.StartsWith(
                $"The bag panel {_demo.Bag.SceneObject.Path} has cells 0 to",
                Assert.Throws<ArgumentOutOfRangeException>(() => _demo.Bag.UnlockSlot(index)).Message
            );
            Assert.StartsWith(
                $"The bag \"{_demo.Scheme.slotProgressSaveKey}\"",
                Assert.Throws<ArgumentOutOfRangeException>(() => _demo.Scheme.GetSlotState(index)).Message
            );
            Assert.Throws<ArgumentOutOfRangeException>(() => _demo.Scheme.SetSlotUnlocked(index, true));
        }
        // One price in total is missing: the refused calls above took nothing.
        Assert.Equal(BagDemo.StartingCoins - BagDemo.Price, _demo.Purse.GetAmount(BagDemo.Coins));
        Restart();
        Open();

        // The sale was saved in spite of the throwing listener, and cell 10, refused for its
        // price, was not opened.
        Assert.Equal(BagScheme.SlotState.Unlocked, _demo.Scheme.GetSlotState(9));
        Assert.Equal(BagScheme.SlotState.Locked, _demo.Scheme.GetSlotState(10));
    }
}
