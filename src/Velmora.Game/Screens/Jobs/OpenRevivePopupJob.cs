/*
 * Opens the death panel as a job and passes revive requests on to the main menu. Nothing in the
 * class ends the job by itself: the sequencer stays held until MarkComplete is called from
 * outside.
 */
using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora;

/// <summary>Shows the death panel until the hero has been revived.</summary>
public sealed class OpenRevivePopupJob(
    CharacterDiedPopup revivePopup,
    BaseGameContext context,
    VelmoraMainMenu mainMenu
) : JobSequencer.IJob
{
    public Action? OnJobComplete { get; set; }

    public void Perform()
    {
        revivePopup.SceneObject.SetActive(true);
        // Forget lets the delayed request run on its own, so the panel is initialised without
        // waiting for it.
        if (PlayerModel.Get(context).TotalRevive < 1)
            AskForRefillNotifications().Forget();
        revivePopup.Init(context, mainMenu.OnReviveRequested);
    }

    public void MarkComplete()
    {
        revivePopup.SceneObject.SetActive(false);
        OnJobComplete?.Invoke();
    }

    private async Task AskForRefillNotifications()
    {
        await Wait.Seconds(GameConfiguration.GetConfigurationFromContext(context).revivePanelRequestAuthDelay);
        NotificationManager.Instance.RequestAuthorization();
    }
}
