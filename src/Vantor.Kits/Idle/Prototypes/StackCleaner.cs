/*
 * Takes the living items out of a stack and switches them off, either when Clear is called or on a
 * chain of delayed actions that starts with the component.
 */
using Vantor.IdleGame;

namespace Vantor.NoraltIdle;

/// <summary>Empties a stack, its items switched off rather than pooled; with a routine, every few seconds.</summary>
public class StackCleaner : Component, IComponentExtension
{
    public BaseItemStack? stack;

    /// <summary>Seconds between two clears.</summary>
    public float cooldown = 5;
    public bool hasRoutine = true;

    private LevelPlayer? _player;

    private readonly List<Item> _clearing = [];

    public void Start(BaseComponent.InitArgs initData)
    {
        _player = initData.player;
        if (hasRoutine)
            Schedule();
    }

    public void Clear()
    {
        if (stack is null)
            return;
        // Copied out first, because RemoveItem changes the stack and must not run while the stack
        // is being enumerated.
        foreach (var (_, item) in stack)
            _clearing.Add(item);
        foreach (var item in _clearing)
        {
            if (!item.IsAlive())
                continue;
            stack.RemoveItem(item);
            item.SceneObject.SetActive(false);
        }
        _clearing.Clear();
    }

    /// <summary>
    /// Each run books the next only after clearing, so the first clear comes one cooldown after
    /// Start.
    /// </summary>
    private void Schedule() =>
        _player!.RoutineManager.DoAction(
            (completed, _) =>
            {
                if (!completed || !this.IsAlive())
                    return;
                Clear();
                Schedule();
            },
            cooldown
        );
}
