using Vantor.UI;

namespace Vantor.IdleGame;

/// <summary>A world-space popup that decides whom it opens for and hears when it opens and closes.</summary>
public interface IPopup
{
    string TriggerTag { get; }

    bool ShouldOpen(TriggerUnitExtension opener, Collider3D trigger);

    void OnOpen(TriggerUnitExtension opener);

    void OnClose(TriggerUnitExtension opener);
}

/// <summary>
/// Shows a popup menu while somebody stands in its unit's trigger volume. Any tracked collider that leaves closes
/// it, even while others are still inside.
/// </summary>
public class PopupOpener<T> : TriggerUnitExtension
    where T : BaseMenu
{
    public const string c_tag = "PopupTrigger";

    public PopupReference<T> reference = new();

    private IPopup? _popup;

    private AGameContext? _context;

    private bool _open;

    public override string TargetTag => EnsurePopup()?.TriggerTag ?? c_tag;

    public MenuManager? MenuManager => ((BaseGameContext?)_context)?.MenuManager;

    /// <summary>The opener on the collider's object, added when it has none; none without a menu template.</summary>
    public static PopupOpener<T>? AssignPopup(Collider3D collider, IUnit unit, PopupReference<T> popup)
    {
        if (popup.menuRes is null)
            return null;
        var opener = collider.SceneObject.Get<PopupOpener<T>>() ?? collider.SceneObject.Add<PopupOpener<T>>();
        opener.reference = popup;
        opener.contextOwner = unit as Component;
        return opener;
    }

    protected override void Initialize(IUnit? unit)
    {
        _context = unit?.Spawner?.Context;
        if (reference.menuRes is null)
            Log.Warning(
                $"{SceneObject.Path}: the {KindName} has no popup (reference.menuRes is unset), so it opens "
                    + "nothing. Set it to a menu template, such as a UnitUpgradePopup to sell the unit's next rank."
            );
        EnsurePopup();
    }

    protected override void TriggerEntered(Collider3D trigger, int newCount)
    {
        if (_open || MenuManager is not { } manager || EnsurePopup()?.ShouldOpen(this, trigger) == false)
            return;
        reference.SetVisibility(manager, true);
        _popup?.OnOpen(this);
        _open = true;
    }

    // A context makes its menu manager when it starts, which may come after a unit's first frame; the popup is
    // loaded as soon as there is one.
    private IPopup? EnsurePopup()
    {
        if (_popup is null && MenuManager is { } manager)
            _popup = reference.GetInstance(manager) as IPopup;
        return _popup;
    }

    protected override void TriggerExited(Collider3D trigger, int newCount)
    {
        if (!_open || MenuManager is not { } manager)
            return;
        reference.SetVisibility(manager, false);
        _popup?.OnClose(this);
        _open = false;
    }
}

/// <summary>An opener of any menu.</summary>
public class PopupOpener : PopupOpener<BaseMenu>;
