/*
 * Builds the popup in which stars are exchanged for rewards. The tiers come from StarBank.csv and
 * go into the menu's configuration in the order of the table, while TierRow supplies the view for
 * one of them. A row can show what its tier contains in an area that lies over part of the row,
 * and a large tap area behind the popup's contents serves to hide it again.
 */
namespace Vantor.Velmora.Content;

/// <summary>The counter at which stars are spent.</summary>
public static class StarBankScreen
{
    public static readonly AssetLink<CardStarBankMenu> Menu = Popup<CardStarBankMenu>(
        "Star bank",
        menu =>
        {
            menu.configuration.rewards =
            [
                .. Table
                    .Read<Tier>("StarBank.csv")
                    .Select(tier => new CardStarBankMenu.Configuration.StarBankReward
                    {
                        requiredStarCount = tier.stars,
                        rewardIcon = tier.icon,
                        perks = tier.rewards,
                    }),
            ];
            // The negative inset stretches the tap area a screen's height past the column on its
            // sides, so taps outside the popup reach it too. It comes first so that it lies
            // beneath the other controls and doesn't take their taps.
            return Column(
                menu.rewardInfoCloseButton = TapArea().Named("Hide contents").Stretch(-ScreenHeight),
                menu.closeButton = CloseButton(),
                Row(Showcase(Icons.StarBank, 84), menu.starCountText = Title(size: 44)).Gap(16),
                Body("Every duplicate card pays its stars into the bank."),
                Column(Items(out menu.cardStarBankItems, TierRow())).Wide()
            );
        }
    );

    /// <summary>
    /// The reward area comes last so that it lies over the icon and the info button. It spans -166
    /// to 14 and the claim button begins at 86 - 68 = 18, so claiming stays possible while the
    /// contents are shown.
    /// </summary>
    private static CardStarBankItem TierRow() =>
        View<CardStarBankItem>(row =>
            Node(
                    "Tier",
                    Glow(130).At(-112, 0),
                    row.rewardIcon = Icon(size: 80).At(-112, 0),
                    row.rewardInfoButton = IconButton(Icons.Info, Tone.Info, 44).Named("Contents").At(-34, 0),
                    row.claimButton = PriceButton(Icons.StarBank, caption: "Claim")
                        .Pick(out row.requiredStarCountText, "Price")
                        .Size(136, 66)
                        .At(86, 0),
                    row.rewardArea = Node("Rewards", Row(Items(out row.rewardCollection, Entry())).At(0, 5))
                        .On(Chrome.Panel(Palette.Violet))
                        .Size(180, 92)
                        .At(-76, 0)
                        .Hidden()
                        .PopIn()
                )
                .On(Chrome.Rounded, Palette.Inset)
                .Size(332, 92)
        );

    private static CardBankInfoRewardItem Entry() =>
        View<CardBankInfoRewardItem>(entry =>
            (entry.rewardIcon = Icon(size: 46)).Holding(entry.rewardAmountText = Quantity(size: 17))
        );

    private sealed record Tier(int stars, Sprite icon, Perk[] rewards);
}
