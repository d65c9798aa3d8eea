namespace Vantor.Velmora;

/// <summary>Closes a menu that is on top.</summary>
/// <remarks>
/// A menu still open under menus that were pushed after its pop was asked for, such as a fight's overlay under a menu
/// that its stop opened while a replayed fight began, cannot be popped yet. Refusing would leave it open for good, so
/// the command lets the queue go on and asks for the pop again once the menus above it have closed.
/// </remarks>
public sealed class PopMenuCommand(BaseMenu menu, MenuManagerOrderedProcessor queue) : MenuCommand(menu)
{
    protected override bool TryStart(MenuManager menuManager)
    {
        if (IsCovered(menuManager))
        {
            PopOnceUncovered();
            Complete(Menu);
            return true;
        }
        Menu.onClose += Complete;
        return menuManager.PopMenuControlled(Menu);
    }

    private bool IsCovered(MenuManager menuManager) =>
        Menu.CurrentState == BaseMenu.State.Open && menuManager.TopMenu != Menu && menuManager.IsStacked(Menu);

    private void PopOnceUncovered()
    {
        Menu.onFocusChange += OnFocusChange;
        Menu.onClose += OnClosed;

        void OnFocusChange(bool focused)
        {
            if (!focused)
                return;
            Forget();
            queue.PopMenu(Menu);
        }

        void OnClosed(BaseMenu closed) => Forget();

        void Forget()
        {
            Menu.onFocusChange -= OnFocusChange;
            Menu.onClose -= OnClosed;
        }
    }
}
