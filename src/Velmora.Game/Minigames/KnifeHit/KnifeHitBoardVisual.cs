namespace Vantor.Velmora;

/// <summary>One stage's turning board, with its obstacle knives and bonus items.</summary>
public sealed class KnifeHitBoardVisual : Component
{
    public Animator animator = null!;
    public KnifeHitBoardHolder boardHolder = null!;
    public ReusableGroup hitEffects = null!;
    public ReusableGroup successEffects = null!;
    public ReusableGroup failEffects = null!;
    public ReusableReference hitVfx;
    public ReusableReference failVfx;

    /// <summary>Not played by the board itself: its sounds belong in the effect groups.</summary>
    public ReusableReference hitAudio,
        failAudio;
    public int hitState;
    public int boardAnimation;
    public string speedMultiplierParam = "";
    public DesignerEvent OnBreakEvent = new();
    public DesignerEvent OnHitEvent = new();

    [Transient]
    public List<KnifeHitRewardItem> bonusRewardItems = [];

    [Transient]
    public List<KnifeHitKnife> obstacles = [];

    public void SetAnimatorSpeed(float speed) => animator.SetNumber(speedMultiplierParam, speed);

    public void Hit(Vector3 position)
    {
        animator.Play(hitState);
        hitEffects.Play();
        Spawn(ref hitVfx, position);
        OnHitEvent.Raise();
        boardHolder.Hit();
    }

    public void Fail(Vector3 position)
    {
        SetAnimatorSpeed(0);
        failEffects.Play();
        Spawn(ref failVfx, position);
    }

    /// <summary>Breaks the board.</summary>
    public void Success()
    {
        foreach (var item in bonusRewardItems.Where(static item => item.collider.Enabled))
            item.Spread();
        foreach (var obstacle in obstacles)
            obstacle.SpreadFrom(Transform.Parent!);
        boardHolder.Break();
        StopUpright();
        OnBreakEvent.Raise();
        successEffects.Play();
    }

    protected override void OnCreate()
    {
        obstacles = [.. FindAllInChildren<KnifeHitKnife>()];
        bonusRewardItems = [.. FindAllInChildren<KnifeHitRewardItem>()];
        animator.Play(boardAnimation);
    }

    // The pieces must fall downwards, and the knives must not jump as the board is righted.
    private void StopUpright()
    {
        foreach (var knife in FindAllInChildren<KnifeHitKnife>().ToArray())
            knife.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        animator.Enabled = false;
        Transform.LocalRotation = Quaternion.Identity;
    }

    // Pooled effects outlive the board, so they go beside its holder.
    private void Spawn(ref ReusableReference effect, Vector3 position)
    {
        var stage = FindInParents<PhysicsBoard>()!.Transform;
        effect.SpawnItem(stage.InverseTransformPoint(position), stage);
    }
}
