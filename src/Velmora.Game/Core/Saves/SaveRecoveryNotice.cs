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
            SaveRecovery.Mended => menus.saveMendedMenuReference,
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

    // In turn with the main screen's other popups, so that none stands half hidden behind the notice.
    private static void Show(VelmoraGameContext context, MenuManager.GenericMenuReference<OkayPopup> reference)
    {
        var popup = reference.GetMenuSafe(context.MenuManager);
        if (GameComponent.Find(context)?.MainMenu is not { } screen || !screen.jobSequencer.IsAlive())
        {
            Open(context, popup, onClosed: null);
            return;
        }
        var job = new DummyJob();
        job.OnJobPerform = () => Open(context, popup, job.MarkComplete);
        screen.jobSequencer.PerformNext(job);
    }

    // A notice shown earlier may still hold its closing handler; this showing is the only one that counts.
    private static void Open(VelmoraGameContext context, OkayPopup popup, Action? onClosed)
    {
        popup.OnOkayClickedEvent.RemoveAll();
        MenuManagerOrderedProcessor.Get(context).ShowUntilOkay(popup, onClosed);
    }
}
