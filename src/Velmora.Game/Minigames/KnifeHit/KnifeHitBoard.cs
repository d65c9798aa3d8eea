namespace Vantor.Velmora;

/// <summary>The place where each stage's board is put up.</summary>
public sealed class KnifeHitBoard : Component
{
    private const float GrowDelay = 0.3f;
    private const float GrowSeconds = 0.4f;

    public DesignerEvent OnHitEvent = new();

    [Transient]
    public KnifeHitBoardVisual? boardVisual;

    private float _animatorSpeedMultiplier;

    /// <summary>Replaces the board, and finishes when the new one has grown to its size.</summary>
    public async Task SetVisual(KnifeHitBoardVisual template, float speed, CancellationToken token)
    {
        _animatorSpeedMultiplier = speed;
        ClearBoard();
        boardVisual = template.Instantiate(Transform);
        boardVisual.SetAnimatorSpeed(speed);
        boardVisual.Transform.LocalScale = Vector3.Zero;
        await Wait.Seconds(GrowDelay, token);
        await boardVisual.Transform.TweenScale(template.Transform.LocalScale, GrowSeconds).Eased(Ease.OutBack);
    }

    public void OnHit(Vector3 position)
    {
        OnHitEvent.Raise();
        boardVisual?.Hit(position);
    }

    public void OnFail(Vector3 position) => boardVisual?.Fail(position);

    public void OnSuccess() => boardVisual?.Success();

    public void OnSecondChance() => boardVisual?.SetAnimatorSpeed(_animatorSpeedMultiplier);

    /// <summary>Removes the board, and the bonus items that have come off it.</summary>
    public void ClearBoard()
    {
        Transform.DestroyAllChildren();
        boardVisual = null;
    }
}
