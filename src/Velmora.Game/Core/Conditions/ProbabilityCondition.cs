namespace Vantor.Velmora;

/// <summary>Met by chance, drawn anew each time it is asked.</summary>
public sealed class ProbabilityCondition : Condition
{
    public float probability;

    public override bool IsMet(BaseGameContext context) => InternalMet();

    public bool InternalMet() => Rng.Value < probability;
}
