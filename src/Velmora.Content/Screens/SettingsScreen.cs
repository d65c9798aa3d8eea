/*
 * Lays out the settings popup and gives SettingsPopup the toggles, buttons, text and colours that
 * it works with. Switch builds one labelled row and passes its toggle back to be stored on the
 * menu.
 */
namespace Vantor.Velmora.Content;

/// <summary>The popup behind the main screen's cog.</summary>
internal static class SettingsScreen
{
    public static readonly AssetLink<SettingsPopup> Settings = Popup<SettingsPopup>(
        "Settings",
        menu =>
        {
            // Linked from here because restoring purchases starts in this popup and its result has
            // a popup of its own.
            menu.restoreResultPopup.menuRes = OfferPopups.RestoreResult;
            (menu.restoreSuccessColor, menu.restoreFailColor) = (Palette.Confirm.Darker(0.35f), Palette.Danger);
            // The restore result text is created without words, and takes one of the two colours
            // set above.
            return Column(
                Inset(
                        Switch("Music", Icons.Music, out menu.musicToggle),
                        Switch("Sounds", Icons.Sound, out menu.fxToggle),
                        Switch("Vibration", Icons.Vibration, out menu.vibrationToggle)
                    )
                    .Wide(),
                menu.restorePurchasesButton = Button("Restore purchases", Tone.Info, Icons.Refresh, 19).Wide(),
                menu.restoreResultText = Body(size: 15),
                Row(
                        menu.privacySettingsButton = Button("Privacy", Tone.Quiet, Icons.Lock, 18).Wide(),
                        menu.contactUsButton = Button("Support", Tone.Quiet, Icons.Question, 18).Wide()
                    )
                    .Wide(),
                menu.button = Button("OK").Width(190)
            );
        }
    );

    /// <summary>
    /// The spacer pushes the toggle to the far edge, so switches line up whatever the length of
    /// their names.
    /// </summary>
    private static SceneObject Switch(string name, Sprite icon, out Toggle toggle) =>
        Row(Icon(icon, 42), Heading(name, 21), Spacer(), toggle = Toggle().Named($"{name} switch")).Wide();
}
