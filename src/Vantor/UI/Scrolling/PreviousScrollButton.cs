namespace Vantor;

/// <summary>Pages a snapping list one element back.</summary>
public sealed class PreviousScrollButton : BaseScrollButton
{
    protected override bool GetVisible() => snapper.GetClosestElementIndex(0) > 0;

    protected override int GetSnapIndex() => snapper.GetClosestElementIndex(0) - 1;
}
