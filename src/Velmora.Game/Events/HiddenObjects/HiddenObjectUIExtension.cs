/*
 * Mirrors the hunt on a main-screen button and opens its popup. Prepare fetches the hunt and
 * subscribes to its events, each of which refreshes the button; a find also plays the burst at its
 * screen position. Pressing the button shows the popup and listens for its close request, which
 * hides it again.
 */
namespace Vantor.Velmora;

/// <summary>The hunt's button on the main screen, and the burst that marks a find.</summary>
public sealed class HiddenObjectUIExtension : Component, BaseMenu.IExtension
{
    public const int NoHuntState = 0;
    public const int HuntingState = 1;
    public const int RewardsReadyState = 2;

    private const float EffectMargin = 70;

    public PopupReference<HiddenObjectPopup> hiddenObjectPopupReference = new();
    public Button openMenuButton = null!;
    public UIStates states = null!;
    public Label progressText = null!;
    public string progressTextFormat = "{0}/{1}";
    public AReusableItem effect = null!;

    private BaseMenu _menu = null!;
    private HiddenObjectManager? _hiddenObjectManager;

    private HiddenObjectPopup Popup => hiddenObjectPopupReference.GetInstance(_menu.MenuManager)!;

    public void Prepare(BaseMenu menu)
    {
        _menu = menu;
        // Subscribes on the first Prepare only; a later one would otherwise make each find play
        // its burst twice.
        if (_hiddenObjectManager is null)
        {
            _hiddenObjectManager = HiddenObjectManager.Get(menu.MenuManager.Context);
            _hiddenObjectManager.OnActiveStateChanged += UpdateButtonState;
            _hiddenObjectManager.OnCollected += OnCollected;
        }
        UpdateButtonState();
    }

    protected override void OnActivate()
    {
        openMenuButton.Clicked.RemoveAddListener(OnOpenMenuButtonClicked);

        // A page over the board switches the entry off, which puts its animator back in the first state.
        UpdateButtonState();
    }

    private void UpdateButtonState()
    {
        var hunt = _hiddenObjectManager;
        // The order matters: a hunt that is both active and ready shows RewardsReadyState. A null
        // hunt, as when OnActivate runs before Prepare, falls through to NoHuntState.
        states.SetState(
            hunt switch
            {
                { RewardsReady: true } => RewardsReadyState,
                { IsActive: true } => HuntingState,
                _ => NoHuntState,
            }
        );
        // Without a hunt both arguments are null and format as nothing, so "{0}/{1}" gives "/".
        progressText.Text = string.Format(progressTextFormat, hunt?.CollectedCount, hunt?.TotalHiddenObjectCount);
    }

    private void OnCollected(Vector2 screenPosition)
    {
        PlayEffect(screenPosition);
        UpdateButtonState();
    }

    // A find near the edge of the view bursts a little further in, so that the whole burst is seen.
    private void PlayEffect(Vector2 screenPosition)
    {
        var canvas = _menu.canvas.RectNode;
        // The furthest a burst may lie from the centre on each axis: on a canvas 1000 wide, 500 -
        // 70 = 430, so a find 480 to the right is held at 430.
        var inside = canvas.Rect.Size / 2 - new Vector2(EffectMargin);
        var local = Utility.ScreenPosToUILocalPos(Camera.Main!, screenPosition, canvas);
        var held = Vector2.Clamp(local.XY, canvas.Rect.Center - inside, canvas.Rect.Center + inside);
        effect.Transform.Position = canvas.TransformPoint(new Vector3(held, local.Z));
        effect.Play();
    }

    private void OnOpenMenuButtonClicked()
    {
        hiddenObjectPopupReference.SetVisibility(_menu.MenuManager, true);
        // Removed before it is added, so repeated presses leave one handler.
        Popup.OnMenuClosed -= OnMenuClosed;
        Popup.OnMenuClosed += OnMenuClosed;
    }

    private void OnMenuClosed()
    {
        Popup.OnMenuClosed -= OnMenuClosed;
        hiddenObjectPopupReference.SetVisibility(_menu.MenuManager, false);
        UpdateButtonState();
    }
}
