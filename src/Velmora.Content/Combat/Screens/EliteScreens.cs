/*
 * Lays out the two popups of an elite fight, the challenge and the victory, each held in a static
 * link with a builder for its menu. As a builder runs, it stores the buttons, views and labels it
 * creates in the menu's own fields, so the menu can reach them later. The private helpers give
 * both popups their shared panels and reward tiles.
 */
namespace Vantor.Velmora.Content;

/// <summary>An elite's challenge, and the rewards for beating it.</summary>
internal static class EliteScreens
{
    /// <summary>
    /// Both views sit in one column under the portrait and the tries chip; the try-again view
    /// starts hidden, so only the first offer shows until it is revealed. The portrait gets its
    /// figure later, in its Prepare.
    /// </summary>
    public static readonly AssetLink<FaceElitePopup> Offer = Popup<FaceElitePopup>(
        "Elite enemy",
        menu =>
            Column(
                    EnemyPortrait.Build(boss: false, Palette.Gem, 180),
                    Row(Heading("Tries", 17), menu.tryCountText = Chip("0/3", Palette.Violet, 17)),
                    menu.defaultView = Column(
                            Stakes("Win rich rewards and a chest square. You start at full health."),
                            Row(
                                menu.noButton = Button("Escape", Tone.Info),
                                menu.yesButton = Button("Fight", icon: Icons.Battle)
                            )
                        )
                        .Gap(14)
                        .Wide(),
                    menu.tryAgainView = Column(
                            Stakes("The treasure is still there. Will you have another go?"),
                            Row(
                                menu.escapeButton = Button("Escape", Tone.Info),
                                menu.tryAgainButton = Button("Try again")
                            )
                        )
                        .Gap(14)
                        .Wide()
                        .Hidden()
                )
                .Gap(10)
    );

    /// <summary>
    /// The grid takes the variable reward items first, then the two fixed ones; the item template
    /// is a plain Reward tile.
    /// </summary>
    public static readonly AssetLink<EliteDefeatedMenu> Defeated = Popup<EliteDefeatedMenu>(
        "Elite defeated!",
        menu =>
            Column(
                    Stack(Showcase(Icons.Trophy, 104), Effects.Confetti().Automatic()),
                    Inset(
                            Grid(
                                    3,
                                    new Vector2(92, 112),
                                    [Items(out menu.rewardItems, Reward()), .. StaticRewards(menu)]
                                )
                                .Gap(10)
                        )
                        .Pad(12, 18, 12, 8),
                    menu.closeButton = Button("Claim").Width(190).Pulse(0.04f)
                )
                .Gap(14)
    );

    private static SceneObject Stakes(string text) =>
        Inset(Row(Icon(Icons.Chest3, 60), Body(text, 16).Width(226))).Wide();

    /// <summary>
    /// Fills the menu's staticRewards at once, before returning; only the Select is lazy, and the
    /// spread in Defeated runs it. The grid therefore shows the very views the menu holds.
    /// </summary>
    private static IEnumerable<PerkView> StaticRewards(EliteDefeatedMenu menu)
    {
        menu.staticRewards =
        [
            Static(Icons.Chest2, "Chest square", "A chest takes the elite's place on the board for good."),
            Static(Icons.Potion, "Potion rain", "Healing potions fall on the board."),
        ];
        return menu.staticRewards.Select(reward => reward.perk);
    }

    /// <summary>
    /// The description goes both into the tile's view and into the record beside it.
    /// </summary>
    private static EliteDefeatedMenu.StaticReward Static(Sprite icon, string name, string description) =>
        new(Reward(Palette.Orange).Set(view => view.UpdateView(icon, name, description, "")), description);

    /// <summary>
    /// Without a colour the tile is purple; Static passes orange. The info button hangs on the
    /// icon, so the perk view must already have one.
    /// </summary>
    private static PerkView Reward(Color? color = null) =>
        RewardViews.Perk(color ?? Palette.Purple, 78).Set(view => view.icon!.Holding(InfoBubble.InfoButton()));
}
