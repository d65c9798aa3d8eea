using System.Reflection;
using Vantor.VuvorIdovudEveze.LevelEnergySystem;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Tests.LevelFlow;

// A save written before the kinds of its keys were kept holds the challenge list's plays and the energy meter's
// numbers with no owner: the game's write or RemoveBytes there, in the first run after an update and before the list
// or the meter opened, was taken (the list then read no plays, the meter a full one). Known by their default keys and
// their shape, they are the features' from the first look at the key, and the game's is refused naming the key.
public sealed class EarlierSaveTests : EngineTest
{
    private const string Plays = ChallengeListUI.DefaultProgressDataKey;
    private const string Time = LevelEnergyModule.c_key;
    private const string Energy = LevelEnergyModule.c_key + "en";

    [Theory]
    [InlineData("a record over the plays", Plays)]
    [InlineData("bytes over the plays", Plays)]
    [InlineData("a text over the plays", Plays)]
    [InlineData("the plays taken out", Plays)]
    [InlineData("a long over the meter's time", Time)]
    [InlineData("a number over the meter's energy", Energy)]
    public void TheGamesFirstWriteOverAFeaturesKeyOfAnEarlierSaveIsRefused(string write, string key)
    {
        var progress = Earlier(save =>
        {
            var plays = new ChallengeListUI.ProgressData();
            plays.IncreaseNumberOfPlay(1, 7);
            plays.IncreaseNumberOfPlay(1, 7);
            save.SetBytes(Plays, BaseGameProgress.ObjectToByteArray(plays), ChallengeListUI.SaveOwner);
            save.SetLong(Time, 5, LevelEnergyModule.SaveOwner);
            save.SetFloat(Energy, 3, LevelEnergyModule.SaveOwner);
        });

        Action act = write switch
        {
            "a record over the plays" => () => progress.SetObject(Plays, new ChallengeListUI.ProgressData()),
            "bytes over the plays" => () => progress.SetBytes(Plays, [7, 7]),
            "a text over the plays" => () => progress.SetString(Plays, "mine"),
            "the plays taken out" => () => progress.RemoveBytes(Plays),
            "a long over the meter's time" => () => progress.SetLong(Time, 1),
            _ => () => progress.SetFloat(Energy, 9),
        };

        var refusal = Assert.Throws<ArgumentException>(act).Message;
        Assert.Contains($"\"{key}\"", refusal);
        Assert.Contains(key == Plays ? "the ChallengeListUI's record" : "the LevelEnergyModule's", refusal);
        var kept = progress.GetObject<ChallengeListUI.ProgressData?>(Plays, null);
        Assert.Equal((2, 5L, 3f), (kept?.GetNumberOfPlays(1, 7), progress.GetLong(Time), progress.GetFloat(Energy)));
    }

    // The kits' own keys in a new game hold nothing yet: the game's write of another kind there was taken unsaid, and the
    // kit's own later write (a sound switch, a run's best row, the gift's bar) then threw from inside the kit. The game
    // is refused at its call; an integer an earlier build kept there with no owner is the kit's own.
    [Theory]
    [InlineData(ShooterRunner.SoundSettingManager.SoundSaveKey, "the SoundSettingManager's integer")]
    [InlineData(ShooterRunner.HighScoreFlag.Data.c_high_score_save, "the HighScoreFlag's integer")]
    [InlineData(VuvorIdovudEveze.UI.AutoGiftMenu.ProgressKey, "the AutoGiftMenu's number")]
    public void TheGamesWriteOverAKitsKeyOfANewGameIsRefusedAtTheCall(string key, string kept)
    {
        var context = FlowFixture.Context();
        RunUntil(() => context.MenuManager is not null);
        var save = context.GameProgressValue;

        var refusal = Assert.Throws<ArgumentException>(() => save.SetString(key, "mine")).Message;
        Assert.Contains($"\"{key}\", where the save keeps nothing yet, but the key is where {kept} is kept", refusal);
        Assert.Throws<ArgumentException>(() => save.SetFloat(key, 0.5f));
        // As an earlier build's save keeps it, with no owner.
        save.SetInt(
            ShooterRunner.VibrationSettingManager.VibrationSaveKey,
            1,
            ShooterRunner.VibrationSettingManager.SaveOwner
        );
        AsBeforeKinds(save);

        ShooterRunner.SoundSettingManager.SetEnabled(context, false);
        ShooterRunner.VibrationSettingManager.SetEnabled(context, false);
        Assert.False(ShooterRunner.SoundSettingManager.GetEnabled(context));
        Assert.False(ShooterRunner.VibrationSettingManager.GetEnabled(context));
        Assert.Throws<ArgumentException>(() => save.SetInt(ShooterRunner.VibrationSettingManager.VibrationSaveKey, 1));
    }

    // The game's own record or text under such a name stays its own, as do bytes that are no plays.
    [Fact]
    public void TheGamesOwnValuesUnderAFeaturesNameStayTheGames()
    {
        var progress = Earlier(save =>
        {
            save.SetObject(Plays, new List<int> { 1 }, ChallengeListUI.SaveOwner);
            save.SetBytes("other", [1]);
        });

        progress.SetObject(Plays, new List<int> { 2 });
        Assert.Equal([2], progress.GetObject<List<int>>(Plays, []));
        progress.SetBytes("other", [2]);
        Assert.Equal([2], progress.GetBytes("other"));
    }

    // As a save of an earlier build reads: what the setters wrote, without the table of kinds, and so without the owners
    // the writes above name only to be let write into a new save's keys of the features.
    private static GameProgress<LevelResult> Earlier(Action<GameProgress<LevelResult>> write)
    {
        var progress = new GameProgress<LevelResult>();
        write(progress);
        AsBeforeKinds(progress);
        return progress;
    }

    /// <summary>
    /// Makes the save read as one of an earlier build: without the table of kinds, and without the types of the
    /// records under <paramref name="untyped"/>, as one written before the save kept those either.
    /// </summary>
    internal static void AsBeforeKinds(BaseGameProgress progress, params string[] untyped)
    {
        const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
        (
            (Dictionary<string, byte[]?>)typeof(BaseGameProgress).GetField("_generalUseBytes", Own)!.GetValue(progress)!
        ).Remove(BaseGameProgress.KindsKey);
        typeof(BaseGameProgress).GetField("_kinds", Own)!.SetValue(progress, null);
        if (untyped.Length == 0)
            return;
        var types =
            (Dictionary<string, string>)typeof(BaseGameProgress).GetProperty("ObjectTypes", Own)!.GetValue(progress)!;
        foreach (var key in untyped)
            types.Remove(key);
        typeof(BaseGameProgress).GetMethod("StoreObjectTypes", Own)!.Invoke(progress, null);
    }
}
