namespace Vantor.Velmora;

/// <summary>One showing of the chest menu on the board, from its push to its pop.</summary>
/// <remarks>
/// There is one chest menu, so visits take turns: a stop can end, and ask for its chest, while another visit is still
/// on, such as that of a hidden objects' prize claimed during a fight that a revive then resumed. A visit that had to
/// wait opens nothing if its chest went in the visit before it.
/// </remarks>
internal static class ChestVisit
{
    private const string ExtraKey = "ChestVisit";

    /// <param name="gc">The board.</param>
    /// <param name="chestPath">An owned chest.</param>
    /// <param name="onChestOpen">Raised for every chest that is opened.</param>
    /// <returns>The drops of the visit. The menu's pop is queued by then, so that another menu can follow it.</returns>
    public static Task<List<ChestItemConfiguration.ChestReward>> Run(
        GameComponent.Data gc,
        ItemSet.ItemPath chestPath,
        DesignerEvent? onChestOpen
    )
    {
        var turns = gc.Context.GetOrCreateExtra(ExtraKey, static _ => new Turns());
        var visit = turns.Last.IsCompleted
            ? Show(gc, chestPath, onChestOpen)
            : ShowAfter(turns.Last, gc, chestPath, onChestOpen);
        turns.Last = visit;
        return visit;
    }

    private static async Task<List<ChestItemConfiguration.ChestReward>> ShowAfter(
        Task earlier,
        GameComponent.Data gc,
        ItemSet.ItemPath chestPath,
        DesignerEvent? onChestOpen
    )
    {
        await Wait.Until(() => earlier.IsCompleted, gc.Player.TeardownToken);
        if (gc.Context.BaseGameProgressValue.GetQuantityItemSet(chestPath.set)[chestPath.id] < 1)
            return [];
        return await Show(gc, chestPath, onChestOpen);
    }

    private static Task<List<ChestItemConfiguration.ChestReward>> Show(
        GameComponent.Data gc,
        ItemSet.ItemPath chestPath,
        DesignerEvent? onChestOpen
    )
    {
        var finished = new TaskCompletionSource<List<ChestItemConfiguration.ChestReward>>();
        var queue = MenuManagerOrderedProcessor.Get(gc.Context);
        var menu = gc.MenuConfig.chestMenuReference.GetMenuSafe(gc.Context.MenuManager);
        menu.Init(chestPath, gc.PlayerModel.WorldIndex);
        menu.OnChestOpen += OnChestOpened;
        menu.OnFinish += OnFinish;
        queue.PushMenu(menu);
        return finished.Task;

        void OnChestOpened(int chestIndex)
        {
            onChestOpen?.Raise();
            gc.Context.EventBusManager.Invoke(new ChestTileChestOpenedEvent(chestIndex));
        }

        void OnFinish(List<ChestItemConfiguration.ChestReward> rewards)
        {
            menu.OnChestOpen -= OnChestOpened;
            menu.OnFinish -= OnFinish;
            queue.PopMenu(menu);
            finished.SetResult(rewards);
        }
    }

    private sealed class Turns
    {
        public Task Last { get; set; } = Task.CompletedTask;
    }
}
