using Vantor.Platformer.Character;

namespace Vantor.UI;

/// <summary>A fill bar over every visible unit whose data is a health; a full one shows only when asked to.</summary>
public class HealthBarCanvas : BaseUnitInfoCanvas<Health, UIItem, HealthBarCanvas.Notifier>
{
    public bool alwaysVisible;

    /// <summary>
    /// How far over the point where a unit's bar hangs its other labels (a purse, the rewards it drops) hang, in the
    /// unit's turned frame, so that a label never lies on the bar or on the head beneath it.
    /// </summary>
    public static readonly Vector3 LabelLift = new(0, 0.5f, 0);

    protected override void UpdateUI(UIItem ui, Health data)
    {
        if (ui.TryGetImage(0, out var fill))
            fill.FillAmount = data.Percentage;
    }

    protected override bool ShouldBeVisible(Health data) => !data.Full || alwaysVisible;

    public sealed class Notifier : BaseUnitRendererNotifier;
}
