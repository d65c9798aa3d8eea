/*
 * Finds, late in each frame, the manager's targets that lie outside the camera's view, and gives
 * each a marker on the border of a limiting rectangle. Start must run first: it fetches the shared
 * manager, picks the rectangle and stores this canvas on the player, where GetCanvas finds it.
 * Targets registered here go into that manager, and so reach its other users as well.
 */
namespace Vantor;

/// <summary>Pins a marker to the edge of the screen for each target that the camera does not see.</summary>
public class OffScreenIndicatorCanvas : Component, IComponentExtension
{
    private const string ExtraKey = "ofScrCnvs";
    private const int IconImage = 0;
    private const int BackgroundImage = 1;

    public int managerIndex;
    public Canvas canvas = null!;
    public UICollection<UIItem> indicators = new();
    public Vector2 edgeOffset = new(30, 30);

    /// <summary>Which of a marker's extra references is the arrow to turn; -1 for none.</summary>
    public int extraIndexForRotation = -1;

    /// <summary>Keeps markers on the edge of their parent rather than of the canvas.</summary>
    public bool useParentAsLimit;

    /// <summary>
    /// Positions in the manager's target list, refilled each frame; marker i shows the target at
    /// entry i.
    /// </summary>
    private readonly List<int> _includedIndicators = [];
    private RectNode? _cachedRoot;

    public OffScreenManager Manager { get; private set; } = null!;
    public IReadOnlyList<OffScreenManager.TargetData> IndicatorList => Manager.Targets;

    public static OffScreenIndicatorCanvas? GetCanvas(LevelPlayer player) =>
        player.TryGetExtra<OffScreenIndicatorCanvas>(ExtraKey, out var found) ? found : null;

    public void Start(BaseComponent.InitArgs initData)
    {
        initData.player.SetExtra(ExtraKey, this);
        Manager = OffScreenManager.Get(initData.player, managerIndex);
        canvas.Camera = Camera.Main;
        _cachedRoot = useParentAsLimit ? indicators.CurrentParent : canvas.RectNode;
    }

    public void Register(OffScreenManager.IndicatorData data) =>
        Manager.RegisterSingle(new OffScreenManager.TargetData(data));

    /// <summary>
    /// Removal goes by the transform, so the caller need not keep the data object it registered.
    /// </summary>
    public bool UnRegister(OffScreenManager.IndicatorData data) => Manager.RemoveAll(data.transform);

    protected override void LateTick()
    {
        // The root is null until Start has run, so this also keeps Manager from being used too
        // early.
        if (_cachedRoot is null || canvas.ViewCamera is not { } camera)
            return;
        _includedIndicators.Clear();
        for (var i = 0; i < IndicatorList.Count; i++)
        {
            var point = camera.WorldToViewport(IndicatorList[i].target.WorldPosition);
            // A point behind the camera can still project into the unit square, so its depth is
            // tested as well.
            if (point.Z < 0 || !new Rect(0, 0, 1, 1).Contains(point.XY))
                _includedIndicators.Add(i);
        }

        indicators.Count = _includedIndicators.Count;
        for (var i = 0; i < indicators.Count; i++)
            Show(indicators[i], IndicatorList[_includedIndicators[i]], _cachedRoot.Rect);
    }

    private void Show(UIItem marker, OffScreenManager.TargetData data, Rect limits)
    {
        marker.images[IconImage].Sprite = data.icon;
        if (marker.TryGetImage(BackgroundImage, out var background))
            background.Color = data.bgColor;

        // Taken in the markers' parent space, where the ray to the border starts at the origin.
        var toTarget = indicators.CurrentParent!.InverseTransformPoint(data.target.WorldPosition).XY;
        var direction = toTarget.Normalized;
        GeometryUtils.RayIntersectsRect(new Ray2D(Vector2.Zero, direction), limits, out var edge);
        // The offset pulls the marker back inward, axis by axis: direction (0.6, 0.8) with offset
        // (30, 30) moves it by (18, 24).
        marker.Transform.LocalPosition = (edge - (direction * edgeOffset)).ToVector3();

        if (extraIndexForRotation < 0)
            return;
        var arrow = marker.extraReferences[extraIndexForRotation].Transform;
        // Atan2 with X first measures clockwise from up, while Z turns counterclockwise, hence the
        // minus. A target straight to the right gives -90, so the arrow image has to point up when
        // unturned.
        arrow.LocalEulerAngles = arrow.LocalEulerAngles.WithZ(-MathF.Atan2(toTarget.X, toTarget.Y) * MathX.Rad2Deg);
    }
}
