/*
 * Builds the no-ads and starter-pack popups, the list of restored purchases and the bonus button
 * of the world-complete popup. The two selling popups follow one path: build a view, give it to a
 * mediator together with a named offer, then pass menu and view to Selling, which adds what they
 * have in common. The view in the mediator and the one in the layout must be the same object,
 * which is why it is held in a local variable first.
 */
namespace Vantor.Velmora.Content;

/// <summary>The popups that sell a single offer, and the one that lists restored purchases.</summary>
public static class OfferPopups
{
    public static readonly AssetLink<NoAdsPopupMenu> NoAds = Popup<NoAdsPopupMenu>(
        "No ads",
        menu =>
        {
            var view = View<OfferView>(offer =>
                Column(
                        Showcase(Icons.NoAds, 120),
                        Inset(
                                Benefit("No breaks between turns"),
                                Benefit("No banners"),
                                Benefit("Optional ads still pay rewards")
                            )
                            .Align(Alignment.Left),
                        BigPrice(offer)
                    )
                    .Gap(16)
            );
            menu.noAdsMediator = new OfferMediator { offer = Offers.Named("no_ads"), viewTemplate = view };
            return Selling(menu, view);
        }
    );

    /// <summary>
    /// The popup has no title of its own; the gold ribbon that serves as the pack's name label
    /// takes that place.
    /// </summary>
    public static readonly AssetLink<StarterPackPopupMenu> StarterPack = Popup<StarterPackPopupMenu>(
        null,
        menu =>
        {
            // The inner parentheses store the plain ContentView in the pack before the glitter and
            // the value badge are added around it. Prizes also adds its item list to the pack's
            // collections.
            var view = View<StarterPackOfferView>(pack =>
                Column(
                        pack.offerNameLabel = Ribbon("", Tone.Gold),
                        (
                            pack.contentView = View<ContentView>(content => content.iconView = Showcase(size: 130))
                        ).Holding(
                            Effects.Glitter(220, 120),
                            OfferViews.ValueBadge(pack, 62).Pin(Alignment.TopRight, 24, -30)
                        ),
                        Body("A head start, offered only once."),
                        Inset(OfferViews.Prizes(pack.itemContentViewCollections, 70, Palette.Orange, named: true))
                            .Pad(8, 14, 8, 4),
                        BigPrice(pack)
                    )
                    .Gap(12)
            );
            view.adsItem = Items.NoAds;
            // This mediator and the next share one view, so a layout change affects both hero_pack
            // and starter_pack. Each needs an offer that is a PackOffer.
            menu.packOfferMediator = new PackOfferMediator
            {
                offer = Offers.Named<PackOffer>("hero_pack"),
                viewTemplate = view,
            };
            menu.packOfferWithoutAds = new PackOfferMediator
            {
                offer = Offers.Named<PackOffer>("starter_pack"),
                viewTemplate = view,
            };
            return Selling(menu, view);
        }
    );

    /// <summary>
    /// Items takes a row as the pattern for an entry, with the icon slot before the heading slot,
    /// and hands the collection to the menu. Nothing is sold here, so no purchase module is set.
    /// </summary>
    public static readonly AssetLink<RestoreResultPopup> RestoreResult = Popup<RestoreResultPopup>(
        "Restored",
        menu =>
            Column(
                    Showcase(Icons.Refresh, 84),
                    Body("These purchases are yours again."),
                    Inset(
                        Items(
                            out menu.itemCollection,
                            View<UIItem>(item => Row(item.Slot(Icon(size: 48)), item.Slot(Heading())))
                        )
                    ),
                    Dialogs.OkayButton(menu)
                )
                .Gap(14)
    );

    /// <summary>The button with which the world-complete popup offers its extra prize.</summary>
    internal static WorldCompleteOfferExtension WorldCompleteBonus(OkayPopup popup) =>
        View<WorldCompleteOfferExtension>(bonus =>
        {
            bonus.okayPopup = popup;
            // The amount and icon on the button belong to the bonus extension, not to the offer
            // view, which gets nothing but its button.
            return bonus.worldCompleteByAdOfferView = View<OfferView>(view =>
                view.button = Button(
                        Tone.Info,
                        Icon(Icons.Video, 32),
                        bonus.offerAmount = Number(size: 22),
                        bonus.offerIcon = Icon(size: 28)
                    )
                    .Named("Bonus")
            );
        });

    /// <summary>
    /// Sets the parts shared by both selling popups. It does not touch the mediators, so the caller
    /// has to assign those itself.
    /// </summary>
    private static SceneObject Selling(SingleOfferPopup menu, OfferView view)
    {
        menu.purchaseModule = Payments.Purchases;
        menu.openingSound = Effects.Sound(Sounds.Sparkle).Pooled();
        return Column(menu.closeButton = CloseButton(), view.Wide());
    }

    /// <summary>
    /// Sets two fields of the view in one expression: costView through the out argument, then
    /// button from the finished chain. It does the work of OfferViews.PriceOf at a larger size.
    /// </summary>
    private static Button BigPrice(OfferView view) =>
        view.button = OfferViews.Price(out view.costView, Tone.Confirm, 24).Size(200, 64).Pulse(0.04f);

    private static SceneObject Benefit(string text) => Row(Icon(Icons.Check, 28), Heading(text, 17));
}
