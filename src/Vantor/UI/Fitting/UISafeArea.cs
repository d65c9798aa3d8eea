namespace Vantor;

/// <summary>Keeps a panel, a direct child of a canvas, inside the screen's safe area.</summary>
public class UISafeArea : Component
{
    public bool conformTop = true;
    public bool conformBottom = true;
    public bool conformLeft = true;
    public bool conformRight = true;

    private Canvas? _canvas;
    private Rect _lastSafeArea;

    // A window has no orientation but its shape, so the size covers that too.
    private Vector2 _lastScreenSize;

    public void Refresh()
    {
        if ((Screen.SafeArea, Screen.Size) == (_lastSafeArea, _lastScreenSize))
            return;
        (_lastSafeArea, _lastScreenSize) = (Screen.SafeArea, Screen.Size);
        ApplySafeArea(_lastSafeArea);
    }

    /// <summary>Takes screen pixels from the bottom left.</summary>
    public void ApplySafeArea(Rect safeArea)
    {
        if (_canvas is null)
            return;
        var min = new Vector2(conformLeft ? safeArea.XMin : 0, conformBottom ? safeArea.YMin : 0);
        var max = new Vector2(conformRight ? safeArea.XMax : Screen.Width, conformTop ? safeArea.YMax : Screen.Height);
        this.RectNode.SetAnchors(min / _canvas.PixelSize, max / _canvas.PixelSize);
    }

    protected override void OnCreate()
    {
        if (Transform is not RectNode)
            GiveUp($"The safe area cannot be applied: \"{Name}\" has no rectangle transform.");
        else if ((_canvas = Transform.Parent?.Get<Canvas>()) is null)
            GiveUp($"No canvas was found on the parent of \"{Name}\".");
        else
            Refresh();
    }

    protected override void Tick() => Refresh();

    private void GiveUp(string reason)
    {
        Log.Error(reason);
        Destroy();
    }
}
