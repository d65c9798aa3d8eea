namespace Vantor;

/// <summary>Pages a snapping list one element on.</summary>
public sealed class NextScrollButton : BaseScrollButton
{
    protected override bool GetVisible() => snapper.GetClosestElementIndex(0) < snapper.GetLastIndex();

    protected override int GetSnapIndex() => snapper.GetClosestElementIndex(0) + 1;
}
