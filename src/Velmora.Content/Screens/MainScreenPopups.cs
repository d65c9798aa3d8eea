/*
 * Declares the main screen's popups as asset links, each with a builder that lays out the popup
 * and fills the fields its menu class works with, such as buttons and images.
 */
namespace Vantor.Velmora.Content;

/// <summary>The popups that the main screen itself opens between turns.</summary>
public static class MainScreenPopups
{
    /// <summary>
    /// Has no title; the ribbon and heading take that place, and WorldNameExtension holds their
    /// labels to be filled in.
    /// </summary>
    public static readonly AssetLink<OkayPopup> WorldStart = Popup<OkayPopup>(
        null,
        menu =>
            Column(
                View<WorldNameExtension>(world =>
                    Column(world.numberLabel = Ribbon(), Showcase(Icons.Map), world.label = Heading(size: 26))
                ),
                Body("Roll the dice, build up the town and grow strong enough to beat the boss of this land."),
                menu.button = Button("Let's go!").Width(200)
            )
    );

    /// <summary>
    /// The filled hearts are made first because the layout then sets each one inside an empty
    /// heart. Hiding a filled heart thus leaves its empty outline standing.
    /// </summary>
    public static readonly AssetLink<BonusReviveMenu> BonusRevive = Popup<BonusReviveMenu>(
        "Second wind!",
        menu =>
        {
            menu.additionRevivePerk = Perks.BonusHearts(1);
            menu.heartImages =
            [
                .. Repeat(
                    VelmoraMainMenu.BonusRevivePopupModule.RevivesPerWorld,
                    i => Icon(Icons.BonusRevive).Stretch().Pulse(0.08f)
                ),
            ];
            return Column(
                Body("The boss knocked you down, but this one is on the house."),
                Inset(
                        Row(menu.heartImages.Select(heart => Icon(Icons.HeartEmpty, 72).Holding(heart))),
                        Body("Free revives left in this world", 15)
                    )
                    .Wide(),
                menu.reviveButton = Button("Free revive").Width(210)
            );
        }
    );

    /// <summary>
    /// The five stars pop in one after another, 0.08 s apart: at 0.15, 0.23, 0.31, 0.39 and 0.47 s.
    /// </summary>
    public static readonly AssetLink<RateUsMenu> RateUs = Popup<RateUsMenu>(
        "Enjoying Velmora?",
        menu =>
            Column(
                Row(Repeat(5, i => Icon(Icons.Star, 56).PopIn(0.15f + 0.08f * i))).Gap(4).Pad(0, 8),
                Body("A rating helps other adventurers find the way here."),
                Row(menu.closeButton = Button("Later", Tone.Quiet), menu.rateButton = Button("Rate"))
            )
    );
}
