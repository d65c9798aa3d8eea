/*
 * Leads the player through one plinko game: see the balls, drop them, perhaps buy more, then open
 * the mini market. Init presents the counts, while Prepare binds the buttons and runs again on
 * each return from the market. The menu holds only a copy of the ball count; the manager owns the
 * number that is dropped. The market is a submenu of this one, and closing it raises OnFinish, on
 * which the manager gives the rewards.
 */
namespace Vantor.Velmora;

/// <summary>The controls of the doubles plinko: drop the balls, buy more, and go on to the mini market.</summary>
public sealed partial class PlinkoMenu : BaseMenu
{
    public UIGroup canvasGroup = null!;
    public Button dropButton = null!;
    public Button continueToMiniMarketButton = null!;
    public Label ballCountText = null!;
    public Label ballCountDescriptionText = null!;
    public string ballCountDescriptionFormat = "{0}";
    public ReusableReference softVibration;
    public YesNoPopup tutorialPopup = null!;
    public float tutorialPopupDelay = 1;
    public PlinkoBallCountInfoPanel ballCountPanel = new();

    private int _ballCount;
    private PlinkoManager _plinkoManager = null!;

    /// <summary>The mini market was closed, which ends the game.</summary>
    public event Action? OnFinish;

    /// <summary>
    /// Built on first use, because it needs the configuration, which is reached through the menu
    /// manager.
    /// </summary>
    public SubMenuManager<MiniMarketMenu> MiniMarketSubMenuManager =>
        field ??= new(MenuConfig.miniMarketMenuReference.menuRes!.Value, this);

    private BaseGameContext Context => MenuManager.Context;
    private MenuConfiguration MenuConfig => MenuConfiguration.GetConfigurationFromContext(Context);

    /// <summary>Starts a game. Call it before the push.</summary>
    public async Task Init(PlinkoManager plinkoManager, int ballCount)
    {
        _plinkoManager = plinkoManager;
        HideOffer();
        continueToMiniMarketButton.SceneObject.SetActive(false);
        // Shows the doubles' balls alone at first; the full number follows once the others have
        // been told of. With 20 from doubles and 12 stored, the text goes from 20 to 32.
        UpdateBallCount(plinkoManager.BallCountFromDoubles, isFirstTime: true);
        // Must follow UpdateBallCount, which enables the button when there are balls. Dropping
        // stays locked until the opening is over.
        dropButton.Interactable = false;
        // Gives the caller time to push the menu before the popup or the panel appears.
        await Wait.NextFrame(TeardownToken);

        if (plinkoManager.IsFirstVisit)
        {
            dropButton.SceneObject.SetActive(false);
            tutorialPopup.yesButton.Rebind(() => OnTutorialConfirmed(ballCount));
            await Wait.Seconds(tutorialPopupDelay, TeardownToken);
            tutorialPopup.SetEnabledWithAnimation(true);
            // OnTutorialConfirmed carries on from here, with the ball count bound above.
            return;
        }
        await DisplayBallCountSequence();
        UpdateBallCount(ballCount, isFirstTime: true);
    }

    public override void Prepare()
    {
        base.Prepare();
        // These two lines undo OpenMiniMarketMenu, so that a return from the market shows the
        // plinko controls.
        MiniMarketSubMenuManager.SetEnabled(false);
        canvasGroup.SetShown(true);

        dropButton.Rebind(OnDropButtonClicked);
        continueToMiniMarketButton.Rebind(OpenMiniMarketMenu);
        PrepareOffer();
        tutorialPopup.MenuManager = MenuManager;
        tutorialPopup.SetEnabled(false);
    }

    /// <param name="ballCount">The balls waiting to be dropped.</param>
    /// <param name="isFirstTime">Leaves the offer's buttons shown or hidden as they are.</param>
    public void UpdateBallCount(int ballCount, bool isFirstTime)
    {
        if (!isFirstTime)
            ShowOffer();
        _ballCount = ballCount;
        ballCountDescriptionText.Text = string.Format(ballCountDescriptionFormat, ballCount);
        ballCountText.Text = $"{ballCount}";
        dropButton.Interactable = ballCount > 0;
        DescribeOffer();
    }

    /// <summary>Tells of the balls that did not come from the doubles, if there are any.</summary>
    public Task DisplayBallCountSequence() =>
        _plinkoManager.BallCountFromOtherResources is > 0 and var count
            ? ballCountPanel.Play([(ballCountPanel.otherTextFormat, count)])
            : Task.CompletedTask;

    public void OnDropButtonClicked()
    {
        // The way to the market is shut while balls fall; OnAllBallsReachedGoal opens it again.
        continueToMiniMarketButton.SceneObject.SetActive(false);
        if (_ballCount > 0)
        {
            // The menu's own count only decides whether to drop; how many fall is up to the
            // manager.
            _plinkoManager.DropAll(() => OnAllBallsSpawned().Forget(), OnAllBallsReachedGoal);
            Vibrate();
        }
        // Passing true leaves the offer alone, as OnAllBallsSpawned shows it when its time comes.
        UpdateBallCount(0, isFirstTime: true);
    }

    public void OnAllBallsReachedGoal() => continueToMiniMarketButton.SceneObject.SetActive(true);

    public void OpenMiniMarketMenu()
    {
        _plinkoManager.SwitchToMiniMarket();
        MiniMarketSubMenuManager.SetEnabled(true);
        var market = MiniMarketSubMenuManager.Menu;
        market.Init(MiniMarketManager.Get(Context));
        // The same submenu serves each visit, so the listeners are replaced, not piled up.
        market.OnBackToPlinko.RemoveAddListener(BackFromMiniMarket);
        market.OnClosed.RemoveAddListener(Close);
        canvasGroup.SetShown(false);
        Vibrate();
    }

    public void BackFromMiniMarket()
    {
        _plinkoManager.DisplayPlinkoScene();
        Prepare();
        // Prepare has just hidden the offer; passing false brings it back.
        UpdateBallCount(_ballCount, isFirstTime: false);
    }

    public void Close()
    {
        // The event belongs to the player's model and not to this menu, so it has to be let go
        // here.
        PlayerModel.Get(Context).OnGemChangedEvent.Remove(OnGemChanged);
        MiniMarketSubMenuManager.SetEnabled(false);
        // Reports the options bought and whether the current offer could be paid. It comes before
        // OnFinish, because the rewards given after that may add gems and change the answer.
        Context.EventBusManager.Invoke(
            new GemOptionOfferResultEvent(
                _plinkoManager.ExtraBallOptionIndex,
                PlinkoManager.PLINKO_SOURCE,
                _plinkoManager.HasEnoughForOffer
            )
        );
        OnFinish?.Invoke();
    }

    private void OnTutorialConfirmed(int ballCount)
    {
        _plinkoManager.IsFirstVisit = false;
        tutorialPopup.SetEnabled(false);
        // Not awaited, so here, unlike in Init, the full count and the drop button appear while
        // the panel is still playing.
        DisplayBallCountSequence().Forget();
        UpdateBallCount(ballCount, isFirstTime: true);
        dropButton.SceneObject.SetActive(true);
    }

    private void Vibrate() => softVibration.SpawnItem(Vector3.Zero, Transform);
}
