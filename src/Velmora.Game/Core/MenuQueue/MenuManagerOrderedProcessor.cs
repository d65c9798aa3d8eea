/*
 * Serialises menu operations through a queue of commands. Each public call wraps its menu in a
 * command and enqueues it; the command runs at once if none is running, or else when those before
 * it have completed. A command reports completion through its event, which switches input back on
 * and starts the next one.
 */
namespace Vantor.Velmora;

/// <summary>Runs pushes, pops and replacements of menus one at a time, in order, with input off meanwhile.</summary>
public sealed class MenuManagerOrderedProcessor(MenuManager menuManager)
{
    public const string ExtraKey = "MenuManagerOrderedProcessor";

    private readonly Queue<MenuCommand> _queue = [];
    private bool _executing;

    public static MenuManagerOrderedProcessor Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new MenuManagerOrderedProcessor(owner.MenuManager));

    public void PushMenu(BaseMenu menu) => ExecuteMenuCommand(new PushMenuCommand(menu));

    public void PopMenu(BaseMenu menu) => ExecuteMenuCommand(new PopMenuCommand(menu, this));

    public void ReplaceMenu(BaseMenu menu) => ExecuteMenuCommand(new ReplaceMenuCommand(menu));

    public void ExecuteMenuCommand(MenuCommand command)
    {
        command.onCompleteEvent += OnCommandComplete;
        _queue.Enqueue(command);
        ExecuteNextCommandSafe();
    }

    private void ExecuteNextCommandSafe()
    {
        // Execute returns before the menu has settled, so the flag, not the call stack, keeps a
        // second command from starting. It falls only in OnCommandComplete.
        if (_executing || !_queue.TryDequeue(out var command))
            return;
        _executing = true;
        UIInput.Enabled = false;
        command.Execute(menuManager);
    }

    private void OnCommandComplete(MenuCommand command)
    {
        _executing = false;
        UIInput.Enabled = true;
        command.onCompleteEvent -= OnCommandComplete;
        ExecuteNextCommandSafe();
    }
}
