/*
 * Fills the reward display over a mob from its ExtraFeatures, hiding it at full health unless
 * onlyDisplayOnLowHealth is off.
 */
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.MobSystem;

/// <summary>The rewards over each mob in view; by default only once the mob has been hurt.</summary>
public class MobFeatureCanvas : BaseUnitInfoCanvas<IMobFeatureOwner, ItemCollectionUI, MobFeatureCanvas.Notifier>
{
    public bool onlyDisplayOnLowHealth = true;

    protected override bool ShouldBeVisible(IMobFeatureOwner data) => !onlyDisplayOnLowHealth || data.HasMissingHealth;

    protected override void UpdateUI(ItemCollectionUI ui, IMobFeatureOwner data)
    {
        var features = data.ExtraFeatures;
        // Starts over from the rewards, or from nothing, so that the extra items below do not pile
        // up on those of the last update.
        if (features.rewards?.Set is not null)
            ui.ResetWith(features.rewards);
        else
            ui.Clear();
        if (features.extraItems is null)
            return;
        foreach (var extra in features.extraItems)
            ui.Add(extra.item, extra.count);
    }

    public sealed class Notifier : BaseUnitRendererNotifier;
}
