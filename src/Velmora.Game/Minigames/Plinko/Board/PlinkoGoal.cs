/*
 * Takes a ball from its trigger to its payout: OnEnter works out the rewards, ends the ball's fall
 * through its callback, then has the spawner pay and counts the entry. The multiplier in force is
 * either the base one from Init or a boosted one derived from it, and each switch between them
 * redraws the text.
 */
namespace Vantor.Velmora;

/// <summary>A pocket at the foot of a board, which turns each ball into its multiplier's worth of rewards.</summary>
public sealed class PlinkoGoal : Component
{
    private const float RewardDelay = 0.1f;

    public WorldText multiplierText = null!;
    public WorldText? counterText;
    public WorldText? percentageText;
    public SpriteRenderer goalSprite = null!;
    public PlinkoGoalTrigger trigger = null!;
    public DesignerEvent OnTrigger = new();

    private int _counter;
    private int _baseMultiplier = 1;
    private int _boostedMultiplier = 1;
    private bool _boosted;

    public event Action<int>? OnCounterChanged;

    /// <summary>
    /// Looked up once and kept, so the spawner has to be a child of the goal, active or not, by the
    /// first use.
    /// </summary>
    public IPlinkoRewardSpawner rewardSpawner => field ??= FindInChildren<IPlinkoRewardSpawner>(includeInactive: true)!;

    /// <summary>The balls that have entered.</summary>
    public int Counter
    {
        get => _counter;
        private set
        {
            _counter = value;
            OnCounterChanged?.Invoke(value);
            counterText?.Text = $"x{value}";
        }
    }

    private int Multiplier => _boosted ? _boostedMultiplier : _baseMultiplier;

    /// <summary>
    /// A new base also ends a running boost, whose value was worked out from the old base.
    /// </summary>
    public void Init(int multiplier)
    {
        _baseMultiplier = multiplier;
        DisableBooster();
    }

    /// <summary>
    /// Always starts from the base, so repeated boosts replace each other instead of stacking.
    /// Fractions round up: a base of 3 boosted by 1.5 gives 4.5, so 5.
    /// </summary>
    public void ApplyBooster(float multiplier)
    {
        (_boosted, _boostedMultiplier) = (true, (int)MathF.Ceiling(_baseMultiplier * multiplier));
        ShowMultiplier();
    }

    public void DisableBooster()
    {
        _boosted = false;
        ShowMultiplier();
    }

    public void ResetCounter() => Counter = 0;

    public void CleanUp() => rewardSpawner.CleanUp();

    /// <summary>Shows this goal's share of all balls. The goal keeps its own colour.</summary>
    public void UpdateVisual(Color color, float percentage)
    {
        // A negative share leaves the text as it is; 12.5 reads "%12.5".
        if (percentage >= 0)
            percentageText?.Text = $"%{percentage:0.0}";
    }

    protected override void OnCreate() => trigger.OnEnter.RemoveAddListener(OnEnter);

    private void ShowMultiplier() => multiplierText.Text = $"x{Multiplier}";

    private void OnEnter(Collider2D other)
    {
        // Passes over colliders without a ball, and balls whose fall has already ended, so that no
        // ball is paid twice.
        if (PlinkoBall.InPlay(other) is not { } ball)
            return;
        // Worked out before Goal gives the ball back for reuse. A super pin of 1.5 on a multiplier
        // of 5 gives 7.5, so 8 rewards.
        int rewards = (int)MathF.Ceiling(ball.SuperPinMultiplier * Multiplier);
        ball.ResetRigidbody();
        ball.Goal();
        OnTrigger.Raise();
        rewardSpawner.SpawnRewards(rewards, RewardDelay);
        Counter++;
    }
}
