/*
 * Adds to a fighter what only the hero does: reacting to encounters, riding a horse and noticing a
 * new level or changed equipment. InjectDependencies must come first, as it supplies the models
 * that the event handlers read. The models are observed only while the hero is enabled, and
 * injection and activation may come in either order. Animation states are held as numbers and
 * handed to the animator.
 */
namespace Vantor.Velmora;

/// <summary>The hero who walks the board.</summary>
public sealed partial class PlayerVelmoraCharacter : VelmoraCharacter
{
    public int idleAnimState;
    public int stopAnimState;
    public int waveAnimState;
    public int rubBellyAnimState;
    public int polishSwordAnimState;
    public int stunAnimState;
    public int drinkPotionAnimState;
    public int crystalAnimState;
    public SceneObject horseObject = null!;
    public ReusableReference[] horseRidingSoundEffects = [];
    public ReusableGroup? stunEffectGroup;

    /// <summary>Where the pet of each slot stands.</summary>
    public Transform[] petSlots = [];

    public DesignerEvent OnLevelUpEvent = new();
    public DesignerEvent OnPositiveStatChangedEvent = new();
    public DesignerEvent OnNegativeStatChangedEvent = new();

    private PlayerModel? _playerModel;
    /// <summary>
    /// The level last seen, against which OnXPChanged tells a level gained from mere experience.
    /// </summary>
    private int _oldLevel;

    public void InjectDependencies(BaseGameContext context, PlayerModel playerModel, InventoryModel inventoryModel)
    {
        Initialize(context);
        _playerModel = playerModel;
        _inventoryModel = inventoryModel;
        _oldLevel = playerModel.GetLevelData().Level;
        // If the hero is enabled already, OnActivate may have run before there were models to
        // observe; otherwise it will do this later.
        if (Enabled)
            ObserveModels();
        BindPets(PetModel.Get(context));
        // Called by hand because the change event reports only later changes, not the equipment
        // already worn.
        OnEquippedItemsChanged(inventoryModel.Scheme);
    }

    public void OnStop() => CrossFade(stopAnimState);

    public void PlayEncounterAnimation(CharacterEncounterReactAnimation animation)
    {
        // None has no case of its own and waves, as Wave does.
        CrossFade(
            animation switch
            {
                CharacterEncounterReactAnimation.RubBelly => rubBellyAnimState,
                CharacterEncounterReactAnimation.PolishSword => polishSwordAnimState,
                CharacterEncounterReactAnimation.Stun => stunAnimState,
                CharacterEncounterReactAnimation.DrinkPotion => drinkPotionAnimState,
                _ => waveAnimState,
            }
        );
        if (animation == CharacterEncounterReactAnimation.Stun)
            stunEffectGroup?.Play();
    }

    /// <summary>Rides off on the horse, which goes away again once the hero is idle.</summary>
    public void PlayCrystalAnim() => RideHorse().Forget();

    public override void OnDeath() => FallDown();

    protected override void OnActivate() => ObserveModels();

    protected override void OnDeactivate() => StopObservingModels();

    private void ObserveModels()
    {
        // Removing first keeps each handler registered once, even when injection and activation
        // both lead here.
        StopObservingModels();
        _playerModel?.OnXPChangedEvent.Add(OnXPChanged);
        _inventoryModel?.Scheme.onChange += OnEquippedItemsChanged;
    }

    private void StopObservingModels()
    {
        _playerModel?.OnXPChangedEvent.Remove(OnXPChanged);
        _inventoryModel?.Scheme.onChange -= OnEquippedItemsChanged;
    }

    private void OnXPChanged(int xp)
    {
        int previous = _oldLevel;
        // Stored before the comparison, so a drop in level is remembered too. A jump from 3 to 5
        // raises the events once, with level 5.
        _oldLevel = _playerModel!.GetLevelData().Level;
        if (_oldLevel <= previous)
            return;
        Context.EventBusManager.Invoke(new PlayerLevelUpEvent(_oldLevel));
        OnLevelUpEvent.Raise();
    }

    private async Task RideHorse()
    {
        horseObject.SetActive(true);
        animator.Play(crystalAnimState);
        // Made current at once, or the wait below could find the hero still idle and put the horse away.
        animator.Advance(0);
        foreach (var sound in horseRidingSoundEffects)
            sound.SpawnItem(Vector3.Zero, Transform);

        // Looks once a frame, after the wait, until the idle state is current; teardown cancels
        // the wait.
        do await Wait.NextFrame(TeardownToken);
        while (animator.CurrentState().Hash != idleAnimState);
        horseObject.SetActive(false);
    }
}
