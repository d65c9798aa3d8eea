namespace Vantor.Velmora;

/// <summary>Grants a chest and opens all that the player owns.</summary>
public sealed class ChestTileBehaviour : TileBehaviour
{
    private const float MenuDelay = 0.5f;

    public Transform chestCenter = null!;
    public float delayBetweenItemsGoInventory;
    public ShopContent chestContent;
    public DesignerEvent OnStopActionMenuOpen = new();
    public DesignerEvent OnChestOpen = new();

    /// <summary>What a tap on the square says: a chest opens for a stop there, not for a tap.</summary>
    public string tapText = "Stop here to open the chest";

    private GameComponent.Data _gc = null!;
    private ChestSimulationHelper _chestSimulationHelper = null!;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        _gc = gc;
        _chestSimulationHelper = new ChestSimulationHelper(gc);
    }

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        if (simulating)
        {
            _chestSimulationHelper.Simulate(isChestTile: true);
            onStopActionComplete();
        }
        else
        {
            OpenChests(onStopActionComplete).Forget();
        }
    }

    protected override void Tick()
    {
        if (
            Input.WasPressed
            && _gc is { IsBusy: false }
            && IsUnder(Input.PointerPosition)
            && MainMenuLabelEffectPlayerLocator.TryGet(_gc.Context, out var labels)
        )
            labels.PlayEffect(new LabelEffectParameters(tapText));
    }

    private bool IsUnder(Vector2 pointer)
    {
        // Taken at the press: the popup button that the press closed is gone by now.
        if (UIInput.LastPressTaken || UIInput.TopmostAt(pointer) is not null || Camera.Main is not { } camera)
            return false;
        var square = this.FindInParents<VelmoraTile>();
        return square is not null
            && square
                .FindAllInChildren<SlotRenderer>()
                .Any(part => part.IsActiveAndEnabled && camera.ScreenRect(part) is { } seen && seen.Contains(pointer));
    }

    public void IncreaseChestCount() => new OwnedChests(_gc.Context).Add(chestContent.item, chestContent.count);

    private async Task OpenChests(Action onStopActionComplete)
    {
        IncreaseChestCount();
        OnStopActionMenuOpen.Raise();
        await Wait.Seconds(MenuDelay, _gc.Player.TeardownToken);

        var rewards = await ChestVisit.Run(_gc, chestContent.item, OnChestOpen);
        onStopActionComplete();
        await UnclaimedDrops.Get(_gc.Context).Deliver(rewards, chestCenter.Position, delayBetweenItemsGoInventory);
    }

    /// <summary>How the simulated player treats chests. The chances are thresholds: a draw at or above one passes.</summary>
    [Serializable]
    public sealed class SimulationConfiguration
    {
        public float chestUpgradeChance = 0.5f;
        public float optionUpgradeChance = 0.5f;
        public float optionAcceptChance = 0.25f;

        /// <summary>The tries for each chest, and the highest index that tries and options can reach.</summary>
        public int maxUpgradeCount = 4;
        public int maxOptionCount = 2;

        /// <summary>The price of the first option; the n-th costs n times as much.</summary>
        public ShopContent optionItem;
    }
}
