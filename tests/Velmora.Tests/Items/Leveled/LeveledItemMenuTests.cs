/*
 * Plays the leveled item menu through taps and drags on screen, then compares the scheme's slots
 * as a list of levels. One test drags a card between slots, the other places a carried item when
 * the fitting slots are full. Both rely on menu.AllSlots and scheme.slots having the same order,
 * since SlotPoint and Levels share one index.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class LeveledItemMenuTests : BoardTest
{
    /// <summary>
    /// Level 0 is a real level, so an empty slot needs a number below it.
    /// </summary>
    private const int Empty = -1;

    [Theory]
    [InlineData(1, new[] { Empty, 1, 2, Empty, Empty })] // its twin
    [InlineData(2, new[] { 0, 0, 2, Empty, Empty })] // another level
    [InlineData(3, new[] { Empty, 0, 2, 0, Empty })] // an empty slot
    [InlineData(4, new[] { 0, 0, 2, Empty, Empty })] // an empty slot of another set
    public void DraggingACardMergesMovesOrReturnsIt(int target, int[] expectedLevels)
    {
        var (menu, scheme) = Game.OpenLeveled(
            LeveledItemScreens.Merge,
            Gear.Weapons,
            Gear.Weapons,
            Gear.Weapons,
            Gear.Weapons,
            Gear.Helmets
        );
        scheme.SetItem(2, new(0, new LeveledItem(2)));
        // The two purchases fill slots 0 and 1 at level 0, so the drag starts from 0, 0, 2, Empty,
        // Empty. Dropping slot 0 on its twin leaves one level 1 card there, and a refused drop
        // restores this row.
        Game.Tap("Buy");
        Game.Tap("Buy");

        Game.Drag(SlotPoint(menu, 0), SlotPoint(menu, target));
        Game.Run(1);

        Assert.Equal(expectedLevels, Levels(scheme));
        Assert.True(menu.AvailableForSelection);
        Assert.Empty(menu.Inventory!);
    }

    [Theory]
    [InlineData(1, 1, new[] { 3, 5, Empty }, 4)]
    [InlineData(0, 1, new[] { 3, 4, Empty }, 5)]
    [InlineData(2, 2, new[] { 3, 4, Empty }, 5)]
    public void WithSeveralFullSlotsThePlayerChoosesOne(
        int pressed,
        int released,
        int[] expectedLevels,
        int carriedLevel
    )
    {
        var (menu, scheme) = Game.OpenLeveled(LeveledItemScreens.Plain, Gear.Weapons, Gear.Weapons, Gear.Helmets);
        scheme.SetItem(0, new(0, new LeveledItem(3)));
        scheme.SetItem(1, new(0, new LeveledItem(4)));
        menu.Inventory!.TryAdd(new ItemSet.ItemPath(Gear.Weapons, 0), new LeveledItem(5));
        menu.Refresh();
        Game.Tap("Items/Item");
        Game.Run(1);

        // Pressing and releasing on slot 1 swaps level 5 in and hands level 4 back. Sliding from
        // slot 0 to 1, or picking the helmet slot, changes nothing and level 5 stays carried.
        Game.Drag(SlotPoint(menu, pressed), SlotPoint(menu, released));
        Game.Run(1);

        Assert.Equal(expectedLevels, Levels(scheme));
        Assert.Equal(carriedLevel, Assert.Single(menu.Inventory).data.level);
        Assert.True(Game.CanTap("Items/Item"));
    }

    private static IEnumerable<int> Levels(ItemEquipScheme<LeveledItem> scheme) =>
        scheme.slots.Select((_, slot) => scheme.HasItem(slot, out var entry) ? entry.item.level : Empty);

    private static Vector2 SlotPoint(InventoryMenuT<LeveledItem> menu, int index) =>
        menu.AllSlots.ElementAt(index).Slot.RectNode.LocalToScreen(Vector2.Zero);
}
