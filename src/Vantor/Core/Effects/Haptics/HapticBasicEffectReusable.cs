namespace Vantor;

/// <summary>An effect that plays one stock vibration and is finished at once.</summary>
public class HapticBasicEffectReusable : AReusableItem
{
    public HapticPreset hapticType;

    public override bool IsActive => false;

    // A preset is too short to have an ending.
    public override void Stop() { }

    public override void StopImmediately() => IHapticsDevice.Current?.StopAll();

    protected override void OnPlay() => HapticAdvancedEffectReusable.PlayPreset(hapticType);
}
