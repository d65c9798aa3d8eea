namespace Vantor.Velmora;

/// <summary>Shows the perks that the player has received, with an effect to match, until they are claimed.</summary>
public class PerkClaimMenu : OkayPopup
{
    public Image image = null!;
    public Label label = null!;
    public UICollection<PerkView> perkViewCollection = new();
    public ReusableGroup doubleEffectGroup = null!;
    public SceneObject positiveEffectParent = null!;
    public SceneObject negativeEffectParent = null!;
    public SceneObject jackpotEffectParent = null!;
    public TweenPlayer doublePerkViewAnimation = null!;

    /// <summary>Seconds for which a reward that will be doubled shows its plain values.</summary>
    public float doubleEffectDelay = 0.25f;

    public void SetEffectType(TileBuffEffectType effectType)
    {
        positiveEffectParent.SetActive(effectType == TileBuffEffectType.Positive);
        negativeEffectParent.SetActive(effectType == TileBuffEffectType.Negative);
        jackpotEffectParent.SetActive(effectType == TileBuffEffectType.Jackpot);
    }

    public void PlayDoubleEffectGroup()
    {
        doubleEffectGroup.Play();
        doublePerkViewAnimation.Restart();
    }

    public void TrySetShaderMaterial(bool isJackpot, Material? material) =>
        image.Material = isJackpot ? material : null;
}
