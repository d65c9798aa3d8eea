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
        game.RunUntil(() => game.CanTap("OkayPopup SaveRestored/OK"));
        game.Run(0.5f);
    }
}
