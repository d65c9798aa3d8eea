namespace Vantor.Kits.Demos;

/// <summary>
/// A pooled star burst that pops up past its size, turns a little and shrinks away, then is done: a pickup, a snap or
/// a lamp coming on leaves nothing behind it.
/// </summary>
public sealed class Burst : AReusableItem
{
    public const float Seconds = 0.6f;

    public SceneObject art = null!;

    private Vector3 _size;

    public override bool IsActive => SceneObject.ActiveSelf;

    public override void Stop() => SceneObject.SetActive(false);

    public override void StopImmediately() => Stop();

    protected override void OnCreate()
    {
        _size = art.Transform.LocalScale;
        SceneObject.SetActive(false);
    }

    protected override void OnPlay() => SceneObject.SetActive(true);

    protected override void LateTick()
    {
        var t = Age / Seconds;
        if (t >= 1)
        {
            Stop();
            return;
        }
        // Up to a fifth past its size in the first quarter, then down to nothing.
        var grow = t < 0.25f ? 0.4f + (0.8f * t / 0.25f) : 1.2f * (1 - ((t - 0.25f) / 0.75f));
        art.Transform.LocalScale = _size * grow;
        art.Transform.LocalRotation = Quaternion.AngleAxis(90 * t, Vector3.UnitZ);
    }
}
