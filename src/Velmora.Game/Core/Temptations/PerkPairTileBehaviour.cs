namespace Vantor.Velmora;

/// <summary>A tile that stops the walk with a close-up and a choice about a drawn pair of perks.</summary>
public abstract class PerkPairTileBehaviour : TileBehaviour
{
    /// <summary>The chance of the simulated player's first answer where its table has no row.</summary>
    protected const float EvenChance = 0.5f;

    private const float ClosingSeconds = 0.3f;

    /// <summary>Every list holds two perks.</summary>
    public RandomPerkPicker randomPerkCouples = new();
    public VirtualCamera virtualCamera1 = null!;
    public VirtualCamera virtualCamera2 = null!;
    public DesignerEvent OnSetAsDestinationEvent = new();
    public DesignerEvent OnDestinationCanceledEvent = new();
    public DesignerEvent OnActionEvent = new();
    public DesignerEvent OnStopActionStartEvent = new();
    public DesignerEvent OnStopActionEndEvent = new();

    private Action? _onStopActionComplete;
    private int _perkIndex;

    protected GameComponent.Data Board { get; private set; } = null!;

    /// <summary>The index of the drawn pair; -1 when there is only one.</summary>
    protected int OfferIndex => _perkIndex;

    protected MenuManagerOrderedProcessor MenuProcessor => MenuManagerOrderedProcessor.Get(Board.Context);

    protected override IEnumerable<Perk> UpgradablePerks =>
        randomPerkCouples.perkSetups.SelectMany(setup => setup.perks);

    public override void Initialize(GameComponent.Data gc, int tileIndex) => Board = gc;

    public override void OnSetAsDestination() => OnSetAsDestinationEvent.Raise();

    public override void OnDestinationCanceled() => OnDestinationCanceledEvent.Raise();

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        _onStopActionComplete = onStopActionComplete;
        if (randomPerkCouples.GetRandomPerks(gc.Context, out _perkIndex) is not [var first, var second, ..])
            CompleteStop();
        else if (simulating)
            SimulateOffer(first, second);
        else
            BeginOffer(first, second);
    }

    /// <summary>Decides for the simulated player, and completes the stop.</summary>
    protected abstract void SimulateOffer(Perk first, Perk second);

    /// <summary>Fills the kind's menu and listens to it.</summary>
    protected abstract BaseMenu PrepareMenu(Perk first, Perk second);

    protected void CompleteStop() => _onStopActionComplete?.Invoke();

    /// <summary>Lets the choice sink in, then gives the view back to the board.</summary>
    protected async Task EndCloseUp()
    {
        if (!Board.Simulating)
            await Wait.Seconds(ClosingSeconds, TeardownToken);
        virtualCamera1.SceneObject.SetActive(false);
        virtualCamera2.SceneObject.SetActive(false);
    }

    private void BeginOffer(Perk first, Perk second)
    {
        OnStopActionStartEvent.Raise();
        Utility.ActivateClosestVirtualCamera(virtualCamera1, virtualCamera2);
        MenuProcessor.PushMenu(PrepareMenu(first, second));
    }
}
