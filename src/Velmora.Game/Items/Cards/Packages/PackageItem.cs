namespace Vantor.Velmora;

/// <summary>The model of a card package. The calls that return a number give their animation's length in seconds.</summary>
public sealed class PackageItem : Component
{
    public Animator packageAnimator = null!;
    public int idleAnimation;
    public int openPackageAnimation;
    public int packageActionAnimation;
    public int packageCloseCycleAnimation;

    /// <summary>Its first material is the wrapper's outside, its second the lining.</summary>
    public MeshRenderer downRenderer = null!;

    /// <summary>The strip that is torn off.</summary>
    public MeshRenderer upRenderer = null!;

    public void SetPackageMaterials(Material innerMaterial, Material outerMaterial)
    {
        downRenderer.Materials = [outerMaterial, innerMaterial, .. downRenderer.Materials[2..]];
        upRenderer.Materials = [outerMaterial, .. upRenderer.Materials[1..]];
    }

    public void PlayIdleAnimation() => packageAnimator.Play(idleAnimation, 0);

    public float PlayOpenPackageAnimation() => packageAnimator.PlayAndMeasure(openPackageAnimation);

    public float PlayPackageActionAnimation() => packageAnimator.PlayAndMeasure(packageActionAnimation);

    public void PlayPackageCloseCycleAnimation() => packageAnimator.Play(packageCloseCycleAnimation, 0);
}
