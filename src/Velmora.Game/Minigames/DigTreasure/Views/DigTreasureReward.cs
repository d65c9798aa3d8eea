/*
 * Draws one treasure as two copies of the same icon: the plain picture, and a rarity copy with a
 * material of its own. Init sets both up for a treasure that is still hidden or already found.
 * After that Revealed changes the picture's material, SetFound also fades it, and Fall drops it
 * away. The rarity copy goes off as the fade or the fall begins.
 */
namespace Vantor.Velmora;

/// <summary>The picture of a treasure under the covers.</summary>
public sealed class DigTreasureReward : Component
{
    private const float FoundAlpha = 0.5f;
    private const float FadeDelay = 0.5f;
    private const float FadeSeconds = 1;
    private const float FallSeconds = 1;
    private const float FallenHeight = -1000;

    public Image rewardImage = null!;
    public Image rarityVisual = null!;
    public ParticleEffect? foundVfx;
    public Material revealMaterial = null!;

    public void Init(Sprite? icon, int cellCount, Material? rarityMaterial, bool found)
    {
        (rarityVisual.Sprite, rarityVisual.Material) = (icon, rarityMaterial);
        rarityVisual.SceneObject.SetActive(rarityMaterial is not null);
        (rewardImage.Sprite, rewardImage.Material) = (icon, null);
        rewardImage.Color = Color.White.WithAlpha(found ? FoundAlpha : 1);
        // A second switch beside the object's active state: the copy shows only with a rarity
        // material and while the treasure is not found.
        rarityVisual.Enabled = !found;
        // The square root makes the effect's area follow the cell count: 4 cells double its scale.
        foundVfx?.Transform.LocalScale *= MathF.Sqrt(cellCount);
    }

    public void Revealed() => rewardImage.Material = revealMaterial;

    public void SetFound()
    {
        // The frame is a second copy of the icon, which would show through the faded one.
        rewardImage.TweenAlpha(FoundAlpha, FadeSeconds).After(FadeDelay).OnStart(() => rarityVisual.Enabled = false);
        foundVfx?.Play();
        Revealed();
    }

    /// <summary>Tumbles out of sight, lost with its floor.</summary>
    public void Fall(float delay)
    {
        var picture = rewardImage.Transform;
        picture
            .TweenLocalY(FallenHeight, FallSeconds)
            .Eased(Ease.InQuad)
            .After(delay)
            .OnStart(() => rarityVisual.Enabled = false);
        picture
            .TweenLocalAngles(new Vector3(0, 0, Rng.Cosmetic.Range(-360, 360)), FallSeconds)
            .Eased(Ease.InQuad)
            .After(delay);
    }
}
