/*
 * Shows a rival's crystals and doors, the wheel and the rewards won so far, and leaves the rules
 * to its listener. UpdateView fills in the vault, and Prepare resets rewards, buttons and spins. A
 * door tap goes out as an index through OnDoorOpenRequestedEvent, and the answer comes back as a
 * call to OpenDoor, OnHiddenDoorFind or GetKeyOptionRequest. Door indexes are positions in
 * crystalDoorEditor.lockCollection throughout.
 */
namespace Vantor.Velmora;

/// <summary>The screen of a rival's vault. It passes the player's wishes to the tile and shows what that decides.</summary>
public sealed partial class CrystalStealMenu : OkayPopup
{
    public CrystalView[] crystalViews = [];
    public CrystalDoorEditor crystalDoorEditor = null!;
    public UserView userView = null!;
    public Label doorPrizeLabel = null!;
    public ReusableGroup onDoorOpenedEffects = null!;
    public ReusableGroup? onDoorFoundEffects;
    public QuantityItemView goldView = null!;
    public UICollection<MinigameRewardItemView> currentRewardItems = null!;
    public SceneObject currentRewardArea = null!;
    public Image getKeyOptionButtonImage = null!;
    public Label getKeyOptionButtonText = null!;
    public Button claimButton = null!;
    public ShopContent keyOptionItem;
    public int menuStateLayer = 1;
    public int hiddenDoorFoundAnimState;
    public LabelEffectPlayer labelEffectPlayer = null!;
    public LabelEffectParameters notEnoughKeyLabelParams;
    public DesignerEvent OnNotEnoughKeyEvent = new();
    public DesignerEvent OnDoorOpened = new();
    public DesignerEvent OnHiddenDoorOpened = new();

    public event Action<int>? OnDoorOpenRequestedEvent;

    /// <summary>
    /// The cast throws if the menu manager runs in a context that is not an AGameContext.
    /// </summary>
    private AGameContext Context => (AGameContext)MenuManager.Context;

    public override void Prepare()
    {
        base.Prepare();
        // An empty list hides the reward area, so prizes of an earlier visit do not show in this
        // one.
        UpdateRewards([]);
        claimButton.Rebind(() => OnOkayClickedEvent.Raise(this));
        getKeyOptionButtonImage.Sprite = keyOptionItem.item.Item.sprite;
        getKeyOptionButtonText.Text = keyOptionItem.count.ToString();
        PrepareSpins();
    }

    /// <summary>Shows a rival's vault, and the <paramref name="prize"/> for finding its hidden door.</summary>
    public void UpdateView(
        (Sprite? Icon, float GoldValue)[] crystalInfo,
        float prize,
        int bestCrystalIndex,
        UserCrystalData opponent
    )
    {
        userView.UpdateView(opponent.userIcon, opponent.userName);
        // The cast cuts the fraction off, so a prize of 1250.9 reads 1250.
        doorPrizeLabel.Text = ((int)prize).ToString();
        // There must be at least as many crystalViews as crystals, since each crystal is shown in
        // the view of the same index.
        foreach (var (index, (icon, goldValue)) in crystalInfo.Index())
            crystalViews[index].UpdateView(icon, best: index == bestCrystalIndex, goldValue);

        crystalDoorEditor.Load(opponent.lockPositions, opponent.lockIcon);
        foreach (var door in crystalDoorEditor.Doors)
        {
            // Clears the handlers of an earlier visit; a door that is used again would otherwise
            // report one tap several times.
            door.OnClick.RemoveAll();
            door.OnClick.Add(OnDoorClicked);
        }
    }

    public void OpenDoor(int doorIndex)
    {
        crystalDoorEditor.lockCollection[doorIndex].OpenDoor();
        OnDoorOpened.Raise();
        PlayAtDoor(onDoorOpenedEffects, doorIndex);
    }

    public void OnHiddenDoorFind(Sprite? bestCrystalIcon, int doorIndex, float chance, int shieldCount, int prize)
    {
        crystalViews[0].OnCrystalStolen();
        // The wheel gets its arc, prize and start position before the animation plays and before a
        // spin can be offered.
        wheel.UpdateView(bestCrystalIcon, chance, shieldCount, prize);
        animator!.Play(hiddenDoorFoundAnimState, menuStateLayer);
        OnHiddenDoorOpened.Raise();
        PlayAtDoor(onDoorFoundEffects, doorIndex);
        // PrepareSpins left the state at Searching. After the short delay this turns it into the
        // free spin, as no spin has been counted yet.
        OfferSpin(CrystalSpinState.Searching, isCrystalStolen: false).Forget();
    }

    public void OnCrystalStolen(int crystalIndex) => crystalViews[crystalIndex].OnCrystalStolen();

    /// <summary>
    /// Rows follow the order of the perks, which CrystalStealTileBehaviour relies on when it starts
    /// each prize's effect from its row.
    /// </summary>
    public void UpdateRewards(IReadOnlyList<Perk> perks)
    {
        currentRewardArea.SetActive(perks.Count > 0);
        currentRewardItems.Count = perks.Count;
        foreach (var (row, perk) in perks.Index())
            currentRewardItems[row].SetReward(perk, GameComponent.Get(Context).Player);
        // Win stops the gold counter from updating by itself, so it has to be brought up to date
        // here, together with the rows.
        goldView.UpdateVisual();
    }

    public bool HasEnoughKey() =>
        Context.BaseGameProgressValue.GetQuantityItemSet(keyOptionItem.item.set)[keyOptionItem.item.id]
        >= keyOptionItem.count;

    public void GetKeyOptionRequest() =>
        MenuConfiguration.GetConfigurationFromContext(Context).outOfKeyPopupReference.Show(MenuManager);

    public void PlayNotEnoughKeyAnim()
    {
        OnNotEnoughKeyEvent.Raise();
        labelEffectPlayer.PlayEffect(notEnoughKeyLabelParams);
    }

    protected override void OnOkayClicked()
    {
        base.OnOkayClicked();
        // One is taken off for the free spin, so a visit with three spins reports two bought ones.
        Context.EventBusManager.Invoke(
            new GemOptionOfferResultEvent(_spinCount - 1, "crystal_steal", HasEnoughItemForSpin())
        );
    }

    private void OnDoorClicked(DoorLock door)
    {
        // This only asks. The listener checks keys and progress, and the door stays shut unless it
        // calls OpenDoor.
        OnDoorOpenRequestedEvent?.Invoke(crystalDoorEditor.lockCollection.IndexOf(door));
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }

    /// <summary>
    /// Without an effect nothing happens, and the door's position is not even read. The effect is
    /// moved before it plays so that it starts at the door.
    /// </summary>
    private void PlayAtDoor(ReusableGroup? effects, int doorIndex)
    {
        effects?.Transform.Position = crystalDoorEditor.lockCollection[doorIndex].Transform.Position;
        effects?.Play();
    }
}
