namespace Vantor.Velmora;

/// <summary>One showing of the chest menu on the board, from its push to its pop.</summary>
internal static class ChestVisit
{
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
}
