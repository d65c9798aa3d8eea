namespace Vantor.Velmora;

/// <summary>Closes a menu that is on top.</summary>
public sealed class PopMenuCommand(BaseMenu menu) : MenuCommand(menu)
{
    protected override bool TryStart(MenuManager menuManager)
    {
        Menu.onClose += Complete;
        return menuManager.PopMenuControlled(Menu);
    }
}
