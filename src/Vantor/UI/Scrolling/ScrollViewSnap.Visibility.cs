/*
 * Works out which elements show in the viewport and raises an event for each change since the last
 * count. Tick calls TrackVisibility, which recounts only when the normalized position has moved.
 * Two sets swap roles on each count, so neither has to be allocated again.
 */
namespace Vantor;

public partial class ScrollViewSnap
{
    private const float ShownShareAtStart = 0.01f;
    private const float ShownShareAtEnd = 0.1f;

    private HashSet<int> _oldVisibleHasSet = [];
    private HashSet<int> _visibleHasSet = [];
    private float _lastNormPos;

    /// <summary>Elements that came into view are reported before those that left it.</summary>
    public DesignerEvent<(int Index, bool Visible)> OnVisibilityChangedEvent { get; } = new();

    private void TrackVisibility()
    {
        if (!trackElementVisibility || MathX.Approximately(NormalizedPos, _lastNormPos))
            return;
        UpdateVisible();
        _lastNormPos = NormalizedPos;
    }

    private void UpdateVisible()
    {
        if (ScrollView.Content.Size.X == 0)
            return;
        (_oldVisibleHasSet, _visibleHasSet) = (_visibleHasSet, _oldVisibleHasSet);
        CollectVisible();

        // Taking matches out of the old set leaves just the elements that went out of view: from
        // {1, 2, 3} to {2, 3, 4}, 4 is reported as shown, then 1 as hidden.
        foreach (var index in _visibleHasSet)
        {
            if (!_oldVisibleHasSet.Remove(index))
                OnVisibilityChangedEvent.Raise((index, true));
        }
        foreach (var index in _oldVisibleHasSet)
            OnVisibilityChangedEvent.Raise((index, false));
    }

    private void CollectVisible()
    {
        // The walk goes outward from the closest element and stops on each side at the first one
        // that shows too little. At Size 100 that means under 1 unit at the start, but under 10 at
        // the end.
        var closest = GetClosestElementIndex(0);
        var (start, end) = (Pos, Pos + ViewportSize);
        _visibleHasSet.Clear();
        _visibleHasSet.Add(closest);
        for (var i = closest - 1; i >= 0 && GetCenterPosAt(i) + (Size / 2) - start >= ShownShareAtStart * Size; i--)
            _visibleHasSet.Add(i);
        for (
            var i = closest + 1;
            i <= GetLastIndex() && end - (GetCenterPosAt(i) - (Size / 2)) >= ShownShareAtEnd * Size;
            i++
        )
            _visibleHasSet.Add(i);
    }
}
