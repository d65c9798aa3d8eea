/*
 * Shows a heading, a picture, a summary and boxed details until the player presses the button. The
 * template's builder fills the fields, and Show puts the content into them before it opens the
 * panel.
 */
using Vantor.Art;
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;
using Icons = Vantor.Velmora.Content.Icons;

namespace Vantor.Velmora;

/// <summary>A titled note with a picture, which closes itself.</summary>
public sealed class NoticePanel : OkayPopup
{
    public static readonly AssetLink<NoticePanel> Template = Popup<NoticePanel>(
        null,
        panel =>
            Column(
                panel.title = Ribbon(),
                panel.picture = Showcase(Icons.Info, 84),
                panel.summary = Body(),
                Inset(panel.details = Body(size: 14)).Wide(),
                panel.button = Button("Got it").Width(190)
            ),
        order: CanvasOrder.System
    );

    public Label title = null!;
    public Image picture = null!;
    public Label summary = null!;
    public Label details = null!;

    public void Show(string heading, Sprite icon, string summaryText, string detailsText)
    {
        (title.Text, picture.Sprite, summary.Text, details.Text) = (heading, icon, summaryText, detailsText);
        SetEnabledWithAnimation(true);
    }

    /// <summary>
    /// The object is destroyed once the closing animation ends, so an instance serves for one
    /// notice and the next needs a new one from the template.
    /// </summary>
    protected override void OnOkayClicked() => SetEnabledWithAnimation(false, (_, _) => SceneObject.Destroy());
}
