namespace Vantor;

/// <summary>
/// Base of a canvas with one entry, such as a health bar, for each unit in view. It keeps no list of units: they
/// announce themselves through a <see cref="Ref"/> while their renderer is visible.
/// </summary>
public abstract partial class BaseUnitInfoCanvas<UnitData, UI, Notifier> : Component, IComponentExtension
    where UI : Component
    where Notifier : BaseUnitInfoCanvas<UnitData, UI, Notifier>.BaseUnitRendererNotifier, new()
{
    /// <summary>Predefined entry i is the look of units whose UI index is i.</summary>
    public UICollection<UI> uiCollection = new();

    /// <summary>Canvases of one kind and index show the same units.</summary>
    public int index;
    public PositionMode positionMode;

    // Entries are kept here too, because a unit may have one on each of several canvases.
    private readonly Dictionary<Notifier, UI> _notifiers = [];
    private Set? _manager;
    private Canvas _canvas = null!;

    public enum PositionMode
    {
        /// <summary>Over the unit's place on the screen.</summary>
        OnCanvas,
        DontEdit,

        /// <summary>At the unit's place in the world, turned with it.</summary>
        WorldSpace,
    }

    public virtual void Start(BaseComponent.InitArgs initData)
    {
        _manager = AutoSingelton<Set>.Get(initData.player, index);
        _notifiers.Clear();
        uiCollection.Count = 0;
        _canvas = Require<Canvas>();
        _canvas.Camera = Camera.Main;
        _canvas.WorldSpace = positionMode == PositionMode.WorldSpace;
        if (_canvas.WorldSpace)
            (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public virtual void UpdateBehaviour()
    {
        if (_manager is null)
            return;
        foreach (var (notifier, entry) in _notifiers)
        {
            if (!_manager.Contains(notifier) || !ShouldBeVisible(notifier.unitData))
                TakeEntry(notifier, entry);
        }
        foreach (var notifier in _manager)
        {
            if (!_notifiers.ContainsKey(notifier) && ShouldBeVisible(notifier.unitData))
                GiveEntry(notifier);
        }
        foreach (var (notifier, entry) in _notifiers)
        {
            UpdateUI(entry, notifier.unitData);
            Place(entry.Transform, notifier);
        }
    }

    protected abstract void UpdateUI(UI ui, UnitData data);

    /// <summary>Whether a unit in view gets an entry.</summary>
    protected abstract bool ShouldBeVisible(UnitData data);

    /// <summary>An entry was given to a unit, or taken from it.</summary>
    protected virtual void VisibilityChanged(UI ui, UnitData data, bool visible) { }

    protected override void LateTick() => UpdateBehaviour();

    private void GiveEntry(Notifier notifier)
    {
        var entry = uiCollection.AddElement(uiCollection.NormalizeItemId(notifier.UIIndex));
        _notifiers[notifier] = notifier.UI = entry;
        VisibilityChanged(entry, notifier.unitData, true);
    }

    private void TakeEntry(Notifier notifier, UI entry)
    {
        _notifiers.Remove(notifier);
        uiCollection.RemoveElement(uiCollection.IndexOf(entry));
        VisibilityChanged(entry, notifier.unitData, false);
        if (notifier.UI == entry)
            notifier.UI = null;
    }

    private void Place(Transform entry, Notifier notifier)
    {
        if (positionMode == PositionMode.WorldSpace)
            (entry.LocalPosition, entry.LocalRotation) = (notifier.WorldPoint, notifier.WorldRotation);
        else if (positionMode == PositionMode.OnCanvas)
            entry.LocalPosition = KeptInView(
                    entry,
                    entry.Parent!.ToLocal(_canvas.RectNode, _canvas.WorldToScreen(notifier.WorldPoint))
                )
                .ToVector3();
    }

    // A unit near the screen's side keeps its whole entry in view: the entry slides along, no farther out than
    // the margin, rather than being cut by the edge.
    private const float EdgeMargin = 6;

    private static Vector2 KeptInView(Transform entry, Vector2 spot)
    {
        if (entry is not RectNode node || entry.Parent is not RectNode area)
            return spot;
        float reach = MathF.Max(0, (area.Rect.Width - node.Rect.Width) / 2 - EdgeMargin);
        return new Vector2(Math.Clamp(spot.X - area.Rect.Center.X, -reach, reach) + area.Rect.Center.X, spot.Y);
    }

    /// <summary>The units in view, shared by a level's canvases of one index.</summary>
    public sealed class Set : HashSet<Notifier>;
}
