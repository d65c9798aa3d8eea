namespace Vantor;

/// <summary>A trail, which counts as playing for as long as some camera sees it.</summary>
public class TrailEffect : AReusableItem
{
    [OwnComponent(findAutomatically: true)]
    public TrailRenderer trail = null!;

    public override bool IsActive => trail.IsVisible;

    public override void Stop() => trail.Emitting = false;

    public override void StopImmediately()
    {
        Stop();
        trail.Clear();
    }

    protected override void OnCreate() => Stop();

    protected override void OnPlay() => trail.Emitting = true;
}
