namespace Vantor.Velmora;

/// <summary>A column of elements that scrolls down through a window, each returning to the top as it leaves.</summary>
public abstract class Reel<TElement> : Component
    where TElement : Component
{
    private const float AlignSeconds = 0.1f;

    public TElement slotElementTemplate = null!;

    /// <summary>The window. The elements together must be taller than it by at least one of them.</summary>
    public RectNode sliderTr = null!;
    public int initialPoolSize = 5;

    private readonly List<TElement> _slotElements = [];

    /// <summary>Top first.</summary>
    public IReadOnlyList<TElement> Elements => _slotElements;

    protected float SlotHeight => slotElementTemplate.RectNode.Size.Y;

    private float WindowHeight => sliderTr.Size.Y;

    /// <summary>How far an element still has to go to the middle of the window; negative once it is past.</summary>
    public float DistanceToMiddle(TElement element) => HeightOf(element) + WindowHeight / 2;

    /// <summary>Gives new content to an element that has just returned to the top.</summary>
    protected abstract void OnRecycled(TElement element);

    /// <summary>Lines the elements up from the top of the window, reusing those of the last visit.</summary>
    protected void Build(Action<TElement> fill)
    {
        while (_slotElements.Count < initialPoolSize)
            _slotElements.Add(slotElementTemplate.Instantiate(sliderTr));

        var topCentre = new Vector2(0.5f, 1);
        foreach (var (position, element) in _slotElements.Index())
        {
            element.SceneObject.SetActive(true);
            element.RectNode.SetAnchors(topCentre, topCentre);
            Place(element, -SlotHeight * position);
            fill(element);
        }
    }

    protected void Scroll(float distance)
    {
        Shift(distance);
        while (HeightOf(_slotElements[^1]) < -WindowHeight)
        {
            var element = _slotElements[^1];
            Place(element, HeightOf(_slotElements[0]) + SlotHeight);
            _slotElements.RemoveAt(_slotElements.Count - 1);
            _slotElements.Insert(0, element);
            OnRecycled(element);
        }
    }

    /// <summary>A routine that slides the column until the element is exactly in the middle.</summary>
    protected IEnumerator<FrameWait> Align(TElement element, HermiteCurve? ease = null)
    {
        float offset = DistanceToMiddle(element);
        for (float elapsed = Clock.Delta; elapsed < AlignSeconds; elapsed += Clock.Delta)
        {
            float progress = elapsed / AlignSeconds;
            Shift(DistanceToMiddle(element) - offset * (1 - (ease?.Evaluate(progress) ?? progress)));
            yield return Wait.NextFrame();
        }
        Shift(DistanceToMiddle(element));
    }

    private void Shift(float distance)
    {
        foreach (var element in _slotElements)
            Place(element, HeightOf(element) - distance);
    }

    private static float HeightOf(TElement element) => element.RectNode.AnchoredPosition.Y;

    private static void Place(TElement element, float height) =>
        element.RectNode.AnchoredPosition = new Vector2(0, height);
}
