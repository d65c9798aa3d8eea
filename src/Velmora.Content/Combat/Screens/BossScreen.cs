/*
 * Builds the popup that asks whether to face the boss now. It shows the boss, the way from the
 * current world to the next, and a choice between waiting and fighting. The builder fills the
 * fields of `FaceBossPopup`, including both looks of the fight button and two kinds of caution
 * that start in the same stack. Which of them the player sees is left to the popup's own code.
 */
namespace Vantor.Velmora.Content;

/// <summary>The question put to a player who passes the boss.</summary>
internal static class BossScreen
{
    public static readonly AssetLink<FaceBossPopup> Offer = Popup<FaceBossPopup>(
        null,
        menu =>
            Column(
                    Ribbon("Boss fight!", Tone.Danger),
                    EnemyPortrait.Build(boss: true, Palette.Danger, 180),
                    // The warning covers the not-recommended line too, which would only say the same again.
                    Stack(
                            Column(
                                    Journey(menu),
                                    Row(
                                            Icon(Icons.Skull, 26),
                                            Heading("Not recommended yet", 17).Tinted(Palette.Danger)
                                        )
                                        .Gap(6)
                                        .Pick(out menu.notRecommendedText)
                                )
                                .Gap(10)
                                .Wide(),
                            Warning(menu)
                        )
                        .Wide(),
                    Body("Walk on, and all enemies grow stronger.", 15),
                    Row(menu.noButton = Button("Not yet", Tone.Info), FightButton(menu))
                )
                .Gap(10)
    );

    /// <summary>
    /// The popup gets a face and a text for the normal and for the risky case, to swap on this one
    /// button. The button is created with the normal text, so both "Fight" strings should stay
    /// alike.
    /// </summary>
    private static Button FightButton(FaceBossPopup menu)
    {
        (menu.yesButtonDefaultSprite, menu.yesButtonDefaultText) = (Chrome.ButtonFace(Tone.Confirm), "Fight");
        (menu.yesButtonWarningSprite, menu.yesButtonWarningText) = (Chrome.ButtonFace(Tone.Danger), "Risk it");
        return menu.yesButton = Button("Fight", icon: Icons.Battle).Pick(out menu.yesButtonText, "Label");
    }

    /// <summary>
    /// The trophy column starts hidden and is as wide as a world card, 126, so it can take the next
    /// world's place without shifting the row.
    /// </summary>
    private static SceneObject Journey(FaceBossPopup menu) =>
        Inset(
                Row(
                        menu.currentWorldView = WorldCard(),
                        Icon(Icons.ArrowRight, 36),
                        menu.nextWorldView = WorldCard(),
                        menu.blackWorldView = Column(Icon(Icons.Trophy, 76), Body("Glory", 15))
                            .Gap(0)
                            .Width(126)
                            .Hidden()
                    )
                    .Gap(4)
            )
            .Pad(6, 4, 6, 10)
            .Wide();

    /// <summary>
    /// The slots are registered in order, picture first and name second, so whatever fills the card
    /// has to supply its contents in that order.
    /// </summary>
    private static UIItem WorldCard() =>
        View<UIItem>(card =>
            Column(card.Slot(Icon().Size(116, 84).Scaled(1.4f)), card.Slot(Heading(size: 15).Width(126)))
                .Gap(0)
                .Width(126)
        );

    /// <summary>
    /// Stretched by -2, the card reaches a little past the stack on all sides and so covers the
    /// journey and the line below it. It starts both transparent and hidden, so showing it takes a
    /// change of both. The advice text begins as `BuildOrGear` until other code replaces it.
    /// </summary>
    private static UIGroup Warning(FaceBossPopup menu) =>
        menu.warningPopup = Card(
                Palette.Danger,
                Row(Icon(Icons.Skull, 40), Title("Too strong for you!", 22)),
                View<BossWarningAdvice>(advice =>
                    advice.advice = Caption(BossWarningAdvice.BuildOrGear, 16).Tinted(Palette.White)
                )
            )
            .Named("Warning")
            .Gap(2)
            .Align(Alignment.Center)
            .Stretch(-2)
            .Faded()
            .Hidden()
            .Require<UIGroup>();
}
