namespace Vantor.Velmora;

/// <summary>Opens a menu over the top one.</summary>
public sealed class PushMenuCommand(BaseMenu menu) : MenuCommand(menu)
{
    protected override bool TryStart(MenuManager menuManager)
    {
        Menu.onOpen += Complete;
        // An open menu would never report that it has opened.
        return Menu.CurrentState != BaseMenu.State.Open && menuManager.PushMenu(Menu);
    }
}
