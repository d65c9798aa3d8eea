namespace Vantor.Velmora;

public sealed partial class VelmoraTile
{
    private ChestSystemHandler _chestMenuHandler = null!;

    /// <summary>Opens the chests that the player owns: after a stop, or wherever else they were won.</summary>
    public sealed class ChestSystemHandler(GameComponent.Data gc)
    {
        private const float SecondsBetweenRewards = 0.15f;

        private readonly VelmoraTile? _tile;
        private ChestSimulationHelper? _simulation;
        private Vector3 _chestCenter;

        public ChestSystemHandler(VelmoraTile tile)
            : this(tile._gc) => (_tile, _chestCenter) = (tile, tile.chestCenter.Position);

        /// <summary>Sets the place on the board that rewards fly from.</summary>
        public void UpdateChestCenter(Vector3 position) => _chestCenter = position;

        /// <summary>Finds the highest chest that is owned.</summary>
        public bool HasChest(out ItemSet.ItemPath chestPath)
        {
            var owned = new OwnedChests(gc.Context);
            int index = owned.HighestIndex;
            chestPath = index >= 0 ? owned[index] : default;
            return index >= 0;
        }

        /// <summary>As <see cref="OpenMenu"/>; with no chest owned it calls back at once and returns false.</summary>
        public bool TryOpenMenu(out ItemSet.ItemPath chestPath, Action? onFinishCallback)
        {
            bool hasChest = HasChest(out chestPath);
            if (hasChest)
                OpenMenu(chestPath, onFinishCallback);
            else
                onFinishCallback?.Invoke();
            return hasChest;
        }

        /// <summary>Calls back when the menu has been left and its rewards are applied.</summary>
        public void OpenMenu(ItemSet.ItemPath chestPath, Action? onFinishCallback) =>
            Visit(chestPath, onFinishCallback).Forget();

        public void Simulate() => (_simulation ??= new ChestSimulationHelper(gc)).Simulate(isChestTile: false);

        private async Task Visit(ItemSet.ItemPath chestPath, Action? onFinishCallback)
        {
            var rewards = await ChestVisit.Run(gc, chestPath, _tile?.OnChestOpen);
            await UnclaimedDrops.Get(gc.Context).Deliver(rewards, _chestCenter, SecondsBetweenRewards);
            onFinishCallback?.Invoke();
        }
    }
}
