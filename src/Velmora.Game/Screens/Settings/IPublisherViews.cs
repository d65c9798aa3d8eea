namespace Vantor.Velmora;

/// <summary>The publisher's own screens, which the settings popup leads to.</summary>
public interface IPublisherViews
{
    void ShowPrivacySettings();

    void ShowSupport(string subject, string body);
}
