namespace Vantor.Velmora;

public sealed partial class VelmoraTile
{
    private CardPackageSystemHandler _cardPackageSystemHandler = null!;

    /// <summary>Opens the card packages that the player owns.</summary>
    public sealed class CardPackageSystemHandler(GameComponent.Data gc)
    {
        private CardPackageSimulationHelper? _simulation;

        public CardPackageSystemHandler(VelmoraTile tile)
            : this(tile._gc) { }

        private ItemConfiguration Items => ItemConfiguration.GetConfigurationFromContext(gc.Context);

        /// <summary>Whether there is a package to open; it opens nothing.</summary>
        public bool TryOpenMenu() => Items.packageSet.Ids.Any(id => gc.Context.Owns(new(Items.packageSet, id)));

        /// <summary>Calls back when the last package is collected and the menu's pop is queued.</summary>
        public void OpenMenu(Action? onFinishCallback)
        {
            var queue = MenuManagerOrderedProcessor.Get(gc.Context);
            var menu = gc.MenuConfig.packageOpenMenuReference.GetMenuSafe(gc.Context.MenuManager);
            menu.Initialize(Items.cardSet, Items.packageSet, OnFinish);
            queue.PushMenu(menu);

            void OnFinish()
            {
                queue.PopMenu(menu);
                onFinishCallback?.Invoke();
            }
        }

        public void Simulate() => (_simulation ??= new(gc.Context, Items.cardSet, Items.packageSet)).Simulate();
    }
}
