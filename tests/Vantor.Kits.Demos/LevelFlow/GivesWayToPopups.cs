using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>
/// Lays a level's own controls (its hint, its buttons, its missions) away while a popup stands over the level: they
/// show only while the head-up menu is the top menu, so that no popup or the strip under it lies over them, nor they
/// over it.
/// </summary>
public sealed class GivesWayToPopups : Component
{
    private const float FadeSeconds = 0.15f;

    [Transient]
    private UIGroup? _group;

    protected override void OnActivate()
    {
        _group ??= SceneObject.Add(new UIGroup());
        _group.Alpha = Shown() ? 1 : 0;
    }

    protected override void LateTick()
    {
        var shown = Shown();
        _group!.Alpha = MathX.MoveTowards(_group.Alpha, shown ? 1 : 0, Clock.UnscaledDelta / FadeSeconds);
        _group.Interactable = shown;
    }

    private bool Shown() =>
        (this.GetLevelPlayer() as BaseLevelPlayer)?.Context.MenuManager is not FlowMenus menus
        || menus.TopMenu is GameHud;
}
