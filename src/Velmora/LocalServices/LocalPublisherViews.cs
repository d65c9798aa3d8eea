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

    public void ShowSupport(string subject, string body) =>
        NewPanel()
            .Show(subject, Icons.Scroll, "Nothing is sent from here. When you report a problem, include this:", body);
}
