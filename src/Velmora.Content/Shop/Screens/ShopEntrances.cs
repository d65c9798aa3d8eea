namespace Vantor.Velmora.Content;

/// <summary>What the shop adds to the main screen: its tab's badge and the offer bubbles.</summary>
internal static class ShopEntrances
{
    public static void AddTo(VelmoraMainMenu menu)
    {
        menu.shopMenuButton.onClick.Bind(menu, static screen => screen.OpenShopMenu());
        menu.shopMenuButton.Holding(menu.AddExtension(TabBadge()));
        // On the left, which holds fewer buttons, so that the right edge keeps clear of the boss's corner.
        menu.Add(MainScreenSlot.Left, Bubbles(menu, ShopNumbers.Current));
    }

    private static ShopMainMenuButtonNotification TabBadge() =>
        View<ShopMainMenuButtonNotification>(badge =>
        {
            badge.offers = [Offers.Named("free_gift"), Offers.Named("gear_ticket"), Offers.Named("pet_ticket")];
            return badge.graphic = OfferViews.Dot().Pin(Alignment.TopRight, -20, -14);
        });

    private static BubbleOfferExtension Bubbles(VelmoraMainMenu menu, ShopNumbers numbers) =>
        View<BubbleOfferExtension>(group =>
        {
            (group.jobSequencer, group.buttonsVisibleAtWorldIndex) = (menu.jobSequencer, numbers.bubbles_from_world);
            group.bubbleOfferButtons =
            [
                Bubble(
                    new StarterPackBubbleOfferButton
                    {
                        starterPackPopupReference = { menuRes = OfferPopups.StarterPack },
                        reviveCountToShowPackPopup = numbers.revives_before_starter_pack,
                    },
                    Icons.GemChest,
                    "Starter",
                    Tone.Gold
                ),
                Bubble(
                    new NoAdsBubbleOfferButton { noAdsPopupMenuReference = { menuRes = OfferPopups.NoAds } },
                    Icons.NoAds,
                    "No ads",
                    Tone.Info
                ),
                Bubble(
                    new VIPBubbleOfferButton { minWorldIndex = numbers.bubbles_from_world },
                    Icons.Crown,
                    "VIP",
                    Tone.Gem
                ),
            ];
            return Column(group.bubbleOfferButtons).Named("Bubbles").Faded().Pick(out group.canvasGroup);
        });

    private static BubbleOfferButton Bubble(BubbleOfferButton bubble, Sprite icon, string caption, Color tone)
    {
        bubble.button = MainScreenSlots.SideButton(icon, caption, tone).With(bubble);
        return bubble;
    }
}
