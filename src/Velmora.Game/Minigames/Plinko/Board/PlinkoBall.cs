namespace Vantor.Velmora;

/// <summary>A ball on its way through the pins.</summary>
public sealed class PlinkoBall : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public Sprite defaultSprite = null!;
    public Sprite superPinSprite = null!;
    public Body2D rb = null!;

    private Action<PlinkoBall>? _onGoal;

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
}
