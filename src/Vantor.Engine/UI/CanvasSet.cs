namespace Vantor.Engine;

/// <summary>The active canvases, oldest first, kept in step with their cameras and the window.</summary>
internal sealed class CanvasSet
{
    private static readonly PerRun<CanvasSet> Instance = new(() => new CanvasSet());

    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _layers = [];

    private CanvasSet()
    {
        UIInput.EnsureListening();
        FrameLoop.On(FramePhase.Cameras, FollowView);
        FrameLoop.On(
            FramePhase.Layout,
            () =>
            {
                FollowView();
                Layout.Flush();
            }
        );
    }

    public static CanvasSet Current => Instance.Value;

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The canvases that are drawn apart, in drawing order. The list is reused by the next call.</summary>
    public List<Canvas> LayersFromBottom()
    {
        _layers.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsLayer)
                continue;
            var index = _layers.Count;
            while (index > 0 && DrawingRank(_layers[index - 1]).CompareTo(DrawingRank(canvas)) > 0)
                index--;
            _layers.Insert(index, canvas);
        }
        return _layers;
    }

    private static (bool OverWorld, int Order) DrawingRank(Canvas canvas) =>
        (!canvas.Root.WorldSpace, canvas.SortOrder);

    /// <summary>Fits the screen canvases to their cameras now, for a camera moved between frames.</summary>
    internal void FollowView()
    {
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].FollowView();
    }
}
