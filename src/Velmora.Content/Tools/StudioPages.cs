/*
 * Builds debug menu pages, each a component whose controls are created and stored in its fields as
 * the rows are listed. A method hands Page a title, an icon and a function; the function receives
 * the new component, and the rows it returns become the panel's content. What the buttons do is
 * left to the page components: here they are only made, captioned and assigned. Some pages also
 * receive settings or a link to another screen before their rows are made.
 */
using static Vantor.Velmora.Content.ToolWidgets;

namespace Vantor.Velmora.Content;

/// <summary>The pages of the debug menu that any game of the studio has.</summary>
internal static class StudioPages
{
    /// <summary>
    /// Three motions drive the status column: Idle shows neither note, while Waiting and Error each
    /// show the child of the same name. Both children start hidden, and their Named strings must
    /// match the strings given to Show.
    /// </summary>
    public static Component Slots() =>
        Page<DebugMenuSaveSlot>(
            "Save slots",
            Icons.Chest1,
            page =>
                [
                    page.currentSaveText = Note(),
                    Line(page.dropdown = Choice("Slot"), page.updateSlotListBtn = Command("Refresh")),
                    Line(
                        page.changeButton = Command("Switch and quit", Tone.Gold),
                        page.deleteButton = Command("Delete", Tone.Danger)
                    ),
                    Line(
                        page.renameInputField = Field("New name", TextInputKind.Any),
                        page.renameButton = Command("Rename")
                    ),
                    page.createParent = Line(
                        page.createInputField = Field("New slot", TextInputKind.Any),
                        page.createButton = Command("Create and quit", Tone.Gold)
                    ),
                    Column(
                            Note("Working...").Named("Waiting").Hidden(),
                            page.errorLabel = Note().Tinted(Palette.Danger).Named("Error").Hidden()
                        )
                        .Wide()
                        .Animated(
                            out page.animator,
                            Motion(out page.defaultAnimState, "Idle"),
                            Motion(out page.pendingAnimState, "Waiting").Show("Waiting"),
                            Motion(out page.errorAnimState, "Error").Show("Error")
                        ),
                ]
        );

    public static Component Remote() =>
        Page<DebugMenuRemoteOverride>(
            "Remote values",
            Icons.Refresh,
            page =>
            {
                // Both addresses come from the developer settings, and are set before the rows so
                // that the component has them by the time its view is built.
                page.serverRemoteTagsAddress = Settings.Get(DeveloperSettings.RemoteTagsAddressKey);
                page.serverPreAddress = Settings.Get(DeveloperSettings.RemoteSetAddressKey);
                return
                [
                    Line(
                        page.dropdown = Choice("Set"),
                        page.apply = Command("Apply"),
                        page.reset = Command("Reset", Tone.Danger)
                    ),
                    page.successText = Note("Stored. It applies from the next start."),
                    page.errorText = Note("The set could not be downloaded.").Tinted(Palette.Danger),
                ];
            }
        );

    /// <summary>
    /// The component is ignored and none of its fields are filled here, since the page has just a
    /// note to show.
    /// </summary>
    public static Component RemoteSaves() =>
        Page<DebugMenuRemoteSave>(
            "Remote saves",
            Icons.Chest1,
            _ => [Note("Saves stay on this machine; there is no server to keep them.")]
        );

    /// <summary>
    /// The code field asks for TextInputKind.Any because Field defaults to integers, and an address
    /// holds letters.
    /// </summary>
    public static Component Report() =>
        Page<DebugMenuGameplayReporter>(
            "Device report",
            Icons.Scroll,
            page =>
                [
                    page.code = Field("Sign-in code or address", TextInputKind.Any),
                    Line(page.button = Command("Sign in"), page.exportToSheetButton = Command("Export")),
                ]
        );

    public static Component Debugging() =>
        Page<DebugMenuDebugging>(
            "Debugging",
            Icons.Settings,
            page =>
            {
                // The page gets the link, not a finished console; the link holds the method that
                // builds one.
                page.logViewerRes = LogScreen.Console;
                // Switch assigns isTestEnvironment through its out parameter before Set is called
                // on the line it returns, so the lambda finds the toggle in place. It then turns
                // interaction off, which leaves the switch as a display.
                return
                [
                    Switch("Collect the log", out page.logEnabledToggle),
                    Switch("Test environment", out page.isTestEnvironment)
                        .Set(_ => page.isTestEnvironment.Interactable = false),
                    Line(
                        page.openLogViewerButton = Command("Open the log"),
                        page.resetProgressButton = Command("Reset progress", Tone.Danger)
                    ),
                ];
            }
        );

    /// <summary>
    /// Pick fetches the child named Label out of the button, so that the page holds the caption as
    /// well as the button.
    /// </summary>
    public static Component Fps() =>
        Page<DebugMenuFpsCounter>(
            "Frame rate",
            Icons.FastForward,
            page => [page.counterButton = Command("Counter").Pick(out page.counterText, "Label")]
        );

    public static Component Ads() =>
        Page<DebugMenuAdsOperation>(
            "Advertisements",
            Icons.Video,
            page =>
                [
                    Switch("Show advertisements", out page.adsEnabledToggle),
                    Line(page.interstitialButton = Command("Interstitial"), page.rewardedButton = Command("Rewarded")),
                ]
        );

    public static Component Lines() =>
        Page<DebugMenuGameplayDebugger>(
            "Gameplay overlay",
            Icons.Info,
            page => [page.gameplayDebugButton = Command("Overlay").Pick(out page.gameplayDebugText, "Label")]
        );

    /// <summary>
    /// The input keeps Field's default kind, integers, and starts at 1 instead of empty. The step
    /// buttons flank it in rising order, -5 and -1 before it, +1 and +5 after.
    /// </summary>
    public static Component Levels() =>
        Page<DebugMenuLevelOperation>(
            "Levels",
            Icons.Star,
            page =>
                [
                    Note("For games made of short levels."),
                    Line(
                        page.decrease5xButton = Command("-5"),
                        page.decreaseButton = Command("-1"),
                        page.increaseLevelInput = Field("Level").Set(static input => input.SetSilently("1")),
                        page.increaseButton = Command("+1"),
                        page.increase5xButton = Command("+5")
                    ),
                    Line(
                        page.previousLevelButton = Command("Previous"),
                        page.goToLevelButton = Command("Go"),
                        page.levelUpButton = Command("Next"),
                        page.finishLevelButton = Command("Finish")
                    ),
                ]
        );
}
