namespace Vantor.Velmora;

/// <summary>Met once the pet drops can be played.</summary>
public sealed class PetPlinkoUnlockedCondition : Condition
{
    public override bool IsMet(BaseGameContext context) => PetPlinkoManager.IsUnlocked(context);
}
