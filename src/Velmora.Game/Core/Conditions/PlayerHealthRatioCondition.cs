namespace Vantor.Velmora;

/// <summary>Met while the fighter's share of its health is below a ratio, or above it.</summary>
public sealed class PlayerHealthRatioCondition : Condition
{
    public float ratio;
    public bool checkIfHigherInsteadLower;

    public override bool IsMet(BaseGameContext context)
    {
        float current = GameComponent.Get(context).Character.HPRatio;
        return checkIfHigherInsteadLower ? current > ratio : current < ratio;
    }
}
