/*
 * Exercises item lists, the inventory that joins several of them, and equip schemes, above all in
 * what they keep in the save. The lists and schemes hang on one context, which the constructor
 * creates and steps before a test body runs. Tests of persistence build a second list or scheme
 * under the same key and look at what it loads. The helpers at the end build catalogues, items,
 * lists and schemes in short form.
 */
namespace Vantor.Tests;

public sealed class InventoryTests : EngineTest
{
    private readonly GameContext _context;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the sets and the context are not
    /// shared between tests.
    /// </summary>
    private readonly ItemSet _swords = Catalogue("Swords");
    private readonly ItemSet _hats = Catalogue("Hats");
    private readonly ItemSet _rings = Catalogue("Rings");

    public InventoryTests()
    {
        _context = TestContext.Create();
        Step(10);
    }

    [Fact]
    public void ItemsAreRoutedBySetNameAndWalkedInOrder()
    {
        var inventory = new Inventory<LeveledItem>([
            List(_swords),
            List(_hats),
            List(_rings),
            List(_swords, suffix: "2"),
        ]);
        int changes = 0;
        inventory.onChange += _ => changes++;

        inventory.TryAdd(Item(_rings, 1));
        // Another set object of the same name still lands in the list of _swords, since routing
        // goes by name.
        inventory.TryAdd(Item(new ItemSet { Name = "Swords" }, 2));
        inventory.TryInsert(Item(_swords, 3), 0);
        // Index 99 lies past the end, so the item goes last in the first swords list: 3, 2, 4.
        inventory.TryInsert(Item(_swords, 4), 99);
        Assert.False(inventory.TryAdd(Item(new ItemSet { Name = "Boots" }, 1)));
        // The stored item 2 has level 0, so asking for level 1 matches nothing and is refused.
        Assert.False(inventory.TryRemove(Item(_swords, 2, level: 1)));

        Assert.Equal([Item(_swords, 3), Item(_swords, 2), Item(_swords, 4), Item(_rings, 1)], inventory);
        inventory.Clear();
        // Four additions were accepted, so a count of 4 leaves no notification for the two refused
        // calls or for Clear.
        Assert.Equal((0, 4), (inventory.Count, changes));
    }

    [Fact]
    public void OnlyPersistentListsWriteTheSave()
    {
        var saved = List(_swords, suffix: "Bank");
        saved.AddItem(new(7, new LeveledItem(2)));
        // The same entry is added twice and removed once, so one must remain: a removal takes a
        // single match, not all equal ones.
        saved.AddItem(new(7, new LeveledItem(2)));
        Assert.True(saved.TryRemove(new(7, new LeveledItem(2))));
        // Has the same set and suffix as the saved list but is not persistent, so clearing it must
        // leave the stored items alone.
        List(_swords, "Bank", persistent: false).Clear();

        Assert.NotNull(_context.BaseGameProgressValue.GetBytes("isIlSwordsBank"));
        // The list without a suffix has a key of its own and adds nothing here; the one item comes
        // from the Bank list.
        Assert.Equal([Item(_swords, 7, level: 2)], new Inventory<LeveledItem>([List(_swords, "Bank"), List(_swords)]));
    }

    [Fact]
    public void TwoListsOfOneKeyShareTheirItemsSoNeitherWritesOverWhatTheOtherAdded()
    {
        var first = List(_swords, "Pack");
        var second = List(_swords, "Pack");
        first.AddItem(new(1, new LeveledItem(0)));
        second.AddItem(new(2, new LeveledItem(0)));
        // Only one item went in through this list, so a count of 2 shows that both objects work on
        // the same items.
        Assert.Equal(2, first.Count);
        _context.RequestSave();

        Restart();
        var context = TestContext.Create();
        Step(10);
        // Built by hand because the List helper is bound to _context, which belongs to the time
        // before the restart.
        var again = new ItemList<LeveledItem>(context, true, _swords, "Pack", initialize: true);

        Assert.Equal([Item(_swords, 1), Item(_swords, 2)], new Inventory<LeveledItem>([again]));
    }

    [Fact]
    public void TwoListsOfOneKeyButOtherEntriesAreNamed()
    {
        List(_swords, "Pack").AddItem(new(1, new LeveledItem(0)));
        // Constructing the list is enough to log the error; no entry has to be added to it.
        _ = new ItemList<int>(_context, true, _swords, "Pack", initialize: true);

        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            "Two item lists keep their items in the save under the key 'isIlSwordsPack' (set 'Swords', suffix 'Pack'), "
                + "one of LeveledItem entries and one of Int32"
        );
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void ASchemeFitsItsRecordToItsSlots(int slotCount, int expectedItems)
    {
        var stored = Scheme("worn", _swords, _swords);
        stored.SetItem(0, new(5, new LeveledItem(1)));
        stored.SetItem(1, new(0, default));

        // Two items are on record. With one slot the second is dropped, and with three the last
        // slot stays empty.
        var loaded = Scheme("worn", [.. Enumerable.Repeat(_swords, slotCount)]);

        Assert.Equal(expectedItems, loaded.ItemCount);
        Assert.Equal(Item(_swords, 5, level: 1), loaded.EquippedItems.First());
        // Holds in both cases: with one slot index 2 does not exist, and with three it is empty,
        // so an index out of range must answer false and not throw.
        Assert.False(loaded.HasItem(2));
    }

    [Fact]
    public void ItemsThatTheirSetLacksAreLeftOutOfASavedListOrScheme()
    {
        // As an earlier build's catalogue of the same name, with more items, kept them.
        var earlier = Catalogue("Swords");
        // Adds elements until id 40 exists, an id that the ten-item _swords of the same name does
        // not have.
        while (!earlier.items.TryGetElement(40, out _))
            earlier.items.AddElement(new ItemSet.Item());
        var list = List(earlier, "Bank");
        list.AddItem(new(3, default));
        list.AddItem(new(40, default));
        var scheme = Scheme("worn", _swords, null);
        scheme.SetItem(0, new(40, default));
        scheme.SetItem(1, new(41, default));

        Assert.Equal([Item(_swords, 3)], new Inventory<LeveledItem>([List(_swords, "Bank")]));
        var loaded = Scheme("worn", _swords, null);
        // Slot 0 is tied to _swords, which has no item 40, so it comes back empty. Slot 1 names no
        // set that could lack item 41, so it keeps it.
        Assert.Equal((false, true), (loaded.HasItem(0), loaded.HasItem(1)));
        // One warning comes from the list and one from the scheme.
        Assert.Equal(
            2,
            Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("\"Swords\" lacks"))
        );
    }

    [Fact]
    public void AnEmptySlotIsOneOfTheSetOrOfNone()
    {
        var scheme = Scheme(null, _swords, null, _swords);
        scheme.onChange += _ => Assert.Fail("A scheme without a key stays silent.");
        int? Find(ItemSet set) => scheme.TryFindEmptySlot(set, out int slot) ? slot : null;

        scheme.SetItem(0, new(1, default));
        // Slot 0 is taken, and slot 1 has no set and so accepts either kind. Once it is filled
        // too, swords still find slot 2 and hats find nothing.
        Assert.Equal((1, 1), (Find(_swords), Find(_hats)));
        scheme.SetItem(1, new(1, default));
        Assert.Equal((2, null), (Find(_swords), Find(_hats)));
    }

    /// <summary>
    /// Gives the set ten items; tests that reload a list or scheme need the ids they expect back to
    /// exist in it.
    /// </summary>
    private static ItemSet Catalogue(string name)
    {
        var set = new ItemSet { Name = name };
        for (int id = 0; id < 10; id++)
            set.items.AddElement(new ItemSet.Item());
        return set;
    }

    private static Item<LeveledItem> Item(ItemSet set, int id, int level = 0) =>
        new(new ItemSet.ItemPath(set, id), new LeveledItem(level));

    /// <summary>
    /// Lists of the same set name and suffix share one save key, so calling this again with the
    /// same arguments reads back what an earlier list stored.
    /// </summary>
    private ItemList<LeveledItem> List(ItemSet set, string? suffix = null, bool persistent = true) =>
        new(_context, persistent, set, suffix, initialize: true);

    private ItemEquipScheme<LeveledItem> Scheme(string? key, params ItemSet?[] sets)
    {
        var scheme = new ItemEquipScheme<LeveledItem>
        {
            saveKey = key,
            slots = [.. sets.Select(set => new ItemEquipScheme<LeveledItem>.Slot(set))],
        };
        // Comes after the key and the slots are set, because initializing fits the stored record
        // to those slots.
        scheme.EnsureInit(_context);
        return scheme;
    }
}
