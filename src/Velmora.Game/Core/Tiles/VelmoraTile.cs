namespace Vantor.Velmora;

/// <summary>One square of the board. The walk drives it, and it drives the <see cref="Velmora.TileBehaviour"/> beside it.</summary>
public sealed partial class VelmoraTile : Component
{
    private const float LabelFadeSeconds = 0.3f;

    /// <summary>What dice rules and upgrades find the square by. The first names it in analytics.</summary>
    public string[] tileIdentifiers = [];
    public MeshRenderer mesh = null!;
    public MeshRenderer flashMesh = null!;
    public Transform meshPivot = null!;

    /// <summary>Holds what shows the kind; hidden while the tile is locked or chained.</summary>
    public Transform childrenTileMeshPivot = null!;
    public Chain?[] chainObjects = [];
    public ChainLock? chainLockObject;
    public WorldText label = null!;

    public DesignerEvent onSetAsDestinationEvent = new();
    public DesignerEvent onDestinationCanceledEvent = new();
    public DesignerEvent onEnterAction = new();
    public DesignerEvent onExitAction = new();
    public DesignerEvent onDestinationEnter = new();
    public DesignerEvent onDestinationExit = new();
    public DesignerEvent onBuffedEvent = new();
    public DesignerEvent onBuildingGameEventBuffed = new();
    public DesignerEvent onDebuffedEvent = new();
    public DesignerEvent onUnlockedEvent = new();

    private GameComponent.Data _gc = null!;
    private Tween? _labelFade;
    private bool _labelShown;
    private bool _destination;
    private int _chainCount;
    private bool _isInitialChainSetup = true;

    /// <summary>The current kind; none while the tile is locked.</summary>
    public TileBehaviour? TileBehaviour { get; private set; }

    public bool IsUnlocked => TileBehaviour != null;

    /// <summary>The building upgrade that has claimed this tile as the one it unlocks.</summary>
    [Transient]
    public string? UnlockTileUpgradeIdentifier { get; set; }

    [Transient]
    public string TileTag { get; set; } = "";

    public void Initialize(GameComponent.Data gc, int tileIndex)
    {
        _gc = gc;
        _chestMenuHandler = new ChestSystemHandler(this);
        _cardPackageSystemHandler = new CardPackageSystemHandler(this);
        (TileBehaviour ?? this.Get<TileBehaviour>())?.Initialize(gc, tileIndex);
    }

    public bool HasIdentifier(string tileIdentifier) => tileIdentifiers.Contains(tileIdentifier);

    public string GetTileBehaviourIdentifier() => TileBehaviour?.GetIdentifier() ?? "";

    public void OnSetAsDestination()
    {
        _destination = true;
        onSetAsDestinationEvent.Raise();
        TileBehaviour?.OnSetAsDestination();
    }

    public void OnDestinationCancel()
    {
        _destination = false;
        onDestinationCanceledEvent.Raise();
        TileBehaviour?.OnDestinationCanceled();
    }

    public void OnEnter()
    {
        onEnterAction.Raise();
        if (_destination)
            onDestinationEnter.Raise();
    }

    public void OnExit()
    {
        onExitAction.Raise();
        if (!_destination)
            return;
        _destination = false;
        onDestinationExit.Raise();
    }

    public void OnBuffed() => onBuffedEvent.Raise();

    public void OnDeBuffed() => onDebuffedEvent.Raise();

    public void OnBuildingGameEventBuffed() => onBuildingGameEventBuffed.Raise();

    public void SetLabel(string text)
    {
        _labelShown = true;
        label.SceneObject.SetActive(true);
        label.Text = text;
        FadeLabel(from: 0, to: 1);
    }

    /// <summary>Fades the label out; one already fading or gone is left as it is, rather than flash up again.</summary>
    public void DisableLabel()
    {
        if (!_labelShown)
            return;
        _labelShown = false;
        FadeLabel(from: 1, to: 0).OnComplete(() => label.SceneObject.SetActive(false));
    }

    public void LockTileBehaviour(bool onlyVisually)
    {
        childrenTileMeshPivot.SceneObject.SetActive(false);
        if (!onlyVisually)
            TileBehaviour = null;
    }

    public void UnlockTileBehaviour(bool fireEvent)
    {
        childrenTileMeshPivot.SceneObject.SetActive(true);
        TileBehaviour = this.Get<TileBehaviour>();
        if (fireEvent)
            onUnlockedEvent.Raise();
    }

    /// <summary>A tile with chains on it keeps its kind, but behaves as if locked.</summary>
    public void ApplyChain(int chainCount, bool isGameEvent)
    {
        int previousCount = _chainCount;
        _chainCount = chainCount;
        childrenTileMeshPivot.SceneObject.SetActive(chainCount < 1);
        UpdateChains(previousCount);
        if (chainLockObject != null)
            UpdateChainLock(chainLockObject, previousCount);
        _isInitialChainSetup = false;
        if (isGameEvent)
            onDebuffedEvent.Raise();
    }

    protected override void OnCreate()
    {
        TileBehaviour = this.Get<TileBehaviour>();
        label.SceneObject.SetActive(false);
        ApplyChain(0, false);
    }

    private Tween FadeLabel(float from, float to)
    {
        // A fade-out left running would hide the label of the next walk.
        _labelFade?.Kill();
        label.Color = label.Color.WithAlpha(from);
        return _labelFade = label.TweenAlpha(to, LabelFadeSeconds);
    }

    private void UpdateChains(int previousCount)
    {
        for (int i = 0; i < chainObjects.Length; i++)
        {
            if (chainObjects[i] is not { } chain)
                continue;
            if (_isInitialChainSetup || i < _chainCount)
                chain.SetInitialState(i < _chainCount);
            else if (chain.IsVisible && i < previousCount)
                chain.CloseWithAnimation().Forget();
        }
    }

    private void UpdateChainLock(ChainLock chainLock, int previousCount)
    {
        if (_isInitialChainSetup)
        {
            chainLock.SetInitialState(_chainCount >= 1);
        }
        else if (_chainCount >= 1 && !chainLock.IsOpen)
        {
            chainLock.SceneObject.SetActive(true);
            chainLock.Open();
        }
        else if (_chainCount < 1 && chainLock.IsOpen && previousCount > 0)
        {
            chainLock.Close().Forget();
        }
    }
}
