namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public CharacterDiedPopup revivePopup = null!;
    public MainMenuNothingHappenedEffect nothingHappenedEffect = null!;
    public ButtonTutorialEffect goBtnPressReminderEffect = null!;
    public float goBtnPressReminderDelay = 5;

    private readonly DummyJob _menuStartShowJob = new();
    private NothingHappenedEffectJob _nothingHappenedEffectJob = null!;
    private EnableGoReminderJob _enableGoReminderJob = null!;
    private OpenRevivePopupJob _openRevivePopupJob = null!;
    private RoutineManager.Routine _goBtnReminderRoutine;

    /// <summary>The number of the world whose intro the player last closed, 0 for none.</summary>
    public const string AnnouncedWorldSaveKey = "announced_world_number";

    // The world that was last announced in this run.
    private int _worldIndex = -1;

    public event Action? OnReviveRequestedEvent;

    private int AnnouncedWorldNumber => Context.BaseGameProgressValue.GetInt(AnnouncedWorldSaveKey, 0);

    public void ShowWorldStartMenu() => jobSequencer.Perform(_menuStartShowJob);

    public void OpenRevivePopup() => jobSequencer.Perform(_openRevivePopupJob);

    public void CancelRevivePopupJob()
    {
        revivePopup.SceneObject.SetActive(false);
        jobSequencer.CancelJob(_openRevivePopupJob);
    }

    public void OnReviveRequested() => OnReviveRequestedEvent?.Invoke();

    public void OnPlayerRevive() => _openRevivePopupJob.MarkComplete();

    /// <summary>After a stop with nothing to do, hints at the town if a building can be afforded.</summary>
    public void OnNothingHappened()
    {
        if (UpgradeModel.Get(Context).DoesHaveEnoughGoldForAnyUpgrade(_playerModel))
            jobSequencer.Perform(_nothingHappenedEffectJob);
    }

    public void CancelNothingHappenedEffectJob(bool closeImmediate)
    {
        _nothingHappenedEffectJob.MarkComplete(closeImmediate);
        jobSequencer.CancelJob(_nothingHappenedEffectJob);
    }

    /// <summary>Highlights the roll button if the player leaves it alone for a while.</summary>
    public void StartGoBtnReminderTimer()
    {
        if (_gameComp.Character.Alive)
            _goBtnReminderRoutine = ActionManager.DoAction(OnGoBtnReminderDue, goBtnPressReminderDelay);
    }

    public void DisableGoBtnReminder()
    {
        _goBtnReminderRoutine.Stop();
        jobSequencer.CancelJob(_enableGoReminderJob);
        goBtnPressReminderEffect.SceneObject.SetActive(false);
    }

    private void OnGoBtnReminderDue(bool complete, object? data)
    {
        if (complete)
            jobSequencer.Perform(_enableGoReminderJob);
    }

    private void PushMenuStart()
    {
        // A world's intro once for the save, not once for each start of the game.
        if (AnnouncedWorldNumber == _worldIndex + 1)
        {
            _menuStartShowJob.MarkComplete();
            jobSequencer.CancelJob(_menuStartShowJob);
            return;
        }
        var popup = _menuConfig.worldStartMenuReference.GetMenuSafe(MenuManager);
        popup.OnOkayClickedEvent.RemoveAddListener(OnWorldStartMenuOkayClicked);
        _menuProcessor.PushMenu(popup);
    }

    private void OnWorldStartMenuOkayClicked(OkayPopup popup)
    {
        popup.OnOkayClickedEvent.Remove(OnWorldStartMenuOkayClicked);
        Context.SaveInt(AnnouncedWorldSaveKey, _worldIndex + 1);
        _menuProcessor.PopMenu(popup);
        _menuStartShowJob.MarkComplete();
        jobSequencer.CancelJob(_menuStartShowJob);
    }
}
