/*
 * Gives offer buttons their shared wiring. Initialize stores the context, the sequencer and the
 * two popup callbacks, so it has to run before UpdateState or a press. The subclass decides
 * through IsOffered whether the button shows, and through OpenOfferPopup what a press does.
 */
namespace Vantor.Velmora;

/// <summary>A button of the main screen that shows while its offer stands, and opens the offer's popup.</summary>
public abstract class BubbleOfferButton : Component
{
    public Button button = null!;

    protected AGameContext _context = null!;
    protected JobSequencer _sequencer = null!;
    protected Action _onPopupOpen = null!;
    protected Action _onPopupClosed = null!;

    protected PlayerModel Player => PlayerModel.Get(_context);

    protected MenuManager Menus => ((BaseGameContext)_context).MenuManager;

    protected abstract bool IsOffered { get; }

    public virtual void Initialize(
        AGameContext context,
        JobSequencer sequencer,
        Action onPopupOpen,
        Action onPopupClosed
    )
    {
        (_context, _sequencer, _onPopupOpen, _onPopupClosed) = (context, sequencer, onPopupOpen, onPopupClosed);
        // Removing before adding keeps a repeated Initialize from making one press open the popup
        // twice.
        button.Clicked.RemoveAddListener(ButtonClicked);
    }

    public virtual void UpdateState() => SceneObject.SetActive(IsOffered);

    public void ButtonClicked() => OpenOfferPopup();

    public abstract void OpenOfferPopup();
}
