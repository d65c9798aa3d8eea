/*
 * Plays a visit to a rival's vault and keeps its rules: who the rival is, what a door costs, and
 * what is won. InternalPerformStopAction sets up the crystals, subscribes to the menu and then
 * either opens it after a ride or plays the visit through at once in Simulate. Both ways use the
 * same handlers, OnDoorOpenRequested and OnSpinRequested, and both finish in EndVisit. Prizes are
 * paid when they are decided and collected in _goldPerks, while the menu shows them later.
 * Initialize must come first, since the rival and the menu template are reached through _gc.
 */
namespace Vantor.Velmora;

/// <summary>A rival's vault: keys open its doors, and behind the right one a spin may steal a crystal.</summary>
public sealed class CrystalStealTileBehaviour : TileBehaviour
{
    private const float LabelDelay = 0.5f;

    public ItemPerkDefinition goldPerkDefinition = null!;
    public UserView userView = null!;
    public float menuOpenDelay = 1.5f;

    /// <summary>Takes the rivals in turn rather than at random.</summary>
    public bool getUsersOrdered;

    private readonly List<Perk> _goldPerks = [];
    private GameComponent.Data _gc = null!;
    private CrystalStealMenu _menu = null!;
    private Action? _onStopActionComplete;
    /// <summary>
    /// Holds the drawn rival until EndVisit clears it, so the one announced on the board is the one
    /// met in the vault.
    /// </summary>
    private UserCrystalData? _userData;
    private CrystalItemPathWrapper[] _crystals = [];
    private int _bestCrystalIndex;
    private bool _hiddenDoorFound;
    private bool _crystalStolen;
    private bool _hasSpun;

    /// <summary>The rival of the coming or current visit.</summary>
    public UserCrystalData Opponent => _userData ??= DrawOpponent();

    private CrystalModel Model => CrystalModel.Get(_gc.Context);

    /// <summary>
    /// The menu resource itself, which can be asked for costs and limits before a visit has set
    /// _menu.
    /// </summary>
    private CrystalStealMenu MenuTemplate => _gc.MenuConfig.crystalStealMenu.menuRes!.Value;

    private CrystalItemPathWrapper BestCrystal => _crystals[_bestCrystalIndex];

    /// <summary>
    /// The amount before the player's gold perk is applied: three crystals of 1000 with a ratio of
    /// 0.5 make 1500.
    /// </summary>
    private float DoorFindPrize => _crystals.Sum(crystal => crystal.GoldValue) * Model.Conf.hiddenDoorFoundPrizeRatio;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        _gc = gc;
        if (userView.Get<BoardSign>() is { } sign)
        {
            // Looks the labels up at each call, not once at setup, and yields an empty list while
            // there are none.
            sign.keepClearOf = () =>
                MainMenuLabelEffectPlayerLocator.TryGet(gc.Context, out var labels) && labels.keepClearOf is { } figures
                    ? figures()
                    : [];
        }
    }

    public override int GetMaxGemOptionCount() => MenuTemplate.maxOptionCount;

    public override int[] GetGemOptionCosts() =>
        [.. Enumerable.Repeat(MenuTemplate.spinOptionCost.cost, GetMaxGemOptionCount())];

    /// <summary>
    /// With a base of 0.6 and 0.1 per shield, two shields leave 0.4; seven would give -0.1, which
    /// is raised to 0.
    /// </summary>
    public float GetChance() =>
        MathF.Max(0, Model.Conf.baseCrystalStealChance - Model.Conf.shieldProtectionChance * Opponent.shieldCount);

    public override void OnSetAsDestination()
    {
        // Draws anew even if a rival is already held, so each new destination gets its own.
        _userData = DrawOpponent();
        userView.UpdateView(_userData.userIcon, _userData.userName);
        userView.SceneObject.SetActive(true);
    }

    public override void OnDestinationCanceled() => userView.SceneObject.SetActive(false);

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        (_gc, _onStopActionComplete) = (gc, onStopActionComplete);
        (_hiddenDoorFound, _crystalStolen, _hasSpun) = (false, false, false);
        _goldPerks.Clear();
        _crystals =
        [
            .. Opponent.crystals.Select(id => new CrystalItemPathWrapper(
                new ItemSet.ItemPath(gc.ItemConfig.crystalSet, id)
            )),
        ];
        // Among equal crystals the first wins, so three of a kind give index 0. An empty vault
        // would throw here.
        _bestCrystalIndex = _crystals.Index().MaxBy(crystal => crystal.Item.GoldValue).Index;
        // Raised only after Opponent has been read above. Earlier, a rival drawn at that point in
        // ordered mode would be the next one in turn.
        gc.PlayerModel.CrystalStealEncounterCount++;

        _menu = gc.MenuConfig.crystalStealMenu.GetMenuSafe(gc.Context.MenuManager);
        _menu.UpdateView(
            [.. _crystals.Select(crystal => (crystal.Item.sprite, FinalGold(crystal.GoldValue)))],
            FinalGold(DoorFindPrize),
            _bestCrystalIndex,
            Opponent
        );
        // EndVisit removes these three handlers again; left in place, they would answer for this
        // visit when the menu serves a later one.
        _menu.OnOkayClickedEvent.Add(OnOkayClicked);
        _menu.OnDoorOpenRequestedEvent += OnDoorOpenRequested;
        _menu.OnSpinRequested += OnSpinRequested;

        if (simulating)
            Simulate(monetOfferIndex);
        else
            RideToVault().Forget();
    }

    private UserCrystalData DrawOpponent()
    {
        var player = _gc.PlayerModel;
        // In ordered mode the remainder wraps round the list: encounter 7 with 5 rivals gives
        // index 2.
        return getUsersOrdered
            ? Model.GetUserData(player.CrystalStealEncounterCount % Model.UserCount, player.World.goldMultiplier)
            : Model.GetRandomData(player.World.goldMultiplier);
    }

    private float FinalGold(float amount) => goldPerkDefinition.GetFinalValue(_gc.Player, amount);

    private async Task RideToVault()
    {
        _gc.Character.PlayCrystalAnim();
        await Wait.Seconds(menuOpenDelay, TeardownToken);
        MenuManagerOrderedProcessor.Get(_gc.Context).PushMenu(_menu);
    }

    private void OnDoorOpenRequested(int doorIndex)
    {
        // Once the hidden door is found or a spin has been made, further taps cost no key.
        if (_hiddenDoorFound || _hasSpun)
            return;
        if (_gc.PlayerModel.Key < 1)
        {
            _menu.GetKeyOptionRequest();
            return;
        }

        // Each opened door costs a key, whether or not it hides anything. After a wrong door the
        // search simply goes on.
        _gc.PlayerModel.Key--;
        _menu.OpenDoor(doorIndex);
        if (doorIndex != Opponent.hiddenDoorIndex)
            return;

        _hiddenDoorFound = true;
        _menu.OnHiddenDoorFind(
            BestCrystal.Item.sprite,
            doorIndex,
            GetChance(),
            Opponent.shieldCount,
            (int)FinalGold(BestCrystal.GoldValue)
        );
        // Comes before Win, so that it already applies when the prize is paid.
        goldPerkDefinition.DisableAutoUIUpdate(_gc.Player);
        Win(DoorFindPrize);
        _menu.UpdateRewards(_goldPerks);
    }

    private void OnSpinRequested()
    {
        // Read once, so the draw and the arc on the wheel use the same chance.
        float chance = GetChance();
        (_hasSpun, _crystalStolen) = (true, Rng.Value <= chance);
        // The gold is paid before the wheel turns, which only acts out the result. A simulated
        // visit therefore need not wait for it.
        if (_crystalStolen)
            Win(BestCrystal.GoldValue);
        _menu.Spin(chance, _crystalStolen, OnSpinCompleted);
    }

    private void OnSpinCompleted()
    {
        if (_crystalStolen)
        {
            _menu.OnCrystalStolen(_bestCrystalIndex);
            // The crystal's row appears only now, as its prize has been in _goldPerks since the
            // spin began.
            _menu.UpdateRewards(_goldPerks);
        }
        _menu.OnSpinCompleted(_crystalStolen);
    }

    private void Win(float gold)
    {
        // The counter would give a spin's result away before the wheel has stopped.
        _menu.goldView.UpdateValueAutomatic = false;
        var prize = goldPerkDefinition.Of(gold);
        _goldPerks.Add(prize);
        Pay(_gc, prize);
    }

    private void OnOkayClicked(OkayPopup popup)
    {
        // Copied because EndVisit lets the game go on, and a new visit clears _goldPerks while
        // ShowPrizes may still be waiting.
        Perk[] prizes = [.. _goldPerks];
        MenuManagerOrderedProcessor.Get(_gc.Context).PopMenu(_menu);
        EndVisit();
        ShowPrizes(prizes).Forget();
    }

    private async Task ShowPrizes(Perk[] prizes)
    {
        // Runs up to the first wait without a break, so the rows are read while they still hold
        // this visit's prizes.
        foreach (var (row, prize) in prizes.Index())
            prize.PlayParticleEffect(_gc.Player, _menu.currentRewardItems[row].Transform.Position);
        await Wait.Seconds(LabelDelay, TeardownToken);
        foreach (var prize in prizes)
            prize.PlayLabelEffect(_gc.Player);
    }

    private void Simulate(int optionAcceptCount)
    {
        _menu.Active = true;
        _menu.Prepare();
        int doors = Opponent.lockPositions.Length;
        // Goes through the doors in random order. The key check stands here as well, because the
        // handler would open the out-of-key popup.
        foreach (int door in Enumerable.Range(0, doors).RandomlySelect(doors))
        {
            if (!_hiddenDoorFound && _gc.PlayerModel.Key > 0)
                OnDoorOpenRequested(door);
        }

        if (_hiddenDoorFound)
            _menu.RequestSpin();
        // OnSpinRequested settles _crystalStolen within the call, so a theft ends the loop at
        // once: with three accepted offers and a theft on the second, the third is not bought.
        for (int i = 0; i < optionAcceptCount && !_crystalStolen; i++)
            _menu.RequestPaidSpin();
        _menu.Active = false;
        EndVisit();
    }

    private void EndVisit()
    {
        _menu.OnOkayClickedEvent.Remove(OnOkayClicked);
        _menu.OnDoorOpenRequestedEvent -= OnDoorOpenRequested;
        _menu.OnSpinRequested -= OnSpinRequested;
        _userData = null;
        userView.SceneObject.SetActive(false);
        // Cleared before the call, so it runs once per visit and a new visit started from within
        // it keeps its own callback.
        var complete = _onStopActionComplete;
        _onStopActionComplete = null;
        complete?.Invoke();
    }
}
