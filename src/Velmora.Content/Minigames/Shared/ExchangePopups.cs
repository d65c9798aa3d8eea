/*
 * Describes two popups that offer one more try, one priced in gems and one that is free or priced
 * in tokens. Each makes its own offer button and passes it to Exchange, which adds the gift
 * picture, the text and the refusal. The offer is built first, so its menu fields are already set
 * when Exchange runs.
 */
namespace Vantor.Velmora.Content;

/// <summary>The popups in which a minigame can trade an option for a currency.</summary>
public static class ExchangePopups
{
    public static readonly AssetLink<MinigameOptionPopupMenu> Option = Popup<MinigameOptionPopupMenu>(
        "One more?",
        menu =>
            Exchange(
                menu,
                menu.acceptButton = PriceButton(Icons.Gem)
                    .Pick(out menu.contentIcon, "Icon")
                    .Pick(out menu.contentCountText, "Price")
            )
    );

    public static readonly AssetLink<MinigameTokenPopupMenu> Token = Popup<MinigameTokenPopupMenu>(
        "One more?",
        menu =>
        {
            menu.outOfTokenPopupReference.menuRes = CurrencyPopups.Tokens;
            // The three buttons share one place and start hidden; each state shows one. Show finds
            // a button by a name equal to its caption, so change both together.
            menu.buttonStates = View<UIStates>(_ =>
                    Stack(
                        menu.freeButton = Button("Free").Pick(out menu.freeButtonText, "Label").Hidden(),
                        menu.acceptButton = TokenButton(menu, "Buy", Tone.Gold),
                        menu.getTokenButton = TokenButton(menu, "Get tokens", Tone.Info)
                    )
                )
                .States(Motion("Free").Show("Free"), Motion("Token").Show("Buy"), Motion("Short").Show("Get tokens"));
            return Exchange(menu, menu.buttonStates);
        }
    );

    private static SceneObject Exchange(MinigameExchangePopupMenu menu, SceneMember offer)
    {
        menu.softVibration = Effects.Vibration().Pooled();
        menu.mediumVibration = Effects.Vibration(HapticPreset.MediumImpact).Pooled();
        menu.descriptionImages = [Icon(Icons.Gift, 96)];
        return Column(
                menu.descriptionImages[0],
                menu.descriptionText = Body(),
                Row(menu.rejectButton = Button("No", Tone.Danger), offer)
            )
            .Gap(16);
    }

    /// <summary>
    /// Adds the icon and price to the menu's lists, "Buy" first and "Get tokens" second.
    /// </summary>
    private static Button TokenButton(MinigameTokenPopupMenu menu, string caption, Color tone) =>
        PaidPlays.TokenButton(caption, tone, menu.contentIcons, menu.contentCountTexts).Hidden();
}
