/*
 * Runs the elite's square from the stop on it to its defeat. InternalPerformStopAction keeps the
 * completion callback and picks one of the outcomes: turning the player away, paying the small
 * prizes, opening the offer or, in a simulated turn, deciding at once. Refusals go through
 * OnNoPicked, which resets the count of tries and completes the stop. After a fight,
 * OnThisCombatEnd records the try and any win in the saved progress, which Initialize reads to put
 * the chest back in a later session.
 */
namespace Vantor.Velmora;

/// <summary>A strong enemy whom the player may challenge or escape. Once beaten, it leaves a chest tile for good.</summary>
public sealed partial class EliteBattleTileBehaviour : BattleTileBehaviour
{
    public const string DefeatedSaveKeyPostFix = "_defeated";
    public const string TryCountSaveKeyPostFix = "_trycount";

    /// <summary>Paid by a stop between the elite's defeat and the arrival of the chest.</summary>
    public Perk[] defeatedStopActionPrizes = [];
    public bool effectedFromEnemyScale;
    public bool startGameEventOnDead = true;
    public int maxTryCount = 3;

    /// <summary>Plays where the beaten elite lies as it leaves the board.</summary>
    public ReusableGroup? beatenEffect;

    private Action? _onStopActionComplete;
    private FaceElitePopup? _menu;
    private string _identifier = "";
    private int _tileIndex;
    /// <summary>
    /// Health for the next fight, where 0 means none is set. Each stop action clears it.
    /// </summary>
    private float _overrideHP;
    private bool _isMenuOpen;

    [Transient]
    public bool Defeated
    {
        get => Progress.GetBool(_identifier + DefeatedSaveKeyPostFix);
        set { Board.Context.SaveBool(_identifier + DefeatedSaveKeyPostFix, value); }
    }

    /// <summary>The fights since the player last escaped.</summary>
    [Transient]
    public int TryCount
    {
        get => Progress.GetInt(_identifier + TryCountSaveKeyPostFix);
        set { Board.Context.SaveInt(_identifier + TryCountSaveKeyPostFix, value); }
    }

    protected override bool WaitDeadAnimation => true;

    protected override bool ReviveOnPlayerWin => false;

    private BaseGameProgress Progress => Board.Context.BaseGameProgressValue;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        // The base goes first, because Board throws until it has stored the game data.
        base.Initialize(gc, tileIndex);
        _tileIndex = tileIndex;
        // Both saved values are keyed by this, so it must be set before Defeated is read, and a
        // new format would lose saved progress. Tile 17 of world 2 gives
        // "elite_battle_tile_world_2_tile_17_defeated".
        _identifier = $"elite_battle_tile_world_{gc.PlayerModel.WorldIndex}_tile_{tileIndex}";
        if (Defeated)
            ChangeTileToChestTile(immediate: true).Forget();
    }

    /// <summary>Lets the fight that is on offer start against a wounded elite.</summary>
    public void OverrideEliteHP(float hp) => _overrideHP = hp;

    public override bool TryReplayLostFight(GameComponent.Data gc)
    {
        // The stop action zeroes _overrideHP, so the killer's health has to be set after it.
        // Unlike the base, this predicts no outcome and always offers the fight again.
        gc.RePerformStopAction();
        OverrideEliteHP(gc.KillerEnemyHP);
        return true;
    }

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        _overrideHP = 0;
        _onStopActionComplete = onStopActionComplete;
        // With a maximum of 3, counts 0 to 3 still allow a fight; a stop at 4 is turned away,
        // which sets the count back to 0.
        if (TryCount > maxTryCount)
            OnNoPicked();
        else if (Defeated)
            PayDefeatedPrizes(gc, onStopActionComplete);
        else if (!simulating)
            OpenOffer(gc);
        else if (SimulatedPlayerAccepts())
            StartFight(onStopActionComplete, simulating);
        else
            OnNoPicked();
    }

    /// <summary>
    /// Reaches the fight only with effectedFromEnemyScale on, as ScaleEliteStats doesn't pass
    /// through here. The golden heart and double dice factors of the base are left out.
    /// </summary>
    protected override float AdjustEnemyScale(float scale, PlayerModel playerModel) =>
        scale * playerModel.EventCardData.EliteEnemyPowerMultiplier;

    protected override void OnThisCombatStart(GameComponent.Data gc)
    {
        HealPlayerToFull();
        OpenBattleMenu(gc);
        ScaleEliteStats();
        if (effectedFromEnemyScale)
            ScaleEnemyStats(gc.PlayerModel, gc.WorldConfig);
    }

    protected override async Task OnThisCombatEnd(GameComponent.Data gc, bool playerWon)
    {
        await base.OnThisCombatEnd(gc, playerWon);
        // Wins count as well as losses.
        TryCount++;
        if (!playerWon)
            return;

        // Saved before the rewards are shown, so that quitting while their menu is open doesn't
        // bring the elite back.
        Defeated = true;
        if (!gc.Simulating)
        {
            await ShowRewards(gc);
            LeaveBoard();
        }
        // Comes after the rewards menu has closed, and runs in simulated turns too.
        if (startGameEventOnDead)
            GameEventManager.Get(gc.Context).StartNewEvent(new PotionRainGameEvent());
    }

    // Once its rewards are claimed, rather than lie across the path, the next square's coin drawn through it, until
    // the hero walks on and its square becomes a chest.
    private void LeaveBoard()
    {
        if (!enemy.IsAlive() || !enemy.SceneObject.ActiveInHierarchy)
            return;
        if (beatenEffect.IsAlive())
        {
            beatenEffect.Transform.Position = enemy.BodyPosition;
            beatenEffect.Play();
        }
        enemy.SceneObject.SetActive(false);
    }

    private void ScaleEliteStats()
    {
        VelmoraCharacter.InitializeStats(enemy, Board.PlayerModel.World.eliteDifficulty);
        // Must follow InitializeStats, which fills the health up again.
        if (_overrideHP > 0)
            enemy.HP = _overrideHP;
    }

    private void PayDefeatedPrizes(GameComponent.Data gc, Action onComplete)
    {
        foreach (var prize in defeatedStopActionPrizes)
            prize.ApplyPerk(gc.Player, true, PerkSource, tileBehaviourIdentifier);
        onComplete();
    }

    private void OpenOffer(GameComponent.Data gc)
    {
        _menu = gc.MenuConfig.eliteFightOfferPopupReference.GetMenuSafe(gc.Context.MenuManager);
        _menu.OnYesPickedEvent.RemoveAddListener(OnYesPicked);
        _menu.OnNoPickedEvent.RemoveAddListener(OnNoPicked);
        _menu.Init(TryCount, maxTryCount);
        MenuProcessor.PushMenu(_menu);
    }

    private void OnYesPicked()
    {
        CloseOffer();
        StartFight(_onStopActionComplete!, simulating: false);
    }

    /// <summary>
    /// Serves the player's refusal, a simulated one and the stop with too many tries; in the last
    /// two no offer is open.
    /// </summary>
    private void OnNoPicked()
    {
        // The offer goes first: the completion may push a menu, under which it could no longer be popped.
        CloseOffer();
        TryCount = 0;
        _onStopActionComplete!();
    }

    private void CloseOffer()
    {
        // Also reached when no offer was opened, where there is nothing to unbind or pop.
        if (_menu == null)
            return;
        _menu.OnYesPickedEvent.Remove(OnYesPicked);
        _menu.OnNoPickedEvent.Remove(OnNoPicked);
        MenuProcessor.PopMenu(_menu);
        _menu = null;
    }

    private async Task ShowRewards(GameComponent.Data gc)
    {
        var (reference, menus) = (gc.MenuConfig.eliteDefeatedMenuReference, gc.Context.MenuManager);
        reference.SetVisibility(menus, true);
        var menu = reference.GetInstance(menus)!;
        menu.Init(Prizes);
        menu.onMenuClosed = () => _isMenuOpen = false;
        _isMenuOpen = true;
        // Holds back the end of the fight until the menu's callback clears the flag, so the elite
        // leaves the board only after that.
        await Wait.While(() => _isMenuOpen, TeardownToken);
        reference.SetVisibility(menus, false);
    }
}
