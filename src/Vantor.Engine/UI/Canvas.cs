namespace Vantor.Engine;

/// <summary>
/// The root of a tree of interface nodes. A screen canvas keeps itself in front of its camera, filling the view, so
/// its nodes have true world positions. A canvas inside another is an ordinary node that may sort and switch input apart.
/// </summary>
public sealed class Canvas : Component, IOverlay
{
    [Stored]
    private bool? _receivesInput;

    private (Vector2 Anchored, Quaternion Rotation, Vector3 Scale)? _poseBeforeFitting;

    /// <summary>The camera it is seen through; the main camera unless set. Without any, world units are pixels.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Leaves the canvas where its transform puts it, to be drawn among the things of the world.</summary>
    public bool WorldSpace
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Higher is drawn later and takes pointers first; of equals, the one activated last is on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Makes a nested canvas use its own sort order and escape the clipping above it.</summary>
    public bool OverridesSorting
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 ReferenceSize { get; set; } = Screen.ReferenceSize;
    public CanvasScaling Scaling { get; set; }

    /// <summary>How far in front of the camera a screen canvas stands.</summary>
    public float PlaneDistance { get; set; } = 10;

    /// <summary>Whether its graphics take pointers. Until it is set, a nested canvas follows the one above.</summary>
    public bool ReceivesInput
    {
        get => _receivesInput ?? Outer?.ReceivesInput ?? true;
        set => _receivesInput = value;
    }

    /// <summary>The outermost canvas, which decides camera and scale.</summary>
    public Canvas Root => Outer?.Root ?? this;

    /// <summary>The camera in use.</summary>
    public Camera? ViewCamera => Root.Camera is var camera && camera.IsAlive() ? camera : Camera.Main;

    public Vector2 PixelSize => ViewCamera?.PixelSize ?? new Vector2(Screen.Width, Screen.Height);

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = PixelSize / Root.ReferenceSize;
            return Root.Scaling switch
            {
                CanvasScaling.Expand => Math.Min(ratio.X, ratio.Y),
                CanvasScaling.MatchWidth => ratio.X,
                CanvasScaling.MatchHeight => ratio.Y,
                _ => 1,
            };
        }
    }

    int IOverlay.SortingOrder => SortOrder;
    bool IOverlay.InWorld => Root.WorldSpace;
    Viewpoint IOverlay.Viewpoint => ViewCamera?.Viewpoint ?? Viewpoint.Pixels(Screen.Width, Screen.Height);

    /// <summary>Whether it is drawn and hit as a layer of its own, not as part of the canvas above.</summary>
    internal bool IsLayer { get; private set; }

    private Canvas? Outer => Above(Transform.Parent);

    /// <summary>The nearest canvas on the node or its ancestors.</summary>
    public static Canvas? Above(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { } canvas)
                return canvas;
        }
        return null;
    }

    public Ray ScreenRay(Vector2 screenPoint) =>
        ViewCamera?.ScreenRay(screenPoint) ?? new Ray(new Vector3(screenPoint, -Screen.Height), Vector3.Forward);

    public Vector2 WorldToScreen(Vector3 point) => (ViewCamera?.WorldToScreen(point) ?? point).XY;

    void IOverlay.Draw(DrawList list) => CanvasPainter.Paint(this, list);

    protected override void OnActivate()
    {
        CanvasSet.Current.Add(this);
        FollowView();
    }

    protected override void OnDeactivate()
    {
        CanvasSet.Current.Remove(this);
        SetLayer(false);
    }

    protected override void OnParentChanged() => FollowView();

    internal void FollowView()
    {
        if (!IsActiveAndEnabled)
            return;
        var isRoot = Outer is null;
        SetLayer(isRoot || OverridesSorting);
        if (isRoot && !WorldSpace)
            FitToView();
        else
            RestorePose();
    }

    private void Change(ref bool setting, bool value)
    {
        setting = value;
        FollowView();
    }

    private void SetLayer(bool isLayer)
    {
        if (IsLayer == isLayer)
            return;
        IsLayer = isLayer;
        if (isLayer)
            Stage.Add(this);
        else
            Stage.Remove(this);
    }

    private void FitToView()
    {
        var node = this.RectNode;
        var pixels = PixelSize;
        if (pixels.X <= 0 || pixels.Y <= 0)
            return;
        _poseBeforeFitting ??= (node.AnchoredPosition, node.LocalRotation, node.LocalScale);
        var size = pixels / ScaleFactor;
        node.DrivenSize = size;

        var camera = ViewCamera;
        var position =
            camera?.ViewportToWorld(new Vector3(node.Pivot, PlaneDistance)) ?? new Vector3(node.Pivot * pixels, 0);
        var rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        var scale = new Vector3((camera?.ViewSizeAt(PlaneDistance) ?? pixels).Y / size.Y);
        if (node.Parent is { } parent)
        {
            position = parent.InverseTransformPoint(position);
            rotation = Quaternion.Inverse(parent.Rotation) * rotation;
            scale /= parent.WorldScale;
        }
        if ((position, rotation, scale) != (node.LocalPosition, node.LocalRotation, node.LocalScale))
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
    }

    private void RestorePose()
    {
        if (_poseBeforeFitting is not { } pose)
            return;
        _poseBeforeFitting = null;
        var node = this.RectNode;
        node.DrivenSize = null;
        node.LocalPosition = Vector3.Zero;
        (node.AnchoredPosition, node.LocalRotation, node.LocalScale) = pose;
    }
}
