/*
 * Keeps one combined delegate in the level player's extras: Register adds to it, and
 * IncrementalMenu fires it with the upgrade's button index once the new level is stored.
 */
namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Lets a level's own code hear of the upgrades bought while it runs.</summary>
public static class IncrementalListeners
{
    public const string c_key = "incremental_actions";

    public static void Register(LevelPlayer levelPlayer, Action<IncrementalMenu, int> onIncrementalUpdate)
    {
        levelPlayer.TryGetExtra(c_key, out Action<IncrementalMenu, int>? listeners);
        // Delegates are immutable, so the sum must be stored back; adding to null gives just the
        // new listener, and registering the same one twice makes it run twice.
        levelPlayer.SetExtra(c_key, listeners + onIncrementalUpdate);
    }

    public static void FireIncrementalActions(LevelPlayer levelPlayer, IncrementalMenu menu, int incrementalIndex)
    {
        if (levelPlayer.TryGetExtra(c_key, out Action<IncrementalMenu, int>? listeners))
            listeners?.Invoke(menu, incrementalIndex);
    }
}
