/*
 * Starts the game from saves that decode but hold altered values, and checks which copy it plays
 * on from, what it tells the player and what it writes back. Changed decodes the played save and
 * applies one named alteration from the Damage switch; PutSaves then writes the result beside a
 * backup before the game boots. Most tests restart afterwards, since a later start shows whether
 * the repair lasted and turns the written save into the backup. Sound inspects the files. A damage
 * is known by its text alone, so the rows and the switch must agree on it.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>What the game does with a save that reads whole but that it cannot start the board from.</summary>
public sealed class StartFromSaveTests
{
    /// <summary>
    /// The amount that FailingOnMark reacts to. It must differ from the gold of the played save, or
    /// the backup would fail to start as well.
    /// </summary>
    private const int MarkedGold = 123_457;

    /// <summary>
    /// Read once for the whole class. It serves as the starting point of each damaged save, as the
    /// whole backup and as the expected result, so nothing may write into this array. If the file
    /// cannot be read, the static initialisation throws and the whole class fails.
    /// </summary>
    private static readonly byte[] Played = File.ReadAllBytes(
        Path.Combine(AppContext.BaseDirectory, "Core", "Saves", "played.save")
    );

    // Values that a damaged save may hold and that play never writes, with whether the saves carry their checks.
    public static TheoryData<string, bool, SaveRecovery> Damages =>
        new()
        {
            // Arithmetic on these threw as the board came up, or at the first roll.
            { "the most hearts that refill", false, SaveRecovery.BackupLoaded },
            { "a place on the board past its end", false, SaveRecovery.BackupLoaded },
            { "a world before the first", false, SaveRecovery.BackupLoaded },
            { "a world before the first", true, SaveRecovery.BackupLoaded },
            { "rolls in the world below none", false, SaveRecovery.BackupLoaded },
            { "the next roll's sum past any pair of dice", true, SaveRecovery.BackupLoaded },
            { "the next roll's number that is no number", false, SaveRecovery.BackupLoaded },
            { "more play time than a calendar holds", false, SaveRecovery.None },
            { "a card season that ends past any date", true, SaveRecovery.None },
            { "a lottery that ends past any date", false, SaveRecovery.None },
            { "a pet powerup that ends at no time", true, SaveRecovery.None },
            { "a free gift last bought at no date", true, SaveRecovery.None },
            // Keys spent are counted down from none as they go.
            { "keys spent in the world", true, SaveRecovery.None },
            // Counts and numbers that no play leaves.
            { "tokens below none", false, SaveRecovery.BackupLoaded },
            { "extra tokens in a fight's drops below none", true, SaveRecovery.BackupLoaded },
            { "a total score that is no number", false, SaveRecovery.Mended },
            { "a total score that is no number", true, SaveRecovery.BackupLoaded },
            { "a volume that is no number", true, SaveRecovery.None },
            { "a volume far past full", true, SaveRecovery.None },
            { "an enemy scale that is no number", true, SaveRecovery.None },
            { "a health below none", true, SaveRecovery.BackupLoaded },
            { "a health that is no number", true, SaveRecovery.BackupLoaded },
            { "a health past any number", false, SaveRecovery.BackupLoaded },
            // Gear taken off or a buff ended leaves a health past the fighter's most, which the board lowers.
            { "a health far past the fighter's most", true, SaveRecovery.None },
            { "a health buff for the world far past all health", true, SaveRecovery.BackupLoaded },
            { "a health buff for the world that takes all health away", false, SaveRecovery.BackupLoaded },
            { "a health buff for the world that takes all health away", true, SaveRecovery.BackupLoaded },
            { "an attack buff for the world below what deals take", true, SaveRecovery.BackupLoaded },
            // Falls in a walk lower the enemies' scale with no floor, so that one below none is what play leaves.
            { "an enemy scale that falls have left below none", false, SaveRecovery.None },
            { "a market discount past the whole price", true, SaveRecovery.BackupLoaded },
            { "a chance of a double reward past certain", false, SaveRecovery.BackupLoaded },
            { "a boss freeze below none", true, SaveRecovery.BackupLoaded },
            { "an elite enemy's power that is no number", true, SaveRecovery.BackupLoaded },
            { "a killer enemy's health that is no number", false, SaveRecovery.BackupLoaded },
            { "a save made at no date", true, SaveRecovery.None },
            { "a start bonus given at no number", false, SaveRecovery.Mended },
            { "a start bonus given at no number", true, SaveRecovery.BackupLoaded },
            { "a level upgrade collected past any flag", false, SaveRecovery.Mended },
            { "music set below off", false, SaveRecovery.Mended },
            // -0 compares as 0 but is no clear flag, and a flag is only ever kept among the numbers.
            { "a start bonus given as -0", false, SaveRecovery.Mended },
            { "a start bonus given as -0", true, SaveRecovery.BackupLoaded },
            { "a start bonus kept among the texts", true, SaveRecovery.BackupLoaded },
            // Counts that no play reaches, which a grant would wrap below none.
            { "the most gold", false, SaveRecovery.BackupLoaded },
            { "the most experience", true, SaveRecovery.BackupLoaded },
            { "more heart slots than any player is given", false, SaveRecovery.BackupLoaded },
            { "more heart slots than any player is given", true, SaveRecovery.BackupLoaded },
            { "more bonus hearts than any player holds", false, SaveRecovery.BackupLoaded },
            { "more heart room than any player is given", true, SaveRecovery.BackupLoaded },
            { "more hearts than any player holds", false, SaveRecovery.BackupLoaded },
            { "the last world there can be", false, SaveRecovery.BackupLoaded },
            { "the last world there can be", true, SaveRecovery.BackupLoaded },
            { "the most extra tokens in a fight's drops", false, SaveRecovery.BackupLoaded },
            { "a town building bought below its first stage", false, SaveRecovery.BackupLoaded },
            { "an offer bought more often than any player buys", true, SaveRecovery.BackupLoaded },
            { "more stat upgrades than any player buys", true, SaveRecovery.BackupLoaded },
            { "crystals below none", false, SaveRecovery.BackupLoaded },
            { "a currency that a later version keeps", true, SaveRecovery.BackupLoaded },
            { "a waiting building of no kind", true, SaveRecovery.BackupLoaded },
            { "a building event set to no kind of building", true, SaveRecovery.BackupLoaded },
            { "equipment that holds no bytes", true, SaveRecovery.BackupLoaded },
            { "more sessions than any player plays", true, SaveRecovery.BackupLoaded },
            // Records that decode though damaged: a leading byte of another kind, bytes past the end, a list gone.
            { "equipment of bytes that hold no record", false, SaveRecovery.BackupLoaded },
            { "equipment of bytes that hold no record", true, SaveRecovery.BackupLoaded },
            { "equipment of as many zeros as it holds bytes", false, SaveRecovery.BackupLoaded },
            { "equipment with bytes after its record", false, SaveRecovery.BackupLoaded },
            { "equipment without its list of what is worn", false, SaveRecovery.BackupLoaded },
            { "a hunt without its list of spots", true, SaveRecovery.BackupLoaded },
            { "equipment stored as nothing", false, SaveRecovery.BackupLoaded },
            // Records and texts of the game's, which none is ever stored as null, empty or among the numbers.
            { "owned helmets stored as nothing", false, SaveRecovery.BackupLoaded },
            { "owned helmets stored as nothing", true, SaveRecovery.BackupLoaded },
            { "the thief's record stored as nothing", true, SaveRecovery.BackupLoaded },
            { "the thief's and the cards' records swapped", false, SaveRecovery.BackupLoaded },
            { "the world events stored as nothing", false, SaveRecovery.BackupLoaded },
            { "the world events stored as no text", true, SaveRecovery.BackupLoaded },
            { "the world events stored as no text", false, SaveRecovery.BackupLoaded },
            { "the world events moved among the numbers", true, SaveRecovery.BackupLoaded },
            { "a potion rain's tiles of bytes that hold no text", false, SaveRecovery.BackupLoaded },
            { "a potion rain's tiles stored as no text", true, SaveRecovery.BackupLoaded },
            // Another text in a text's place reads as a fresh one of its kind, and a kind of event is only the game's.
            { "the world events holding a potion rain's tiles", true, SaveRecovery.BackupLoaded },
            { "a potion rain's tiles holding an unlocking's", false, SaveRecovery.BackupLoaded },
            { "a world event of a kind that the game lacks", true, SaveRecovery.BackupLoaded },
            { "a world event of no kind", false, SaveRecovery.BackupLoaded },
            { "the world events under a damaged name", true, SaveRecovery.BackupLoaded },
            // A whole table lost, or the flag of the start grant under a name damaged by a byte, in a save with rolls.
            { "the numbers lost whole", false, SaveRecovery.BackupLoaded },
            { "the quantities lost whole", true, SaveRecovery.BackupLoaded },
            { "the texts and records lost whole", false, SaveRecovery.BackupLoaded },
            { "the start bonus's flag under a damaged name", true, SaveRecovery.BackupLoaded },
            { "the start bonus's flag cleared", true, SaveRecovery.BackupLoaded },
            { "the times lost whole", true, SaveRecovery.BackupLoaded },
            { "the hearts' refill without its start", true, SaveRecovery.BackupLoaded },
            { "the hearts' refill started at no time", true, SaveRecovery.BackupLoaded },
            { "the world put back to the first", true, SaveRecovery.BackupLoaded },
            { "more rolls in the world than in all", true, SaveRecovery.BackupLoaded },
            { "more laps in the world than in all", false, SaveRecovery.BackupLoaded },
            { "the dice history stored as no text", true, SaveRecovery.BackupLoaded },
            { "the world moved among the texts", false, SaveRecovery.BackupLoaded },
            { "the world under a damaged name", true, SaveRecovery.BackupLoaded },
            { "the place on the board lost", false, SaveRecovery.BackupLoaded },
            // Only the table of the records' types tells the records among the texts, and checks them.
            { "the records' types lost", false, SaveRecovery.BackupLoaded },
            { "the records' types lost beside equipment of zeros", true, SaveRecovery.BackupLoaded },
            { "a lottery's end moved among the numbers", true, SaveRecovery.BackupLoaded },
            // A part that the game can do without, which gives way to a whole backup only.
            { "a dice history that cannot be read", false, SaveRecovery.Mended },
            { "the dice history under a damaged name", true, SaveRecovery.BackupLoaded },
            { "a dice history that cannot be read", true, SaveRecovery.BackupLoaded },
            // Values that only the board can judge, found as it comes up.
            { "a square past the lap", true, SaveRecovery.BackupLoaded },
            { "a square one past the lap", false, SaveRecovery.BackupLoaded },
            { "the last square of the lap", true, SaveRecovery.None },
            { "a building past its stages", false, SaveRecovery.BackupLoaded },
        };

    /// <summary>
    /// The outcome can depend on the check files: a total score of NaN is mended without them but
    /// gives way to the backup with them. None means that no recovery was recorded. The value may
    /// still have been corrected, which Sound verifies.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void TheGameComesUpOnADamagedValueAndWritesNoneBack(string damage, bool withChecks, SaveRecovery expected)
    {
        // The driver comes first because its data folder decides where the saves are put.
        using var game = new GameDriver();
        byte[] damaged = Changed(game, progress => Damage(progress, damage));
        string path = PutSaves(game, damaged, withChecks);

        game.Boot();
        game.WaitForBoard();
        // Read before the restart below, which replaces the context and reports its own recovery.
        Assert.Equal(expected, game.Context.BaseGameProgress.SaveManager.Recovery);
        game.Settle();
        // Where the walk ends is the save's, and may open a screen that waits for a choice: the roll is what counts.
        game.Roll();
        // Changes the progress, so that the restart has something new to write.
        game.Grant(gold: 5);
        game.Restart();
        game.WaitForBoard();
        // A second recovery here would mean that the first start had written the damage back.
        Assert.Equal(SaveRecovery.None, game.Context.BaseGameProgress.SaveManager.Recovery);
        Sound(File.ReadAllBytes(path), damage);
        // What the first start made the backup, as the second has yet to write.
        Sound(File.ReadAllBytes(path + "_bak"), damage);
        // The second start makes the save the first one wrote the backup.
        game.Restart();
        game.WaitForBoard();

        Assert.Equal(SaveRecovery.None, game.Context.BaseGameProgress.SaveManager.Recovery);
        // By now both files come from the game itself, so neither may hold the damage.
        Sound(File.ReadAllBytes(path), damage);
        Sound(File.ReadAllBytes(path + "_bak"), damage);
    }

    // With no whole save before it, a value that no play leaves is put right where it stands and named, and play goes
    // on: where the backup holds the same damage, neither is set aside for a new game.
    [Theory]
    [InlineData("the most gold", "Gold", false)]
    [InlineData("the most gold", "Gold", true)]
    [InlineData("more heart slots than any player is given", "Heart Slots", false)]
    [InlineData("the last world there can be", PlayerModel.WorldIndexSaveKey, false)]
    // What a later version keeps and this one lacks is left out, in the backup too, rather than the whole progress.
    [InlineData("a currency that a later version keeps", "item 77", true)]
    // A record that cannot be read costs that record alone, not the whole progress for a new game.
    [InlineData("equipment of as many zeros as it holds bytes", EquippedItemsKey, false)]
    [InlineData("equipment stored as nothing", EquippedItemsKey, true)]
    [InlineData("owned helmets stored as nothing", HelmetsKey, false)]
    [InlineData("the world events stored as no text", GameEventManager.EventRecordListSaveKey, false)]
    [InlineData("a world event of a later kind among the others", GameEventManager.EventRecordListSaveKey, false)]
    // A one-time grant found damaged is taken as given, and not given again.
    [InlineData("a start bonus given as -0", PlayerModel.InitialResourcesGivenSaveKey, false)]
    [InlineData("a start bonus kept among the texts", PlayerModel.InitialResourcesGivenSaveKey, false)]
    [InlineData("the numbers lost whole", PlayerModel.InitialResourcesGivenSaveKey, false)]
    [InlineData("the start bonus's flag cleared", PlayerModel.InitialResourcesGivenSaveKey, false)]
    [InlineData("a lottery's end moved among the numbers", LotteryTimerManager.TimerKey, false)]
    [InlineData("a health below none", PlayerModel.HPSaveKey, false)]
    [InlineData("a health that is no number", PlayerModel.HPSaveKey, false)]
    [InlineData("a killer enemy's health that is no number", GameComponent.Data.KillerEnemyHPSaveKey, false)]
    [InlineData("the records' types lost", BaseGameProgress.ObjectTypesKey, true)]
    [InlineData("the world under a damaged name", PlayerModel.WorldIndexSaveKey, false)]
    // What is lost is written as play goes on from it, so that the next start finds nothing to put right again.
    [InlineData("the world put back to the first", PlayerModel.WorldIndexSaveKey, false)]
    [InlineData("the place on the board lost", PlayerModel.TileIndexSaveKey, true)]
    [InlineData("the world events under a damaged name", GameEventManager.EventRecordListSaveKey, false)]
    public void WithNoWholeSaveBeforeItAValueThatNoPlayLeavesIsPutRightAndNamed(
        string damage,
        string named,
        bool backupDamagedToo
    )
    {
        using var game = new GameDriver();
        byte[] damaged = Changed(game, progress => Damage(progress, damage));
        string path = PutSaves(game, damaged, withChecks: true);
        // The check of the backup goes in either case: it was made for the bytes of the played
        // save, which are about to be replaced or deleted.
        File.Delete(SaveCheck.PathOf(path + "_bak"));
        // With the same damage in both files, loading the backup would gain nothing. Without a
        // backup there is nothing to load, so both ways lead to mending.
        if (backupDamagedToo)
            File.WriteAllBytes(path + "_bak", damaged);
        else
            File.Delete(path + "_bak");

        game.Boot();
        game.WaitForBoard();

        Assert.Equal(SaveRecovery.Mended, game.Context.BaseGameProgress.SaveManager.Recovery);
        // One and the same warning must name the damaged value and say that play went on.
        Assert.Contains(game.Warnings, warning => warning.Contains(named) && warning.Contains("played on"));
        // The player is told, behind the popups that open any world.
        game.RunUntil(() => game.IsShown("OkayPopup SaveMended") || PressedAnother(game));
        game.Tap("OkayPopup SaveMended/OK");
        // Only "the most gold" touches one of these three, and its int.MaxValue is lowered to
        // Counts.Ceiling. In the other rows the mending must leave gold, experience and hearts as
        // the played save has them.
        Assert.Equal(
            (damage == "the most gold" ? Counts.Ceiling : Gold(Played), Xp(Played), Hearts(Played)),
            (game.Player.Gold, game.Player.XP, game.Player.Revive)
        );
        game.Settle();
        game.Grant(gold: 5);
        game.Restart();
        game.WaitForBoard();
        // The mended save must pass as whole, without being mended at each start.
        Assert.Equal(SaveRecovery.None, game.Context.BaseGameProgress.SaveManager.Recovery);
        game.Restart();
        game.WaitForBoard();
        // A damaged record with nothing whole before it is lost alone: the hero plays on unequipped, say.
        string? lost =
            damage.Contains("nothing")
            || damage.Contains("no text")
            || damage.Contains("zeros")
            || damage.StartsWith("the world events")
                ? named
                : null;
        // A key in lost frees Sound from demanding that record. For "equipment stored as nothing"
        // it is the equipment key; for "the most gold" it is null and the full set of demands
        // holds.
        Sound(File.ReadAllBytes(path), damage, lost);
        Sound(File.ReadAllBytes(path + "_bak"), damage, lost);
        // No damage leaves the hero beaten: a health found damaged gives way to full health.
        var health = Decode(File.ReadAllBytes(path));
        // A health that is missing altogether passes. One that is stored must be above 0, and it
        // is read raw so that a NaN cannot hide behind the default.
        Assert.True(!health.Has32BitValue(PlayerModel.HPSaveKey) || Raw(health, PlayerModel.HPSaveKey) > 0, damage);
        // Nor does a number found to be none take the 0 that reading it as a number gives, rather than its default.
        Assert.True(!damage.Contains("no number") || health.GetFloat(named, float.NaN) != 0, damage);
    }

    // How far a lap goes and how many stages a building has, only the board knows: with no whole save before it, a
    // value past them is put right as it comes up, and named, so that what the save is written with holds no more.
    [Theory]
    [InlineData("a square past the lap", "square 9999")]
    [InlineData("a building past its stages", "of Tower")]
    public void AValuePastWhatTheBoardHoldsIsPutRightAsItComesUp(string damage, string named)
    {
        using var game = new GameDriver();
        string path = PutSaves(game, Changed(game, progress => Damage(progress, damage)), withChecks: true);
        // Without the backup the game cannot fall back and has to put the value right in the save
        // itself.
        File.Delete(path + "_bak");

        game.Boot();
        game.WaitForBoard();

        // The warning names the planted square by its number and the building by its name, which
        // tells the two rows apart.
        Assert.Contains(game.Warnings, warning => warning.Contains(named) && warning.Contains("played on"));
        Assert.Equal(SaveRecovery.Mended, game.Context.BaseGameProgress.SaveManager.Recovery);
        game.RunUntil(() => game.IsShown("OkayPopup SaveMended") || PressedAnother(game));
        game.Tap("OkayPopup SaveMended/OK");
        game.Settle();
        game.Restart();
        game.WaitForBoard();
        // Named at the first start alone: the second came up on what the first put right.
        Assert.Single(game.Warnings, warning => warning.Contains(named));
        var written = Decode(File.ReadAllBytes(path));
        // The upper bound of 9998 is no real limit of the board. It only proves that the planted
        // 9999 is gone. Both keys are checked in both rows, and the one left alone passes with its
        // played value.
        Assert.InRange(written.GetInt(PlayerModel.TileIndexSaveKey), 0, 9998);
        Assert.InRange(written.GetInt(TowerStageKey), 0, 9998);
    }

    // The start grant is all hearts and the only giver of their slots: where the currencies are lost in the backup too,
    // it is given again, or the player would hold no heart of none for good.
    [Fact]
    public void CurrenciesLostWithNoWholeSaveBeforeThemGiveTheStartHeartsAgain()
    {
        using var game = new GameDriver();
        byte[] damaged = Changed(game, progress => Damage(progress, "the quantities lost whole"));
        string path = PutSaves(game, damaged, withChecks: true);
        File.WriteAllBytes(path + "_bak", damaged);
        // The check matches the damaged bytes, so the backup passes as unaltered. Its missing
        // currencies have to be noticed from the content.
        SaveCheck.Write(path + "_bak", SaveCheck.HashOf(damaged));

        game.Boot();
        game.WaitForBoard();

        Assert.Contains(game.Warnings, warning => warning.Contains("no currencies") && warning.Contains("played on"));
        // Five heart slots and three hearts are what the start grant gives.
        Assert.Equal((5, 3), (game.Player.BaseReplenishableReviveCount, game.Player.Revive));
        game.Settle();
        game.Restart();
        game.WaitForBoard();
        // The same numbers after a restart show that the grant was not given a second time.
        Assert.Equal((5, 3), (game.Player.BaseReplenishableReviveCount, game.Player.Revive));
        Assert.True(Decode(File.ReadAllBytes(path)).GetBool(PlayerModel.InitialResourcesGivenSaveKey));
    }

    // A subscription's two hearts above the slots are held while none refills; once it ends, a running refill stops at
    // the slots. Nothing of that is damage, and the player may read why a heart went.
    [Fact]
    public void HeartsPastTheSlotsThatALapsedSubscriptionLeavesAreLoweredBySayingSo()
    {
        using var game = new GameDriver();
        // Stored is used so that the 6 goes in as it is, one above the five slots.
        byte[] lapsed = Changed(game, progress => Stored(progress)[Items.Hearts.id] = 6);
        string path = PutSaves(game, lapsed, withChecks: false);

        game.Boot();
        game.WaitForBoard();

        Assert.Equal(SaveRecovery.None, game.Context.BaseGameProgress.SaveManager.Recovery);
        Assert.Equal((5, 5), (game.Player.MaxReviveCount, game.Player.Revive));
        // Lowering the hearts is a note and not a warning, as the value is a proper result of
        // play.
        Assert.Contains(game.Notes, note => note.Contains("holds 6 hearts") && note.Contains("lowers them to 5"));
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("Hearts"));
        // The backup is still the played save byte for byte, so at this point the start has not
        // replaced it.
        Assert.Equal(Played, File.ReadAllBytes(path + "_bak"));
    }

    // The table of the records' types is what tells the game's records from its texts in a save that has it.
    [Fact]
    public void TheGameKnowsWhichOfItsSavedBytesAreRecords()
    {
        using var game = new GameDriver();
        var played = Decode(Played);
        // The table maps each record's key to the name of its type; texts have no entry in it.
        var types = played.GetObject<Dictionary<string, string>>(BaseGameProgress.ObjectTypesKey, null!)!;

        // The equality runs both ways: a record missing from the table fails, and so does a text
        // listed in it. The table's own key is left out, as it is neither.
        Assert.All(
            played.KeysOfBytes.Where(key => key != BaseGameProgress.ObjectTypesKey),
            key => Assert.True(VelmoraGameContext.IsRecordKey(key) == types.ContainsKey(key), key)
        );
    }

    // What a start must never write, whatever it was given.
    private static void Sound(byte[] save, string damage, string? lost = null)
    {
        var written = Decode(save);
        // MendDamage returns null when it finds nothing to put right, as LowerCounts does below.
        // CheckCounts returns nothing to assert, so it can only fail the test by throwing.
        Assert.Null(written.MendDamage());
        written.CheckCounts(CountedSets);
        Assert.Null(written.LowerCounts(CountedSets));
        // A missing value is fine. A stored one is read raw, because GetFloat would give the
        // default for a NaN and hide it.
        foreach (string key in new[] { "audio:Master", PlayerModel.EnemyStatScaleSaveKey })
            Assert.True(!written.Has32BitValue(key) || float.IsFinite(Raw(written, key)), $"{damage}: {key}");
        Assert.True(!written.Has32BitValue("audio:Master") || Raw(written, "audio:Master") is >= 0 and <= 1, damage);
        // As bits: -0 compares as 0.
        foreach (string key in FlagKeys)
            Assert.True(
                !written.Has32BitValue(key) || written.GetStoredBits(key) is 0 or 0x3F80_0000,
                $"{damage}: {key}"
            );
        // The flag has to be set, and among the numbers. If it were lost, the start grant could be
        // given again.
        Assert.True(written.GetBool(PlayerModel.InitialResourcesGivenSaveKey), damage);
        Assert.False(written.HasBytes(PlayerModel.InitialResourcesGivenSaveKey), damage);
        // A key may not stay behind with null as its value; an unreadable entry has to be gone or
        // replaced.
        Assert.All(written.KeysOfBytes, key => Assert.True(written.GetBytes(key) is not null, $"{damage}: {key}"));
        // A key in the wrong table counts as damage: the events belong among the bytes and the
        // world index among the numbers.
        Assert.DoesNotContain(GameEventManager.EventRecordListSaveKey, written.Keys32Bit);
        Assert.DoesNotContain(PlayerModel.WorldIndexSaveKey, written.KeysOfBytes);
        // -1 stands for no stored sum. Otherwise it has to be a sum that two dice can show, from 2
        // to 12.
        Assert.True(written.GetInt(GameComponent.Data.LastDiceRollValueSaveKey, -1) is -1 or >= 2 and <= 12, damage);
        Assert.InRange(written.GetInt(GameComponent.Data.LastDiceRollSaveKey, -1), -1, Counts.Ceiling);
        // Far past the most health of the played save's hero, 175.
        Assert.InRange(Raw(written, PlayerModel.HPSaveKey), 0, 1_000);
        Assert.DoesNotContain(LotteryTimerManager.TimerKey, written.Keys32Bit);
        // The and binds tighter than the or: unless the event list was lost, it must both parse
        // and hold at least one event. An empty list would mean that the events vanished
        // unnoticed.
        Assert.True(
            lost == GameEventManager.EventRecordListSaveKey
                || PlainJson.TryRead(
                    written.GetString(GameEventManager.EventRecordListSaveKey, ""),
                    out GameEventManager.EventRecordList? events
                )
                    && events.eventRecords.Count > 0,
            damage
        );
        // These two records are in the played save, so their absence means that they were dropped,
        // which is allowed only for the one named as lost.
        foreach (string key in new[] { HelmetsKey, EventCardData.ThiefSaveDataSaveKey })
            Assert.True(lost == key || written.HasBytes(key), $"{damage}: {key}");
        foreach (
            string key in written.KeysOfBytes.Where(key => key.EndsWith(PotionRainGameEvent.TileIndicesSaveKeyPostfix))
        )
            Assert.True(PlainJson.TryRead(written.GetString(key, ""), out TileRainGameEvent.TileList? _), damage);
        // A discount and a chance are both shares of one, so anything outside 0 to 1 is damage.
        foreach (string key in ShareKeys)
            Assert.InRange(written.GetFloat(key), 0, 1);
        // Five slots and the two hearts of a subscription make 7 the most a save may hold.
        Assert.InRange(Currencies(written)[Items.Hearts.id], 0, 7);
        // The bits are turned into a double here, so no default of a getter stands in for a
        // damaged time. NaN fails both comparisons, and infinity and 1e300 exceed the upper bound.
        foreach (string key in TimerKeys)
        {
            double seconds = BitConverter.Int64BitsToDouble(written.GetStoredBits64(key));
            Assert.True(seconds is >= 0 and <= 253_402_300_800, $"{damage}: {key} {seconds}");
        }
        // The cast to ulong turns a negative count of ticks into a huge one, so a single
        // comparison refuses both negative values and those past the last date.
        foreach (string key in new[] { FreeGiftDateKey, PlaytimeTracker.PlayTimeKey, "creation_time" })
            Assert.True(
                !written.Has64BitValue(key) || (ulong)written.GetLong(key) <= (ulong)DateTime.MaxValue.Ticks,
                $"{damage}: {key}"
            );
        // Found by suffix, so the buffs of all stats are covered and not just the health buff that
        // a case damages.
        foreach (string key in written.Keys32Bit.Where(key => key.EndsWith(StatBuffData.PercentageInLevelKeySuffix)))
            Assert.True(written.GetFloat(key) >= StatBuffData.LeastPercentageInLevel, $"{damage}: {key}");
        Assert.True(written.GetFloat(EventCardData.BossFreezeDurationSaveKey) >= 0, damage);
        // What happened in the current world is part of the total, so it can never be the larger
        // number. The same holds for the laps below.
        Assert.True(
            written.GetInt(PlayerModel.DiceRollInWorldSaveKey) <= written.GetInt(PlayerModel.DiceRollSaveKey),
            damage
        );
        Assert.True(
            written.GetInt(PlayerModel.CycleInWorldCountSaveKey) <= written.GetInt(PlayerModel.CycleCountSaveKey),
            damage
        );
        foreach (
            string key in new[]
            {
                PlayerModel.WorldIndexSaveKey,
                EventCardData.BattleTileTokenDropAmountSaveKey,
                TowerStageKey,
                Constants.OfferPurchasedCountKeyPrefix + "free_gift",
                PlaytimeTracker.SessionIndexKey,
            }
        )
            Assert.InRange(written.GetInt(key), 0, Counts.Ceiling);
        // A missing record gives the default, whose list is null. Comparing a null count with 0 is
        // false, so the assertion fails unless the equipment was named as lost.
        var worn = written.GetObject(EquippedItemsKey, default(ItemEquipScheme<RarityReference>.SaveData));
        Assert.True(lost == EquippedItemsKey || worn.equippedItems?.Count(entry => !entry.IsNull) > 0, damage);
        // Either the marker for no building or a defined kind is accepted. An enum takes any
        // number in a cast, so IsDefined has to be asked.
        foreach (string key in new[] { EventCardData.ExtraBuildingIndexSaveKey, BuildingEventKindKey })
        {
            int building = written.GetInt(key, EventCardData.NoExtraBuilding);
            Assert.True(building == EventCardData.NoExtraBuilding || Enum.IsDefined((BuildingType)building), damage);
        }
    }

    /// <summary>
    /// The sets whose counts Sound has checked and lowered. Damage plants counts in three of them:
    /// currencies, stat increases and crystals.
    /// </summary>
    private static readonly ItemSet[] CountedSets =
    [
        ItemSets.Currencies,
        ItemSets.Chests,
        ItemSets.Packages,
        ItemSets.StatIncreases,
        ItemSets.Crystals,
    ];

    /// <summary>
    /// Built from the game's own prefix and the offer's name. The purchase count of the same offer
    /// is built likewise from another prefix.
    /// </summary>
    private const string FreeGiftDateKey = Constants.OfferLastPurchasedDateKeyPrefix + "free_gift";

    private const string TowerStageKey = "Tower__upgrade_stage_index";

    private const string EquippedItemsKey = "equipped_items";

    private const string HelmetsKey = "isIlHelmets";

    // The potion rain that the played save was in the middle of.
    private const string PotionRainTilesKey =
        "game_event_640296146394360000" + PotionRainGameEvent.TileIndicesSaveKeyPostfix;

    /// <summary>
    /// Found by its private name. A renamed field would give null here and fail only when a case
    /// uses it.
    /// </summary>
    private static readonly System.Reflection.FieldInfo QuantitiesTable = typeof(BaseGameProgress).GetField(
        "_quantityItemSets",
        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
    )!;

    /// <summary>
    /// Gives the cases below the dictionary itself, so they can store null, clear the table or
    /// remove an entry without the setters.
    /// </summary>
    private static readonly System.Reflection.FieldInfo BytesTable = typeof(BaseGameProgress).GetField(
        "_generalUseBytes",
        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
    )!;

    // Bytes written in place, as damage leaves them: past the setters, which refuse one kind of thing over another,
    // and with the table of record types as it was.
    private static void Damage(BaseGameProgress progress, string key, byte[]? bytes) =>
        ((Dictionary<string, byte[]?>)BytesTable.GetValue(progress)!)[key] = bytes;

    // Numbers written in place, past the setters, which refuse a number of none and the save's own keys.
    private static void DamageNumber(BaseGameProgress progress, string key, float value) =>
        Planted<float>(progress, "_generalUseValues")[key] = value;

    /// <summary>
    /// Takes a double because the 64-bit table stores doubles. A long can be planted too, by
    /// passing its bits as a double.
    /// </summary>
    private static void DamageWide(BaseGameProgress progress, string key, double value) =>
        Planted<double>(progress, "_generalUse64Bits")[key] = value;

    /// <summary>
    /// The field may be null when the save has no such values. A new dictionary is then written
    /// back to the field; without that the planted value would be lost.
    /// </summary>
    private static Dictionary<string, T> Planted<T>(BaseGameProgress progress, string table)
    {
        var field = typeof(BaseGameProgress).GetField(
            table,
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        var values = (Dictionary<string, T>?)field.GetValue(progress) ?? [];
        field.SetValue(progress, values);
        return values;
    }

    /// <summary>
    /// Encodes as UTF-16, two bytes to a unit. An empty text becomes an array without bytes, which
    /// is not the same as null.
    /// </summary>
    private static void DamageText(BaseGameProgress progress, string key, string text) =>
        Damage(progress, key, System.Text.Encoding.Unicode.GetBytes(text));

    /// <summary>
    /// Saved values that are shares of one. Sound holds both between 0 and 1, whatever the damage
    /// was.
    /// </summary>
    private static readonly string[] ShareKeys =
    [
        EventCardData.MiniMarketPriceDiscountSaveKey,
        EventCardData.AdventureTileDoubleRewardChanceSaveKey,
    ];

    // The unlocking that the played save was in the middle of.
    private const string UnlockTilesKey =
        "game_event_640296146473990000" + UnlockTileGameEvent.TileIndicesSaveKeyPostfix;

    // The building event that the played save was in the middle of.
    private const string BuildingEventKindKey =
        "game_event_640296154565780000" + BuildingGameEvent.SelectedModeIndexSaveKeyPostfix;

    /// <summary>
    /// The buff is a fraction added to 1: -0.5 halves the maximum health and -1 leaves none.
    /// </summary>
    private const string HealthBuffKey = PlayerModel.MaxHpSaveKeyPrefix + StatBuffData.PercentageInLevelKeySuffix;

    /// <summary>
    /// Flags are kept as numbers, and Sound accepts two bit patterns for them: 0 and 0x3F80_0000,
    /// which is 1 as a float. The pattern of -0 is 0x8000_0000, so it is refused although it equals
    /// 0.
    /// </summary>
    private static readonly string[] FlagKeys =
    [
        PlayerModel.InitialResourcesGivenSaveKey,
        PlayerModel.GetLevelUpgradeCollectedSaveKey(1),
        SettingsModel.MusicEnabledSaveKey,
    ];

    /// <summary>
    /// Times kept as doubles, which can therefore be NaN or infinite. Times kept as whole ticks are
    /// checked separately in Sound.
    /// </summary>
    private static readonly string[] TimerKeys =
    [
        CardCollectionMenu.TimerModule.TimerKey,
        LotteryTimerManager.TimerKey,
        PetPlinkoManager.PetPlinkoPowerupManager.BoosterTimeKey,
    ];

    // The number as stored: reading it as a number gives the default for one that is no number.
    private static float Raw(BaseGameProgress progress, string key) =>
        BitConverter.Int32BitsToSingle(progress.GetStoredBits(key));

    private static void Damage(GameProgress<LevelResult> progress, string damage)
    {
        // There is no default branch: a text that matches no case leaves the save whole. A row
        // expecting None could then pass without testing anything, so a new row needs its case
        // spelled the same.
        switch (damage)
        {
            case "the most hearts that refill":
                // Adding a single slot to int.MaxValue wraps to a negative number.
                Stored(progress)[Items.HeartSlots.id] = int.MaxValue;
                break;
            case "a place on the board past its end":
                progress.SetInt(PlayerModel.TileIndexSaveKey, int.MaxValue);
                break;
            case "a world before the first":
                progress.SetInt(PlayerModel.WorldIndexSaveKey, -1);
                break;
            case "the next roll's sum past any pair of dice":
                // The stored sum belongs to the roll whose number is stored with it. Setting that
                // number to the present count of rolls makes the sum apply to the next roll; under
                // another number it could go unused.
                progress.SetInt(GameComponent.Data.LastDiceRollSaveKey, progress.GetInt(PlayerModel.DiceRollSaveKey));
                progress.SetInt(GameComponent.Data.LastDiceRollValueSaveKey, int.MaxValue);
                break;
            case "rolls in the world below none":
                progress.SetInt(PlayerModel.DiceRollInWorldSaveKey, -1);
                break;
            case "more play time than a calendar holds":
                // A date holds about 3.2e18 ticks at most and long.MaxValue is about 9.2e18, so
                // turning this into a date would throw.
                progress.SetLong(PlaytimeTracker.PlayTimeKey, long.MaxValue);
                break;
            case "a card season that ends past any date":
                // Infinity goes in through DamageWide, since the setter refuses what is no finite
                // number.
                DamageWide(progress, CardCollectionMenu.TimerModule.TimerKey, double.PositiveInfinity);
                break;
            case "a lottery that ends past any date":
                // 1e300 is finite, so the ordinary setter takes it, yet no date can be made from
                // it.
                progress.SetDouble(LotteryTimerManager.TimerKey, 1e300);
                break;
            case "a pet powerup that ends at no time":
                DamageWide(progress, PetPlinkoManager.PetPlinkoPowerupManager.BoosterTimeKey, double.NaN);
                break;
            case "a free gift last bought at no date":
                progress.SetLong(FreeGiftDateKey, long.MaxValue);
                break;
            case "tokens below none":
                // Counts below none go in through PlantCount, while the cases with counts that are
                // too high use the indexer.
                SaveFuzz.PlantCount(Stored(progress), Items.Tokens.id, int.MinValue);
                break;
            case "extra tokens in a fight's drops below none":
                progress.SetInt(EventCardData.BattleTileTokenDropAmountSaveKey, -5);
                break;
            case "a total score that is no number":
                // The total score is a property of the progress and not an entry in the table of
                // numbers, so it needs no planting.
                progress.TotalScore = float.NaN;
                break;
            case "a volume that is no number":
                DamageNumber(progress, "audio:Master", float.NaN);
                break;
            case "a volume far past full":
                // Close to the largest float but finite, so a check for NaN and infinity alone
                // would let it pass. Sound wants the volume between 0 and 1.
                progress.SetFloat("audio:Master", 3e38f);
                break;
            case "an enemy scale that is no number":
                // The enemies' scale may fall below none in play, so its sign proves nothing.
                // Infinity is damage all the same.
                DamageNumber(progress, PlayerModel.EnemyStatScaleSaveKey, float.PositiveInfinity);
                break;
            case "the most gold":
                Stored(progress)[Items.Gold.id] = int.MaxValue;
                break;
            case "the most experience":
                Stored(progress)[Items.Xp.id] = int.MaxValue;
                break;
            case "a health buff for the world far past all health":
                // Finite as stored, but multiplied by a health of 175 it overflows to negative
                // infinity.
                progress.SetFloat(HealthBuffKey, -3e38f);
                break;
            case "a health buff for the world that takes all health away":
                // A share of -1 takes the whole maximum away: 1 - 1 = 0, which would leave a hero
                // who cannot live.
                progress.SetFloat(HealthBuffKey, -1);
                break;
            case "an attack buff for the world below what deals take":
                // Leaves 5 percent of the attack, while deals stop at a tenth. The value is small
                // and finite, so only that rule tells it from a true one.
                progress.SetFloat(PlayerModel.AtkSaveKeyPrefix + StatBuffData.PercentageInLevelKeySuffix, -0.95f);
                break;
            case "an enemy scale that falls have left below none":
                progress.SetFloat(PlayerModel.EnemyStatScaleSaveKey, -1);
                break;
            case "a market discount past the whole price":
                // A discount of 5 is five times the price, so the price after it would be
                // negative.
                progress.SetFloat(EventCardData.MiniMarketPriceDiscountSaveKey, 5);
                break;
            case "a chance of a double reward past certain":
                progress.SetFloat(EventCardData.AdventureTileDoubleRewardChanceSaveKey, 1e9f);
                break;
            case "a start bonus given as -0":
                // A comparison with 0 holds for -0, so this damage shows only in the stored bits.
                progress.SetFloat(PlayerModel.InitialResourcesGivenSaveKey, -0f);
                break;
            case "a start bonus kept among the texts":
                // The number is removed first, so that the flag exists among the texts alone and
                // not in both tables.
                progress.RemoveValue(PlayerModel.InitialResourcesGivenSaveKey);
                DamageText(progress, PlayerModel.InitialResourcesGivenSaveKey, "1");
                break;
            case "more hearts than any player holds":
                // Well below int.MaxValue, so nothing overflows at once. The value is damage
                // because no player holds more than a few hearts.
                Stored(progress)[Items.Hearts.id] = 999_999_999;
                break;
            case "owned helmets stored as nothing":
                // The key stays in the table with null as its value, which differs from a key that
                // was removed.
                Damage(progress, HelmetsKey, null);
                break;
            case "the thief's and the cards' records swapped":
                // Kept aside before its entry is overwritten, or both keys would end up with the
                // cards' record. Each record is whole in itself and is wrong only under the
                // other's key.
                byte[] thief = progress.GetBytes(EventCardData.ThiefSaveDataSaveKey)!;
                Damage(
                    progress,
                    EventCardData.ThiefSaveDataSaveKey,
                    progress.GetBytes(EventCardData.EventCardDataSaveKey)
                );
                Damage(progress, EventCardData.EventCardDataSaveKey, thief);
                break;
            case "the thief's record stored as nothing":
                Damage(progress, EventCardData.ThiefSaveDataSaveKey, null);
                break;
            case "the world events stored as nothing":
                Damage(progress, GameEventManager.EventRecordListSaveKey, null);
                break;
            case "the world events stored as no text":
                // A text of no characters is stored as an empty array, so a check for null alone
                // would miss it.
                DamageText(progress, GameEventManager.EventRecordListSaveKey, "");
                break;
            case "the world events moved among the numbers":
                // Removed from the bytes before the number is set, because the setters refuse one
                // kind of value over another.
                progress.RemoveBytes(GameEventManager.EventRecordListSaveKey);
                progress.SetFloat(GameEventManager.EventRecordListSaveKey, 248);
                break;
            case "a potion rain's tiles of bytes that hold no text":
                // Five bytes cannot be UTF-16 text, in which each unit takes two.
                Damage(progress, PotionRainTilesKey, [1, 2, 3, 0xFF, 0x7F]);
                break;
            case "a potion rain's tiles stored as no text":
                DamageText(progress, PotionRainTilesKey, "");
                break;
            case "the numbers lost whole":
                // The keys are copied first, so that the loop does not walk a collection it is
                // emptying.
                foreach (string key in progress.Keys32Bit.ToArray())
                    progress.RemoveValue(key);
                break;
            case "the quantities lost whole":
                ((System.Collections.IDictionary)QuantitiesTable.GetValue(progress)!).Clear();
                break;
            case "the texts and records lost whole":
                ((Dictionary<string, byte[]?>)BytesTable.GetValue(progress)!).Clear();
                break;
            case "the world moved among the texts":
                // Both steps are needed: with the number left in place, the world could still be
                // read from it.
                progress.RemoveValue(PlayerModel.WorldIndexSaveKey);
                DamageText(progress, PlayerModel.WorldIndexSaveKey, "1");
                break;
            case "a lottery's end moved among the numbers":
                // Puts a 32-bit number under a key whose time belongs among the 64-bit values.
                // Sound asks that the key be gone from the numbers afterwards.
                progress.SetFloat(LotteryTimerManager.TimerKey, 5);
                break;
            case "the times lost whole":
                foreach (string key in progress.Keys64Bit.ToArray())
                    progress.Remove64Value(key);
                break;
            case "the hearts' refill without its start":
                // The refill is switched on as well, since a missing start matters only while
                // hearts are refilling.
                progress.SetBool(PlayerModel.ReviveReplenishingSaveKey, true);
                progress.Remove64Value(PlayerModel.ReviveReplenishStartDateSaveKey);
                break;
            case "the hearts' refill started at no time":
                progress.SetBool(PlayerModel.ReviveReplenishingSaveKey, true);
                // Here the start is present but 0, where the case before this one has no entry at
                // all. A check for presence alone would let it pass.
                progress.SetLong(PlayerModel.ReviveReplenishStartDateSaveKey, 0);
                break;
            case "more rolls in the world than in all":
                // One more than the total is the smallest contradiction between the two counters.
                progress.SetInt(PlayerModel.DiceRollInWorldSaveKey, progress.GetInt(PlayerModel.DiceRollSaveKey) + 1);
                break;
            case "more laps in the world than in all":
                // Lowers the total instead of raising the world's count, so that the fault lies in
                // the other of the two numbers.
                progress.SetInt(
                    PlayerModel.CycleCountSaveKey,
                    progress.GetInt(PlayerModel.CycleInWorldCountSaveKey) - 1
                );
                break;
            case "a square past the lap":
                // Too large for any lap on this board, yet an ordinary number, so only the
                // laid-out board can tell.
                progress.SetInt(PlayerModel.TileIndexSaveKey, 9999);
                break;
            case "a square one past the lap":
                // The place runs on from lap to lap. With one lap counted, LapEnd gives (1 + 1) *
                // 34 - 1 = 67, and 68 is the first square that does not fit that count.
                progress.SetInt(PlayerModel.TileIndexSaveKey, LapEnd(progress) + 1);
                break;
            case "the last square of the lap":
                // The partner of the case above: the highest square that still fits, which must be
                // accepted untouched.
                progress.SetInt(PlayerModel.TileIndexSaveKey, LapEnd(progress));
                break;
            case "a building past its stages":
                // No negative number and no overflow. How many stages the building has is known
                // once the board is up.
                progress.SetInt(TowerStageKey, 9999);
                break;
            case "the world put back to the first":
                // 0 is a proper world index in itself, so only what the rest of the save holds can
                // give it away.
                progress.SetInt(PlayerModel.WorldIndexSaveKey, 0);
                break;
            case "the dice history stored as no text":
                DamageText(progress, GameComponent.Data.DiceHistorySaveKey, "");
                break;
            case "the start bonus's flag cleared":
                // A cleared flag is a valid value, and believing it would hand out the start grant
                // a second time.
                progress.SetBool(PlayerModel.InitialResourcesGivenSaveKey, false);
                break;
            case "the start bonus's flag under a damaged name":
                progress.RemoveValue(PlayerModel.InitialResourcesGivenSaveKey);
                // The value is kept under a name that differs by one letter. The real flag then
                // looks as if it had never been set, though no entry is missing by count.
                progress.SetBool("initial_resources_giveo", true);
                break;
            case "a boss freeze below none":
                progress.SetFloat(EventCardData.BossFreezeDurationSaveKey, -1);
                break;
            case "an elite enemy's power that is no number":
                // Each ordering comparison with NaN is false, so a test such as "less than 0" lets
                // it through. It has to be looked for by itself.
                DamageNumber(progress, EventCardData.EliteEnemyPowerMultiplierSaveKey, float.NaN);
                break;
            case "a killer enemy's health that is no number":
                DamageNumber(progress, GameComponent.Data.KillerEnemyHPSaveKey, float.NaN);
                break;
            case "a start bonus given at no number":
                // The value is neither set nor cleared. Taking it for cleared would repeat the
                // start grant.
                DamageNumber(progress, PlayerModel.InitialResourcesGivenSaveKey, float.NaN);
                break;
            case "a level upgrade collected past any flag":
                // A flag is read from a number, and this one is neither 0 nor 1 although it is
                // finite.
                progress.SetFloat(PlayerModel.GetLevelUpgradeCollectedSaveKey(1), 3e38f);
                break;
            case "music set below off":
                progress.SetFloat(SettingsModel.MusicEnabledSaveKey, -1);
                break;
            case "a save made at no date":
                // The table holds doubles but this time is read as a long, so the bits of
                // long.MaxValue are carried over unchanged. As a double they are a NaN.
                DamageWide(progress, "creation_time", BitConverter.Int64BitsToDouble(long.MaxValue));
                break;
            case "a town building bought below its first stage":
                // Stages count from 0, so -1 would point before the first one.
                progress.SetInt(TowerStageKey, -1);
                break;
            case "an offer bought more often than any player buys":
                // One more purchase would wrap the count to a negative number.
                progress.SetInt(Constants.OfferPurchasedCountKeyPrefix + "free_gift", int.MaxValue);
                break;
            case "keys spent in the world":
                // A negative number that is right: spending counts downwards, so three keys spent
                // are stored as -3. It guards against refusing all negatives alike.
                progress.SetInt(PlayerModel.KeySpendInWorldSaveKey, -3);
                break;
            case "more stat upgrades than any player buys":
                // Shows that the limit on counts covers sets other than the currencies.
                progress.GetCustomQuantityData(ItemSets.StatIncreases.Name)[0] = int.MaxValue;
                break;
            case "a currency that a later version keeps":
                // The version says that the save comes from a later game, which explains an item
                // that this one does not know. Item 77 is an ordinary count of 10, so only its id
                // is at fault.
                DamageText(progress, "creation_version", "99.0.0");
                Stored(progress)[77] = 10;
                break;
            case "crystals below none":
                SaveFuzz.PlantCount(progress.GetCustomQuantityData(ItemSets.Crystals.Name), 0, -1);
                break;
            case "more heart slots than any player is given":
                Stored(progress)[Items.HeartSlots.id] = 999_999_999;
                break;
            case "more bonus hearts than any player holds":
                // Apart from the hearts and their slots, so the limits must be kept for each of
                // these currencies by itself.
                Stored(progress)[Items.BonusHearts.id] = 999_999_999;
                break;
            case "more heart room than any player is given":
                Stored(progress)[Items.MaxHearts.id] = 999_999_999;
                break;
            case "the last world there can be":
                // Moving on to the next world would add one and wrap to a negative index.
                progress.SetInt(PlayerModel.WorldIndexSaveKey, int.MaxValue);
                break;
            case "the most extra tokens in a fight's drops":
                progress.SetInt(EventCardData.BattleTileTokenDropAmountSaveKey, int.MaxValue);
                break;
            case "a waiting building of no kind":
                // Neither the marker for no building nor a defined kind, so it may not be taken
                // for either.
                progress.SetInt(EventCardData.ExtraBuildingIndexSaveKey, int.MinValue);
                break;
            case "equipment that holds no bytes":
                // An empty array under a key that exists: there is an entry, but no record to read
                // from it.
                Damage(progress, EquippedItemsKey, []);
                break;
            case "equipment of bytes that hold no record":
                Damage(progress, EquippedItemsKey, [1, 2, 3, 0xFF, 0x7F]);
                break;
            case "equipment of as many zeros as it holds bytes":
                // The length is the right one, so a check of the size alone would not notice.
                Damage(progress, EquippedItemsKey, new byte[progress.GetBytes(EquippedItemsKey)!.Length]);
                break;
            case "equipment with bytes after its record":
                // The record in front is whole and decodes. Only a check that all the bytes were
                // used finds the three behind it.
                Damage(progress, EquippedItemsKey, [.. progress.GetBytes(EquippedItemsKey)!, 0, 0, 0]);
                break;
            case "equipment without its list of what is worn":
                // Written as bytes: the record refuses itself, so SetObject would not take it.
                Damage(
                    progress,
                    EquippedItemsKey,
                    BaseGameProgress.ObjectToByteArray(new ItemEquipScheme<RarityReference>.SaveData())
                );
                break;
            case "equipment stored as nothing":
                Damage(progress, EquippedItemsKey, null);
                break;
            case "a hunt without its list of spots":
                // The null list is made on purpose. The record decodes, and the gap would show
                // only when the spots are walked through.
                Damage(
                    progress,
                    HiddenObjectManager.SaveKey,
                    BaseGameProgress.ObjectToByteArray(new HiddenObjectManager.SaveData { Slots = null! })
                );
                break;
            case "more sessions than any player plays":
                progress.SetInt(PlaytimeTracker.SessionIndexKey, int.MaxValue);
                break;
            case "a building event set to no kind of building":
                // As a number within an int it decodes, but no building type has this value.
                progress.SetInt(BuildingEventKindKey, int.MaxValue);
                break;
            case "the records' types lost":
                ((Dictionary<string, byte[]?>)BytesTable.GetValue(progress)!).Remove(BaseGameProgress.ObjectTypesKey);
                break;
            case "the records' types lost beside equipment of zeros":
                ((Dictionary<string, byte[]?>)BytesTable.GetValue(progress)!).Remove(BaseGameProgress.ObjectTypesKey);
                // With the table of types gone, nothing marks these bytes as a record any longer,
                // so their zeros have to be noticed in another way.
                Damage(progress, EquippedItemsKey, new byte[progress.GetBytes(EquippedItemsKey)!.Length]);
                break;
            case "the world events holding a potion rain's tiles":
                // The bytes are a proper text, but one that describes tiles and not events.
                // Reading it gives an event list without any events, which is why Sound asks for
                // at least one.
                Damage(progress, GameEventManager.EventRecordListSaveKey, progress.GetBytes(PotionRainTilesKey));
                break;
            case "a potion rain's tiles holding an unlocking's":
                // Both hold lists of tiles, but of two different events, so the text is well
                // formed and in the wrong place.
                Damage(progress, PotionRainTilesKey, progress.GetBytes(UnlockTilesKey));
                break;
            case "a world event of a kind that the game lacks":
                // The name is that of a real .NET type, so finding a type is not enough: it has to
                // be one of the game's events.
                DamageText(
                    progress,
                    GameEventManager.EventRecordListSaveKey,
                    """{"eventRecords":[{"gameEventTypeFullName":"System.IO.File","identifier":"game_event_1"}]}"""
                );
                break;
            case "a world event of a later kind among the others":
                // Puts the unknown event in front and keeps the others, so the list remains usable
                // without it. The replacement depends on the saved text opening with exactly these
                // characters; otherwise nothing would be changed.
                DamageText(
                    progress,
                    GameEventManager.EventRecordListSaveKey,
                    progress
                        .GetString(GameEventManager.EventRecordListSaveKey, "")
                        .Replace(
                            """{"eventRecords":[""",
                            """{"eventRecords":[{"gameEventTypeFullName":"Vantor.Velmora.MeteorGameEvent","identifier":"game_event_1"},"""
                        )
                );
                break;
            case "the world events under a damaged name":
                // The bytes are copied to the changed name first, as they could not be read after
                // the removal.
                Damage(progress, "EventRecordLisu", progress.GetBytes(GameEventManager.EventRecordListSaveKey));
                progress.RemoveBytes(GameEventManager.EventRecordListSaveKey);
                break;
            case "a world event of no kind":
                // The entry is well formed and has an identifier, but its empty type name leads to
                // no event.
                DamageText(
                    progress,
                    GameEventManager.EventRecordListSaveKey,
                    """{"eventRecords":[{"gameEventTypeFullName":"","identifier":"game_event_1"}]}"""
                );
                break;
            case "the next roll's number that is no number":
                // Damages the number of the roll, where the case with the impossible sum damages
                // the sum itself.
                DamageNumber(progress, GameComponent.Data.LastDiceRollSaveKey, float.NaN);
                break;
            case "a health below none":
                progress.SetFloat(PlayerModel.HPSaveKey, -1);
                break;
            case "a health that is no number":
                DamageNumber(progress, PlayerModel.HPSaveKey, float.NaN);
                break;
            case "a health past any number":
                // Negative infinity fails a check for values below 0 as well as one for finite
                // numbers.
                DamageNumber(progress, PlayerModel.HPSaveKey, float.NegativeInfinity);
                break;
            case "a health far past the fighter's most":
                // Finite and above none, so it is accepted at the start. Sound then finds at most
                // 1,000, as the board lowers it.
                progress.SetFloat(PlayerModel.HPSaveKey, 1e9f);
                break;
            case "the place on the board lost":
                // The entry is gone instead of wrong, so there is no bad value to find, only the
                // gap.
                progress.RemoveValue(PlayerModel.TileIndexSaveKey);
                break;
            case "the world under a damaged name":
                progress.RemoveValue(PlayerModel.WorldIndexSaveKey);
                // The index lives on under a name that nothing reads, and the real key is missing.
                progress.SetInt("world_indey", 1);
                break;
            case "the dice history under a damaged name":
                Damage(progress, "dice_historz", progress.GetBytes(GameComponent.Data.DiceHistorySaveKey));
                progress.RemoveBytes(GameComponent.Data.DiceHistorySaveKey);
                break;
            case "a dice history that cannot be read":
                // The text breaks off inside the list. Its encoding is sound, so the fault appears
                // only when it is parsed as JSON.
                DamageText(progress, GameComponent.Data.DiceHistorySaveKey, "{\"history\":[");
                break;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoardThatCannotStartFromTheSaveStartsFromTheBackupWhichStays(bool withChecks)
    {
        using var game = new GameDriver();
        // The marked save is an ordinary one apart from its gold. It decodes and passes its
        // checks, and fails only when the board is laid out.
        byte[] marked = Changed(game, progress => Currencies(progress)[Items.Gold.id] = MarkedGold);
        string path = PutSaves(game, marked, withChecks);

        // Both messages are expected from the planted fault. Other errors are not allowed for.
        game.AllowError("Exception on component start");
        game.AllowError("the board cannot be laid out");
        // Booted as the driver boots it, with the fault in place before the first frame.
        Startup.StartGame();
        var context = game.Context;
        TutorialContent.SkipAll(context);
        // The argument is built before SetExtra runs, so FailingOnMark finds the preparation
        // registered until then and can pass calls on to it.
        context.SetExtra(IBoardPreparation.ExtraKey, new FailingOnMark(context));
        game.WaitForBoard();
        // Behind the popups that open any world, the player is told.
        game.RunUntil(() => game.IsShown("OkayPopup SaveRestored") || PressedAnother(game));
        game.Tap("OkayPopup SaveRestored/OK");
        game.Settle();

        Assert.Equal(Gold(Played), game.Player.Gold);
        // The save that failed is set aside unchanged, so nothing of the player's progress is
        // destroyed by the fallback.
        Assert.Equal(marked, File.ReadAllBytes(path + ".unreadable"));
        Assert.Contains(game.Warnings, warning => warning.Contains("The board could not start from the save"));
        game.Grant(gold: 5);
        game.Restart();
        game.WaitForBoard();
        Assert.Equal(SaveRecovery.None, game.Context.BaseGameProgress.SaveManager.Recovery);
        // The new total builds on the gold of the backup, which shows that play went on from it
        // and was saved.
        Assert.Equal(Gold(Played) + 5, game.Player.Gold);
        // The backup must not have been replaced by the save that failed, or the next fault would
        // have nothing to fall back on.
        Assert.NotEqual(MarkedGold, Gold(File.ReadAllBytes(path + "_bak")));
    }

    // The last square of the lap that the save counts, on the played save's board of 34 squares.
    private static int LapEnd(BaseGameProgress progress) =>
        (progress.GetInt(PlayerModel.CycleInWorldCountSaveKey) + 1) * 34 - 1;

    /// <summary>
    /// Meant as the right side of an or within RunUntil: it confirms whichever popup is in front
    /// and returns false, so the wait goes on until the awaited popup itself is shown. That one is
    /// checked first and so is not confirmed by accident.
    /// </summary>
    private static bool PressedAnother(GameDriver game)
    {
        game.ConfirmPopup();
        return false;
    }

    /// <summary>
    /// Writes the given bytes as the save and the played save as its backup, and returns the save's
    /// path. The check files are made from the same bytes, so even a damaged save matches its check
    /// and has to be judged by its content.
    /// </summary>
    private static string PutSaves(GameDriver game, byte[] save, bool withChecks)
    {
        string path = SaveFuzz.SavePath(game);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, save);
        File.WriteAllBytes(path + "_bak", Played);
        if (withChecks)
        {
            SaveCheck.Write(path, SaveCheck.HashOf(save));
            SaveCheck.Write(path + "_bak", SaveCheck.HashOf(Played));
        }
        return path;
    }

    /// <summary>
    /// Decodes a fresh copy on each call, so a change never reaches Played or another test.
    /// </summary>
    private static byte[] Changed(GameDriver game, Action<GameProgress<LevelResult>> change)
    {
        var progress = Decode(Played);
        change(progress);
        return BaseGameProgress.ObjectToByteArray(progress)!;
    }

    private static GameProgress<LevelResult> Decode(byte[] save) =>
        BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(save)!;

    /// <summary>
    /// Looks the counts up with their set, which holds them within its bounds. It is fit for
    /// reading and for amounts that are allowed, such as MarkedGold.
    /// </summary>
    private static BaseGameProgress.QuantityItemSetData Currencies(BaseGameProgress progress) =>
        progress.GetQuantityItemSet(Items.Gold.set);

    // The counts as a damaged save holds them, which looking them up with their set would hold within its bounds.
    private static BaseGameProgress.QuantityItemSetData Stored(BaseGameProgress progress) =>
        progress.GetCustomQuantityData(Items.Gold.set.Name);

    private static int Gold(BaseGameProgress progress) => Currencies(progress)[Items.Gold.id];

    private static int Gold(byte[] save) => Gold(Decode(save));

    private static int Xp(byte[] save) => Currencies(Decode(save))[Items.Xp.id];

    private static int Hearts(byte[] save) => Currencies(Decode(save))[Items.Hearts.id];

    /// <summary>Stands for any fault of the board's start that one saved value brings about.</summary>
    private sealed class FailingOnMark(BaseGameContext context) : IBoardPreparation
    {
        /// <summary>
        /// May be null when no preparation is registered, so the calls below pass it by in that
        /// case.
        /// </summary>
        private readonly IBoardPreparation? _real = IBoardPreparation.Of(context);

        public void Begin() => _real?.Begin();

        public void AddBoard(IEnumerable<VelmoraTile> squares, WorldVisualData look)
        {
            // The gold is looked up as the board is laid out and not when this object is made.
            // Once the backup has replaced the save, the amount differs and the second attempt
            // goes through.
            if (Gold(context.BaseGameProgressValue) == MarkedGold)
                throw new InvalidOperationException("With this much gold the board cannot be laid out.");
            _real?.AddBoard(squares, look);
        }

        public void Step() => _real?.Step();
    }
}
