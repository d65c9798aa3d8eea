/*
 * Passes plays and stops on to its items in array order and stays active while any item is. The
 * items receive the group's own Cache, and so share its extras.
 */
namespace Vantor;

/// <summary>Several effects played and pooled as one.</summary>
public class ReusableGroup : AReusableItem
{
    public AReusableItem[] items = [];

    public override bool IsActive => Array.Exists(items, static item => item.IsActive);

    public override void Stop()
    {
        foreach (var item in items)
            item.Stop();
    }

    public override void StopImmediately()
    {
        foreach (var item in items)
            item.StopImmediately();
    }

    protected override void OnPlay()
    {
        foreach (var item in items)
            item.Play(Cache);
    }
}
