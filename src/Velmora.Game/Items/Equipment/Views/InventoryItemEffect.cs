namespace Vantor.Velmora;

/// <summary>An equipment card that flies into the bag, or out of it.</summary>
public sealed class InventoryItemEffect : Component
{
    public TransfromTweener transfromTweener = null!;
    public TransfromTweener transfromTweenerReverse = null!;
    public VelmoraItemPanel itemPanel = null!;

    public void Play(Action<InventoryItemEffect>? onComplete) => transfromTweener.Play(_ => onComplete?.Invoke(this));

    public void PlayReverse(Transform targetTransform, Action<InventoryItemEffect>? onComplete) =>
        transfromTweenerReverse.PlayReverse(targetTransform, _ => onComplete?.Invoke(this));
}
