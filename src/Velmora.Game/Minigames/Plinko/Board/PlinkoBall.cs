namespace Vantor.Velmora;

/// <summary>A ball on its way through the pins.</summary>
public sealed class PlinkoBall : Component
{
    private const float RestingSpeed = 0.1f;
    private const float LongestRest = 0.5f;
    private const float NudgeSpeed = 2;

    public SpriteRenderer spriteRenderer = null!;
    public Sprite defaultSprite = null!;
    public Sprite superPinSprite = null!;
    public Body2D rb = null!;

    private Action<PlinkoBall>? _onGoal;
    private float _restSeconds;

    public bool SpawnedFromMultishot { get; private set; }

    public float SuperPinMultiplier { get; private set; } = 1;

    /// <summary>The ball that a collider belongs to, unless another contact of the same step has already ended its fall.</summary>
    public static PlinkoBall? InPlay(Collider2D collider) =>
        collider.Get<PlinkoBall>() is { IsActiveAndEnabled: true } ball ? ball : null;

    public void Init(Action<PlinkoBall>? onGoal, bool multishotSpawn)
    {
        spriteRenderer.Sprite = defaultSprite;
        (_onGoal, SpawnedFromMultishot, SuperPinMultiplier) = (onGoal, multishotSpawn, 1);
    }

    public void Goal() => _onGoal?.Invoke(this);

    /// <summary>The last super pin touched counts; they do not stack.</summary>
    public void ApplySuperPinEffect(float multiplier)
    {
        SuperPinMultiplier = multiplier;
        spriteRenderer.Sprite = superPinSprite;
    }

    public void ResetRigidbody() => (rb.Velocity, rb.AngularVelocity) = (Vector2.Zero, 0);

    // Two balls can arch between a pin and the one diagonally above it, and the game waits for every ball.
    protected override void PhysicsTick()
    {
        _restSeconds = rb.Velocity.Length() < RestingSpeed ? _restSeconds + Clock.FixedDelta : 0;
        if (_restSeconds > LongestRest)
            rb.Velocity = new Vector2(Rng.Range(-1f, 1f), 1) * NudgeSpeed;
    }
}
