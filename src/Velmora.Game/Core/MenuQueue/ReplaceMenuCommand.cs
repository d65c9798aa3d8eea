namespace Vantor.Velmora;

/// <summary>Closes the top menu and opens another in its place.</summary>
public sealed class ReplaceMenuCommand(BaseMenu menu) : MenuCommand(menu)
{
    protected override bool TryStart(MenuManager menuManager)
    {
        Menu.onOpen += Complete;
        bool willOpen = Menu.CurrentState != BaseMenu.State.Open || Menu == menuManager.TopMenu;
        return willOpen && menuManager.ReplaceTopMenu(Menu);
    }
}
