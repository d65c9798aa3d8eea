/*
 * Shows a thief fight's countdown and loot, and pays a reward when health falls to its position on
 * the bar. Prepare sets up the state and subscribes to the enemy's health; after that each health
 * change stores a new target and pays what is due, while Tick redraws the timer and the bar.
 * _positions and _rewards are parallel, and _currentRewardIndex walks down through both. Prepare
 * has to run before rewards can be paid, and a new Prepare or deactivation ends the subscription.
 */
namespace Vantor.Velmora;

/// <summary>Lies over a fight with a thief: counts down its time, and pays the loot as the thief's health falls past it.</summary>
public sealed class ThiefMenu : BaseMenu
{
    private const string RewardSource = "thief";

    public ThiefRewardGroupPositioning[] rewardGroupPositionings = [];
    public ProgressBarBack healthBarBack = null!;
    public Image timerProgressBar = null!;
    public string timerTextPostfix = "Sec";
    public Label timerText = null!;
    public RectNode rewardContainer = null!;

    /// <summary>The share of the row's width that is kept free, at both ends together.</summary>
    public float rewardOffset = 0.1f;
    public Image healthBar = null!;
    public UICollection<ThiefRewardItem> rewardItems = new();

    private VelmoraCharacter? _enemy;
    private LevelPlayer _player = null!;
    private Perk[] _rewards = [];
    private float[] _positions = [];
    /// <summary>
    /// Next reward to pay, counting down from the highest position below the starting health; -1
    /// once none is left.
    /// </summary>
    private int _currentRewardIndex;
    private float _startTime;
    private float _secondsToComplete;
    private float _targetHealthPercentage;
    private int _shownSeconds;

    private float ElapsedShare => MathX.Clamp01((Clock.Time - _startTime) / _secondsToComplete);
    private bool IsRewardDue => _currentRewardIndex >= 0 && _targetHealthPercentage <= _positions[_currentRewardIndex];

    /// <exception cref="InvalidOperationException">There is no enemy, or no layout for that many rewards.</exception>
    public void Prepare(LevelPlayer player, float secondsToComplete, VelmoraCharacter? enemy, Perk[] rewards)
    {
        // Must come before the assignment below, which drops the reference to the previous enemy.
        StopListening();
        _enemy = enemy ?? throw new InvalidOperationException("Enemy is null");
        _player = player;
        _positions = FindRewardGroup(rewards.Length).positions;
        _rewards = ScalePerks(rewards);

        healthBar.FillAmount = _targetHealthPercentage = enemy.HPRatio;
        healthBarBack.UpdateImmediately();
        _currentRewardIndex = CalculateRewardIndex(enemy.HPRatio);
        UpdateRewards();
        UpdateRewardItemPosition();

        enemy.OnHPChangedEvent.Add(OnEnemyHPChanged);
        (_secondsToComplete, _startTime, _shownSeconds) = (secondsToComplete, Clock.Time, -1);
        // The -1 just stored equals no rounded time, so the label is written even if the last
        // fight ended on the same number.
        UpdateTimer();
    }

    /// <summary>A blow pays one reward at most; this pays those that the last blows passed as well.</summary>
    public void PayReachedRewards()
    {
        // Works from the last stored health, so it needs no live subscription.
        while (IsRewardDue)
            PayNextReward();
    }

    protected override void Tick()
    {
        base.Tick();
        // Before Prepare the duration is 0, and ElapsedShare would divide by it.
        if (_secondsToComplete <= 0)
            return;
        UpdateTimer();
        HealthBarSmoothUpdate();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        StopListening();
    }

    /// <summary>
    /// Matching on the number of positions keeps _positions and _rewards equally long; if several
    /// layouts fit, one is picked.
    /// </summary>
    private ThiefRewardGroupPositioning FindRewardGroup(int rewardCount) =>
        Array.FindAll(rewardGroupPositionings, layout => layout.positions.Length == rewardCount) is [_, ..] fitting
            ? Rng.Pick(fitting)
            : throw new InvalidOperationException($"No reward group found for {rewardCount} rewards");

    private Perk[] ScalePerks(Perk[] rewards)
    {
        // The upgrades change base values, which a plain clone would share with the configuration.
        var scaled = Array.ConvertAll(
            rewards,
            reward => new Perk { perkDefinition = reward.perkDefinition, values = [.. reward.values] }
        );
        var board = GameComponent.Get(_player.GameContext!);
        var bonuses = board.PlayerModel.World.GetBonusTileUpgrades(
            board.ItemConfig.goldPerkDefinition,
            board.ItemConfig.xpPerkDefinition,
            board.PlayerModel.WorldIndex
        );
        foreach (var upgrade in bonuses.Select(bonus => bonus.upgrade).OfType<PerkValueUpgrade>())
            Array.ForEach(scaled, upgrade.Upgrade);
        return scaled;
    }

    /// <summary>
    /// Relies on increasing positions. With 0.25, 0.5 and 0.75 and a start at 0.6 it gives 1, so
    /// the reward at 0.75 counts as passed and is not paid. A start at or below 0.25 gives -1.
    /// </summary>
    private int CalculateRewardIndex(float startHealthPercentage) =>
        Array.FindLastIndex(_positions, position => position < startHealthPercentage);

    private void UpdateHealthBar() => _targetHealthPercentage = _enemy!.HPRatio;

    private void OnEnemyHPChanged((float Old, float New) health)
    {
        UpdateHealthBar();
        if (IsRewardDue)
            PayNextReward();
        UpdateRewards();
    }

    private void PayNextReward()
    {
        // The index moves before the perk is applied, so a health change during that call could
        // not pay this reward again.
        var reward = _rewards[_currentRewardIndex--];
        reward.PlayParticleEffect(_player);
        reward.ApplyPerk(_player, true, RewardSource, "");
        reward.PlayParticleEffect(_player);
    }

    private void UpdateRewards()
    {
        // Sized first, because the loop below and UpdateRewardItemPosition index the items by
        // reward.
        rewardItems.Count = _rewards.Length;
        foreach (var (index, reward) in _rewards.Index())
            rewardItems[index].UpdateUI(_player, reward, _targetHealthPercentage <= _positions[index]);
    }

    private void UpdateRewardItemPosition()
    {
        // A width of 1000 with an offset of 0.1 leaves 900: position 0.5 lands at x 0, and 1 at
        // 450.
        float width = rewardContainer.Rect.Width * (1 - rewardOffset);
        foreach (var (index, position) in _positions.Index())
        {
            var item = rewardItems[index].Transform;
            item.LocalPosition = item.LocalPosition.WithX(width * (position - 0.5f));
        }
    }

    private void UpdateTimer()
    {
        timerProgressBar.FillAmount = 1 - ElapsedShare;
        // With 10 seconds in all and 2.6 gone, 7.4 rounds to 7.
        int seconds = MathX.RoundToInt(_secondsToComplete * (1 - ElapsedShare));
        if (seconds != _shownSeconds)
            timerText.Text = (_shownSeconds = seconds) + timerTextPostfix;
    }

    /// <summary>
    /// Closes a part of the gap equal to the elapsed share: at half time, a bar at 1 with target
    /// 0.6 moves to 0.8.
    /// </summary>
    private void HealthBarSmoothUpdate() =>
        healthBar.FillAmount += (_targetHealthPercentage - healthBar.FillAmount) * ElapsedShare;

    private void StopListening() => _enemy?.OnHPChangedEvent.Remove(OnEnemyHPChanged);

    /// <summary>The shares of the thief's health at which each of its rewards is paid, in increasing order.</summary>
    public record struct ThiefRewardGroupPositioning(float[] positions);
}
