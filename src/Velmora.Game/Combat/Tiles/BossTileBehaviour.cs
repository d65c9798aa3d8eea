/*
 * Offers the boss fight to a player who passes the tile, and carries out what follows from the
 * answer. InternalPerformPassByAction keeps the completion callback, then asks through a popup or,
 * in a simulated turn, decides at once. Both ways end in Answer, which interrupts the advance for
 * a fight and hands control back through the callback. The combat hooks then heal the player, set
 * the boss's stats and settle the win or the loss. Apart from the fight, leaving the tile raises
 * EnemyStatScale in the player model, up to a cap.
 */
namespace Vantor.Velmora;

/// <summary>The guardian of a world. Passing it offers the fight; walking on makes every later enemy stronger.</summary>
public sealed class BossTileBehaviour : BattleTileBehaviour
{
    public const string BossTag = "Boss";

    public AudioEffect bossComingSound = null!;
    public AudioEffect? warningSound;
    public ReusableReference softVibration;

    /// <summary>While it is not met, the player is warned before the fight.</summary>
    public Condition? readyForFightCondition;
    public float enemyScaleEffectDelay = 0.7f;

    private Action? _onPassByActionComplete;
    private FaceBossPopup? _faceBossPopup;
    /// <summary>
    /// A hidden plain enemy, made on first use and kept only to measure power; it is not the boss.
    /// </summary>
    private VelmoraCharacter? _defaultEnemy;
    /// <summary>
    /// Set by the pass-by offer and cleared when the tile becomes a destination, so that the coming
    /// sound isn't played again as the fight starts.
    /// </summary>
    private bool _comeFromPopup;
    private bool _isWarned;

    public override bool IsBoss => true;

    protected override bool PlayerJupBackToTileOnPlayerWin => false;

    protected override bool WaitDeadAnimation => true;

    private VelmoraTile Tile => field ??= this.FindInParents<VelmoraTile>()!;

    /// <summary>
    /// Without a condition the player counts as ready, and no warning is shown.
    /// </summary>
    private bool IsReadyForFight => readyForFightCondition?.IsMet(Board.Context) ?? true;

    public override void OnSetAsDestination() => _comeFromPopup = false;

    public override bool TryReplayLostFight(GameComponent.Data gc) => false;

    /// <summary>Whether the player, healed as before every boss fight, is predicted to win.</summary>
    public bool WouldFallToPlayer()
    {
        // This writes to the real boss, so a call in mid-fight would undo the damage done to it.
        SetBossStats();
        var player = Board.Character;
        var (playerHP, bossHP) = CombatManager.Predict(player, player[StatType.MaxHP], enemy, enemy.HP);
        // A tie counts as a win.
        return playerHP >= bossHP;
    }

    public override void InternalPerformPassByAction(
        GameComponent.Data gc,
        Action onPassByActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        (_comeFromPopup, _isWarned) = (true, false);
        _onPassByActionComplete = onPassByActionComplete;
        if (simulating)
        {
            // No popup exists on this path, so Answer skips straight to the interruption and the
            // callback.
            Answer(SimulatedPlayerAccepts());
            return;
        }

        bossComingSound.Play();
        _faceBossPopup = gc.MenuConfig.faceBossOptionMenuReference.GetMenuSafe(gc.Context.MenuManager);
        _faceBossPopup.Init(gc, IsReadyForFight);
        _faceBossPopup.OnYesPickedEvent.RemoveAddListener(OnYesPicked);
        _faceBossPopup.OnNoPickedEvent.RemoveAddListener(OnNoPicked);
        MenuProcessor.PushMenu(_faceBossPopup);
    }

    protected override void OnActivate() => Tile.onExitAction.RemoveAddListener(OnExit);

    protected override void OnDeactivate() => Tile.onExitAction.Remove(OnExit);

    /// <summary>
    /// Leaves out the golden heart and double dice factors of the base, and its curse, for callers
    /// of ScaleEnemyStats. The fight itself takes its stats from SetBossStats.
    /// </summary>
    protected override float AdjustEnemyScale(float scale, PlayerModel playerModel) => scale;

    protected override void OnThisCombatStart(GameComponent.Data gc)
    {
        if (!_comeFromPopup && !gc.Simulating)
            bossComingSound.Play();
        HealPlayerToFull();
        OpenBattleMenu(gc);
        SetBossStats();
    }

    protected override void OnFightersReady()
    {
        enemy.CharacterTag = BossTag;
        enemy.freezeModule.Freeze(Board.PlayerModel.EventCardData.BossFreezeDuration);
    }

    protected override Task OnThisCombatEnd(GameComponent.Data gc, bool playerWon)
    {
        if (playerWon)
            gc.SuccessConditionMet();
        DeactivateCameras();
        CloseBattleMenu();
        // The revival is not awaited: the fight's end completes at once, and the boss returns
        // after reviveDelay.
        if (!playerWon)
            ReviveEnemyWithDelay().Forget();
        return Task.CompletedTask;
    }

    // Its prizes stand on the world's popup beside the world's own: as toasts they passed over the close-up's blend
    // with the popup on its way, and the keys it pays were seen nowhere.
    protected override void GivePrize(GameComponent.Data gc)
    {
        if (gc.Simulating)
        {
            base.GivePrize(gc);
            return;
        }
        gc.ShowWithWorldPrizes(Prizes);
        foreach (var prize in Prizes)
            Pay(gc, prize);
    }

    private void SetBossStats()
    {
        VelmoraCharacter.InitializeStats(enemy, Board.PlayerModel.World.bossDifficulty);
        float built = UpgradeModel.Get(Board.Context).GetTotalBuildingProgress();
        // NaN would spread into HP through the subtraction below, so the boss then keeps full
        // health.
        if (float.IsNaN(built))
            return;
        // With progress 0.5, a maximum of 1000 and a configured reduction of 0.4, the boss loses
        // 200 and starts at 800.
        enemy.HP -= built * enemy[StatType.MaxHP] * Board.GameConfig.bossHealthReductionPercentageFromBuildingProgress;
    }

    private void OnYesPicked()
    {
        softVibration.SpawnItem(Vector3.Zero, Transform);
        // An unready player needs two presses: the first shows the warning, the second starts the
        // fight. Each new pass-by clears _isWarned.
        if (_isWarned || IsReadyForFight)
        {
            Answer(fight: true);
            return;
        }
        _isWarned = true;
        _faceBossPopup!.DisplayWarningPopup();
        warningSound?.Play();
    }

    private void OnNoPicked()
    {
        softVibration.SpawnItem(Vector3.Zero, Transform);
        Answer(fight: false);
    }

    private void Answer(bool fight)
    {
        if (_faceBossPopup != null)
        {
            _faceBossPopup.OnYesPickedEvent.Remove(OnYesPicked);
            _faceBossPopup.OnNoPickedEvent.Remove(OnNoPicked);
            MenuProcessor.PopMenu(_faceBossPopup);
        }
        if (fight)
            Board.InteruptAdvance();

        // Both fields are cleared before the callback runs, so an offer opened from within it
        // keeps its own values, and a second answer finds nothing to invoke.
        var complete = _onPassByActionComplete;
        (_faceBossPopup, _onPassByActionComplete) = (null, null);
        complete?.Invoke();
    }

    private void OnExit()
    {
        // Simulated turns raise the scale as well; only the announcement is left out.
        StrengthenEnemies(Board.PlayerModel);
        if (!Board.Simulating)
            AnnounceStrongerEnemies().Forget();
    }

    /// <summary>Raises the enemy scale, but not so far that a plain enemy outgrows its share of the player's power.</summary>
    private void StrengthenEnemies(PlayerModel player)
    {
        var (rules, worlds) = (Board.GameConfig, Board.WorldConfig);
        float mercy = player.IsGoldenHeart ? rules.goldenHeartBossEnemyScaleMultiplier : 1;
        float raised = player.EnemyStatScale + worlds.GetBossPassedScalingStep(player.DiceRollInWorld) * mercy;
        float enemyPower = PlainEnemyPower(worlds.GetScaling(raised, player.WorldIndex));
        float powerCap = VelmoraCharacter.CalculatePower(Board.Character) * rules.enemyPlayerPowerRatioCap;
        // If the raised scale breaks the cap, it is cut in proportion. From 1.0 raised to 1.2,
        // with enemy power 300 and a cap of 270, the result is 1.2 * 270 / 300 = 1.08. With a cap
        // of 240 it would be 0.96, and Math.Max keeps 1.0, so the scale never falls here.
        player.EnemyStatScale = Math.Max(player.EnemyStatScale, raised * Math.Min(enemyPower, powerCap) / enemyPower);
    }

    private float PlainEnemyPower(float scale)
    {
        if (_defaultEnemy == null)
        {
            _defaultEnemy = Board.GameConfig.enemyTemplate.Instantiate(Transform);
            _defaultEnemy.SceneObject.SetActive(false);
            _defaultEnemy.Initialize(Board.Context);
        }
        VelmoraCharacter.InitializeStats(_defaultEnemy, scale);
        return VelmoraCharacter.CalculatePower(_defaultEnemy);
    }

    private async Task AnnounceStrongerEnemies()
    {
        Board.OnHold = true;
        Board.MainMenu.enemiesScaledEffect.Open();
        // Quietly ends the wait without throwing when the tile is torn down, so the hold is
        // released in that case too.
        await Wait.Seconds(enemyScaleEffectDelay, TeardownToken).Quietly();
        Board.OnHold = false;
    }
}
