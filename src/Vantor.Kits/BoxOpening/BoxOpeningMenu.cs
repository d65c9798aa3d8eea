using Vantor.UI;
using Vantor.Utilities;
using Vantor.VuvorIdovudEveze.Payment;

namespace Vantor.VuvorIdovudEveze.BoxOpening;

/// <summary>
/// Reveals rewards: boxes arrive and open, and their items come out as cards, to a grid or one at a time, paced by
/// timers or by taps on the skip button. It only shows them; granting is the caller's.
/// </summary>
public partial class BoxOpeningMenu : BaseMenu
{
    public BoxAnimation[] boxAnimations = [];
    public BoxAnimation noBox = new();
    public Pool<BaseItemVisual> defaultVisual = new();
    public VisualRef[] visualsRefs = [];
    public Transform itemsParent = null!;
    public Button? skipButton;
    public float boxOpenDelay = 0.2f;
    public float boxEnterDelay = 0.35f;

    /// <summary>Where a leaving box goes: x and y as fractions of the menu's size from its centre, z as is.</summary>
    public Vector3 boxHideAnchorPosition;
    public ReusableReference boxPlacedEffect;
    public ReusableReference boxOpenEffect;
    public ReusableReference boxCloseEffect;
    public ReusableReference placeAllItemsEffect;
    public ReusableReference closeMenuEffect;
    public RectNode? tapToSkipNotifier;
    public float cardMoveTime = 0.3f;

    private float _clickIgnoreTime;

    private Mode __mode;

    private IItemLayout? _itemLayout;

    private RectNode? _rect;

    private bool _initialized;

    private Action? _onFinish;

    private float _sequenceStartTime;

    private List<BaseItemVisual> _visuals = [];

    // Set by a tap on the skip button; a wait clears it at each frame's end, so only a tap of that frame counts.
    private bool _tapped;

    private List<Content> _contents = [];

    [Transient]
    public object? DataSource { get; private set; }

    public IItemLayout ItemLayout =>
        _itemLayout ??=
            SceneObject.Get<IItemLayout>()
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no item layout for its cards.");

    /// <summary>Where the effects are spawned: under the menu manager's object.</summary>
    public Transform EffectsRoot => MenuManager.Transform;

    public Vector3 BoxHidePosition
    {
        get
        {
            var rect = _rect ?? (RectNode)Transform;
            var size = rect.Size;
            var centre = rect.Rect.Center;
            return new Vector3(
                centre.X + (boxHideAnchorPosition.X * size.X),
                centre.Y + (boxHideAnchorPosition.Y * size.Y),
                boxHideAnchorPosition.Z
            );
        }
    }

    public T? GetDataSourceT<T>() => DataSource is T typed ? typed : default;

    /// <summary>Pushes the menu and starts the reveal; false, with nothing started, when the stack refuses it.</summary>
    public bool OpenMenu(
        MenuManager menuManager,
        List<Content> contents,
        object? dataSource,
        Mode mode,
        Action? onFinish,
        float clickIgnoreTime
    )
    {
        if (!_initialized)
            Initialize();
        (_clickIgnoreTime, DataSource) = (clickIgnoreTime, dataSource);
        menuManager.EnsureRegistration(this);
        if (!menuManager.PushMenu(this))
            return false;
        (__mode, _onFinish, _contents) = (mode, onFinish, contents);
        StartSequence().Forget();
        return true;
    }

    public bool HasMode(Mode mode) => ContainsAll(__mode, mode);

    public static bool ContainsAll(Mode mode, Mode content) => (mode & content) == content;

    public BoxAnimation GetBox(int boxType) =>
        boxType < 0 ? noBox : Lookup.At(boxAnimations, boxType, $"The boxAnimations of {SceneObject.Path}");

    public Vector3 GetLocalPos(BoxAnimation box) => itemsParent.InverseTransformPoint(box.Position) with { Z = 0 };

    private void Initialize()
    {
        _initialized = true;
        _rect = Transform as RectNode;
        defaultVisual.Init();
        foreach (var visual in visualsRefs)
            visual.visualPool.Init();
        skipButton?.Clicked.Bind(this, static menu => menu.ClickAction());
        _visuals = [];
        foreach (var box in boxAnimations)
            box.Init();
        noBox.Init();
    }

    private void ClickAction() => _tapped = true;

    private void Spawn(ReusableReference effect, Vector3 worldPosition) =>
        effect.SpawnItem(EffectsRoot.InverseTransformPoint(worldPosition), EffectsRoot);
}
