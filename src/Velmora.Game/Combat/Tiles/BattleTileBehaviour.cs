namespace Vantor.Velmora;

/// <summary>A square with an enemy on it, whom the player fights on stopping there.</summary>
public partial class BattleTileBehaviour : TileBehaviour, IEnemyTile
{
    /// <summary>Keeps the enemy on <see cref="leftPos"/>, wherever the camera is.</summary>
    public bool staticEnemyPosition;
    public Transform leftPos = null!;
    public Transform rightPos = null!;
    public VelmoraCharacter enemy = null!;
    public VirtualCamera virtualCamera1 = null!;
    public VirtualCamera virtualCamera2 = null!;
    public float reviveDelay = 0.5f;

    private GameComponent.Data? _gc;
    private Pose _enemyHome;
    private CancellationTokenSource? _reviveCancellationToken;
    private bool _waitsForHeroToLeave;

    // Well under the 1.5 between the centres of two squares: the hero stopped on the enemy's square, not the next.
    private const float HeroOnEnemyHomeDistance = 0.9f;

    public VelmoraCharacter Enemy => enemy;

    public virtual bool IsBoss => false;

    /// <summary>Whether the enemy shows between fights.</summary>
    public bool DefaultActive { get; private set; }

    /// <summary>A world event has claimed this tile already.</summary>
    public bool UnderGameEventEffect { get; private set; }

    protected virtual bool PlayerJupBackToTileOnPlayerWin => true;

    protected virtual bool WaitDeadAnimation => false;

    protected virtual bool DisableEnemyOnOtherCombat => false;

    protected virtual bool ReviveOnPlayerWin => true;

    protected GameComponent.Data Board =>
        _gc ?? throw new InvalidOperationException($"{SceneObject.Name} is not on a board.");

    protected MenuManagerOrderedProcessor MenuProcessor => MenuManagerOrderedProcessor.Get(Board.Context);

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        _gc = gc;
        _enemyHome = new Pose(enemy.Transform.LocalPosition, enemy.Transform.LocalRotation);
        DefaultActive = enemy.SceneObject.ActiveSelf;
        enemy.Initialize(gc.Context);
        DeactivateCameras();
        gc.Context.EventBusManager.EnsureSubscription<CombatStartEvent>(OnAnyCombatStart);
        gc.Context.EventBusManager.EnsureSubscription<CombatEndEvent>(OnAnyCombatEnd);
    }

    /// <summary>Sets the enemy's stats for the coming fight, at full health.</summary>
    public void ScaleEnemyStats(PlayerModel playerModel, WorldConfiguration worldConfiguration)
    {
        float scale = worldConfiguration.GetScaling(playerModel.EnemyStatScale, playerModel.WorldIndex);
        VelmoraCharacter.InitializeStats(enemy, AdjustEnemyScale(scale, playerModel));
    }

    /// <summary>The enemy takes the spawn point that lies deeper in the view.</summary>
    public bool IsLeftSpawnPos()
    {
        if (staticEnemyPosition)
            return true;
        var view = Camera.Main!.Transform.Forward;
        float Nearness(Transform point) => Vector3.Dot((Transform.Position - point.Position).Normalized, view);
        return Nearness(leftPos) < Nearness(rightPos);
    }

    public void UpdateEnemyPosition() => enemy.Transform.Position = (IsLeftSpawnPos() ? leftPos : rightPos).Position;

    /// <summary>Takes the fight up again against the wounded enemy, if the player should come out of it well.</summary>
    public virtual bool TryReplayLostFight(GameComponent.Data gc)
    {
        ScaleEnemyStats(gc.PlayerModel, gc.WorldConfig);
        float killerHP = gc.KillerEnemyHP;
        float healthLeft = CombatManager.SimulateBattle(gc.Character, enemy, killerHP).PlayerHP;
        if (healthLeft / gc.Character[StatType.MaxHP] < gc.GameConfig.continueBattleOnReviveHealthTreshold)
            return false;

        _resumedEnemyHP = killerHP;
        gc.RePerformStopAction();
        return true;
    }

    public void ActivateRage(float attackSpeedMultiplier) => enemy.ActivateRage(attackSpeedMultiplier);

    public void DeactivateRage() => enemy.DeactivateRage();

    public void GameEventEffectStart() => UnderGameEventEffect = true;

    public void GameEventEffectEnd() => UnderGameEventEffect = false;

    /// <summary>Applies whatever weakens or strengthens this rank of enemy to the world's scale.</summary>
    protected virtual float AdjustEnemyScale(float scale, PlayerModel playerModel)
    {
        if (playerModel.IsGoldenHeart)
            scale *= Board.GameConfig.goldenHeartEnemyScaleMultiplier;
        if (!playerModel.IsDoubleDiced)
            return scale;

        float curse = playerModel.EventCardData.DoubleDiceEnemyPowerMultiplier;
        if (curse < 1)
            enemy.ActivateCursed();
        return scale * curse;
    }

    protected async Task ReviveEnemyWithDelay()
    {
        _reviveCancellationToken = new CancellationTokenSource();
        if (!await Wait.Seconds(reviveDelay, _reviveCancellationToken.Token).Quietly())
            ReviveEnemy();
    }

    protected override void OnTeardown()
    {
        _reviveCancellationToken?.Cancel();
        _gc?.Context.EventBusManager.Unsubscribe<CombatStartEvent>(OnAnyCombatStart);
        _gc?.Context.EventBusManager.Unsubscribe<CombatEndEvent>(OnAnyCombatEnd);
    }

    protected void ReviveEnemy()
    {
        (enemy.Transform.LocalPosition, enemy.Transform.LocalRotation) = (_enemyHome.Position, _enemyHome.Rotation);
        enemy.Revive();
        // Back home, the enemy would stand inside the hero who stays on its square: it shows once the hero walks on.
        _waitsForHeroToLeave = DefaultActive && IsHeroOnEnemyHome();
        enemy.SceneObject.SetActive(DefaultActive && !_waitsForHeroToLeave);
    }

    protected override void Tick()
    {
        if (!_waitsForHeroToLeave || IsHeroOnEnemyHome())
            return;
        _waitsForHeroToLeave = false;
        if (!enemy.InCombat)
            enemy.SceneObject.SetActive(DefaultActive);
    }

    private bool IsHeroOnEnemyHome()
    {
        if (_gc?.Character is not { } hero)
            return false;
        var apart = hero.Transform.Position - enemy.Transform.Position;
        return new Vector2(apart.X, apart.Z).Length() < HeroOnEnemyHomeDistance;
    }

    private void OnAnyCombatStart(CombatStartEvent fight)
    {
        // A simulated fight begins and ends within one call, so nobody could see the others hidden; turning every
        // enemy's model off and on again took 5% of a simulated turn. The fight's end still puts each one back.
        if (Board.Simulating)
            return;
        if (StaysOutOf(fight.Enemy))
            enemy.SceneObject.SetActive(false);
    }

    private void OnAnyCombatEnd(CombatEndEvent fight)
    {
        if (StaysOutOf(fight.Enemy))
            enemy.SceneObject.SetActive(DefaultActive);
    }

    private bool StaysOutOf(VelmoraCharacter opponent) =>
        enemy.IsAlive() && (opponent != enemy || DisableEnemyOnOtherCombat);
}
