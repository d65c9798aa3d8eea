/*
 * Runs what happens when the player crosses a square or stops on it. Both paths reset a completion
 * flag, hand a callback to the tile's kind and poll the flag each frame until the callback has set
 * it. A stop first plays the potion and knife add-ons, and its callback leads through the chest
 * and card package menus before the flag is set; completion prizes and the bus event come last.
 * Initialize must have run, as the callback uses the stored game data and both menu handlers.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraTile
{
    public LabelEffectParameters noTileBehaviourLabelEffectParameters;

    /// <summary>Said instead on a square whose own game is held by chains, which open otherwise than a lock.</summary>
    public LabelEffectParameters chainedLabelEffectParameters;

    /// <summary>Where chest rewards fly from.</summary>
    public Transform chestCenter = null!;
    public AudioEffect? tileBehaviourSoundEffect;
    public AudioEffect? noTileBehaviourSoundEffect;
    public Perk[] stopActionCompletionPerkPrizes = [];
    public SceneObject potionParent = null!;
    public Perk potionPerk = null!;
    public float potionDelay = 1;
    public SceneObject knifeHitParent = null!;
    public float knifeHitDelay = 1;

    public DesignerEvent onPassByActionStart = new();
    public DesignerEvent onPassByActionEnd = new();
    public DesignerEvent onStopActionStart = new();
    public DesignerEvent onStopActionEnd = new();
    public DesignerEvent OnChestOpen = new();
    public DesignerEvent OnPotionCollectedEvent = new();
    public DesignerEvent OnKnifeHitCompletedEvent = new();

    private bool _passByActionComplete;
    private bool _stopActionComplete;

    /// <summary>
    /// The scene object's active state is the only record of the potion, so hiding the object also
    /// disables it; the knife hit works alike.
    /// </summary>
    public bool IsPotionEnabled => potionParent.ActiveSelf;

    public bool IsKnifeHitEnabled => knifeHitParent.ActiveSelf;

    /// <summary>
    /// Null both for a locked tile, which has no kind, and for one with at least one chain, which
    /// keeps its kind but must not act.
    /// </summary>
    private TileBehaviour? UnchainedBehaviour => _chainCount < 1 ? TileBehaviour : null;

    public async Task PerformPassByAction(GameComponent.Data gc, bool simulating, int monetOfferIndex)
    {
        onPassByActionStart.Raise();
        // Reset before the kind is called, because it may call back at once; a later reset would
        // wipe that out and leave the loop below waiting forever.
        _passByActionComplete = false;
        if (UnchainedBehaviour is { } behaviour)
            behaviour.InternalPerformPassByAction(gc, OnPassByActionComplete, simulating, monetOfferIndex);
        else
            OnPassByActionComplete();

        while (!_passByActionComplete)
            await Wait.NextFrame(gc.Player.TeardownToken);
    }

    /// <summary>The sequence that every stop shares: add-ons, the kind's own action, then the completion prizes.</summary>
    public async Task PerformStopAction(GameComponent.Data gc, bool simulating, int monetOfferIndex)
    {
        onStopActionStart.Raise();
        _stopActionComplete = false;
        if (IsPotionEnabled)
            await CollectPotion(gc, simulating);
        if (IsKnifeHitEnabled)
            await PlayKnifeHit(gc, simulating);

        // Looked up after the add-ons have been awaited, so the chain count at this moment
        // decides.
        if (UnchainedBehaviour is { } behaviour)
        {
            tileBehaviourSoundEffect?.Play();
            behaviour.InternalPerformStopAction(gc, OnStopActionComplete, simulating, monetOfferIndex);
        }
        else
        {
            ShowNothingHappened(gc);
            OnStopActionComplete();
        }

        // A kind that has already called back skips the loop, and the stop goes on without losing
        // a frame.
        while (!_stopActionComplete)
            await Wait.NextFrame(gc.Player.TeardownToken);

        // Asks only whether there is a kind, so a chained tile, whose own action was skipped,
        // still pays these prizes.
        if (IsUnlocked)
            PayCompletionPrizes(gc);
        gc.Context.EventBusManager.Invoke(new TileStopActionCompleteEvent(TileBehaviour));
    }

    public void EnablePotion() => potionParent.SetActive(true);

    public void OnPotionCollected()
    {
        potionParent.SetActive(false);
        OnPotionCollectedEvent.Raise();
    }

    public void EnableKnifeHit() => knifeHitParent.SetActive(true);

    public void OnKnifeHitCompleted()
    {
        knifeHitParent.SetActive(false);
        OnKnifeHitCompletedEvent.Raise();
    }

    private void OnPassByActionComplete()
    {
        _passByActionComplete = true;
        onPassByActionEnd.Raise();
    }

    private async Task CollectPotion(GameComponent.Data gc, bool simulating)
    {
        gc.Character.PlayEncounterAnimation(CharacterEncounterReactAnimation.DrinkPotion);
        // Hidden before the wait, so the potion already counts as gone during the delay;
        // OnPotionCollected raises its event only afterwards.
        potionParent.SetActive(false);
        potionPerk.PlayLabelEffect(gc.Player);
        Pay(gc, potionPerk);
        if (!simulating)
            await Wait.Seconds(potionDelay, gc.Player.TeardownToken);
        OnPotionCollected();
    }

    private async Task PlayKnifeHit(GameComponent.Data gc, bool simulating)
    {
        if (!simulating)
        {
            bool finished = false;
            KnifeHitManager.Get(gc.Context).StartGame(() => finished = true);
            await Wait.Until(() => finished, gc.Player.TeardownToken);
            await Wait.Seconds(knifeHitDelay, gc.Player.TeardownToken);
        }
        // Reached in a simulation as well, where the game itself is skipped, so the knife hit is
        // used up either way.
        OnKnifeHitCompleted();
    }

    private void ShowNothingHappened(GameComponent.Data gc)
    {
        if (MainMenuLabelEffectPlayerLocator.TryGet(gc.Context, out var labels))
        {
            // The chained text needs both a kind and a text that is set; a locked tile has no kind
            // and gets the general label.
            labels.PlayEffect(
                TileBehaviour is not null && chainedLabelEffectParameters.text is { Length: > 0 }
                    ? chainedLabelEffectParameters
                    : noTileBehaviourLabelEffectParameters
            );
            noTileBehaviourSoundEffect?.Play();
        }
        gc.MainMenu.OnNothingHappened();
    }

    private void OnStopActionComplete()
    {
        // No menu can open in a simulation, so both handlers are settled directly and the stop
        // completes within this call.
        if (_gc.Simulating)
        {
            _chestMenuHandler.Simulate();
            _cardPackageSystemHandler.Simulate();
            CompleteStopAction();
            return;
        }

        // Live play completes the stop only by way of this callback: chests come first, then owned
        // card packages, then CompleteStopAction.
        _chestMenuHandler.TryOpenMenu(out _, OpenOwnedPackages);
        _gc.MainMenu.rateUsModule.TryOpenRateUsMenu();
    }

    private void OpenOwnedPackages()
    {
        if (_cardPackageSystemHandler.TryOpenMenu())
            _cardPackageSystemHandler.OpenMenu(CompleteStopAction);
        else
            CompleteStopAction();
    }

    private void CompleteStopAction()
    {
        _stopActionComplete = true;
        // Listeners are called before PerformStopAction pays the completion prizes;
        // BuildingTileBehaviour starts its revert from this event.
        onStopActionEnd.Raise();
    }

    private void PayCompletionPrizes(GameComponent.Data gc)
    {
        foreach (var prize in stopActionCompletionPerkPrizes)
        {
            prize.PlayParticleEffect(gc.Player);
            Pay(gc, prize);
        }
    }

    /// <summary>
    /// Needs at least one entry in tileIdentifiers, since an empty array throws here.
    /// </summary>
    private void Pay(GameComponent.Data gc, Perk perk) =>
        perk.ApplyPerk(gc.Player, true, TileBehaviour.PerkSource, tileIdentifiers[0]);
}
