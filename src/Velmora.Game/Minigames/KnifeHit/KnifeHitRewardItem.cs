/*
 * Takes a bonus item off its board when it is struck (Hit) or thrown clear (Spread), each with its
 * own event.
 */
namespace Vantor.Velmora;

/// <summary>A bonus item on the rim of a board.</summary>
public sealed class KnifeHitRewardItem : Component
{
    private const float LingerSeconds = 1;

    public Collider2D collider = null!;
    public DesignerEvent OnHitEvent = new();
    public DesignerEvent OnSpreadEvent = new();
    public ReusableGroup hitEffects = null!;

    public void Hit()
    {
        LeaveBoard();
        OnHitEvent.Raise();
        hitEffects.Play();
    }

    public void Spread()
    {
        LeaveBoard();
        OnSpreadEvent.Raise();
    }

    private void LeaveBoard()
    {
        // Moving up to the grandparent frees the item from the board's own movement, so it needs
        // two levels of parents. It lingers for its effects and is then switched off, not
        // destroyed.
        Transform.SetParent(Transform.Parent!.Parent, keepWorldPose: true);
        collider.Enabled = false;
        Tween.Interval(LingerSeconds).OwnedBy(this).OnComplete(() => SceneObject.SetActive(false));
    }
}
