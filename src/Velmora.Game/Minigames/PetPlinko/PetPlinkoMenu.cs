/*
 * Runs the controls of one visit: Init binds the buttons to a manager, a drop click asks that
 * manager for a ball, and OnAllReachedGoal, passed along as the callback, ends the wait. The menu
 * keeps no ball count of its own, so BallCountChanged has to be called after the bank changes.
 */
namespace Vantor.Velmora;

/// <summary>The controls of the pet drops. It cannot be left while a ball is falling.</summary>
public sealed partial class PetPlinkoMenu : BaseMenu, IPointerDownHandler
{
    public Button dropButton = null!;
    public Button backButton = null!;
    public Image petTicketView = null!;
    public YesNoPopup tutorialPopup = null!;
    public PetPlinkoDropStock dropStock = null!;

    private PetPlinkoManager _petPlinkoManager = null!;
    private PetPlinkoConfiguration _configuration = null!;

    public event Action? OnBack;

    public event Action? OnAllBallsReachedGoal;

    public bool HasActiveBalls { get; private set; }

    public int BallCount => _petPlinkoManager.BallBank.CurrentBallCount;

    private GameComponent.Data Game => GameComponent.Get(MenuManager.Context);

    /// <summary>Call it before the push.</summary>
    public async Task Init(PetPlinkoManager manager, PetPlinkoConfiguration configuration)
    {
        (_petPlinkoManager, _configuration) = (manager, configuration);
        dropButton.Interactable = manager.HasAnyBall;
        dropButton.Rebind(OnDropButtonClicked);
        backButton.Rebind(OnBackButtonClicked);
        multishotButton.button.Rebind(OnMultishotButtonClicked);
        superpinButton.button.Rebind(OnSuperPinButtonClicked);
        boosterButton.button.Rebind(OnGoalBoosterButtonClicked);
        tutorialPopup.MenuManager = MenuManager;
        tutorialPopup.SetEnabled(false);
        // Powerups stay hidden for a whole first visit, since confirming the tutorial does not
        // show them.
        powerupsParent.SceneObject.SetActive(!manager.IsFirstVisit);

        // Init runs before the push, so the tutorial has to wait until the menu is in the active
        // hierarchy, and then one frame more. The token ends both waits at teardown.
        await Wait.Until(() => SceneObject.ActiveInHierarchy, TeardownToken);
        await Wait.NextFrame(TeardownToken);
        if (!manager.IsFirstVisit)
            return;
        tutorialPopup.yesButton.Rebind(OnTutorialConfirmed);
        tutorialPopup.SetEnabledWithAnimation(true);
    }

    public void BallCountChanged()
    {
        dropButton.Interactable = _petPlinkoManager.HasAnyBall;
        dropStock.Init(_petPlinkoManager.BallBank);
    }

    public void OnDropButtonClicked()
    {
        // Checked again here, because the button's state is only as fresh as the last Init or
        // BallCountChanged.
        if (!_petPlinkoManager.HasAnyBall)
            return;
        // Locked before DropOne, so that the callback has the last word however soon it comes.
        backButton.Interactable = false;
        HasActiveBalls = true;
        _petPlinkoManager.DropOne(OnAllReachedGoal);
    }

    public void OnBackButtonClicked() => OnBack?.Invoke();

    public void OnPointerDown(PointerEvent pointer) => dropStock.OnMenuPointerDown(pointer);

    protected override void OnActivate()
    {
        // The menu can be activated before Init has given it a manager.
        if (_petPlinkoManager is null)
            return;
        PrepareUpgradePopup();
        RefreshPowerupButtons();
        dropStock.Init(_petPlinkoManager.BallBank);
    }

    private void OnTutorialConfirmed()
    {
        // The flag goes on confirmation, not when the popup is shown.
        _petPlinkoManager.IsFirstVisit = false;
        tutorialPopup.SetEnabled(false);
    }

    private void OnAllReachedGoal()
    {
        // Cleared before the event, so that listeners already read HasActiveBalls as false.
        HasActiveBalls = false;
        OnAllBallsReachedGoal?.Invoke();
        backButton.Interactable = true;
    }
}
