namespace Vantor.Velmora;

/// <summary>Tells the player, once the board is up, what became of a damaged save, and once if saving keeps failing.</summary>
public static class SaveRecoveryNotice
{
    public static void ShowIfNeeded(VelmoraGameContext context)
    {
        var menus = MenuConfiguration.GetConfigurationFromContext(context);
        var saves = context.BaseGameProgress.SaveManager;
        if (saves.KeepsFailing)
            Show(context, menus.savingFailsMenuReference);
        else
            saves.SavingFails += () => OnSavingFails(context);

        var reference = saves.Recovery switch
        {
            SaveRecovery.BackupLoaded => menus.saveRestoredMenuReference,
            SaveRecovery.Lost => menus.saveLostMenuReference,
            _ => null,
        };
        if (reference is not null)
            Show(context, reference);
    }

    private static void OnSavingFails(VelmoraGameContext context)
    {
        if (context.IsAlive())
            Show(context, MenuConfiguration.GetConfigurationFromContext(context).savingFailsMenuReference);
    }

    private static void Show(VelmoraGameContext context, MenuManager.GenericMenuReference<OkayPopup> reference)
    {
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
