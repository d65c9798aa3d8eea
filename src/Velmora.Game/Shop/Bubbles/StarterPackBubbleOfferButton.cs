/*
 * Opens the starter pack in two ways: at once by a press, or after a delay through the job
 * sequencer when enough revives have been counted outside the first world. Both pass through
 * TryInitializePopup, which refuses while the popup is open or nothing is on offer, and records
 * which way was taken. The finish handler uses that record to close the popup by the matching
 * route, then refreshes the button and reports the closing.
 */
namespace Vantor.Velmora;

/// <summary>Offers the starter pack, and opens it unasked when the hero has needed enough revives.</summary>
public sealed class StarterPackBubbleOfferButton : BubbleOfferButton
{
    public int reviveCountToShowPackPopup;
    public float autoPopupOpenDelay = 1;
    public PopupReference<StarterPackPopupMenu> starterPackPopupReference = new();

    private int _reviveCount;
    private bool _isPopupOpen;
    private bool isPopupOpenWithJobSequencer;

    protected override bool IsOffered => starterPackPopupReference.menuRes!.Value.HasPackToSell(_context, IsFirstWorld);

    private bool IsFirstWorld => Player.WorldIndex == 0;

    private StarterPackPopupMenu Popup => starterPackPopupReference.GetInstance(Menus)!;

    public override void Initialize(
        AGameContext context,
        JobSequencer sequencer,
        Action onPopupOpen,
        Action onPopupClosed
    )
    {
        base.Initialize(context, sequencer, onPopupOpen, onPopupClosed);
        GameComponent.Find(context)?.Character.OnReviveEvent.RemoveAddListener(OnRevive);
    }

    public override void OpenOfferPopup()
    {
        if (TryInitializePopup(asJob: false))
            starterPackPopupReference.SetVisibility(Menus, true);
    }

    public void TryShowStarterPackPopup()
    {
        if (_reviveCount < reviveCountToShowPackPopup || IsFirstWorld)
            return;
        // Clearing the count before the delay keeps a further call during the wait from starting a
        // second opening without new revives.
        _reviveCount = 0;
        OpenPopupWithDelayJobSequencer().Forget();
    }

    private void OnRevive()
    {
        if (!IsFirstWorld)
            _reviveCount++;
    }

    private async Task OpenPopupWithDelayJobSequencer()
    {
        await Wait.Seconds(autoPopupOpenDelay, _context.TeardownToken);
        OpenOfferPopupWithJobSequencer();
    }

    private void OpenOfferPopupWithJobSequencer()
    {
        // The check comes after the delay, because the player may meanwhile have opened the popup
        // by a press or bought the pack.
        if (!TryInitializePopup(asJob: true))
            return;
        _onPopupOpen();
        _sequencer.Perform(Popup);
    }

    private bool TryInitializePopup(bool asJob)
    {
        if (_isPopupOpen || !IsOffered)
            return false;
        (_isPopupOpen, isPopupOpenWithJobSequencer) = (true, asJob);
        Popup.Initialize(OnStarterPackPopupFinish, OnStarterPackPurchase, IsFirstWorld);
        return true;
    }

    private void OnStarterPackPurchase() => UpdateState();

    private void OnStarterPackPopupFinish()
    {
        _isPopupOpen = false;
        if (isPopupOpenWithJobSequencer)
            MenuManagerOrderedProcessor.Get(_context).PopMenu(Popup);
        else
            starterPackPopupReference.SetVisibility(Menus, false);
        UpdateState();
        _onPopupClosed();
    }
}
