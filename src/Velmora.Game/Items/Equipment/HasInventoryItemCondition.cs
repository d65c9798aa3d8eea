namespace Vantor.Velmora;

/// <summary>Met while the player carries any equipment that is not worn.</summary>
public sealed class HasInventoryItemCondition : Condition
{
    public override bool IsMet(BaseGameContext context) => InventoryModel.Get(context).Count > 0;
}
