namespace Vantor.Velmora;

/// <summary>One queued operation on a menu. It always completes, or the queue would stop with input off.</summary>
public abstract class MenuCommand(BaseMenu menu)
{
    /// <summary>Raised a frame after the menu has opened or closed, or after the operation has failed.</summary>
    public event Action<MenuCommand>? onCompleteEvent;

    public BaseMenu Menu => menu;

    public virtual void Execute(MenuManager menuManager)
    {
        try
        {
            if (TryStart(menuManager))
                return;
            Log.Error($"{GetType().Name} was refused for {menu.Name}, which is {menu.CurrentState}.");
        }
        catch (Exception error)
        {
            Log.Exception(error, menu);
        }
        Complete(menu);
    }

    /// <summary>Hooks <see cref="Complete"/> to the menu and starts the operation; false when it is refused.</summary>
    protected abstract bool TryStart(MenuManager menuManager);

    protected void Complete(BaseMenu settled)
    {
        settled.onOpen -= Complete;
        settled.onClose -= Complete;
        CompleteNextFrame().Forget();
    }

    private async Task CompleteNextFrame()
    {
        await Wait.NextFrame();
        onCompleteEvent?.Invoke(this);
    }
}
