/*
 * Shows one crystal of the vault with its icon, a mark if it is the best one and its rounded gold
 * value, and plays its theft animation.
 */
namespace Vantor.Velmora;

/// <summary>A crystal and its worth in gold.</summary>
public sealed class CrystalView : Component
{
    public Image image = null!;
    public SceneObject bestVisualParent = null!;
    public Label? goldValueLabel;
    public Animator animator = null!;
    public int crystalStealAnimationState;

    public void UpdateView(Sprite? icon, bool best, float goldValue)
    {
        image.Sprite = icon;
        bestVisualParent.SetActive(best);
        // Views without a label skip this; elsewhere 99.7 shows as 100.
        goldValueLabel?.Text = MathX.RoundToInt(goldValue).ToString();
    }

    public void OnCrystalStolen() => animator.Play(crystalStealAnimationState, 0, 0);
}
