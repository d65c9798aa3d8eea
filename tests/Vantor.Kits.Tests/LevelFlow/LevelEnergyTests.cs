/*
 * Checks the energy meter that pays for plays: its refill, spending, grants, save data, settings
 * that make no sense, and the countdown text. The constructor gives each test a context with one
 * meter, and tests move time by calling Save with an amount and a moment before or after now, so
 * no real waiting is needed. Tests of stored data write to GameProgressValue, request a save, call
 * Restart, and then build a second context and meter that must read it back. What the meter
 * reports is checked through Logged and ExpectError.
 */
using Vantor.VuvorIdovudEveze.LevelEnergySystem;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class LevelEnergyTests : EngineTest
{
    private readonly GameContext _context;
    private readonly LevelEnergyModule _module;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with its own context and an
    /// untouched meter: at most 5 energy at level 0, 1 more per level, and half a unit back per
    /// minute.
    /// </summary>
    public LevelEnergyTests()
    {
        _context = FlowFixture.Context();
        _module = _context.SceneObject.Add(
            new LevelEnergyModule
            {
                totalEnergy = 5,
                totalEnergyPerLevel = 1,
                energyFillMinute = 0.5f,
            }
        );
        RunUntil(() => _context.MenuManager is not null);
    }

    /// <summary>
    /// At level 2 the maximum is 5 + 2 * 1 = 7. From 3, four minutes at 0.5 give 3 + 2 = 5, and ten
    /// minutes give 3 + 5 = 8, which is held at 7.
    /// </summary>
    [Fact]
    public void AFreshGameStartsFullAndRefillsByTheMinuteUpToTheMaximum()
    {
        Assert.Same(_module, LevelEnergyModule.GetInstance(_context));
        Assert.Equal(5, _module.Energy);

        _module.Level = 2;
        _module.Save(3, _module.Now.AddMinutes(-4));
        Assert.Equal((7f, 5f, 5f), (_module.MaxEnergy, _module.RawEnergy, _module.Energy));
        _module.Save(3, _module.Now.AddMinutes(-10));
        Assert.Equal(7, _module.Energy);
    }

    [Fact]
    public void SpendingKeepsWholeUnitsAndAGrantMayPassTheMaximum()
    {
        // 1.8 minutes refill 0.9, so the meter stands at 3.9 and counts as 3 whole units. Spending
        // 1 leaves 2 and not 2.9: the part unit is not carried over. A price of 3 is then refused.
        _module.Save(3, _module.Now.AddMinutes(-1.8));
        Assert.True(_module.TryRemoveEnergy(1));
        Assert.Equal(2, _module.RawEnergy, 3);
        Assert.False(_module.TryRemoveEnergy(3));

        // A grant of 3 on a full meter gives 8, above the maximum of 5, and running on neither
        // trims it nor adds to it.
        _module.Save(5, _module.Now);
        _module.AddEnergyForced(3);
        Run(120);
        Assert.Equal(8, _module.Energy);
    }

    /// <summary>
    /// Each row names a call that must throw. The second value is the ParamName expected of an
    /// ArgumentException; null means the refusal is about the meter's state and is recognised by
    /// its message.
    /// </summary>
    [Theory]
    [InlineData("spend a negative amount", "amount")]
    [InlineData("grant NaN", "energy")]
    [InlineData("save below none", "energy")]
    [InlineData("a level below none", "value")]
    [InlineData("save with no context", null)]
    [InlineData("spend with no context", null)]
    [InlineData("save at a time no clock set back explains", "time")]
    [InlineData("grant more than a float counts one by one", "energy")]
    [InlineData("save more than a float counts one by one", "energy")]
    [InlineData("spend on a destroyed meter", null)]
    public void AnAmountNoMeterCanMeanIsRefusedAtTheCallAndChangesNothing(string call, string? parameter)
    {
        // Has neither a context of its own nor a parent that could give one, so both spending and
        // saving have to refuse.
        var bare = Scene.Spawn("Bare meter").Add(new LevelEnergyModule { totalEnergy = 5 });
        // Its own save key lets the last assertion prove that the refused spend wrote nothing
        // under "gone".
        var gone = Scene
            .Spawn("Gone meter")
            .Add(
                new LevelEnergyModule
                {
                    totalEnergy = 5,
                    context = _context,
                    save_key = "gone",
                }
            );
        gone.SceneObject.Destroy();
        Step(2);
        // The last arm stands for "save with no context", so a new row needs an arm of its own or
        // it would run that call instead.
        Action act = call switch
        {
            "spend a negative amount" => () => _module.TryRemoveEnergy(-3),
            "grant NaN" => () => _module.AddEnergyForced(float.NaN),
            "save below none" => () => _module.Save(-1, _module.Now),
            "a level below none" => () => _module.Level = -1,
            "save at a time no clock set back explains" => () => _module.Save(2, DateTime.MaxValue),
            "grant more than a float counts one by one" => () => _module.AddEnergyForced(float.MaxValue),
            "save more than a float counts one by one" => () => _module.Save(1e30f, _module.Now),
            "spend on a destroyed meter" => () => gone.TryRemoveEnergy(1),
            "spend with no context" => () => bare.TryRemoveEnergy(1),
            _ => () => bare.Save(2, bare.Now),
        };

        var refused = Assert.ThrowsAny<Exception>(act);
        if (parameter is not null)
            Assert.Equal(parameter, Assert.IsAssignableFrom<ArgumentException>(refused).ParamName);
        else if (call == "spend on a destroyed meter")
            Assert.StartsWith("Gone meter: the LevelEnergyModule was destroyed", refused.Message);
        else
            Assert.StartsWith("Bare meter: the LevelEnergyModule has no context", refused.Message);
        if (call == "a level below none")
            Assert.StartsWith(
                $"{_module.SceneObject.Path}: the LevelEnergyModule's Level counts from 0.",
                refused.Message
            );
        // Whichever call was refused, the shared meter must still be full and at level 0.
        Assert.Equal((5f, 0), (_module.Energy, _module.Level));
        Assert.False(_context.GameProgressValue.Has64BitValue("gone"));
    }

    // A most of no number threw from every spend (the energy read NaN), and a refill below 0 drained the meter: each
    // is named once and 0 stands in.
    [Fact]
    public void AMeterWhoseNumbersMeanNothingSaysSoOnceAndSpendsAsAMeterOfNone()
    {
        var meter = _context.SceneObject.Add(
            new LevelEnergyModule
            {
                totalEnergy = float.NaN,
                energyFillMinute = -1,
                save_key = "odd",
            }
        );
        // A full meter's energy, read as the meter is made, was that of a most of no number.
        Assert.Equal(0f, meter.Energy);
        meter.Save(4, meter.Now.AddMinutes(-10));

        Assert.True(meter.TryRemoveEnergy(1));
        Assert.Equal(3f, meter.Energy);
        // One warning for totalEnergy and one for energyFillMinute, although both settings have
        // been used several times by now.
        Assert.Equal(2, Logged.Count(entry => entry.Level == LogLevel.Warning));
        Assert.Contains(
            Logged,
            entry =>
                entry.Message.EndsWith(
                    "LevelEnergyModule's totalEnergy is NaN, where it takes a finite number of 0 or more; 0 stands in, "
                        + "until that is set right."
                )
        );
        Assert.Contains(Logged, entry => entry.Message.Contains("energyFillMinute is -1"));

        // Set so while the meter runs, as a tuning screen might, the energy read NaN unsaid.
        meter.energyFillMinute = float.NaN;
        // Both settings go wrong on a meter already in use. The refill rate was named before as
        // -1, yet its new value NaN is named again, and the energy stays at 3.
        meter.totalEnergyPerLevel = -2;
        Assert.Equal((3f, 0f), (meter.Energy, meter.EnergyPerMinute));
        ExpectError("the LevelEnergyModule's energyFillMinute is NaN, where it takes a finite number of 0 or more");
        ExpectError("the LevelEnergyModule's totalEnergyPerLevel is -2, where it takes a finite number of 0 or more");
    }

    /// <summary>
    /// The set holds a single item, at index 0, while the path asks for index 5. The level still
    /// counts for this run, so the maximum is 5 + 2 * 1 = 7, and the quantity of item 0 stays 0,
    /// which shows the level was not stored on a neighbouring item.
    /// </summary>
    [Fact]
    public void ALevelItemTheSetLacksIsNamedAndTheLevelIsKeptForTheRunOnly()
    {
        var levels = new ItemSet { Name = "Energy levels", stackable = true };
        levels.items.AddElement(new ItemSet.Item { name = "Tank" });
        var meter = Scene
            .Spawn("Tank meter")
            .Add(
                new LevelEnergyModule
                {
                    context = _context,
                    save_key = "tank",
                    totalEnergy = 5,
                    totalEnergyPerLevel = 1,
                    levelItem = new ItemSet.ItemPath(levels, 5),
                }
            );
        Step();
        meter.Level = 2;

        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(
            "Tank meter: the LevelEnergyModule's levelItem is item 5 of Energy levels, which has no such item, so the "
                + "energy level is not saved and starts at 0 each run.",
            line.Message
        );
        Assert.Equal(7, meter.MaxEnergy);
        Assert.Equal(0, _context.GameProgressValue.GetQuantityItemSet(levels)[0]);
    }

    /// <summary>
    /// Setting 0 on a meter at level 0 loses nothing and stays silent. The first real change, to 5,
    /// is reported; the next, to 6, is not, but it does count: 5 + 6 * 1 = 11.
    /// </summary>
    [Fact]
    public void ALevelSetOnAMeterOfNoLevelItemIsNamedOnceAsLastingTheRun()
    {
        _module.Level = 0;
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
        _module.Level = 5;
        _module.Level = 6;

        Assert.Equal(11, _module.MaxEnergy);
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("LevelEnergyModule's Level was set to 5, but it has no levelItem", line.Message);
        Assert.Contains("is 0 at the next start", line.Message);
    }

    /// <summary>
    /// With totalEnergy left at 0 nothing can ever refill. Two refused plays give one message
    /// between them, and a grant of 1 still pays for one play, since grants may pass the maximum.
    /// </summary>
    [Fact]
    public void AMeterOfNoMostSaysSoAtTheFirstPlayItRefuses()
    {
        var empty = Scene.Spawn("Empty meter").Add(new LevelEnergyModule { context = _context, save_key = "empty" });
        Assert.False(empty.TryRemoveEnergy(1));
        Assert.False(empty.TryRemoveEnergy(1));

        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(
            "Empty meter: the LevelEnergyModule holds at most 0 energy at level 0 (totalEnergy 0, totalEnergyPerLevel "
                + "0), so it refills nothing and only a grant pays for a play.",
            line.Message
        );
        empty.AddEnergyForced(1);
        Assert.True(empty.TryRemoveEnergy(1));
    }

    /// <summary>
    /// No engine step runs between the spawn and the press, so the extension has had no frame in
    /// which to find the meter that the context does hold. The press must neither take energy nor
    /// set the flow going.
    /// </summary>
    [Fact]
    public void APlayPressBeforeAnyEnergyModuleIsFoundDoesNothingAndSaysWhy()
    {
        var extension = Scene.Spawn("Energy").Add<LevelEnergyUIExtension>();
        extension.playButton.Prepare(extension);
        extension.playButton.OnPlayClick();
        Assert.Equal(5, _module.Energy);
        Assert.False(_context.Manager().IsBusy);
        ExpectError("Energy: the LevelEnergyUIExtension pays for a play from the game context's LevelEnergyModule");
    }

    /// <summary>
    /// Neither meter sets a save_key, so both share the default with the one from the constructor.
    /// The first clash names its two meters, and the third meter adds no second message. Spending
    /// on a meter that shares its key still works.
    /// </summary>
    [Fact]
    public void TwoMetersUnderOneSaveKeyAreNamedOnce()
    {
        var other = Scene.Spawn("Other meter").Add(new LevelEnergyModule { context = _context, totalEnergy = 20 });
        Scene.Spawn("Third meter").Add(new LevelEnergyModule { context = _context, totalEnergy = 20 });

        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        ExpectError(
            $"The energy meters on {_context.SceneObject.Path} and Other meter both keep their energy in the save under "
                + "the key 'level_energy', so each spends and refills the other's as its own"
        );
        Assert.True(other.TryRemoveEnergy(1));
    }

    // A meter inside a level takes the level's context, as a wallet there does: two in a level under one key said
    // nothing, each spending and refilling the other's, and neither saved.
    [Fact]
    public void MetersInALevelKeepTheirEnergyInItsContextAndTwoUnderOneKeyAreNamedOnce()
    {
        // Only the level's player is given the context; the two meters get none and have to find
        // it through their parent.
        var level = Scene.Spawn("Level").Add<BaseLevelPlayer>(player => player.Context = _context);
        var vat = Scene.Spawn("Vat", level.Transform).Add(new LevelEnergyModule { save_key = "vat", totalEnergy = 3 });
        Scene.Spawn("Pump", level.Transform).Add(new LevelEnergyModule { save_key = "vat", totalEnergy = 3 });

        ExpectError(
            "The energy meters on Level/Vat and Level/Pump both keep their energy in the save under the key 'vat'"
        );
        Assert.True(vat.TryRemoveEnergy(1));
        // The energy is kept under the save key with "en" added, so "vat" becomes "vaten", and 3 -
        // 1 = 2 is left there.
        Assert.Equal(2f, _context.GameProgressValue.GetFloat("vaten", 0));
    }

    /// <summary>
    /// A saved time ahead of now must count as no time passed. Taken as it stands, minus 30 minutes
    /// at 0.5 would turn 3 into -12. Even 300 days ahead is accepted, unlike the DateTime.MaxValue
    /// that Save refuses.
    /// </summary>
    [Fact]
    public void AClockSetBackDrainsNothing()
    {
        _module.Save(3, _module.Now.AddMinutes(30));
        Assert.Equal(3, _module.RawEnergy);
        _module.Save(2, _module.Now.AddDays(300));
        Assert.Equal(2, _module.RawEnergy);
    }

    /// <summary>
    /// A meter stores its time as a long under save_key and its energy as a float under save_key
    /// plus "en". With the time damaged, the stored 3 is kept and nothing is refilled for the
    /// unusable time; with the energy damaged, the meter comes up full at 5.
    /// </summary>
    [Theory]
    [InlineData("time", "holds 9223372036854775807 under 'level_energy'", 3)]
    [InlineData("energy", "holds -5 under 'level_energyen'", 5)]
    public void ASavedTimeOrEnergyNoMeterWritesIsNamedAndPlayGoesOn(string damaged, string named, float energy)
    {
        // Writes sound values first, so that just one of the pair is damaged below. Passing
        // SaveOwner makes the damage count as the meter's own number and not the game's.
        _module.Save(3, _module.Now);
        // Damage in place, as the meter's own values.
        if (damaged == "time")
            _context.GameProgressValue.SetLong(_module.save_key, long.MaxValue, LevelEnergyModule.SaveOwner);
        else
            _context.GameProgressValue.SetFloat(_module.save_key + "en", -5, LevelEnergyModule.SaveOwner);
        // The save has to be requested before Restart, because the new context and meter read only
        // what was stored.
        _context.RequestSave();
        Restart();
        var context = FlowFixture.Context();
        var module = context.SceneObject.Add(new LevelEnergyModule { totalEnergy = 5, energyFillMinute = 0.5f });
        RunUntil(() => context.MenuManager is not null);

        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains($"LevelEnergyModule's save {named}, which no meter saves", line.Message);
        Assert.Equal(energy, module.Energy);
        Assert.True(module.TryRemoveEnergy(1));
    }

    // The game's number under a meter's save_key was read as its refill time, and its first spend wrote the time over
    // it: the meter leaves the key, named, and keeps its energy for the run only. A text there threw from every spend.
    [Theory]
    [InlineData("best", true)]
    [InlineData("besten", false)]
    [InlineData("best", null)]
    public void AMeterUnderAKeyOfTheGamesNumbersLeavesThemAndKeepsItsEnergyForTheRun(string key, bool? wide)
    {
        // The three states of wide choose the kind of value the game keeps: true a long, false a
        // float, null a text. The key "besten" is where a meter with save_key "best" would put its
        // energy, so that row clashes on the energy and the other two on the time.
        if (wide is null)
            _context.GameProgressValue.SetString(key, "full");
        else if (wide.Value)
            _context.GameProgressValue.SetLong(key, 987654321);
        else
            _context.GameProgressValue.SetFloat(key, 12.5f);
        _context.RequestSave();
        Restart();
        var context = FlowFixture.Context();
        var module = context.SceneObject.Add(
            new LevelEnergyModule
            {
                totalEnergy = 5,
                energyFillMinute = 10,
                save_key = "best",
            }
        );
        RunUntil(() => context.MenuManager is not null);

        Assert.True(module.TryRemoveEnergy(1));
        Assert.Equal(4, module.Energy);
        ExpectError(
            $"the save keeps {wide switch { null => "a text", true => "a long (or a date)", false => "a number" }} "
                + $"under '{key}', which the LevelEnergyModule"
        );
        // The meter's own look at the key reads nothing of another kind, which the save would name as a misread.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(" was asked for "));
        // The game's value must be unchanged after the spend. For a text, the energy key must be
        // empty as well, so the meter has not stored half of its pair. For numbers, the half that
        // a row does not use compares a constant with itself, which lets one assertion serve both
        // rows.
        if (wide is null)
            Assert.Equal(
                ("full", false),
                (context.GameProgressValue.GetString(key), context.GameProgressValue.Has32BitValue(key + "en"))
            );
        else
            Assert.Equal(
                (987654321L, 12.5f),
                (
                    wide.Value ? context.GameProgressValue.GetLong(key) : 987654321L,
                    wide.Value ? 12.5f : context.GameProgressValue.GetFloat(key)
                )
            );
    }

    // A save written before numbers had owners kept the meter's own time and energy as the game's, and the meter then
    // refused them and played from a full meter, unsaved.
    [Fact]
    public void AMetersTimeAndEnergyKeptAsTheGamesAreTakenBackAsItsOwn()
    {
        // Written without SaveOwner, so the save holds both as the game's numbers. One minute at
        // 0.1 makes 3.1, which still reads as 3 whole units.
        _context.GameProgressValue.SetLong("older", _module.Now.AddMinutes(-1).Ticks);
        _context.GameProgressValue.SetFloat("olderen", 3);
        _context.RequestSave();
        Restart();
        var context = FlowFixture.Context();
        var module = context.SceneObject.Add(
            new LevelEnergyModule
            {
                totalEnergy = 5,
                energyFillMinute = 0.1f,
                save_key = "older",
            }
        );
        RunUntil(() => context.MenuManager is not null);

        Assert.Equal(3, module.Energy);
        Assert.True(module.TryRemoveEnergy(1));
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
    }

    // A save of an earlier build keeps a meter's numbers under a save_key of the designer's with no owner, so the
    // game's first change there before the meter read them took them: taken out, the meter came up full; written over,
    // it refused the key and kept its energy for the run only in every run after. It takes them back, named.
    [Theory]
    [InlineData("RemoveValue", "took out")]
    [InlineData("SetFloat", "wrote a number, 99, over")]
    [InlineData("Remove64Value", "took out")]
    public void AMetersNumbersOfAnEarlierSaveThatTheGameChangedBeforeItReadThemAreTakenBack(string change, string said)
    {
        // The order sets the scene: the meter's pair is written without an owner, AsBeforeKinds is
        // applied, and only then does the game remove or overwrite one of the two, all before a
        // meter has read them.
        var save = _context.GameProgressValue;
        save.SetLong("tank", _module.Now.Ticks);
        save.SetFloat("tanken", 2);
        EarlierSaveTests.AsBeforeKinds(save);
        switch (change)
        {
            case "RemoveValue":
                Assert.True(save.RemoveValue("tanken"));
                break;
            case "SetFloat":
                save.SetFloat("tanken", 99);
                break;
            default:
                Assert.True(save.Remove64Value("tank"));
                break;
        }
        _context.RequestSave();
        Restart();
        var context = FlowFixture.Context();
        var module = context.SceneObject.Add(
            new LevelEnergyModule
            {
                totalEnergy = 5,
                energyFillMinute = 0.001f,
                save_key = "tank",
            }
        );
        RunUntil(() => context.MenuManager is not null);

        // The refill of 0.001 a minute is too slow to hide a loss: a meter that came up full would
        // read 5, and one that believed the overwritten number would not read 2.
        Assert.Equal(2, module.Energy, 2);
        var key = change == "Remove64Value" ? "tank" : "tanken";
        Assert.Single(Logged, entry => entry.Message.Contains($"the game {said} what the save kept under \"{key}\""));
        // Once the meter has taken its numbers back, a write by the game to the energy key is
        // refused, so the clash cannot happen again. The spend after it is stored: 2 - 1 = 1.
        Assert.Throws<ArgumentException>(() => context.GameProgressValue.SetFloat("tanken", 7));
        Assert.True(module.TryRemoveEnergy(1));
        Assert.Equal(1, context.GameProgressValue.GetFloat("tanken"), 2);
    }

    /// <summary>
    /// Nothing is saved by hand here: the spend itself must store 5 - 2 = 3. A whole unit takes two
    /// minutes to refill at 0.5 a minute, so the new meter still reads 3.
    /// </summary>
    [Fact]
    public void TheSavedEnergyAndItsTimeOutliveARestart()
    {
        _module.TryRemoveEnergy(2);
        Restart();
        var context = FlowFixture.Context();
        var module = context.SceneObject.Add(new LevelEnergyModule { totalEnergy = 5, energyFillMinute = 0.5f });
        RunUntil(() => context.MenuManager is not null);
        Assert.Equal(3, module.Energy);
    }

    /// <summary>
    /// From 60 on, the text is whole minutes and the remaining seconds padded to two digits: 65 is
    /// 1 * 60 + 5, shown as "1:05". Below 60 the seconds stand alone and unpadded, and 60 itself
    /// already counts as a minute.
    /// </summary>
    [Theory]
    [InlineData(90, "1:30")]
    [InlineData(5, "5")]
    [InlineData(65, "1:05")]
    [InlineData(60, "1:00")]
    public void TheCountdownShowsSecondsUnderAMinuteAndMinutesAbove(int seconds, string shown) =>
        Assert.Equal(shown, LevelEnergyUIExtension.FormatCountdown(seconds));
}
