using Vantor.BagInventory;
using Vantor.IdleGame;
using Vantor.InventorySystem;
using Vantor.Kits.Demos.Bag;
using Vantor.VuvorIdovudEveze.Payment;
using State = Vantor.BagInventory.BagScheme.SlotState;

namespace Vantor.Kits.Tests;

public sealed class BagSchemeTests : EngineTest
{
    private const string Key = "bag_test_unlocks";
    private readonly ItemSet _set;
    private BaseGameContext _context;

    public BagSchemeTests()
    {
        _set = new ItemSet { Name = "Bag test items" };
        _context = Boot();
    }

    private BaseGameContext Boot()
    {
        var context = Scene
            .Spawn("Context")
            .Add<GameContext>(c =>
                c.menuManagerRes = AssetLink.To(new SceneObject("Menus").Add(new Vantor.UI.MenuManager()).SceneObject)
            );
        BaseGameContext started = context;
        RunUntil(() => started.MenuManager is not null);
        return started;
    }

    private BagScheme Scheme(int columns, int rows, int[]? layers, string key = "")
    {
        var scheme = Unread(columns, rows, layers, key);
        scheme.EnsureInit(_context);
        return scheme;
    }

    private BagScheme Unread(int columns, int rows, int[]? layers, string key) =>
        new()
        {
            size = new Int2(columns, rows),
            slotLayers = layers,
            slotProgressSaveKey = key,
            content = new ItemList<BagScheme.Element> { set = _set, suffix = "test" },
        };

    // The panel of the demo's bag menu that shows the bag, which reads its cells as the menu is prepared. The menu is
    // not pushed, so its panel shows the cells' states only when asked.
    private BagSchemePanel Panel(BagScheme scheme)
    {
        var panel = Shown(scheme).bagPanels[0];
        panel.UpdateSlotsStates();
        return panel;
    }

    private static State[] States(BagScheme scheme) =>
        [.. Enumerable.Range(0, scheme.SlotCount).Select(scheme.GetSlotState)];

    [Fact]
    public void LayersRevealTheGridOneAtATimeAsTheirCellsAreUnlocked()
    {
        var scheme = Scheme(3, 2, [0, 0, 0, 1, 1, 2], Key);

        Assert.Equal([0x07], scheme.Progress.unlockedCells);
        Assert.Equal(1, scheme.CurrentLayer);
        Assert.Equal(
            [State.Unlocked, State.Unlocked, State.Unlocked, State.Locked, State.Locked, State.Hidden],
            States(scheme)
        );

        scheme.SetSlotUnlocked(3, true);
        Assert.Equal([0x0F], _context.BaseGameProgressValue.GetBytes(Key));
        scheme.SetSlotUnlocked(4, true);
        Assert.Equal(2, scheme.CurrentLayer);
        Assert.Equal(State.Locked, scheme.GetSlotState(5));
        scheme.SetSlotUnlocked(5, true);
        Assert.True(scheme.IsAllLayersUnlocked);
        Assert.Equal(3, scheme.CurrentLayer);
    }

    [Fact]
    public void UnlockedCellsStayUnlockedAfterASaveAndARestart()
    {
        Scheme(3, 2, [0, 0, 0, 1, 1, 2], Key).SetSlotUnlocked(4, true);
        _context.RequestSave();

        Restart();
        _context = Boot();
        var again = Scheme(3, 2, [0, 0, 0, 1, 1, 2], Key);

        Assert.Equal(
            [State.Unlocked, State.Unlocked, State.Unlocked, State.Locked, State.Unlocked, State.Hidden],
            States(again)
        );
    }

    [Fact]
    public void TwoBagsUnderOneKeyShareTheirCellsSoNeitherWritesOverACellTheOtherSold()
    {
        var first = Scheme(3, 2, [0, 0, 0, 1, 1, 2], Key);
        var second = Scheme(3, 2, [0, 0, 0, 1, 1, 2], Key);
        first.SetSlotUnlocked(3, true);
        second.SetSlotUnlocked(4, true);
        Assert.Equal(State.Unlocked, first.GetSlotState(4));
        _context.RequestSave();

        Restart();
        _context = Boot();
        var again = Scheme(3, 2, [0, 0, 0, 1, 1, 2], Key);

        Assert.Equal([State.Unlocked, State.Unlocked], [again.GetSlotState(3), again.GetSlotState(4)]);
    }

    [Fact]
    public void SixteenCellsTakeTwoBytesAndABadLayerTableUnlocksEverything()
    {
        var big = Scheme(4, 4, [.. Enumerable.Repeat(1, 16)]);
        Assert.Equal(2, big.Progress.unlockedCells.Length);
        big.SetSlotUnlocked(9, true);
        Assert.Equal(0b10, big.Progress.unlockedCells[1]);

        var loose = Scheme(3, 2, [0, 1]);
        ExpectError(
            "The bag (of set 'Bag test items') has 2 slotLayers for its 6 cells, one a cell, so they are left out"
        );
        Assert.All(States(loose), state => Assert.Equal(State.Unlocked, state));
        loose.SetSlotUnlocked(1, false);
        Assert.Equal(State.Unlocked, loose.GetSlotState(1));
        Assert.All(States(Scheme(2, 2, null)), state => Assert.Equal(State.Unlocked, state));
    }

    // The demo's bag menu, showing the bag.
    private GridBagInventory Shown(BagScheme scheme)
    {
        var menu = BagScreens.Menu.Value.Instantiate();
        _context.MenuManager.EnsureRegistration(menu);
        menu.Prepare(new Inventory<BagItem>([new ItemList<BagItem> { set = _set, suffix = "offers" }]), null, [scheme]);
        Step();
        return menu;
    }

    // A menu prepared with no bag for its panel showed no bag, and one with a bag past its panels left it out, unsaid.
    [Theory]
    [InlineData(0, "has 1 bag panel and was given 0 BagSchemes")]
    [InlineData(2, "has 1 bag panel and was given 2 BagSchemes")]
    [InlineData(-1, "was given no BagScheme (null) for bag panel 0")]
    public void ABagMenuPreparedWithoutOneBagForEachPanelIsRefusedAtTheCall(int count, string refusal)
    {
        var menu = BagScreens.Menu.Value.Instantiate();
        _context.MenuManager.EnsureRegistration(menu);
        var scheme = Unread(2, 2, null, "");
        BagScheme[] schemes = count < 0 ? [null!] : [.. Enumerable.Repeat(scheme, count)];

        var error = Assert.Throws<ArgumentException>(() =>
            menu.Prepare(
                new Inventory<BagItem>([new ItemList<BagItem> { set = _set, suffix = "offers" }]),
                null,
                schemes
            )
        );
        Assert.Equal(("bagSchemes", true), (error.ParamName, error.Message.Contains(refusal)));
    }

    [Fact]
    public void ABagShownByAPanelIsNamedByThePanelToo()
    {
        var scheme = new BagScheme
        {
            size = new Int2(2, 1),
            slotLayers = [1, -1],
            slotProgressSaveKey = Key,
            content = new ItemList<BagScheme.Element> { set = _set, suffix = "test" },
        };
        var menu = Shown(scheme);

        ExpectError(
            $"The bag \"{Key}\" (of set 'Bag test items', shown by {menu.bagPanels[0].SceneObject.Path}) has "
                + "slotLayers[1] of -1"
        );
    }

    // A cell is sold only for coins kept as it is: a bag of no key for coins that last the run, a bag with one for
    // coins a wallet keeps in the save; of a wallet it cannot tell, a bag of no key says once that its cells last the
    // run.
    [Theory]
    [InlineData(
        false,
        "kept",
        false,
        2,
        "keeps its cells for this run only (it has no slotProgressSaveKey), but the wallet on "
    )]
    [InlineData(false, "run", true, 0, null)]
    [InlineData(
        false,
        "studio",
        true,
        1,
        "sold cell 1, but it has no slotProgressSaveKey, so its cells are kept for this run only"
    )]
    [InlineData(true, "kept", true, 0, null)]
    [InlineData(
        true,
        "run",
        false,
        1,
        "keeps its cells in the save, but the wallet on Purse keeps its coins for this run only, so cell 1"
    )]
    [InlineData(true, "studio", true, 0, null)]
    [InlineData(
        true,
        "destroyed",
        false,
        1,
        "takes no price from the wallet on Purse, which was destroyed, as its object was; cell 1 is not sold."
    )]
    public void ACellIsSoldOnlyForCoinsKeptAsTheCellIs(bool keyed, string wallet, bool sold, int lines, string? said)
    {
        var scheme = Unread(3, 1, [0, 1, 1], keyed ? Key : "");
        var panel = Panel(scheme);
        var coins = new ItemSet { Name = "Bag test coins", stackable = true };
        coins.items.AddElement(new ItemSet.Item { name = "Coin" });
        var purse = WalletComponent.Create(
            (AGameContext)_context,
            Scene.Spawn("Purse"),
            coins,
            wallet is "kept" or "destroyed",
            ""
        );
        purse.Add(0, 30);
        if (wallet == "destroyed")
            purse.SceneObject.Destroy();
        IPaymentWallet payer = wallet == "studio" ? new StudioWallet(purse) : purse;

        Assert.Equal(sold, panel.TryBuySlot(1, payer, 0, 10));
        Assert.Equal(sold, panel.TryBuySlot(2, payer, 0, 10));

        Assert.Equal(sold ? 10 : 30, purse.GetAmount(0));
        Assert.Equal(sold ? State.Unlocked : State.Locked, scheme.GetSlotState(1));
        var logged = Logged.Where(entry => entry.Level >= LogLevel.Warning).ToList();
        Assert.Equal(lines, logged.Count);
        var bag = keyed ? $"The bag \"{Key}\"" : "The bag";
        Assert.All(
            logged,
            line =>
            {
                Assert.StartsWith($"{bag} (of set 'Bag test items', shown by {panel.SceneObject.Path}) ", line.Message);
                Assert.Contains(said!, line.Message);
            }
        );
        if (!sold)
            ExpectError(said!);
    }

    // A wallet of a studio's own, which says nothing of whether it keeps its coins.
    private sealed class StudioWallet(WalletComponent kept) : IPaymentWallet
    {
        public event Action? Changed
        {
            add { }
            remove { }
        }

        public ItemSet ItemSet => kept.itemSet;

        public int GetAmount(int itemId) => kept.GetAmount(itemId);

        public bool TryRemove(int itemId, int amount) => kept.TryRemove(itemId, amount);
    }

    [Serializable]
    private sealed class Pet
    {
        public string name = "";
        public int age;
    }

    // A key keeps one thing: the bag read a record's or a text's bytes as cells (a cell open unpaid) and wrote its cells
    // over them, read the game's bytes of another length as cells (16 of 16 open from FF FF FF FF), and a second bag of
    // other layers read the first's cells as its own. The bag under a key that is not its own reads nothing from it,
    // writes nothing over it and sells no cell for the coins the save keeps, whichever run wrote what the key holds.
    [Theory]
    [InlineData("a record kept in an earlier run", "the save keeps a record of Pet under its slotProgressSaveKey")]
    [InlineData("a text", "the save keeps a text under its slotProgressSaveKey")]
    [InlineData("a text kept in an earlier run", "the save keeps a text under its slotProgressSaveKey")]
    // A key keeps one kind whichever table holds it: the bag's first buy threw the save's refusal.
    [InlineData("an integer kept in an earlier run", "the save keeps an integer under its slotProgressSaveKey")]
    [InlineData(
        "the game's bytes kept in an earlier run",
        "the save keeps the game's raw bytes under its slotProgressSaveKey"
    )]
    [InlineData(
        "bytes of no known owner and another length",
        "the save keeps 2 bytes under its slotProgressSaveKey, which are not the cells of a bag of 2 x 2 (1 bytes"
    )]
    [InlineData(
        "bytes of no known owner past the last cell",
        "the save keeps bytes with bits past its last cell under its slotProgressSaveKey"
    )]
    [InlineData(
        "a studio's feature that names itself a bag",
        "the save keeps the bag's raw bytes under its slotProgressSaveKey"
    )]
    [InlineData(
        "the save's table of types",
        "the save keeps its own table of the types of its records under its slotProgressSaveKey"
    )]
    [InlineData(
        "another bag of other layers",
        "of the same size with other slotLayers ([0, 0, 1, 1] where [0, 1, 1, 2])"
    )]
    public void ABagUnderAKeyKeptAsSomethingElseLeavesItAndSellsNothing(string held, string said)
    {
        var progress = _context.BaseGameProgressValue;
        byte[]? bytes = held switch
        {
            "the game's bytes kept in an earlier run" => [0xFF, 0xFF, 0xFF, 0xFF],
            "bytes of no known owner and another length" => [0x0F, 0x01],
            "bytes of no known owner past the last cell" => [0xFF],
            "a studio's feature that names itself a bag" => [0x0F, 0x01],
            _ => null,
        };
        if (held.EndsWith("in an earlier run"))
        {
            if (held.StartsWith("a record"))
                progress.SetObject(Key, new Pet { name = "Rex", age = 3 });
            else if (held.StartsWith("a text"))
                progress.SetString(Key, "Annabel");
            else if (held.StartsWith("an integer"))
                progress.SetInt(Key, 3);
            else
                progress.SetBytes(Key, bytes);
            _context.RequestSave();
            Restart();
            _context = Boot();
            progress = _context.BaseGameProgressValue;
        }
        if (held == "a text")
            progress.SetString(Key, "Annabel");
        if (held.StartsWith("a studio's feature"))
            progress.SetBytes(Key, bytes, "bag");
        // As a save written before the save kept whose bytes are whose holds them.
        if (held.Contains("no known owner"))
            PlantBytes(progress, Key, bytes!);
        BagScheme? first = null;
        if (held == "another bag of other layers")
        {
            first = Scheme(2, 2, [0, 0, 1, 1], Key);
            first.SetSlotUnlocked(2, true);
        }
        var key = held == "the save's table of types" ? BaseGameProgress.ObjectTypesKey : Key;
        if (held == "the save's table of types")
            progress.SetObject("pet", new Pet { name = "Rex" });
        var scheme = Unread(2, 2, [0, 1, 1, 2], key);
        var panel = Panel(scheme);
        var purse = Purse(30);

        Assert.Equal([State.Unlocked, State.Locked, State.Locked, State.Hidden], States(scheme));
        Assert.False(panel.TryBuySlot(1, purse, 0, 10));
        Assert.False(panel.TryBuySlot(2, purse, 0, 10));
        scheme.SetSlotUnlocked(1, true);
        Assert.Equal(30, purse.GetAmount(0));
        Assert.Single(Logged, entry => entry.Message.Contains(said));
        Assert.Single(Logged, entry => entry.Message.Contains("sells no cell, as"));
        ExpectError(said);
        ExpectError("sells no cell, as");
        _context.RequestSave();

        Restart();
        _context = Boot();
        progress = _context.BaseGameProgressValue;
        if (held.StartsWith("a text"))
            Assert.Equal("Annabel", progress.GetString(Key));
        else if (held.StartsWith("an integer"))
            Assert.Equal((3, false), (progress.GetInt(Key), progress.HasBytes(Key)));
        else if (bytes is not null)
            Assert.Equal(bytes, progress.GetBytes(Key));
        else if (first is not null)
            Assert.Equal(
                [State.Unlocked, State.Unlocked, State.Unlocked, State.Locked],
                States(Scheme(2, 2, [0, 0, 1, 1], Key))
            );
        else
            Assert.Equal("Rex", progress.GetObject<Pet?>(key == Key ? Key : "pet", null)?.name);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("damaged"));
    }

    // A bought cell outlives whatever the game writes under the bag's key, in that run or the next: the game's bytes
    // there were taken and a record over the cells accepted, and after a restart the cell was locked, its price paid.
    [Theory]
    [InlineData("bytes", false)]
    [InlineData("bytes", true)]
    [InlineData("a record", false)]
    [InlineData("a record", true)]
    [InlineData("a text", true)]
    [InlineData("nothing", false)]
    [InlineData("nothing", true)]
    [InlineData("a number", false)]
    public void TheGameWritesNothingOverABagsCellsAndABoughtCellStaysBought(string written, bool afterARestart)
    {
        var panel = Panel(Unread(2, 2, [0, 1, 1, 2], Key));
        var purse = Purse(30);
        Assert.True(panel.TryBuySlot(1, purse, 0, 10));
        if (afterARestart)
        {
            Restart();
            _context = Boot();
        }

        var progress = _context.BaseGameProgressValue;
        Action write = written switch
        {
            "bytes" => () => progress.SetBytes(Key, [0, 0, 7]),
            "a record" => () => progress.SetObject(Key, new Pet { name = "Rex" }),
            "nothing" => () => progress.RemoveBytes(Key),
            // A key keeps one kind of thing whichever table holds it.
            "a number" => () => progress.SetInt(Key, 3),
            _ => () => progress.SetString(Key, "Annabel"),
        };
        // The refusal's advice never is to take the bag's cells out, which then locked again unsaid.
        var refusal = Assert.Throws<ArgumentException>(write).Message;
        Assert.Contains($"\"{Key}\"", refusal);
        Assert.Contains("where the save keeps the BagScheme's raw bytes", refusal);
        Assert.DoesNotContain("take the first out", refusal);
        // The bag's bytes are no damage for the game's mend of a number key to drop.
        Assert.False(progress.DropOutsideNumbers(Key));
        _context.RequestSave();
        Restart();
        _context = Boot();

        Assert.Equal(
            [State.Unlocked, State.Unlocked, State.Locked, State.Hidden],
            States(Scheme(2, 2, [0, 1, 1, 2], Key))
        );
        Assert.Equal(20, Purse(0).GetAmount(0));
    }

    // A bag of another shape under the key in a later run (two bags, or one changed in an update) read the cells by
    // their index unsaid: one of other layers opened cells unpaid, one of another size moved the bought cells to
    // others. Of another size they are read by place, of other layers cell by cell, each named once.
    [Theory]
    [InlineData(
        2,
        2,
        new[] { 0, 0, 1, 1 },
        2,
        2,
        new[] { 0, 1, 1, 2 },
        "UUUL",
        "reads the cells that a bag of the same size with other slotLayers kept under its key cell by cell"
    )]
    [InlineData(
        3,
        2,
        new[] { 0, 0, 0, 1, 1, 1 },
        2,
        3,
        new[] { 0, 0, 1, 1, 1, 1 },
        "UUULLL",
        "of 2 x 3 reads the cells that a bag of 3 x 2 kept under its key by their place, row and column; 1 open "
            + "outside it is left out."
    )]
    public void ABagOfAnotherShapeUnderTheKeyInALaterRunIsNamedAndReadsTheCellsByPlace(
        int columns,
        int rows,
        int[] layers,
        int laterColumns,
        int laterRows,
        int[] laterLayers,
        string states,
        string said
    )
    {
        var first = Scheme(columns, rows, layers, Key);
        first.SetSlotUnlocked(columns * rows / 2, true);
        _context.RequestSave();

        for (int run = 0; run < 2; run++)
        {
            Restart();
            _context = Boot();
            var later = Scheme(laterColumns, laterRows, laterLayers, Key);
            Assert.Equal(states, string.Concat(States(later).Select(state => state.ToString()[0])));
            _context.RequestSave();
        }

        Assert.Single(Logged, entry => entry.Message.Contains(said));
    }

    private WalletComponent Purse(int coins)
    {
        var set = new ItemSet { Name = "Bag test coins", stackable = true };
        set.items.AddElement(new ItemSet.Item { name = "Coin" });
        var purse = WalletComponent.Create((AGameContext)_context, Scene.Spawn("Purse"), set, true, "");
        purse.Add(0, coins);
        return purse;
    }

    // Bytes put in the save past its setters, with no owner, as a save written before owners were kept holds them.
    private static void PlantBytes(BaseGameProgress progress, string key, byte[] bytes)
    {
        var table = typeof(BaseGameProgress).GetField(
            "_generalUseBytes",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        var bytesTable = (Dictionary<string, byte[]?>?)table.GetValue(progress) ?? [];
        bytesTable[key] = bytes;
        table.SetValue(progress, bytesTable);
    }

    // A save of an earlier build keeps the cells with no owner, so the game's first change of the key before the bag
    // first opened, a clean-up or a write of its own, took them unsaid, or left them refused as the game's: the cell
    // bought was locked again, its price paid. The bag takes them back, named, in that run or a later one, and what
    // the game wrote there gives way.
    [Theory]
    [InlineData("RemoveBytes", false, "took out")]
    [InlineData("RemoveBytes", true, "took out")]
    [InlineData("SetBytes", true, "wrote the game's raw bytes (3 bytes) over")]
    [InlineData("SetString", false, "wrote a text (4 bytes) over")]
    public void CellsOfAnEarlierSaveThatTheGameChangedBeforeTheBagOpenedAreTakenBack(
        string change,
        bool openedInALaterRun,
        string said
    )
    {
        var progress = _context.BaseGameProgressValue;
        PlantBytes(progress, Key, [0x0B]);

        switch (change)
        {
            case "RemoveBytes":
                Assert.True(progress.RemoveBytes(Key));
                break;
            case "SetBytes":
                progress.SetBytes(Key, [9, 9, 9]);
                break;
            default:
                progress.SetString(Key, "v2");
                break;
        }
        if (openedInALaterRun)
        {
            _context.RequestSave();
            Restart();
            _context = Boot();
            progress = _context.BaseGameProgressValue;
        }
        Assert.Equal(
            [State.Unlocked, State.Unlocked, State.Locked, State.Unlocked],
            States(Scheme(2, 2, [0, 1, 1, 2], Key))
        );
        Assert.Single(Logged, entry => entry.Message.Contains($"the game {said} what the save kept under \"{Key}\""));
        Assert.Throws<ArgumentException>(() => progress.RemoveBytes(Key));
        // Taken back, they are set aside no more.
        Assert.Null(progress.TakenOutWithNoKnownOwner(Key));
        _context.RequestSave();
        Restart();
        _context = Boot();

        Assert.Equal(
            [State.Unlocked, State.Unlocked, State.Locked, State.Unlocked],
            States(Scheme(2, 2, [0, 1, 1, 2], Key))
        );
        Assert.False(_context.BaseGameProgressValue.HasBytes(BaseGameProgress.TakenOutKey));
    }

    // Bytes of no known owner are an earlier build's cells or the game's own under a key it shares with the bag, which
    // nothing tells apart: the game's bytes read with GetBytes, or a text the bag met first, opened every cell unsaid.
    [Fact]
    public void BytesOfNoKnownOwnerTakenForCellsAreNamedOnceWithTheCellsTheyOpen()
    {
        PlantBytes(_context.BaseGameProgressValue, Key, [0x0F]);
        Assert.Equal([0x0F], _context.BaseGameProgressValue.GetBytes(Key));

        Assert.All(States(Scheme(2, 2, [0, 1, 1, 2], Key)), state => Assert.Equal(State.Unlocked, state));
        Scheme(2, 2, [0, 1, 1, 2], Key);

        Assert.Single(
            Logged,
            entry =>
                entry.Message.Contains("takes the 1 byte of no known owner under its slotProgressSaveKey for its cells")
                && entry.Message.Contains("4 of its 4 cells open")
        );
    }

    // A bag made again for a key it cannot keep, as a menu opened anew makes one, named the key again each time; and
    // under another kit's key of a new game, which holds nothing yet, it opened unsaid and its first sale threw.
    [Theory]
    [InlineData("creation_version", "the version that made it")]
    [InlineData("level_energy", "nothing yet, but the key is where the LevelEnergyModule's long (or a date) is kept")]
    public void AKeyABagCannotKeepIsNamedOnceForEveryBagMadeForIt(string key, string held)
    {
        Scheme(2, 2, null, key);
        var scheme = Scheme(2, 2, [0, 0, 1, 1], key);

        Assert.Single(Logged, entry => entry.Message.Contains($"the save keeps {held}"));
        ExpectError($"the save keeps {held}");
        Assert.True(scheme.RefusesSale(2, new RunOnlyWallet()));
        ExpectError("sells no cell");
    }

    // A wallet the bag cannot tell, which it sells to wherever its cells can be kept.
    private sealed class RunOnlyWallet : IPaymentWallet
    {
        public event Action? Changed
        {
            add { }
            remove { }
        }

        public ItemSet ItemSet { get; } = new();

        public int GetAmount(int itemId) => 100;

        public bool TryRemove(int itemId, int amount) => true;
    }

    // The game's read of a key a bag has claimed but written no cell to yet gave the default unsaid.
    [Fact]
    public void TheGamesTextReadOfABagsKeyBeforeItsFirstSaleIsNamedOnce()
    {
        Scheme(2, 2, [0, 1, 1, 2], Key);
        var progress = _context.BaseGameProgressValue;

        Assert.Equal(("none", "none"), (progress.GetString(Key, "none"), progress.GetString(Key, "none")));
        Assert.Single(
            Logged,
            entry => entry.Message.Contains($"under \"{Key}\", which is where the save keeps the BagScheme's raw bytes")
        );
    }

    // The items placed in a bag are its content list's record, which a save of an earlier build keeps with no owner
    // or type: the game's RemoveBytes of the list's key before the bag opened took them unsaid, a shield merged up
    // gone. The bag takes them back, named, and from then on the list is the bag's, refused to the game.
    [Fact]
    public void ItemsOfAnEarlierSaveThatTheGameTookOutBeforeTheBagOpenedAreTakenBack()
    {
        _set.items.AddElement(new ItemSet.Item { name = "Shield" });
        var listKey = ItemList<BagScheme.Element>.SaveKeyPrefix + _set.Name + "kept";
        var progress = _context.BaseGameProgressValue;
        var shield = new Entry<BagScheme.Element>(
            0,
            new BagScheme.Element(new Int2(1, 0), new BagItem(2, BagItemUI.Oriantation.Straight))
        );
        var kept = new ExposedList<Entry<BagScheme.Element>>();
        kept.Add(shield);
        PlantBytes(progress, listKey, BaseGameProgress.ObjectToByteArray(kept)!);

        Assert.True(progress.RemoveBytes(listKey));
        var scheme = Unread(2, 2, null, Key);
        scheme.content = new ItemList<BagScheme.Element>
        {
            set = _set,
            suffix = "kept",
            persistent = true,
        };
        scheme.EnsureInit(_context);

        Assert.Equal([shield.item], ItemsOf(scheme));
        Assert.Single(
            Logged,
            entry => entry.Message.Contains($"the game took out what the save kept under \"{listKey}\"")
        );
        Assert.Contains(
            "the BagScheme's record",
            Assert.Throws<ArgumentException>(() => progress.RemoveBytes(listKey)).Message
        );
    }

    private static BagScheme.Element[] ItemsOf(BagScheme scheme)
    {
        var items = new List<BagScheme.Element>();
        var all = scheme.content.GetAllItems();
        while (all.MoveNext())
            items.Add(all.Current.item);
        return [.. items];
    }

    // A save of an earlier build keeps the cells with no owner, and the game's mere read of the key as a text (a check
    // of its own keys) made them a text for good: the bag refused them, its bought cell locked in every run after. The
    // bytes may have been the game's text, which the bag's first sale writes over, so taking them it says so, once.
    [Theory]
    [InlineData(2, new byte[] { 0x0B }, "UULU")]
    [InlineData(4, new byte[] { 0xFF, 0x01 }, "UUUUUUUUULLLLLLH")]
    public void CellsOfAnEarlierSaveThatTheGameReadAsATextAreStillTheBagsNamed(int side, byte[] kept, string states)
    {
        var progress = _context.BaseGameProgressValue;
        PlantBytes(progress, Key, kept);
        progress.GetString(Key);
        _context.RequestSave();
        Restart();
        _context = Boot();

        var bag = Scheme(side, side, [0, .. Enumerable.Repeat(1, side * side - 2), 2], Key);

        Assert.Equal(states, string.Concat(States(bag).Select(state => state.ToString()[0])));
        Assert.Throws<ArgumentException>(() => _context.BaseGameProgressValue.SetString(Key, "mine"));
        _context.RequestSave();
        Restart();
        _context = Boot();
        Scheme(side, side, [0, .. Enumerable.Repeat(1, side * side - 2), 2], Key);
        Assert.Single(
            Logged,
            entry => entry.Message.Contains("the game read what the save keeps under its slotProgressSaveKey as a text")
        );
    }

    // Of a layer past any a bag can pass, one below the first, and a call before the cells are read.
    [Fact]
    public void ALayerPastTheMostIsTheMostAndACallBeforeTheCellsAreReadIsRefused()
    {
        var scheme = Scheme(2, 2, [0, 0, 1, int.MaxValue]);
        ExpectError($"has slotLayers[3] of {int.MaxValue}; a bag has layers 0 to {BagScheme.MostLayer}");
        Assert.False(scheme.IsAllLayersUnlocked);
        Assert.Equal(1, scheme.CurrentLayer);
        Assert.Equal([State.Unlocked, State.Unlocked, State.Locked, State.Hidden], States(scheme));
        scheme.SetSlotUnlocked(2, true);
        Assert.Equal(State.Locked, scheme.GetSlotState(3));
        scheme.SetSlotUnlocked(3, true);
        Assert.True(scheme.IsAllLayersUnlocked);

        var unread = new BagScheme { size = new Int2(2, 2), slotLayers = [0, 0, 1, 1] };
        Assert.Contains(
            "before EnsureInit",
            Assert.Throws<InvalidOperationException>(() => unread.GetSlotState(2)).Message
        );
        Assert.Throws<InvalidOperationException>(() => unread.SetSlotUnlocked(2, true));
    }

    // The bag's own cells of another length, as a bag resized in an update leaves them, are read as far as they go; bytes
    // of no known owner, as a save written before owners were kept holds the cells, are read where they are the bag's
    // shape, and are the bag's from then on.
    [Fact]
    public void TheBagsOwnCellsOfAnotherLengthAreResizedAndCellsOfNoKnownOwnerAreRead()
    {
        _context.BaseGameProgressValue.SetBytes(Key, [0xFF, 0xFF, 0xFF], BagScheme.SaveOwner);

        var scheme = Scheme(3, 2, [0, 0, 0, 1, 1, 2], Key);

        Assert.Equal([0xFF], scheme.Progress.unlockedCells);
        Assert.True(scheme.IsAllLayersUnlocked);

        PlantBytes(_context.BaseGameProgressValue, "older", [0x0B]);
        // Kept under the name the bag's cells had as their owner before, as they are its shape.
        _context.BaseGameProgressValue.SetBytes("former", [0x0B], "bag:2x2:all");
        foreach (var key in (string[])["older", "former"])
        {
            var older = Scheme(2, 2, [0, 1, 1, 2], key);
            Assert.Equal([State.Unlocked, State.Unlocked, State.Locked, State.Unlocked], States(older));
            Assert.Throws<ArgumentException>(() => _context.BaseGameProgressValue.SetBytes(key, [0]));
        }
    }

    // A bag grown in an update read the fewer bytes of no known owner that an earlier build kept as no cells of its: its
    // bought cell locked, and it sold none in any run after. They are read by their index, as stored bytes of another
    // length are resized, and named.
    [Fact]
    public void CellsOfNoKnownOwnerOfASmallerBagAreReadByIndexAndTheRestStartLocked()
    {
        PlantBytes(_context.BaseGameProgressValue, Key, [0xFF, 0x01]);

        var grown = Scheme(4, 6, [0, .. Enumerable.Repeat(1, 22), 2], Key);

        Assert.Equal((State.Unlocked, State.Locked), (grown.GetSlotState(8), grown.GetSlotState(9)));
        Assert.Single(
            Logged,
            entry =>
                entry.Message.Contains(
                    "reads the 2 bytes that the save keeps under its key with no shape, where it keeps 3"
                )
        );
        Assert.Throws<ArgumentException>(() => _context.BaseGameProgressValue.SetBytes(Key, [0]));
    }
}
