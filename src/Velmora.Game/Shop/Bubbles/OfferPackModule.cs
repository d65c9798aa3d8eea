/*
 * Connects two buttons to the starter-pack and no-ads popups and matches their visibility to the
 * player's world and purchases. Init has to come first, since it fills the fields that the popups
 * and the job rely on. Revives outside the first world are counted, and TryShowStarterPackPopup
 * hands this object to the sequencer as a job once there are enough. Perform then opens the pack
 * after a delay, and finishing with the popup reports the job's end through OnJobComplete.
 */
namespace Vantor.Velmora;

/// <summary>Starter-pack and no-ads buttons for a screen without bubbles; it offers the pack as a job after revives.</summary>
public sealed class OfferPackModule : JobSequencer.IJob
{
    public Button starterPackButton = null!;
    public Button noAdsButton = null!;
    public int buttonsVisibleAtWorldIndex;
    public int reviveCountToShowPackPopup = 1;
    public float packPopupDelay = 1;

    private AGameContext? _context;
    private MenuManager _menuManager = null!;
    private MenuManagerOrderedProcessor _menuProcessor = null!;
    private MenuConfiguration _menuConfiguration = null!;
    private PlayerModel _playerModel = null!;
    private JobSequencer _jobSequencer = null!;
    private int _reviveCount;

    [Transient]
    public Action? OnJobComplete { get; set; }

    public bool IsNoAdsPurchased => _context!.NoAdsBought;

    private bool IsFirstWorld => _playerModel.WorldIndex == 0;

    private StarterPackPopupMenu StarterPackPopup =>
        _menuConfiguration.starterPackPopupMenuReference.GetMenuSafe(_menuManager);

    private NoAdsPopupMenu NoAdsPopup => _menuConfiguration.noAdsPopupMenuReference.GetMenuSafe(_menuManager);

    public void Init(MenuManager menuManager, GameComponent.Data gc, JobSequencer jobSequencer)
    {
        (_menuManager, _jobSequencer, _context) = (menuManager, jobSequencer, (AGameContext)menuManager.Context);
        _menuProcessor = MenuManagerOrderedProcessor.Get(_context);
        _menuConfiguration = MenuConfiguration.GetConfigurationFromContext(_context);
        _playerModel = PlayerModel.Get(_context);

        // Removing before adding keeps a repeated Init from counting one revive twice.
        gc.Character.OnReviveEvent.RemoveAddListener(OnCharacterRevive);
        starterPackButton.Clicked.RemoveAddListener(OpenStarterPackPopup);
        noAdsButton.Clicked.RemoveAddListener(OpenNoAdsPopup);
        UpdateButtonVisibility();
    }

    public void UpdateButtonVisibility()
    {
        // Until Init has run there is no player model to read, so an early call leaves the buttons
        // as they are.
        if (_context is null)
            return;
        bool reached = _playerModel.WorldIndex >= buttonsVisibleAtWorldIndex;
        starterPackButton.SceneObject.SetActive(reached);
        noAdsButton.SceneObject.SetActive(reached && !IsNoAdsPurchased);
    }

    public void SetButtonsInteractable(bool interactable) =>
        starterPackButton.Interactable = noAdsButton.Interactable = interactable;

    public void TryShowStarterPackPopup()
    {
        if (_reviveCount < reviveCountToShowPackPopup || IsFirstWorld)
            return;
        _jobSequencer.Perform(this);
        // Restarting the count here means that another call hands over no second job until enough
        // new revives have come; with the default of 1, a single one is enough.
        _reviveCount = 0;
    }

    public void Perform()
    {
        // Once the advertisements are bought off no popup opens, yet the job still has to report
        // its end, as it otherwise does when the popup finishes.
        if (IsNoAdsPurchased)
            OnJobComplete?.Invoke();
        else
            OpenStarterPackPopupAfterDelay().Forget();
    }

    public void OpenStarterPackPopup()
    {
        StarterPackPopup.Initialize(OnStarterPackPopupFinish, UpdateButtonVisibility, IsFirstWorld);
        _menuProcessor.PushMenu(StarterPackPopup);
    }

    public void OpenNoAdsPopup()
    {
        NoAdsPopup.Initialize(OnNoAdsPopupFinish);
        _menuProcessor.PushMenu(NoAdsPopup);
    }

    private void OnCharacterRevive()
    {
        if (!IsFirstWorld)
            _reviveCount++;
    }

    private async Task OpenStarterPackPopupAfterDelay()
    {
        UIInput.Enabled = false;
        await Wait.Seconds(packPopupDelay, _context!.TeardownToken);
        UIInput.Enabled = true;
        OpenStarterPackPopup();
        // Drops the revives counted between handing over the job and opening the popup, so that
        // they do not bring the next offer nearer.
        _reviveCount = 0;
    }

    private void OnStarterPackPopupFinish()
    {
        _menuProcessor.PopMenu(StarterPackPopup);
        UpdateButtonVisibility();
        // The popup may also have been opened by its button, with no job to complete, so the
        // callback can be unset.
        OnJobComplete?.Invoke();
    }

    private void OnNoAdsPopupFinish()
    {
        _menuProcessor.PopMenu(NoAdsPopup);
        UpdateButtonVisibility();
    }
}
