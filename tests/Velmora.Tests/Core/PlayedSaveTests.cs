namespace Vantor.Velmora.Tests;

/// <summary>What becomes of a save that real play has filled, and of writing one that fails.</summary>
public sealed class PlayedSaveTests
{
    private const int Mutations = 2000;

    [Fact]
    public void ItReloadsByteForByteAndAnyMutationDecodesOrFailsWithinBounds()
    {
        // The decoder belongs to a run; `fuzz-saves --decode` tries many more mutants.
        using var engine = new GameDriver();
        Assert.Equal(
            DamagedSaveTests.Played,
            BaseGameProgress.ObjectToByteArray(DecodeFuzz.Decode(DamagedSaveTests.Played))
        );

        int refused = DecodeFuzz.Run(DamagedSaveTests.Played, Mutations, seed: 7);

        // Both outcomes must have been met often, or the mutations prove little.
        Assert.InRange(refused, Mutations / 4, Mutations - Mutations / 50);
    }

    [Fact]
    public void AWriteThatFailsKeepsTheGameGoingAndTheLastSaveWhole()
    {
        using var game = new GameDriver().BootToBoard();
        string save = Path.Combine(game.DataFolder, "Progress", "data");
        game.Grant(gold: 100);
        SaveNow(game);
        byte[] lastGood = File.ReadAllBytes(save);
        int savedGold = game.Player.Gold;

        // A folder where the next save would be written stands for a full or locked disk.
        Directory.CreateDirectory(save + ".tmp");
        game.AllowError("Could not write the save");
        game.Grant(gold: 50);
        SaveNow(game);
        game.PlayTurn();
        SaveNow(game);

        Assert.NotEqual(savedGold, game.Player.Gold);
        Assert.Equal(lastGood, File.ReadAllBytes(save));
        Directory.Delete(save + ".tmp");
        game.Restart(crash: true);
        game.WaitForBoard();
        Assert.Equal(savedGold, game.Player.Gold);
    }

    [Fact]
    public void AFolderInPlaceOfTheSaveIsMovedAsideAtStartAndSavingThatKeepsFailingIsToldOnce()
    {
        using var game = new GameDriver().BootToBoard();
        string save = Path.Combine(game.DataFolder, "Progress", "data");
        game.Grant(gold: 10);
        SaveNow(game);
        File.Delete(save);
        Directory.CreateDirectory(save);
        game.AllowError("Could not write the save");
        for (int round = 0; round < SaveManager.FailedWritesBeforeTelling; round++)
        {
            game.Grant(gold: 10);
            SaveNow(game);
        }
        game.RunUntil(() => game.CanTap("OkayPopup SavingFails/OK"));
        game.Tap("OkayPopup SavingFails/OK");
        game.Grant(gold: 10);
        SaveNow(game);
        game.Run(1);
        Assert.False(game.CanTap("OkayPopup SavingFails/OK"));

        game.Restart();
        game.WaitForBoard();
        Assert.True(Directory.Exists(save + ".unreadable"));
        int gold = game.Player.Gold;
        game.Grant(gold: 5);
        SaveNow(game);
        game.Restart(crash: true);
        game.WaitForBoard();
        Assert.Equal(gold + 5, game.Player.Gold);
    }

    private static void SaveNow(GameDriver game)
    {
        game.Runtime.SetFocus(false);
        game.Runtime.SetFocus(true);
        game.Step();
    }
}
