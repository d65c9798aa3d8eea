namespace Vantor.Velmora;

/// <summary>Tells the player, once the board is up, what became of a damaged save.</summary>
public static class SaveRecoveryNotice
{
    public static void ShowIfNeeded(VelmoraGameContext context)
    {
        var menus = MenuConfiguration.GetConfigurationFromContext(context);
        var reference = context.BaseGameProgress.SaveManager.Recovery switch
        {
            SaveRecovery.BackupLoaded => menus.saveRestoredMenuReference,
            SaveRecovery.Lost => menus.saveLostMenuReference,
            _ => null,
        };
        if (reference is null)
            return;

        var popup = reference.GetMenuSafe(context.MenuManager);
        popup.OnOkayClickedEvent.RemoveAddListener(Close);
        MenuManagerOrderedProcessor.Get(context).PushMenu(popup);
    }

    private static void Close(OkayPopup popup)
    {
        popup.OnOkayClickedEvent.Remove(Close);
        MenuManagerOrderedProcessor.Get(popup.MenuManager.Context).PopMenu(popup);
    }
}
