/*
 * Builds the popups that top up gems, gold, keys, tokens and hearts. Each static field calls
 * Build, which sets the menu's purchase module and sound, lays out picture and message, and leaves
 * the tiles to Choices. Choices looks offers up by names made from the currency key, and Tile
 * pairs an offer with a mediator kept on the menu and a view placed in the popup. Menu and layout
 * share these mediators and the named states, so change them together.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>The five popups that offer more of a currency which has run short.</summary>
public static class CurrencyPopups
{
    /// <summary>
    /// These names serve twice in Choices: for the holders around the tiles and for the Show and
    /// Hide calls of the states. The two uses must agree.
    /// </summary>
    private const string Exchange = "Exchange";
    private const string Money = "Money";
    private const string SoldOut = "Sold out";
    /// <summary>
    /// At most three tiles show at once, in the Unaffordable state: 3 × 112 plus two gaps of 8 is
    /// 352, inside the popup's width of 396. At 136 each they would need 424.
    /// </summary>
    private const float NarrowTile = 112;

    public static readonly AssetLink<OutOfCurrencyPopupMenu> Gems = Build(
        "More gems",
        Icons.GemPouch,
        "A few more gems would do it.",
        "gems"
    );
    public static readonly AssetLink<OutOfCurrencyPopupMenu> Gold = Build(
        "More gold",
        Icons.GoldChest,
        "Your purse is a little light.",
        "gold"
    );
    public static readonly AssetLink<OutOfCurrencyPopupMenu> Keys = Build(
        "More keys",
        Icons.Key,
        "No lock opens without one.",
        "keys"
    );
    public static readonly AssetLink<OutOfCurrencyPopupMenu> Tokens = Build(
        "More tokens",
        Icons.Token,
        "Top up and play again!",
        "tokens"
    );
    public static readonly AssetLink<OutOfCurrencyPopupMenu> Hearts = Build(
        "More hearts",
        Icons.HeartTrio,
        "Get back on your feet at once.",
        "hearts"
    );

    /// <summary>
    /// The compiler fills name with the name of the field whose initializer makes the call, so the
    /// first popup is named "Gems", and renaming a field renames its popup.
    /// </summary>
    private static AssetLink<OutOfCurrencyPopupMenu> Build(
        string title,
        Sprite picture,
        string message,
        string currency,
        [CallerMemberName] string name = ""
    ) =>
        Popup<OutOfCurrencyPopupMenu>(
            title,
            menu =>
            {
                menu.purchaseModule = Payments.Purchases;
                menu.menuOpeningSound = Effects.Sound(Sounds.Sparkle, 0.6f).Pooled();
                return Column(
                        menu.closeButton = CloseButton(),
                        Showcase(picture, 84),
                        Body(message),
                        menu.UIStates = Choices(menu, currency)
                    )
                    .Gap(12)
                    .Pick(out menu.parent);
            },
            width: 396,
            name: name
        );

    private static UIStates Choices(OutOfCurrencyPopupMenu menu, string currency)
    {
        // For gold this looks for gold_exchange. No match gives null, which is a valid case: two
        // wide tiles and no trade.
        var exchange = Offers.All.OfType<Offer>().FirstOrDefault(offer => offer.identifier == $"{currency}_exchange");
        float width = exchange is null ? OfferViews.TileWidth : NarrowTile;
        var ad = Tile(out menu.watchAdMediator, Offers.Named($"{currency}_ad"), Palette.Teal, Tone.Confirm, width)
            .Named("Ad");
        // The same gem offer is used whichever currency is short.
        var money = Tile(
                out menu.getCurrencyByMoneyMediator,
                Offers.Named("gems_pile"),
                Palette.Purple,
                Tone.Confirm,
                width
            )
            .Named("To gems");
        menu.enableCurrencyBySpending = exchange is not null;
        // The three state names exist on this path too, but without Show or Hide, and the spending
        // and stock mediators are left unassigned.
        if (exchange is null)
            return View<UIStates>(_ => Row(ad, money))
                .States(Motion("Affordable"), Motion("Unaffordable"), Motion("Maxed"));

        // The popup shows and hides the views themselves, so its states switch holders around them.
        var trade = Tile(out menu.getCurrencyBySpendingMediator, exchange, Palette.Blue, Tone.Gold, width)
            .Named("Trade");
        menu.enableStockMaxed = exchange is ReviveOffer;
        // The SoldOut holder below is made even when this is null, so the Maxed state has a holder
        // to show.
        var soldOut = menu.enableStockMaxed
            ? Tile(out menu.stockMaxedMediator, Offers.Named("hearts_three"), Palette.Violet, Tone.Gold, width)
                .Named("To hearts")
            : null;
        return View<UIStates>(_ =>
                Row(
                        ad,
                        Stack(trade).Named(Exchange),
                        Stack(money).Named(Money).Hidden(),
                        Stack(soldOut).Named(SoldOut).Hidden()
                    )
                    .Gap(8)
            )
            .States(
                Motion("Affordable"),
                Motion("Unaffordable").Show(Money),
                Motion("Maxed").Hide(Exchange).Show(SoldOut)
            );
    }

    /// <summary>
    /// The view goes both into the mediator and back to the caller, so the mediator holds the very
    /// view that stands in the layout.
    /// </summary>
    private static OfferView Tile(out OfferMediator? mediator, Offer offer, Color color, Color tone, float width)
    {
        mediator = new OfferMediator { offer = offer, viewTemplate = OfferViews.Tile(color, tone, width) };
        return mediator.viewTemplate;
    }
}
