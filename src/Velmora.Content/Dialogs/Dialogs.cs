/*
 * Builds simple popups: a picture above a message, with one button or a No and Yes pair below. The
 * layout functions also store the buttons in the menu's own fields, so the popup holds the same
 * objects that are shown.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>Popups that are no more than a picture, a message and an answer.</summary>
public static class Dialogs
{
    /// <summary>
    /// The popup is named after the member that calls this, so two made in one member need explicit
    /// names to differ.
    /// </summary>
    public static AssetLink<OkayPopup> Okay(
        string title,
        Sprite icon,
        string message,
        string answer = "OK",
        [CallerMemberName] string name = ""
    ) =>
        Popup<OkayPopup>(
            title,
            menu => Column(Showcase(icon), Body(message), OkayButton(menu, answer)).Gap(16),
            name: name
        );

    public static AssetLink<YesNoPopup> YesNo(
        string title,
        Sprite icon,
        string question,
        int order = CanvasOrder.Menus,
        [CallerMemberName] string name = ""
    ) =>
        Popup<YesNoPopup>(
            title,
            menu =>
                Column(
                        Showcase(icon),
                        Body(question),
                        Row(menu.noButton = Button("No", Tone.Danger), menu.yesButton = Button("Yes"))
                    )
                    .Gap(16),
            order: order,
            name: name
        );

    /// <summary>The button of any kind of OK popup, with its vibration.</summary>
    public static Button OkayButton(OkayPopup menu, string text = "OK", Color? tone = null)
    {
        // Both fields are set here, so a popup with its own layout only has to place the returned
        // button.
        menu.softVibration = Effects.Vibration().Pooled();
        return menu.button = Button(text, tone).Width(190);
    }
}
