/*
 * Runs a small state machine from Tick: a drag makes the view Inactive, its release Active, and
 * once the fling is slow enough a glide starts (Snapping) and ends in Snapped. Snaps by code and
 * by the timer enter the same glide, while SnapImmediate goes through its start and end in one
 * call. The size handler remembers the last snapped index and jumps back to it when the content
 * changes. Layout has to be settled before positions are computed, since they come from the
 * current sizes.
 */
namespace Vantor;

/// <summary>Makes a scroll view over a grid come to rest with an element centred, and pages it by code or on a timer.</summary>
public partial class ScrollViewSnap : Component, IBeginDragHandler, IEndDragHandler
{
    public GridLayout gridLayoutGroup = null!;

    /// <summary>The glide rate per second, in proportion to the distance left.</summary>
    public float lerpSpeed = 12;
    public float minSpeed = 100;
    public bool autoSnap = true;

    /// <summary>A fling runs free until it is slower than this.</summary>
    public float velocityLimit = 500;
    public bool trackElementVisibility = true;

    /// <summary>How many seconds along the fling the target element is looked up.</summary>
    public float aheadLookupTime = 0.18f;
    public bool autoScroll;
    public float autoScrollFrequency = 2;

    private State _state = State.Snapped;
    /// <summary>
    /// Must not be readonly: the struct changes its own fields, and calls through a readonly field
    /// would change a copy.
    /// </summary>
    private SizeChangeHandler _sizeChangeHandler;
    private float _nextAutoScrollTime;

    public enum State
    {
        /// <summary>A drag is under way.</summary>
        Inactive,

        /// <summary>Released and moving freely.</summary>
        Active,
        Snapping,
        Snapped,
    }

    public DesignerEvent<int> OnSnapCompleteEvent { get; } = new();
    public DesignerEvent<int> OnSnapStartEvent { get; } = new();
    /// <summary>
    /// The "or" belongs to the pattern, so autoScroll is required in both states.
    /// </summary>
    public bool ShouldAutoScroll => autoScroll && _state is State.Active or State.Snapped;

    /// <summary>Glides to an element; an index outside the list is ignored.</summary>
    public void Snap(int index)
    {
        if (index >= 0 && index <= GetLastIndex())
            GlideTo(index);
    }

    /// <summary>
    /// Needs no range check, as the lookup already limits the index to the list.
    /// </summary>
    public void SnapToClosest(float offset = 0) => GlideTo(GetClosestElementIndex(offset));

    public void SnapImmediate(int index, bool forced = false, bool silent = false)
    {
        // Sizes must be current before the index is checked and turned into a position.
        Layout.Flush();
        if (!forced && (index < 0 || index > GetLastIndex()))
            return;
        OnSnapStart(index, silent);
        TargetCenterPos = GetCenterPosAt(index);
        CenterPos = GetCenterPosAt(index);
        OnSnapEnd(silent);
    }

    public void ForceContentLayoutBuild() => Layout.RebuildNow(ScrollView.Content);

    /// <summary>
    /// While Inactive, Tick neither glides nor turns pages. A glide that a drag interrupts raises
    /// no completion event.
    /// </summary>
    public virtual void OnBeginDrag(PointerEvent pointer) => _state = State.Inactive;

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        _state = State.Active;
        // Counting afresh keeps a timer that ran out during the drag from turning the page right
        // on release.
        RestartAutoScrollTimer();
    }

    protected override void OnCreate() => _sizeChangeHandler.Initialize();

    protected override void OnActivate()
    {
        RestartAutoScrollTimer();
        // Catches content changes made while this component was not listening.
        _sizeChangeHandler.Update(this);
        ContentNotifier.OnRectSizeChangedEvent += OnContentResized;
    }

    protected override void OnDeactivate() => ContentNotifier.OnRectSizeChangedEvent -= OnContentResized;

    protected override void Tick()
    {
        // Moving the view settles pending layout, which would change the sizes that the move was worked out from.
        Layout.Flush();
        _sizeChangeHandler.Update(this);
        TrackVisibility();

        // Velocity is negative toward later elements, so negating it looks ahead: at -400 and 0.18
        // seconds, the element 72 units further on is chosen.
        if (_state == State.Snapping)
            SnapTowards(TargetCenterPos);
        else if (_state == State.Active && autoSnap && Math.Abs(Velocity) < velocityLimit)
            SnapToClosest(-Velocity * aheadLookupTime);

        if (ShouldAutoScroll && Clock.Time >= _nextAutoScrollTime)
        {
            // Wraps from the last element to the first: with five elements, (4 + 1) % 5 = 0. For
            // an empty list the divisor is held at 1, and Snap then ignores index 0.
            Snap((GetClosestElementIndex(0) + 1) % Math.Max(1, GetLastIndex() + 1));
            RestartAutoScrollTimer();
        }
    }

    private RectSizeChangeNotifier ContentNotifier =>
        field ??= ScrollView.Content.SceneObject.GetOrAdd<RectSizeChangeNotifier>();

    private void RestartAutoScrollTimer() => _nextAutoScrollTime = Clock.Time + autoScrollFrequency;

    private void OnContentResized(RectSizeChangeNotifier notifier)
    {
        // The element nearest the centre replaces the remembered one, so Update brings that one
        // back to the centre.
        _sizeChangeHandler.UpdateSnap(GetClosestElementIndex(0));
        _sizeChangeHandler.Update(this);
    }

    private void GlideTo(int index)
    {
        TargetCenterPos = GetCenterPosAt(index);
        OnSnapStart(index, silent: false);
    }

    private void OnSnapStart(int index, bool silent)
    {
        // Stops the remaining fling, which would otherwise work against the glide.
        Velocity = 0;
        _sizeChangeHandler.UpdateSnap(index);
        _state = State.Snapping;
        if (!silent)
            OnSnapStartEvent.Raise(index);
    }

    private void OnSnapEnd(bool silent)
    {
        _state = State.Snapped;
        // Reports the element found at the final position, which can differ from the one asked for
        // when that one lies too near an end to be centred.
        if (!silent)
            OnSnapCompleteEvent.Raise(GetClosestElementIndex(0));
    }

    private void SnapTowards(float targetPos)
    {
        const float Arrived = 0.01f;
        const float NearStart = 0.001f;
        const float NearEnd = 0.99f;

        // Speed falls with the distance but not below minSpeed. At the defaults and a 0.02 second
        // frame, 50 units left gives a step of 12, and 5 units left gives 2.
        var step = Clock.Delta * Math.Max(minSpeed, lerpSpeed * Math.Abs(CenterPos - targetPos));
        CenterPos = MathX.MoveTowards(CenterPos, targetPos, step);
        // Near either end the view may be unable to centre its target, so the distance alone might
        // never get small enough to finish the glide.
        if (Math.Abs(CenterPos - targetPos) < Arrived || NormalizedPos is < NearStart or > NearEnd)
        {
            CenterPos = targetPos;
            OnSnapEnd(silent: false);
        }
    }

    /// <summary>Keeps the current element centred when the content's size or child count changes.</summary>
    private struct SizeChangeHandler
    {
        private Vector2 _lastSize;
        private int _targetSnap;
        private int _lastChildCount;

        /// <summary>
        /// -1 means that no element is remembered yet, which makes Update do nothing.
        /// </summary>
        public void Initialize() => (_targetSnap, _lastChildCount) = (-1, 0);

        public void UpdateSnap(int snap) => _targetSnap = snap;

        public void Update(ScrollViewSnap owner)
        {
            var content = owner.ScrollView.Content;
            var isLaidOut = content.Size.LengthSquared() >= 0.001f;
            // The child count is compared too, because a child can be added to a grid without
            // changing its size.
            var isUnchanged =
                Vector2.DistanceSquared(content.Size, _lastSize) < 1e-10f && content.Children.Count == _lastChildCount;
            if (_targetSnap < 0 || !isLaidOut || isUnchanged)
                return;

            (_lastSize, _lastChildCount) = (content.Size, content.Children.Count);
            // Completes the glide for its listeners first, since the jump below is silent.
            if (owner._state == State.Snapping)
                owner.OnSnapEnd(silent: false);
            // Forced, because the remembered index may lie outside the list after children were
            // removed.
            owner.SnapImmediate(_targetSnap, forced: true, silent: true);
        }
    }
}
