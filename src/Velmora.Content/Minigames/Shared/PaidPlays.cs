namespace Vantor.Velmora.Content;

/// <summary>The buttons and counters of a <see cref="PaidPlayMenu"/>.</summary>
public static class PaidPlays
{
    public const float StripHeight = 112;

    private const float ButtonWidth = 138;
    private const string Free = "Free";
    private const string Playing = "Playing";
    private const string PayTokens = "Pay tokens";
    private const string PayGems = "Pay gems";
    private const string GetTokens = "Get tokens";
    private const string Claim = "Claim";

    /// <summary>
    /// Sets the menu's prices and all its buttons, the close button too, and gives the strip for the foot of a full
    /// screen. Its states are those of <see cref="MinigameButtonState"/> and then an empty one, for closing.
    /// </summary>
    /// <param name="menu">The menu being described.</param>
    /// <param name="verb">What a play is called, such as "Spin".</param>
    /// <param name="playingText">Stands in for the buttons during a play.</param>
    /// <param name="tokenCost">The price of the first paid play.</param>
    /// <param name="freeButton">False where the free play needs no button.</param>
    /// <param name="tally">What the count of plays counts, the plays themselves unless it is named.</param>
    public static UIStates Strip(
        PaidPlayMenu menu,
        string verb,
        string playingText = "Good luck!",
        int tokenCost = 10,
        bool freeButton = true,
        string? tally = null
    )
    {
        menu.baseTokenCost = new ContentCost(Payments.Tokens, tokenCost);
        menu.baseGemCost = new ContentCost(Payments.Gems, tokenCost / 2);
        return menu.buttonStates = View<UIStates>(_ =>
                Column(
                        Row(
                                Number(tally ?? $"{verb}s", 15),
                                menu.optionLeftInfoText = Number("", 15).Tinted(Palette.Sun)
                            )
                            .Gap(6)
                            .On(Chrome.Pill, Palette.Smoke)
                            .Pad(16, 0)
                            .Height(32),
                        Buttons(menu, verb, playingText, freeButton),
                        menu.closeButton = CloseButton()
                    )
                    .Gap(6)
            )
            .Named("Plays")
            .Size(ScreenWidth - 16, StripHeight)
            .States(
                Offer(MinigameButtonState.FreeSpin, freeButton ? Free : Playing),
                Offer(MinigameButtonState.TokenSpinning, Playing),
                Offer(MinigameButtonState.GemSpinning, Playing),
                Offer(MinigameButtonState.HasToken, Claim, PayTokens),
                Offer(MinigameButtonState.NotEnoughTokenHasGem, Claim, PayGems),
                Offer(MinigameButtonState.NotEnoughAnyItem, Claim, GetTokens),
                Offer(MinigameButtonState.MaxAttemptCount, Claim),
                Motion("Closing")
            );
    }

    /// <summary>The <see cref="Strip"/> at the foot of its parent, with the <see cref="Wallet"/> around its tally.</summary>
    public static UIStates Footer(
        PaidPlayMenu menu,
        string verb,
        string playingText = "Good luck!",
        bool freeButton = true,
        string? tally = null
    ) =>
        Strip(menu, verb, playingText, freeButton: freeButton, tally: tally)
            .Holding(Wallet().Gap(150).At(Alignment.Top, y: -1))
            .At(Alignment.Bottom, y: 8);

    /// <summary>The player's tokens and gems.</summary>
    public static SceneObject Wallet() =>
        Row(TopBar.Currency(Items.Tokens), TopBar.Currency(Items.Gems)).Named("Wallet");

    private static SceneObject Buttons(PaidPlayMenu menu, string verb, string playingText, bool freeButton)
    {
        menu.freeButton = freeButton ? Button(verb, size: 26).Named(Free).Size(220, 68).Hidden() : null;
        menu.gemOptionButton = PriceButton(Icons.Gem, tone: Tone.Violet, caption: verb)
            .Pick(out menu.gemContentIcon, "Icon")
            .Pick(out menu.gemContentCountText, "Price");
        return Row(
                menu.freeButton,
                Number(playingText, 22).Named(Playing).Hidden(),
                menu.claimButton = Button(Claim).Offered(Claim),
                menu.tokenOptionButton = TokenButton(menu, verb, Tone.Gold).Offered(PayTokens),
                menu.gemOptionButton.Offered(PayGems),
                WatchAd(menu),
                menu.getTokenButton = TokenButton(menu, GetTokens, Tone.Info).Offered(GetTokens)
            )
            .Named("Buttons")
            .Gap(8)
            .Height(68);
    }

    /// <summary>A button with a price in tokens, whose icon and number join the lists that a menu fills.</summary>
    internal static Button TokenButton(string caption, Color tone, List<Image> icons, List<Label> prices)
    {
        var button = PriceButton(Icons.Token, tone: tone, caption: caption)
            .Pick(out Image icon, "Icon")
            .Pick(out Label price, "Price");
        icons.Add(icon);
        prices.Add(price);
        return button;
    }

    private static Button TokenButton(PaidPlayMenu menu, string caption, Color tone) =>
        TokenButton(caption, tone, menu.tokenContentIcons, menu.tokenContentCountTexts);

    // The caption gives the tokens that the advertisement pays, so that it is not taken for a free play.
    private static OfferView WatchAd(PaidPlayMenu menu)
    {
        var offer = Offers.Named("tokens_ad");
        var view = View<OfferView>(ad =>
            ad.button = Button(
                    Tone.Info,
                    Icon(Icons.Video, 30),
                    Column(Number($"+{offer.offerItem.shopContent.count}", 17), Icon(Icons.Token, 24)).Gap(-2)
                )
                .Offered("Watch ad")
        );
        menu.watchAdMediator = new OfferMediator { offer = offer, viewTemplate = view };
        return view;
    }

    private static Button Offered(this Button button, string name) => button.Named(name).Size(ButtonWidth, 66).Hidden();

    private static MotionClip Offer(MinigameButtonState state, params string[] parts) =>
        parts.Aggregate(
            Motion(state.ToString()).Scale("Buttons", (0, 0.8f), (0.2f, 1, Ease.OutBack)),
            static (clip, part) => clip.Show(part)
        );
}
