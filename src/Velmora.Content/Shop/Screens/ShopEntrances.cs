/*
 * Connects the main screen to the shop and its popups. AddTo is the entry point: it makes the shop
 * button open the shop, hangs a badge on it, and adds the group of starter, no-ads and VIP bubbles
 * to the low slot. Bubbles takes its thresholds from ShopNumbers, and Bubble gives each bubble its
 * button.
 */
namespace Vantor.Velmora.Content;

/// <summary>What the shop adds to the main screen: its tab's badge and the offer bubbles.</summary>
internal static class ShopEntrances
{
    /// <summary>
    /// Two side buttons and the gap of 10 between them; it must match the Gap(10) of the left row
    /// in Bubbles.
    /// </summary>
    private const float Pair = (2 * MainScreenSlots.SideButtonSize) + 10;

    public static void AddTo(VelmoraMainMenu menu)
    {
        // The menu is passed as an argument because a static lambda cannot capture it.
        menu.shopMenuButton.onClick.Bind(menu, static screen => screen.OpenShopMenu());
        // AddExtension registers the badge with the menu, and Holding places it on the button;
        // both are needed.
        menu.shopMenuButton.Holding(menu.AddExtension(TabBadge()));
        // Beside the roll button: down the side columns they would stand on the board from the second world on.
        menu.Add(MainScreenSlot.Low, Bubbles(menu, ShopNumbers.Current));
    }

    private static ShopMainMenuButtonNotification TabBadge() =>
        View<ShopMainMenuButtonNotification>(badge =>
        {
            badge.offers = [Offers.Named("free_gift"), Offers.Named("gear_ticket"), Offers.Named("pet_ticket")];
            // Pinned again with offsets for this button, in place of those that Dot uses.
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
            // Read by position, so the order of the array above must stay starter, no ads, VIP.
            var (starter, noAds, vip) = (
                group.bubbleOfferButtons[0],
                group.bubbleOfferButtons[1],
                group.bubbleOfferButtons[2]
            );
            // The canvas group is handed to the bubble group, which can then fade all three at
            // once.
            return Node(
                    "Bubbles",
                    Row(starter, noAds).Gap(10).Align(Alignment.Left).Width(Pair).Dock(Alignment.Left),
                    Row(vip).Align(Alignment.Right).Width(MainScreenSlots.SideButtonSize).Dock(Alignment.Right)
                )
                .Stretch()
                .Faded()
                .Pick(out group.canvasGroup);
        });

    /// <summary>
    /// The bubble is attached to the button that it also refers to, and the same instance is
    /// returned for the array.
    /// </summary>
    private static BubbleOfferButton Bubble(BubbleOfferButton bubble, Sprite icon, string caption, Color tone)
    {
        bubble.button = MainScreenSlots.SideButton(icon, caption, tone).With(bubble);
        return bubble;
    }
}
