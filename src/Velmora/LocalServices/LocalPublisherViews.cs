using Vantor.Velmora.Content;

namespace Vantor.Velmora;

/// <summary>Stands in for a publisher's privacy and support screens. Nothing is sent anywhere.</summary>
public sealed class LocalPublisherViews : IPublisherViews
{
    private static NoticePanel NewPanel() => NoticePanel.Template.Value.Instantiate();

    public void ShowPrivacySettings() =>
        NewPanel()
            .Show(
                "Privacy",
                Icons.Lock,
                "Your progress and play statistics stay on this computer, in this folder:",
                App.DataFolder
            );

    /// <summary>
    /// A publisher's form opens with the body's first paragraph as the prompt of a field the player writes in. Nothing
    /// is sent from here and there is no such field, so the prompt is told as advice, and the lines to include stand
    /// alone in their box.
    /// </summary>
    public void ShowSupport(string subject, string body)
    {
        var split = body.IndexOf("\n\n", StringComparison.Ordinal);
        NewPanel()
            .Show(
                subject,
                Icons.Scroll,
                "Nothing is sent from here. When you write to us, describe your issue and include this:",
                split < 0 ? body : body[(split + 2)..]
            );
    }
}
