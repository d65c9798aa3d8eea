namespace Vantor.Velmora;

public partial class BattleTileBehaviour
{
    private BattlePopup? _battleMenu;
    private float? _resumedEnemyHP;

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    ) => StartFight(onStopActionComplete, simulating);

    /// <summary>Stages the fight, and calls back once it is over and paid for.</summary>
    protected void StartFight(Action onComplete, bool simulating) => RunFight(onComplete, simulating).Forget();

    protected virtual void OnThisCombatStart(GameComponent.Data gc)
    {
        OpenBattleMenu(gc);
        if (!gc.Simulating)
            SetUpTokenParticle();
        ScaleEnemyStats(gc.PlayerModel, gc.WorldConfig);
        if (_resumedEnemyHP is { } health)
            enemy.HP = health;
        _resumedEnemyHP = null;
    }

    protected virtual Task OnThisCombatEnd(GameComponent.Data gc, bool playerWon)
    {
        if (playerWon)
            RewardWin(gc);
        enemy.DeactivateCursed();
        RewardFight(gc);

        if (gc.Simulating)
        {
            ReviveEnemy();
        }
        else
        {
            CloseBattleMenu();
            if (!playerWon || ReviveOnPlayerWin)
                ReviveEnemyWithDelay().Forget();
            EnableTokenParticleForceFieldEffect();
        }
        gc.Context.EventBusManager.Invoke(new BattleEndEvent(tileBehaviourIdentifier, playerWon));
        return Task.CompletedTask;
    }

    /// <summary>Does nothing while the board is simulating.</summary>
    protected void OpenBattleMenu(GameComponent.Data gc)
    {
        if (gc.Simulating)
            return;
        _battleMenu = gc.MenuConfig.battlePopupReference.GetMenuSafe(gc.Context.MenuManager);
        MenuProcessor.PushMenu(_battleMenu);
    }

    protected void CloseBattleMenu()
    {
        if (_battleMenu != null)
            MenuProcessor.PopMenu(_battleMenu);
        _battleMenu = null;
    }

    protected void DeactivateCameras()
    {
        virtualCamera1.SceneObject.SetActive(false);
        virtualCamera2.SceneObject.SetActive(false);
    }

    protected void HealPlayerToFull()
    {
        var player = Board.Character;
        player.Heal(Numbers, player[StatType.MaxHP] - player.HP, ignoreSoundFx: true);
    }

    /// <summary>The simulated player's choice: sets the fight up, and backs out unharmed from one it would lose.</summary>
    protected bool SimulatedPlayerAccepts()
    {
        float health = Board.Character.HP;
        OnThisCombatStart(Board);
        if (CombatManager.ChekIfPlayerWinsHeadToHead(Board.Character, enemy))
            return true;
        Board.Character.HP = health;
        return false;
    }

    // The close-up's shot switched off, before the blend has begun, or the blend away from it.
    private static bool CameraLeavesCloseUp() =>
        CameraSwitcher.First is { } cameras && (cameras.IsBlending || cameras.Live is { IsActiveAndEnabled: false });

    private DamageNumberPlayer? Numbers => Board.Simulating ? null : DamageNumberPlayer.Find(Board.Context);

    private async Task RunFight(Action onComplete, bool simulating)
    {
        var player = Board.Character;
        var standing = new Pose(player.Transform.Position, player.Transform.Rotation);
        try
        {
            TakePlaces(player);
            bool won = await Fight(player);
            await LeaveStage(player, standing, won, simulating);
            if (won)
            {
                // Their labels keep clear of the figures where the player will see them, so they wait for the
                // camera to be back over the board: in mid-blend they were placed for a view gone a moment later.
                if (!simulating && MainMenuLabelEffectPlayerLocator.TryGet(Board.Context, out var labels))
                    labels.HoldWhile(CameraLeavesCloseUp);
                GivePrize(Board);
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The turn has to end even so, or the board could never be rolled again.
            Log.Exception(exception);
            CloseBattleMenu();
            DeactivateCameras();
        }
        player.fakeShadow?.inPlace = false;
        onComplete();
    }

    private void TakePlaces(VelmoraCharacter player)
    {
        _reviveCancellationToken?.Cancel();
        _tokenCount = 0;
        UpdateEnemyPosition();
        player.Transform.Position = (IsLeftSpawnPos() ? rightPos : leftPos).Position;
        StandClearOf(player, enemy);
        // Once both stand in their places, which the close shot frames as it comes on.
        if (!Board.Simulating)
        {
            Utility.ActivateClosestVirtualCamera(virtualCamera1, virtualCamera2);
            // What the walk paid floats at the fighters' height, across their health bars, once the camera closes in.
            if (MainMenuLabelEffectPlayerLocator.TryGet(Board.Context, out var labels))
                labels.HurryAll();
        }
        player.fakeShadow?.inPlace = true;
        enemy.SceneObject.SetActive(true);
        enemy.OnHitEvent.RemoveAll();
        enemy.OnHitEvent.Add(OnEnemyHit);
    }

    // The places are a plain enemy's distance apart: a royal slime there stood with its body over the hero's sword
    // hand, so it stands back along the line between them until their figures part. The enemy rather than the hero,
    // who stands at the shot's edge while the enemy has room beyond it.
    private static void StandClearOf(VelmoraCharacter player, VelmoraCharacter enemy)
    {
        const float Gap = 0.1f;
        var apart = (enemy.Transform.Position - player.Transform.Position).WithY(0);
        if (apart == Vector3.Zero)
            return;
        float needed = player.ReachToward(apart) + enemy.ReachToward(-apart) + Gap;
        if (apart.Length() < needed)
            enemy.Transform.Position = player.Transform.Position + apart.Normalized * needed;
    }

    private async Task<bool> Fight(VelmoraCharacter player)
    {
        var gc = Board;
        OnThisCombatStart(gc);
        OnFightersReady();
        gc.Context.EventBusManager.Invoke(new CombatStartEvent(player, enemy));
        var winner = await gc.CombatManager.DoCombat(
            player,
            enemy,
            Numbers,
            gc.GameConfig.delayBeforeCombat,
            gc.GameConfig.delayAfterCombat,
            WaitDeadAnimation,
            gc.Simulating,
            gc.SimulationBattleTimeScale,
            TeardownToken
        );
        TeardownToken.ThrowIfCancellationRequested();

        // Noted before the enemy is revived, which refills its health.
        bool won = winner == player;
        if (!won)
            gc.KillerEnemyHP = enemy.HP;
        gc.Context.EventBusManager.Invoke(new CombatEndEvent(player, enemy, won));
        await OnThisCombatEnd(gc, won);
        return won;
    }

    /// <summary>The last word before a fight that really takes place.</summary>
    protected virtual void OnFightersReady() { }

    private async Task LeaveStage(PlayerVelmoraCharacter player, Pose standing, bool won, bool simulating)
    {
        var jumpBack = won && PlayerJupBackToTileOnPlayerWin ? player.GetJumpSequence(standing.Position) : null;
        if (simulating)
            jumpBack?.Complete();
        else if (prizeDelay > 0)
            await Wait.Seconds(prizeDelay, TeardownToken);

        DeactivateCameras();
        if (jumpBack != null)
        {
            await jumpBack;
            player.Transform.Rotation = standing.Rotation;
        }
        player.WearOffSkins();
    }
}
