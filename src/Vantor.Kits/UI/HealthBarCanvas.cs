using Vantor.Platformer.Character;

namespace Vantor.UI;

/// <summary>A fill bar over every visible unit whose data is a health; a full one shows only when asked to.</summary>
public class HealthBarCanvas : BaseUnitInfoCanvas<Health, UIItem, HealthBarCanvas.Notifier>
{
    public bool alwaysVisible;

    protected override void UpdateUI(UIItem ui, Health data)
    {
        if (ui.TryGetImage(0, out var fill))
            fill.FillAmount = data.Percentage;
    }

    protected override bool ShouldBeVisible(Health data) => !data.Full || alwaysVisible;

    public sealed class Notifier : BaseUnitRendererNotifier;
}
