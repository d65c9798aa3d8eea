/*
 * Moves an element within a list by way of two reusable placeholders. ChangeOrder lifts the
 * element to root, puts one placeholder in its old place and one in its new, and starts three
 * routines: two resize the gaps and one flies the element between them. They report to
 * IncreaseTask, which, at the third completion, puts the element into the list, takes the
 * placeholders out and calls EndAnimating. An instance runs one animation at a time.
 */
namespace Vantor;

/// <summary>Moves one element of a laid-out list to another place: it flies over while its gap closes and a new one opens.</summary>
public class UILayoutElementAnimation
{
    /// <summary>
    /// Must equal the number of routines that ChangeOrder starts, or the element would land too
    /// early or not at all.
    /// </summary>
    private const int TaskCount = 3;

    /// <summary>Holds the element in flight, and the placeholders between animations.</summary>
    public RectNode root = null!;
    public RectNode elementsParent = null!;
    public float moveDuration;
    public float openSpaceDuration;

    [Transient]
    private PlaceHolder _fromPlaceHolder;

    [Transient]
    private PlaceHolder _toPlaceHolder;

    [Transient]
    private RectNode _element = null!;

    [Transient]
    private bool _isAnimating;

    [Transient]
    private Action<MoveArgs>? _onUpdateMove;

    [Transient]
    private Action? _onFinish;
    private Vector2 _elementSize;
    private int _finishedTaskCount;

    /// <summary>
    /// The second half mirrors the first: 0.25 gives 0.0625, 0.75 gives 0.9375, and they meet at
    /// 0.5.
    /// </summary>
    public static float EaseInOutCubic(float x) => x < 0.5f ? 4 * x * x * x : 1 - (MathF.Pow(2 - (2 * x), 3) / 2);

    public static void CopyProperties(RectNode source, RectNode target)
    {
        target.SetAnchors(source.AnchorMin, source.AnchorMax);
        target.SetOffsets(source.OffsetMin, source.OffsetMax);
    }

    public void ChangeOrder(
        RoutineManager routines,
        RectNode element,
        int targetSiblingIndex,
        Action? onFinish = null,
        Action<MoveArgs>? onUpdateMove = null
    )
    {
        // Comes first, so that a refused call leaves the running animation's element, callbacks
        // and count untouched.
        BeginAnimation();
        (_element, _elementSize) = (element, element.Size);
        (_onFinish, _onUpdateMove, _finishedTaskCount) = (onFinish, onUpdateMove, 0);
        CopyProperties(element, _fromPlaceHolder.transform);
        CopyProperties(element, _toPlaceHolder.transform);

        // Read before the element leaves the list, as its index under root says nothing about its
        // old place.
        var origin = element.SiblingIndex;
        element.SetParent(root);
        Insert(_fromPlaceHolder, origin, _elementSize);
        // The first placeholder still fills the old slot, so a move towards the end needs one
        // index more. Moving A to 2 in A B C D inserts at 3; once the old slot goes, the order is
        // B C A D.
        Insert(_toPlaceHolder, origin < targetSiblingIndex ? targetSiblingIndex + 1 : targetSiblingIndex, Vector2.One);

        routines.DoRoutine(
            (progress, _) => _fromPlaceHolder.Size = Vector2.Lerp(_elementSize, Vector2.One, progress),
            openSpaceDuration,
            IncreaseTask
        );
        routines.DoRoutine(
            (progress, _) => _toPlaceHolder.Size = Vector2.Lerp(Vector2.One, _elementSize, progress),
            openSpaceDuration,
            IncreaseTask
        );
        routines.DoRoutine((progress, _) => Move(EaseInOutCubic(progress)), moveDuration, IncreaseTask);
    }

    public void BeginAnimation()
    {
        if (_fromPlaceHolder.transform is null)
            (_fromPlaceHolder, _toPlaceHolder) = (new PlaceHolder(root), new PlaceHolder(root));
        if (_isAnimating)
            throw new InvalidOperationException("New animation cannot be requested without finishing last one.");
        _isAnimating = true;
    }

    /// <summary>Also the way out when the routines were stopped before their end.</summary>
    public void EndAnimating()
    {
        if (!_isAnimating)
            return;
        // Cleared before the callback runs, so that the callback can start the next animation.
        _isAnimating = false;
        _onFinish?.Invoke();
    }

    private void Insert(PlaceHolder placeHolder, int siblingIndex, Vector2 size)
    {
        placeHolder.transform.SetParent(elementsParent, keepWorldPose: false);
        placeHolder.transform.SiblingIndex = siblingIndex;
        placeHolder.Size = size;
    }

    private void Move(float progress)
    {
        // Both ends are read anew at each step, because they can shift while the gaps change size.
        var (from, to) = (_fromPlaceHolder.transform, _toPlaceHolder.transform);
        _element.Position = Vector3.Lerp(from.Position, to.Position, progress);
        _onUpdateMove?.Invoke(
            new MoveArgs(_element, Vector3.Lerp(from.LocalPosition, to.LocalPosition, progress), progress)
        );
    }

    private void IncreaseTask(bool completed, object? data)
    {
        if (!completed || ++_finishedTaskCount < TaskCount)
            return;
        _element.SetParent(elementsParent);
        // Read while the target placeholder is still in the list, since its index there is the
        // element's new place.
        _element.SiblingIndex = _toPlaceHolder.transform.SiblingIndex;
        _fromPlaceHolder.transform.SetParent(root);
        _toPlaceHolder.transform.SetParent(root);
        EndAnimating();
    }

    /// <summary>One step of the flight; the position is in the space of the elements' parent.</summary>
    public readonly record struct MoveArgs(RectNode element, Vector3 localPosition, float progress);

    /// <summary>An empty node that holds a gap open in the list.</summary>
    public readonly struct PlaceHolder
    {
        public readonly LayoutHint element;
        public readonly RectNode transform;

        public PlaceHolder(Transform parent)
        {
            transform = RectNode.Create("ph", parent);
            element = transform.SceneObject.Add<LayoutHint>();
            Size = Vector2.Zero;
        }

        /// <summary>
        /// Writes through to the node and its hint, so a copy of this struct resizes the same
        /// placeholder.
        /// </summary>
        public Vector2 Size
        {
            get => new(element.PreferredWidth ?? 0, element.PreferredHeight ?? 0);
            set => (element.PreferredWidth, element.PreferredHeight, transform.SizeDelta) = (value.X, value.Y, value);
        }
    }
}
