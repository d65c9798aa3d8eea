/*
 * Builds the panel for a fallen hero and stores it in the main menu's revivePopup. It holds two
 * columns, one to spend a heart and one that counts down to the next, and hands their parts to the
 * CharacterDiedPopup along with the opening and closing motions.
 */
namespace Vantor.Velmora.Content;

/// <summary>Takes the roll button's place when the hero has fallen. The tabs stay in reach, for getting stronger first.</summary>
internal static class DeathPanel
{
    /// <summary>
    /// The revive column starts visible and the waiting one hidden, so the panel is laid out for a
    /// player who has a heart. Opening, the panel is opaque by 0.12 while it still grows from 0.6
    /// until 0.32; closing, it shrinks at once but starts to fade only at 0.1.
    /// </summary>
    public static CharacterDiedPopup Build(VelmoraMainMenu menu) =>
        menu.revivePopup = View<CharacterDiedPopup>(panel =>
            Panel(
                    Ribbon("Defeated!", Tone.Danger, 300).Pin(Alignment.Top, y: 4),
                    panel.revivePanel = Column(
                            Body("Spend a heart to get back up and fight on."),
                            panel.button = Button("Revive", Tone.Confirm, Icons.Revive, 24).Size(200, 66)
                        )
                        .Wide(),
                    panel.waitPanel = Column(
                            Row(Icon(Icons.HeartEmpty, 36), panel.reviveReplenishCountdownLabel = Heading(size: 20)),
                            panel.getReviveButton = Button("Get hearts", Tone.Info, Icons.Plus).Size(200, 66)
                        )
                        .Wide()
                        .Hidden()
                )
                .Named("Death panel")
                .Pad(22, 44, 22, 26)
                .Width(330)
                .Blocking()
                .Faded()
                .Set(_ => panel.reviveReplenishCountdownFormat = "Next heart in {0}")
                .Animated(
                    out panel.animator,
                    Motion(out panel.openAnimation, "Open")
                        .Alpha("", (0, 0), (0.12f, 1))
                        .Scale("", (0, 0.6f), (0.32f, 1, Ease.OutBack)),
                    Motion(out panel.closeAnimation, "Close")
                        .Alpha("", (0.1f, 1), (0.3f, 0))
                        .Scale("", (0, 1), (0.3f, 0.6f, Ease.InBack))
                )
        );
}
