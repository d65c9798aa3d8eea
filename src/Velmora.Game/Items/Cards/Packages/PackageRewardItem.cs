/*
 * Shows one drawn card with its item's own sprite and starts its two animations. Neither call
 * reports a length, so the caller decides how much time passes between them.
 */
namespace Vantor.Velmora;

/// <summary>A card as it comes out of its package.</summary>
public sealed class PackageRewardItem : CardFace
{
    public Animator animator = null!;
    public int playAnimation;
    public int destroyAnimation;

    public void SetCardVisual(ItemSet.Item item, Sprite? cardBackgroundSprite, string cardName, int starCount) =>
        ShowCard(cardName, item.sprite, cardBackgroundSprite, starCount);

    public void PlayActionAnimation() => animator.Play(playAnimation, 0);

    public void PlayDestroyAnimation() => animator.Play(destroyAnimation, 0);
}
