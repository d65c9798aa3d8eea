namespace Vantor.Velmora;

/// <summary>A gate that trades a ball for several new ones, which cannot be traded again.</summary>
public sealed class PlinkoMultishot : Component
{
    private const float BallDelay = 0.1f;

    public PlinkoGoalTrigger trigger = null!;
    public PlinkoBallSpawner ballSpawner = null!;
    public WorldText? multiplierText;
    public WorldText? triggerCountText;
    public DesignerEvent OnTrigger = new();
    public int multiplier = 1;
    public int triggerCount;

    public void Init(int multiplier)
    {
        this.multiplier = multiplier;
        multiplierText?.Text = $"x{multiplier}";
    }

    public void ResetCounter() => SetTriggerCount(0);

    protected override void OnCreate()
    {
        trigger.OnEnter.RemoveAddListener(OnEnter);
        Init(multiplier);
    }

    private void OnEnter(Collider2D other)
    {
        if (PlinkoBall.InPlay(other) is not { SpawnedFromMultishot: false } ball)
            return;
        OnTrigger.Raise();
        SetTriggerCount(triggerCount + 1);

        // The first new ball is out before the old one goes, or the drop would count as over.
        ballSpawner.SpawnMultishotBalls(multiplier, BallDelay, ball.rb.Velocity);
        ball.Goal();
        ball.ResetRigidbody();
    }

    private void SetTriggerCount(int count)
    {
        triggerCount = count;
        triggerCountText?.Text = $"{count}";
    }
}
