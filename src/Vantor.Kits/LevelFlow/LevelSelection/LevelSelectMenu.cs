/*
 * Connects the menu's events to its ScrollManager, which does the paging and raises
 * onLevelSelected when an unlocked level is clicked. Drag events are forwarded to it, and Tick has
 * it measure the drag speed once per tick. SetParameters supplies the context whose level set
 * fills the pages.
 */
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>The worlds of the level set as pages that swipe sideways and snap, each with a button per level.</summary>
public partial class LevelSelectMenu : BaseMenu, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Button? backButton;

    public ScrollManager _scrollManager = new();

    public Func<ALevelSet.ID, bool>? onLevelSelected;

    public System.Action<LevelSelectMenu>? onBackPressed;

    private AGameContext? _gameContext;

    public AGameContext? GameContext => _gameContext;

    public ScrollManager Scroll => _scrollManager;

    public void SetParameters(AGameContext gameContext)
    {
        // Assigned before Initialize, which lays out the pages at once and reads the context back
        // through this menu.
        _gameContext = gameContext;
        _scrollManager.Initialize(this);
    }

    public void BackAction() => onBackPressed?.Invoke(this);

    public void OnBeginDrag(PointerEvent pointer) => _scrollManager.OnPointerDown(pointer);

    public void OnDrag(PointerEvent pointer) => _scrollManager.OnDrag(this, pointer);

    public void OnEndDrag(PointerEvent pointer) => _scrollManager.OnPointerUp(pointer);

    protected override void OnCreate()
    {
        base.OnCreate();
        backButton?.Clicked.Bind(this, static menu => menu.BackAction());
    }

    protected override void Tick()
    {
        base.Tick();
        _scrollManager.MeasureVelocity();
    }
}
