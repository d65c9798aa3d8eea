namespace Vantor.Velmora.Harness;

internal static class SaveStops
{
    /// <summary>What the player sees after a start on a damaged save, with the one before it loaded.</summary>
    [TourStop("saves-restored")]
    private static void Restored(GameDriver game)
    {
        game.BootToBoard();
        game.Context.BaseGameProgress.WriteSave();
        game.Context.BaseGameProgressValue.SetString(GameEventManager.EventRecordListSaveKey, "{ damaged");
        File.WriteAllBytes(SaveFuzz.SavePath(game), game.Context.BaseGameProgress.GetSaveData());

        game.Restart(crash: true);
        game.WaitForBoard();
        game.Tap("Let's go!");
        game.RunUntil(() => game.CanTap("OkayPopup SaveRestored/OK"));
        game.Run(0.5f);
    }

    /// <summary>What the player sees after a start on a save damaged in a part, with no whole save before it.</summary>
    [TourStop("saves-repaired")]
    private static void Repaired(GameDriver game)
    {
        game.BootToBoard();
        game.Context.BaseGameProgress.WriteSave();
        game.Context.BaseGameProgressValue.SetString(GameComponent.Data.DiceHistorySaveKey, "{ damaged");
        string path = SaveFuzz.SavePath(game);
        File.WriteAllBytes(path, game.Context.BaseGameProgress.GetSaveData());
        File.Delete(path + DiskSaveManager.BackupPostfix);

        game.Restart(crash: true);
        game.WaitForBoard();
        game.RunUntil(() => game.CanTap("OkayPopup SaveMended/OK"));
        game.Run(0.5f);
    }

    /// <summary>What the player sees once saving has failed again and again, here because a folder took the save's place.</summary>
    [TourStop("saves-failing")]
    private static void Failing(GameDriver game)
    {
        game.BootToBoard();
        string path = SaveFuzz.SavePath(game);
        game.Context.BaseGameProgress.WriteSave();
        File.Delete(path);
        Directory.CreateDirectory(path);
        game.AllowError("Could not write the save");
        for (int write = 0; write < SaveManager.FailedWritesBeforeTelling; write++)
            game.Context.BaseGameProgress.WriteSave();
        game.RunUntil(() => game.CanTap("OkayPopup SavingFails/OK"));
        game.Run(0.5f);
    }
}
