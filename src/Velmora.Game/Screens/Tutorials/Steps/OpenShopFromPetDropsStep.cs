/*
 * Sets itself up entirely in Initialize, then waits for the last ball before it reveals the popup;
 * a click on the shop button then leaves the pet drops, opens the shop and ends the step.
 */
namespace Vantor.Velmora;

/// <summary>Once the balls have fallen, lights up the pet tickets and offers the way to the shop.</summary>
public sealed class OpenShopFromPetDropsStep : TutorialStep
{
    private const float FadeSeconds = 0.3f;

    public Graphic bg = null!;
    public Button goToShopButton = null!;
    public SceneObject goToShopPopup = null!;

    private PetPlinkoMenu? _petPlinkoMenu;
    private Color _defaultBgColor;

    public override bool Initialize(BaseGameContext context)
    {
        base.Initialize(context);
        // Detaches from the menu of an earlier Initialize before the field is overwritten, so a
        // repeat does not attach the handler twice.
        StopListening();
        _petPlinkoMenu = Menus.petPlinkoMenuReference.GetMenuSafe(MenuManager);
        _petPlinkoMenu.petTicketView.Transform.SetParent(_petPlinkoMenu.Transform, keepWorldPose: true);
        (_defaultBgColor, bg.Color) = (bg.Color, Color.Clear);
        goToShopPopup.SetActive(false);
        goToShopButton.Clicked.RemoveAll();
        goToShopButton.Clicked.Add(GoToShop);

        // With no ball in play the event might not come, so the popup is shown at once.
        if (_petPlinkoMenu.HasActiveBalls)
            _petPlinkoMenu.OnAllBallsReachedGoal += OnAllBallsReachedGoal;
        else
            OnAllBallsReachedGoal();
        return true;
    }

    protected override void StopListening() => _petPlinkoMenu?.OnAllBallsReachedGoal -= OnAllBallsReachedGoal;

    private void OnAllBallsReachedGoal()
    {
        bg.TweenColor(_defaultBgColor, FadeSeconds);
        FindInChildren<ButtonTutorialEffect>(includeInactive: true)!.ApplyToButton(_petPlinkoMenu!.petTicketView);
        goToShopPopup.SetActive(true);
    }

    private void GoToShop()
    {
        _petPlinkoMenu!.backButton.Clicked.Raise();
        MainMenu.shopMenuButton.onClick.Raise();
        OnStepComplete();
    }
}
