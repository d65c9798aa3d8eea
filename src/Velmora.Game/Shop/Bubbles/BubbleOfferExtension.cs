/*
 * Initialises its offer buttons at the first Prepare and refreshes them when it is prepared or
 * activated, when the menu gains focus and when a popup closes. While observing, it blocks the
 * group's input from the start of an advance to its end. The callbacks handed to the buttons block
 * and free the same group around a popup, so both uses share one Interactable flag.
 */
namespace Vantor.Velmora;

/// <summary>Groups the main screen's offer buttons; they rest during a walk and while one of their popups is open.</summary>
public sealed class BubbleOfferExtension : Component, BaseMenu.IExtension
{
    public BubbleOfferButton[] bubbleOfferButtons = [];
    public UIGroup canvasGroup = null!;
    public JobSequencer jobSequencer = null!;
    public int buttonsVisibleAtWorldIndex;

    private GameComponent.Data? _gc;
    private BaseMenu? _menu;

    public void Prepare(BaseMenu menu)
    {
        var context = menu.GameContext();
        _menu = menu;
        if (_gc is null)
        {
            _gc = GameComponent.Get(context);
            foreach (var bubble in bubbleOfferButtons)
                bubble.Initialize(context, jobSequencer, OnPopupOpen, OnPopupClosed);
        }

        SceneObject.SetActive(PlayerModel.Get(context).WorldIndex >= buttonsVisibleAtWorldIndex);
        if (SceneObject.ActiveSelf)
            ObserveAndUpdate();
    }

    public void UpdateOfferStates()
    {
        foreach (var bubble in bubbleOfferButtons)
            bubble.UpdateState();
    }

    public void ObserveAndUpdate()
    {
        // Prepare can reach this right after SetActive has led to it through OnActivate;
        // unsubscribing first keeps each handler registered once.
        StopObserving();
        _gc!.OnAdvanceStartEvent += AdvanceStart;
        _gc.OnAdvanceEndEvent += AdvanceEnd;
        _menu!.onFocusChange += OnFocusChange;
        UpdateOfferStates();
    }

    public void OnPopupOpen() => canvasGroup.Interactable = false;

    public void OnPopupClosed()
    {
        canvasGroup.Interactable = true;
        // A pack may hold another bubble's offer.
        UpdateOfferStates();
    }

    protected override void OnActivate()
    {
        // Before the first Prepare there is neither game data nor a menu to observe, so an early
        // activation does nothing and Prepare subscribes later.
        if (_gc is not null)
            ObserveAndUpdate();
    }

    protected override void OnDeactivate() => StopObserving();

    private void StopObserving()
    {
        _gc?.OnAdvanceStartEvent -= AdvanceStart;
        _gc?.OnAdvanceEndEvent -= AdvanceEnd;
        _menu?.onFocusChange -= OnFocusChange;
    }

    private void AdvanceStart() => canvasGroup.Interactable = false;

    private void AdvanceEnd() => canvasGroup.Interactable = true;

    private void OnFocusChange(bool isFocused)
    {
        if (isFocused)
            UpdateOfferStates();
    }
}
