/*
 * Scrolls pages by drag and by timed snap, with progress counted in pages. Dragging sets progress
 * directly while Tick measures its velocity; release picks a page from that velocity and hands
 * over to SetPorgressAnimating, which the step methods also use. UpdateSnap then integrates the
 * motion and EndSnap settles it.
 */
namespace Vantor;

public partial class UIPageCollection : IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly ActionManager _actionManager = new();
    private ActionManager.Action _fitAction;
    private bool _isDragging;
    private float _targetProgress;
    private float _lastProgress;
    private float _progressVelocity;
    private float _acceleration;

    public void ScrollLeft() => StepPage(-1);

    public void ScroolRight() => StepPage(1);

    /// <summary>Snaps to a progress with the constant acceleration that gets there in <see cref="snapTime"/>.</summary>
    public void SetPorgressAnimating(float targetProgress)
    {
        _targetProgress = targetProgress;
        // Solves distance = v * t + a * t * t / 2 for a: one page from rest in 0.5 seconds needs
        // 8. A snapTime of zero skips the division.
        _acceleration =
            snapTime > 0 ? 2 * (((targetProgress - CurrentProgress) / snapTime) - _progressVelocity) / snapTime : 0;
        _fitAction.Stop();
        _fitAction = _actionManager.DoTimedAction(snapTime, UpdateSnap, EndSnap);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _isDragging = true;
        _lastProgress = CurrentProgress;
        _fitAction.Stop();
    }

    public void OnDrag(PointerEvent pointer)
    {
        var canvas = this.RectNode.Canvas!.Root.RectNode;
        var moved =
            Transform.ToLocal(canvas, pointer.Position) - Transform.ToLocal(canvas, pointer.Position - pointer.Delta);
        // A full canvas width is one page, and dragging left raises progress: 200 units left on a
        // canvas 800 wide adds 0.25.
        SetProgress(CurrentProgress - (moved.X / canvas.Size.X));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _isDragging = false;
        // Adds the distance covered if the velocity fell evenly to zero over snapTime: from 1.2 at
        // 2 pages a second with 0.5 seconds, 1.7 rounds to page 2.
        SetPorgressAnimating(ClampToPages(MathX.RoundToInt(CurrentProgress + (_progressVelocity * snapTime / 2))));
    }

    protected override void Tick()
    {
        _actionManager.Update(Clock.UnscaledDelta);
        if (!_isDragging || Clock.UnscaledDelta <= 0)
            return;
        _progressVelocity = (CurrentProgress - _lastProgress) / Clock.UnscaledDelta;
        _lastProgress = CurrentProgress;
    }

    private void StepPage(int direction)
    {
        var page = CurrentPage + direction;
        if (_isDragging || page < 0 || page >= PageCount)
            return;
        _progressVelocity = 0;
        SetPorgressAnimating(page);
    }

    private void UpdateSnap(ActionManager.UpdateParams parameters)
    {
        _progressVelocity += Clock.UnscaledDelta * _acceleration;
        SetProgress(CurrentProgress + (Clock.UnscaledDelta * _progressVelocity));
    }

    private void EndSnap(object? data, bool completed)
    {
        if (!completed)
            return;
        _progressVelocity = 0;
        // Summing over frames only approximates the curve, so the exact target is set at the end.
        SetProgress(_targetProgress);
    }
}
