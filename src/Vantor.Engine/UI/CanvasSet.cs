namespace Vantor.Engine;

/// <summary>The active canvases, oldest first, kept in step with their cameras and the window.</summary>
internal sealed class CanvasSet
{
    private static readonly PerRun<CanvasSet> Instance = new(() => new CanvasSet());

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

    public List<Canvas> Canvases { get; } = [];

    public void Add(Canvas canvas) => Canvases.Add(canvas);

    public void Remove(Canvas canvas) => Canvases.Remove(canvas);

    private void FollowView()
    {
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].FollowView();
    }
}
