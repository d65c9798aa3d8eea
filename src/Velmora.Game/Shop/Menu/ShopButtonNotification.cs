/*
 * Turns a graphic on while at least one listed offer can be bought now. Prepare stores the game
 * context that the check needs, and each later activation runs the check again through the
 * overridable ObserveAndUpdate.
 */
namespace Vantor.Velmora;

/// <summary>A badge that shows while one of its offers could be bought.</summary>
public class ShopButtonNotification : Component, BaseMenu.IExtension
{
    public Graphic graphic = null!;
    public BaseOffer[] offers = [];

    protected AGameContext? _context;

    public void Prepare(BaseMenu menu)
    {
        _context = menu.GameContext();
        ObserveAndUpdate();
    }

    public virtual void ObserveAndUpdate() => UpdateNotificationEnabled();

    public bool ShouldBeEnabled() => offers.Any(offer => offer.CanBeBoughtNow(_context!));

    public void UpdateNotificationEnabled() => graphic.Enabled = ShouldBeEnabled();

    protected override void OnActivate()
    {
        // Activation can come before Prepare, when there is no context yet to ask the offers with.
        if (_context is not null)
            ObserveAndUpdate();
    }
}
