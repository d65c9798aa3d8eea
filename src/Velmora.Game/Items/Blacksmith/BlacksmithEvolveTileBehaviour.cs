namespace Vantor.Velmora;

/// <summary>The smith who strikes one of the player's equipped items, for lesser copies of it and at the risk of splitting it.</summary>
/// <remarks>The tile only raises events; content binds them to the <see cref="BlacksmithController"/>.</remarks>
public partial class BlacksmithEvolveTileBehaviour : TileBehaviour
{
    protected const float FirstDisplayDelay = 0.7f;
    private const string LogName = nameof(BlacksmithEvolveTileBehaviour);

    public Configuration configuration;

    /// <summary>Replaced at every stop by the world's chest drop table.</summary>
    [Transient]
    public InventoryConfiguration.ItemDropConfiguration dropConfig;
    public BlacksmithController? blacksmithController;
    public Transform anvilCenterTr = null!;

    /// <summary>Where the worked item flies to from the bag.</summary>
    public Transform? inventoryItemEffectTarget;

    /// <summary>Picture i shows entry i of the anvil.</summary>
    public SpriteRenderer[] itemSprites = [];
    public SpriteRenderer[] itemBgs = [];
    public string claimTextFormat = "";
    public string enhanceTextFormat = "";
    public VirtualCamera virtualCamera1 = null!;
    public VirtualCamera virtualCamera2 = null!;
    public AnimationParams animationSettings;
    public bool hackChanceForDebug;

    public DesignerEvent OnSetAsDestinationEvent = new();
    public DesignerEvent OnDestinationCancelEvent = new();
    public DesignerEvent OnStopActionStartEvent = new();
    public DesignerEvent OnDestinationExitEvent = new();
    public DesignerEvent OnFailed = new();
    public DesignerEvent OnFailedToRepair = new();
    public DesignerEvent OnClaimed = new();

    /// <summary>How many items the anvil should show.</summary>
    public DesignerEvent<int> OnDisplay = new();

    private Action _onStopActionComplete = null!;
    private bool _active;

    // Counts the visits that have ended, so that what was waiting can tell that its own is over.
    private int _endedVisits;

    public virtual bool DuplicateInsteadEvolve => false;

    /// <summary>What lies on the anvil, in display order.</summary>
    public IReadOnlyList<Item<RarityReference>> AnvilItems => Items;

    protected List<Item<RarityReference>> Items { get; } = [];

    protected GameComponent.Data Board { get; private set; } = null!;

    protected InventoryModel Inventory => InventoryModel.Get(Board.Context);

    /// <summary>The menu of the latest played visit.</summary>
    protected BlacksmithMenu Menu { get; private set; } = null!;

    protected SimulationConfiguration SimConfig { get; set; } = null!;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        Board = gc;
        SimConfig = gc.PlayerModel.World.simulationConfiguration.blacksmithEvolveTileSheetConfig[0];
    }

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        var chests = ChestItemConfiguration.GetConfigurationFromContext(gc.Context);
        dropConfig = chests.GetDropConfig(gc.PlayerModel.WorldIndex).itemDropData.dropConfig;
        _onStopActionComplete = onStopActionComplete;
        (CurrentIndex, _isFinalState) = (0, false);
        ForgetRestore();
        Items.Clear();
        if (simulating)
            Simulate();
        else
            Prepare().Forget();
    }

    public override void OnSetAsDestination()
    {
        _active = true;
        OnSetAsDestinationEvent.Raise();
    }

    public override void OnDestinationCanceled()
    {
        if (_active)
            OnDestinationCancelEvent.Raise();
    }

    /// <summary>For content to bind to the hero's leaving.</summary>
    public void OnDestinationExit()
    {
        if (!_active)
            return;

        OnDestinationExitEvent.Raise();
        _active = false;
    }

    protected virtual async Task Prepare()
    {
        OnStopActionStartEvent.Raise();
        if (!TrySelectItem())
            HandleNoEquippedCase();
        Items.Add(CurrentItem);
        OpenMenu(startsEmpty: false);
        PlayInventoryItemEffect();

        await Wait.Seconds(FirstDisplayDelay, TeardownToken);
        OnDisplay.Raise(Items.Count);
    }

    protected virtual void SetMenuButtonTexts() => Menu.SetButtonTexts(claimTextFormat, enhanceTextFormat);

    protected virtual void Subscribe()
    {
        Menu.OnClaim += OnClaim;
        Menu.OnEnhance += OnEnhance;
    }

    protected virtual void Unsubscribe()
    {
        Menu.OnClaim -= OnClaim;
        Menu.OnEnhance -= OnEnhance;
    }

    /// <summary>Ends the visit with nothing gained; the worked item stays as it was before.</summary>
    protected virtual async Task FailAndQuit()
    {
        OnFailed.Raise();
        ReportFailure();
        await Wait.Seconds(animationSettings.finalSequenceDelay, TeardownToken);
        CloseMenu();
        ResumeWalk();
    }

    protected virtual void Simulate()
    {
        Log.Info($"Simulating {LogName}...");
        if (SimConfig.failChance > 0 && Rng.Value < SimConfig.failChance)
        {
            Log.Info($"{LogName} FAILED!");
        }
        else if (TrySelectItem())
        {
            Items.Add(CurrentItem);
            int successes = SimConfig.evolveCountChances is [_, ..] weights
                ? new WeightedSelector(weights).SelectNext()
                : 0;
            for (int i = 0; i < successes; i++)
                EnhanceInternal();
            Log.Info($"{LogName} Evolve Count: {CurrentIndex}");
            GiveItem().Forget();
        }

        _onStopActionComplete();
    }

    protected void OpenMenu(bool startsEmpty)
    {
        blacksmithController?.Init(animationSettings);
        Menu = Board.MenuConfig.blacksmithMenuReference.GetMenuSafe(Board.Context.MenuManager);
        OfferNextStrike();
        UpdateItemVisual();
        ActivateCamera();
        TurnHeroToAnvil();
        Unsubscribe();
        Subscribe();
        MenuManagerOrderedProcessor.Get(Board.Context).PushMenu(Menu);
        Menu.SetInitialEmptyState(startsEmpty);
    }

    protected void ReportFailure()
    {
        StopListening();
        Menu.OnSmithFail();
        Board.Context.EventBusManager.Invoke(new BlackSmithFailEvent(DuplicateInsteadEvolve, CurrentIndex));
    }

    protected void CloseMenu() => Menu.Close(MenuManagerOrderedProcessor.Get(Board.Context));

    protected void ResumeWalk()
    {
        _onStopActionComplete();
        virtualCamera1.SceneObject.SetActive(false);
        virtualCamera2.SceneObject.SetActive(false);
    }

    /// <summary>A test that holds until the running visit has ended.</summary>
    protected Func<bool> WatchVisit()
    {
        int endedBefore = _endedVisits;
        return () => _endedVisits == endedBefore;
    }

    private void StopListening()
    {
        _endedVisits++;
        Unsubscribe();
    }

    private void OnClaim() => Claim().Forget();

    private async Task Claim()
    {
        StopListening();
        CloseMenu();
        SettleRestore();
        await GiveItem();
        Board.Context.EventBusManager.Invoke(new BlackSmithItemClaimedEvent(DuplicateInsteadEvolve, CurrentIndex));
        await Wait.Seconds(animationSettings.finalSequenceDelay, TeardownToken);
        OnClaimed.Raise();
        ResumeWalk();
    }

    // The anvil stands on the way ahead, which at a corner is not the way the hero came.
    private void TurnHeroToAnvil() =>
        Board.Character.Face(anvilCenterTr.Position.WithY(Board.Character.Transform.Position.Y));

    private void ActivateCamera() => Utility.ActivateClosestVirtualCamera(virtualCamera1, virtualCamera2);
}
