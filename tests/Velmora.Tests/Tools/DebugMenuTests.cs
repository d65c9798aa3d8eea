/*
 * Works the developer menu as a tester would, by gesture, code, taps and typed values, and in
 * places by pressing a page's controls directly. Open boots the game and leads to one page; the
 * menu stops the clock while it is up, so tests close it and run the game before they look at
 * effects in play. Restart then starts again on the same data, after a crash or an orderly quit,
 * which shows what was really saved.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class DebugMenuTests : IDisposable
{
    private readonly GameDriver _game = new();

    /// <summary>
    /// Searched for at each use rather than kept, because a restart builds a new scene. A test must
    /// have opened the menu first.
    /// </summary>
    private static DebugMenu Menu => Scene.Find<DebugMenu>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APlayerHasNoMenuToOpen()
    {
        _game.BootToBoard().MakeCornerGesture();

        Assert.Null(Scene.Find<HiddenMenu>());
    }

    [Fact]
    public void OnlyTheRightCodeUnlocksAndTheLoginOutlivesACrash()
    {
        _game.BootAsDeveloper().MakeCornerGesture();
        Assert.Equal(0, Clock.Scale);
        _game.EnterCode("1");
        Assert.True(_game.IsShown("Keypad"));
        Settings.Override(DeveloperSettings.PasswordKey, "");
        _game.EnterCode("");
        Assert.True(_game.IsShown("Keypad"));

        Settings.Override(DeveloperSettings.PasswordKey, ToolDriving.Code);
        _game.EnterCode();
        // Crashing just after the code is entered proves that the login is stored at once and does
        // not wait for an orderly quit.
        Restart(crash: true);
        // A single tap now does what took the whole gesture and the code before.
        _game.TapAt(new Vector2(1, Screen.Height - 1));

        Assert.True(_game.IsShown("Movement"));
    }

    [Fact]
    public void SetsTheLevelAndForcesARoll()
    {
        Open("Hero");
        _game.Fill("Hero level", "5");
        _game.Tap("Set level");
        // Level 1 needs no experience, so level 5 is reached with the sum of the first four
        // requirements.
        Assert.Equal(_game.Board.GameConfig.levelExperienceRequirements[..4].Sum(), _game.Player.XP);

        _game.Tap("Pages/Board");
        _game.Fill("First die", "1");
        _game.Fill("Second die", "2");
        _game.Tap("Force roll");
        _game.Tap("Pages/Close");

        // The forced dice 1 and 2 carry the player from the start to tile 3, which can happen only
        // now that the closed menu lets the clock run.
        _game.RunUntil(() => _game.Player.CurrentTileIndex == 3);
    }

    /// <summary>
    /// Worlds are typed from 1 but indexed from 0, so 3 becomes index 2. A typed 0 would become -1;
    /// it is refused, and the index of 1 set below stays.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("1", 0)]
    [InlineData("3", 2)]
    public void JumpsToAWorldWithoutANegativeIndex(string number, int expectedIndex)
    {
        Open("Board");
        _game.Player.WorldIndex = 1;
        _game.Fill("World number", number);
        _game.Tap("Go to world");
        // Checked before the menu closes as well, so that a negative index corrected only later
        // would still fail.
        Assert.True(_game.Player.WorldIndex >= 0);
        _game.Tap("Pages/Close");
        _game.Run(3);
        _game.Settle();

        Assert.Equal(expectedIndex, _game.Player.WorldIndex);
    }

    // A tester's jump leaves what play leaves, which the next start takes as it is rather than as damage put right: a
    // first world after rolls in others lost its world, and a square past the lap counted is put back at its start.
    [Theory]
    [InlineData("World number", "Go to world", "1")]
    [InlineData("World number", "Go to world", "4")]
    [InlineData("Tile number", "Teleport", "3")]
    [InlineData("Tile number", "Teleport", "51")]
    public void AJumpLeavesTheSavePlayWouldSoTheNextStartTakesItAsItIs(string field, string command, string number)
    {
        _game.BootAsDeveloper();
        // The 6 is rolled in an earlier world, while 4 and 5 lead to square 9 of the current one.
        // The player's total rolls thus differ from the rolls in this world.
        _game.PlayTurn(6);
        _game.GoToWorld(2);
        _game.PlayTurn(4);
        _game.PlayTurn(5);
        int rolls = _game.Player.DiceRoll;
        int tiles = _game.Board.TileCount;
        _game.MakeCornerGesture();
        _game.EnterCode();
        _game.Tap("Pages/Board");

        _game.Fill(field, number);
        _game.Tap(command);
        _game.Tap("Pages/Close");
        _game.Run(3);
        _game.Settle();
        Restart(crash: false);

        // None means that the save was loaded without any repair.
        Assert.Equal(SaveRecovery.None, _game.Context.BaseGameProgress.SaveManager.Recovery);
        Assert.DoesNotContain(_game.Warnings, warning => warning.Contains("The save"));
        var player = _game.Player;
        if (command == "Teleport")
        {
            // Ahead of square 9, on that square of the board (the 51st past its 34 squares is the 17th), within the lap
            // counted, and one roll more.
            int square = player.LastStoppedTileIndex;
            Assert.True(square > 9, $"{square}");
            // Tile 3 has index 2, which lies behind square 9, so it is reached in the next lap:
            // with 34 squares, a stop at 36 leaves remainder 2 and belongs to lap 1.
            Assert.Equal((int.Parse(number) - 1) % tiles, square % tiles);
            Assert.Equal(player.CycleInWorldCount, square / tiles);
            Assert.Equal(rolls + 1, player.DiceRoll);
        }
        else
            Assert.Equal((int.Parse(number) - 1, 0), (player.WorldIndex, player.DiceRollInWorld));
    }

    [Fact]
    public void GrantsCountsAndEquipmentWhichACompletedWorldRecords()
    {
        Open("Hero");
        // Counted beforehand because the player may already own equipment; the three pieces added
        // come on top.
        int owned = _game.Board.InventoryModel.OwnedItems.Count();
        _game.Tap("Currency count/Currency");
        _game.Tap("Options/Gems");
        _game.Fill("Currency count/Count", "900");
        _game.Tap("Currency count/Set");
        // The second list's options follow the first's.
        Menu.extensions.OfType<DebugMenuCharacterStat>().Single().itemDropDown.Value =
            ItemSets.Currencies.ListPaths().Count() + 1;
        _game.Fill("Currency count/Count", "4");
        _game.Tap("Currency count/Set");
        _game.Fill("Equipment/Count", "3");
        _game.Tap("Equipment/Add");
        Menu.extensions.OfType<DebugMenuPetOperations>().Single().addPetBtn.Press();
        // The event alone stands for winning world 0, and the number of items owned at that moment
        // is recorded under index 0.
        _game.Context.EventBusManager.Invoke(new SuccessConditionMetEvent(0));

        var counts = _game.Context.BaseGameProgressValue.GetCustomQuantityData(
            DebugMenuSpecialInfo.WorldItemCountSaveKey
        );
        var crystals = _game.Context.BaseGameProgressValue.GetQuantityItemSet(ItemSets.Crystals);
        // The option chosen lies one past the first crystal, so crystals[1] holds the 4 and
        // crystals[0] stays at 0. A wrong offset between the two joined lists would show here.
        Assert.Equal((900, 4, 0, owned + 3), (_game.Player.Gem, crystals[1], crystals[0], counts[0]));
        Assert.Single(PetModel.Get(_game.Context).GetOwnedPets());
    }

    [Fact]
    public void CountsPastWhatAPlayerCanHoldStopThereAndTheNextStartLoadsTheSaveWhole()
    {
        Open("Hero");
        // An ordinary amount that serves as a witness: if the next start discarded the save
        // because of the huge counts, this gold would be gone.
        _game.Player.Gold = 777;
        // A reward as large as a mistaken table would give, and the menu's count.
        Perks.Parse("PlinkoBalls 20000").ApplyPerk(_game.Board.Player, sourceLevel: true, "test", "");
        _game.Tap("Chest count/Chest");
        _game.Tap("Options/Iron Chest");
        _game.Fill("Chest count/Count", "5000");
        _game.Tap("Chest count/Set");
        _game.Tap("Package count/Package");
        _game.Tap("Options/Card Pack");
        _game.Fill("Package count/Count", "5000");
        _game.Tap("Package count/Set");
        Restart(crash: false);

        var currencies = _game.Context.BaseGameProgressValue.GetQuantityItemSet(ItemSets.Currencies);
        Assert.Equal(SaveRecovery.None, _game.Context.BaseGameProgress.SaveManager.Recovery);
        // The 20000 balls stop at 10,000, and the 5000 chests and 5000 packages stop at 1,000
        // each.
        Assert.Equal(
            (777, 10_000, 1_000, 1_000),
            (
                _game.Player.Gold,
                currencies[Items.PlinkoBalls.id],
                _game.Context.BaseGameProgressValue.GetQuantityItemSet(ItemSets.Chests)[Items.Chest(2).id],
                _game.Context.BaseGameProgressValue.GetQuantityItemSet(ItemSets.Packages)[1]
            )
        );
    }

    [Fact]
    public void ResettingProgressLeavesAFreshGameThatIsLoggedOut()
    {
        Open("More");
        _game.Player.WorldIndex = 2;
        _game.Tap("Reset progress");
        _game.Tap("Pages/Close");
        _game.Run(1);
        // An orderly restart gives the old game its chance to save, so a world index of 2 written
        // back over the reset would show up.
        Restart(crash: false);

        Assert.Equal(0, _game.Player.WorldIndex);
        Assert.False(PasswordScreen.GetAlreadyLoggedIn(_game.Context));
    }

    [Fact]
    public void TheManipulatorNoticeClosesAfterASecondRollToo()
    {
        Open("Board");
        _game.Tap("Show on each roll");
        _game.Tap("Pages/Close");
        // The second roll comes 2 seconds after the first, while the notice is still up. It must
        // still show 2 seconds later and be gone after 2 more, so the second roll has to renew the
        // time without preventing the close.
        for (int i = 0; i < 2; i++)
        {
            _game.Context.EventBusManager.Invoke(new DiceManipulatorUsedEvent());
            _game.Run(2);
            Assert.True(Scene.Find<DebugDiceManipulatorPopup>()!.Active);
        }

        _game.Run(2);

        Assert.False(Scene.Find<DebugDiceManipulatorPopup>()?.Active ?? false);
    }

    [Fact]
    public void TheTimePageKeepsItsLastSoundValues()
    {
        Open("Board");
        var page = Menu.extensions.OfType<DebugMenuTime>().Single();
        // Only the first pair is usable, and the later ones must leave it untouched. A TimeSpan
        // holds roughly 2.6e8 hours, far less than 1e12, and NaN is no duration at all.
        foreach (var (hours, scale) in new[] { ("-1.5", "2"), ("1e12", "-1"), ("NaN", "1e99") })
        {
            page.timeOffsetInput.Text = hours;
            page.timeOffsetSetBtn.Press();
            page.timeScaleInput.Text = scale;
            page.timeScaleSetBtn.Press();
        }
        // The open menu holds the clock at 0, so the chosen scale can be read only after it is
        // hidden.
        Menu.Hide();

        Assert.Equal(TimeSpan.FromHours(-1.5).Ticks, DateTimeManager.Instance.TimeOffset);
        Assert.Equal(2, Clock.Scale);
    }

    [Fact]
    public void SlotsRefusePathsAndARenameKeepsWhatWasPending()
    {
        Open("Save");
        // The first name would climb out of the save folder. After each refusal the game must
        // still be on its current slot, data.
        foreach (string name in new[] { "../escape", "data_bak" })
        {
            _game.Fill("New slot", name);
            _game.Tap("Create and quit");
            Assert.Equal("data", _game.Context.SaveFileName);
        }

        // This gold is not yet saved when the rename happens. As a crash follows, it survives only
        // if renaming writes the pending progress under the new name.
        _game.Player.Gold = 777;
        // The spaces around the name must be trimmed, since the slot is expected to be called
        // second.
        _game.Fill("New name", " second ");
        _game.Tap("Rename");
        Preferences.Save();
        Restart(crash: true);

        Assert.Equal(("second", 777), (_game.Context.SaveFileName, _game.Player.Gold));
    }

    [Fact]
    public void SwitchingSlotsQuitsAndTheNextStartPlaysTheChosenSave()
    {
        Open("Save");
        _game.Player.Gold = 777;
        _game.Fill("New slot", "second");
        _game.Tap("Create and quit");
        // Creating a slot only asks the game to quit; the new save is played from the next start.
        Assert.True(_game.Runtime.QuitRequested);

        Restart(crash: false);
        Assert.Equal("second", _game.Context.SaveFileName);
        Assert.NotEqual(777, _game.Player.Gold);

        // The login was kept in the other save.
        _game.MakeCornerGesture();
        _game.EnterCode();
        _game.Tap("Pages/Save");
        _game.Tap("Slot");
        _game.Tap("Options/data");
        _game.Tap("Switch and quit");
        Restart(crash: false);

        // The gold set before the first switch is back, so leaving a slot must also have saved it.
        Assert.Equal(("data", 777), (_game.Context.SaveFileName, _game.Player.Gold));
    }

    [Fact]
    public void ADeletedSaveIsNotWrittenBackOnQuitting()
    {
        Open("Save");
        _game.Player.Gold = 777;

        Menu.extensions.OfType<DebugMenuSaveSlot>().Single().deleteButton.Press();
        // Quitting is when progress would normally be written, which would bring the deleted files
        // back. The Progress folder itself must remain, because GetFiles throws if it is missing.
        _game.Runtime.Quit();

        Assert.Empty(Directory.GetFiles(Path.Combine(_game.DataFolder, "Progress")));
    }

    [Fact]
    public void OnlyAValidRemoteSetIsStoredAndItAppliesFromTheNextStart()
    {
        Open("Save");
        var page = Menu.extensions.OfType<DebugMenuRemoteOverride>().Single();
        var (asked, answer) = ("", "<html>");
        // Replaces the download, so no network is needed. The lambda captures both variables:
        // answer can be changed between presses, and asked shows what was requested. The returned
        // task is already complete, so awaiting it does not delay the checks after Press.
        page.Download = address =>
        {
            asked = address;
            return Task.FromResult<string?>(answer);
        };
        page.dropdown.SetOptions(["../a?b"]);

        page.apply.Press();
        // The slash and the question mark must be escaped, or the set's name would change the path
        // and query of the address.
        Assert.Equal("..%2Fa%3Fb", asked);
        Assert.False(Preferences.Has(DebugMenuRemoteOverride.save_overridedRemoteSet));

        answer = """{ "speed": 3 }""";
        page.apply.Press();
        // The valid set is stored by now, but the running game must keep the values it started
        // with.
        Assert.Null(PublisherKit.Current.FindRemoteValue("speed"));
        Restart(crash: false);
        Assert.Equal("3", PublisherKit.Current.FindRemoteValue("speed"));
    }

    [Fact]
    public void TheCounterAndTheRewardedButtonWorkWhilePaused()
    {
        Open("More");
        _game.Tap("Frame rate/Counter");
        _game.Run(1);
        // With the clock stopped by the menu, the counter can reach 60 only by measuring time that
        // ignores the scale.
        Assert.Equal("60.00FPS", Scene.Find<FpsCounter>()!.FindInChildren<Label>()!.Text);

        _game.Tap("Rewarded");
        // The close button can no longer be tapped once the rewarded advertisement covers the
        // menu, which must happen without the clock running.
        _game.RunUntil(() => !_game.CanTap("Pages/Close"));
    }

    [Fact]
    public void TheCheatMenuSetsGoldWithoutPausing()
    {
        _game.BootAsDeveloper(cheatMenu: true).MakeCornerGesture();
        _game.EnterCode();

        _game.Tap("Cheats/Item");
        _game.Tap("Options/Gold");
        _game.Fill("Cheats/Count", "500");
        _game.Tap("Cheats/Apply");

        // The scale of 1 sets this menu apart from the full one, which stops the clock as soon as
        // it opens.
        Assert.Equal((500, 1), (_game.Player.Gold, Clock.Scale));
    }

    [Fact]
    public void AnInventoryEditorStoresItemIdsNotPositions()
    {
        _game.BootToBoard();
        var set = new ItemSet { Name = "Sparse" };
        // The only item has id 4 but stands at position 0, so storing the position instead of the
        // id cannot go unnoticed.
        set.items.SetAll(new Dictionary<int, ItemSet.Item> { [4] = new() { name = "Axe" } });
        var panel = new InventoryEditPanel
        {
            setName = new Label(),
            itemDropDown = new Dropdown(),
            countInput = new TextInput { Label = new Label() },
        };
        panel.UpdateUI(_game.Context, set, "bag");

        panel.SetCount(0, 3);
        // Going from 3 down to 2 shows that the panel also removes items and does not add the new
        // count to the old.
        panel.SetCount(0, 2);

        var saved = new ItemList<LeveledItem>(_game.Context, true, set, "bag", true);
        Assert.Equal(2, saved.Count);
        // Removing an entry with id 4 succeeds only if the panel stored the id.
        Assert.True(saved.TryRemove(new Entry<LeveledItem>(4, default)));
    }

    [Fact]
    public void ThePKeyTogglesTheOverlay()
    {
        var player = _game.BootToBoard().Board.Player;
        var overlay = Scene.Spawn("Overlay").Add<GameplayDebugMenu>();
        overlay.Start(new BaseComponent.InitArgs { player = player });
        GameplayDebugMenu.Data.GetForPlayer(player).AddDisplayData(() => "speed 3");

        // The first press shows the overlay and the second hides it. An overlay that is not found
        // and one without a label both give null, so either counts as hidden.
        foreach (bool shown in new[] { true, false })
        {
            Input.Post(InputEvent.KeyDown(Key.P));
            Input.Post(InputEvent.KeyUp(Key.P));
            _game.Step(2);
            Assert.Equal(shown ? "speed 3" : null, Scene.Find<GameplayDebugMenu>()?.FindInChildren<Label>()?.Text);
        }
    }

    /// <summary>
    /// After a crash only what had already been written survives, while an orderly restart lets the
    /// game save on quitting. The 2 seconds let the new start get under way before the test goes
    /// on.
    /// </summary>
    private void Restart(bool crash)
    {
        _game.Restart(crash: crash);
        _game.Run(2);
    }

    [Fact]
    public void TheLogConsoleKeepsItsNewestMessagesOnly()
    {
        Open("More");
        _game.Tap("Open the log");
        for (int i = 0; i < 500; i++)
            Log.Info($"Message {i}");
        _game.Step();

        var console = Scene.Find<LogViewer>()!;
        // Of the 500 messages the oldest make way, so the last 200 remain and the newest is number
        // 499.
        Assert.Equal(200, console.logList.Count);
        Assert.Equal("Message 499", console.logList[^1].condition);
        // The rows on screen are counted too, since trimming only the list would leave them piling
        // up.
        Assert.Equal(200, console.defaultLog.Transform.Parent!.Children.Count(row => row.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Boots the game itself, so a test calls it once and first, and changes the player's values
    /// only afterwards.
    /// </summary>
    private void Open(string tab)
    {
        _game.BootAsDeveloper().MakeCornerGesture();
        _game.EnterCode();
        _game.Tap($"Pages/{tab}");
    }
}
