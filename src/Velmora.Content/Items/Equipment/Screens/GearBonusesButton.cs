/*
 * On a click, looks up the menu that contains the button, gets the bonuses popup through that
 * menu's manager and pushes it onto the menu queue of the same context.
 */
namespace Vantor.Velmora.Content;

/// <summary>Opens the popup that sets the hero's own stats against what equipment adds.</summary>
internal sealed class GearBonusesButton : Component
{
    /// <summary>
    /// Must be set before OnCreate runs, which subscribes to its click.
    /// </summary>
    public Button button = null!;

    private readonly MenuManager.GenericMenuReference<InventoryStatusMenu> _popup = new()
    {
        menuRes = GearSheets.Bonuses,
    };

    protected override void OnCreate() => button.Clicked.Add(Open);

    /// <summary>
    /// The button has to sit somewhere under a BaseMenu, as the lookup is not checked. OnFinish is
    /// assigned, not added to, so opening the popup again replaces the old handler and one finish
    /// pops it once. It is set before the push, so the popup can already be closed when it appears.
    /// </summary>
    private void Open()
    {
        var manager = this.FindInParents<BaseMenu>()!.MenuManager;
        var queue = MenuManagerOrderedProcessor.Get(manager.Context);
        var popup = _popup.GetMenuSafe(manager);
        popup.OnFinish = () => queue.PopMenu(popup);
        queue.PushMenu(popup);
    }
}
