/*
 * Adds two triggers to the badge: a change in draw tickets and a successful purchase each run the
 * offer check again. The first ObserveAndUpdate subscribes to both, and teardown releases them.
 */
namespace Vantor.Velmora;

/// <summary>The badge of the main screen's shop tab, which also follows purchases and draw tickets.</summary>
public sealed class ShopMainMenuButtonNotification : ShopButtonNotification
{
    private PlayerModel? _playerModel;

    public override void ObserveAndUpdate()
    {
        // This method runs on each Prepare and again on activation, so the stored model doubles as
        // the mark that the handlers are already attached.
        if (_playerModel is null)
        {
            _playerModel = PlayerModel.Get(_context!);
            _playerModel.DrawTicketChangedEvent += OnDrawTicketsChanged;
            _context!.EventBusManager.Subscribe<ContentPurchasedSuccessfully>(OnPurchased);
        }
        base.ObserveAndUpdate();
    }

    protected override void OnTeardown()
    {
        _playerModel?.DrawTicketChangedEvent -= OnDrawTicketsChanged;
        _context?.EventBusManager.Unsubscribe<ContentPurchasedSuccessfully>(OnPurchased);
    }

    private void OnDrawTicketsChanged(int tickets) => UpdateNotificationEnabled();

    private void OnPurchased(ContentPurchasedSuccessfully message) => UpdateNotificationEnabled();
}
