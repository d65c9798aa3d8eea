namespace Vantor.Velmora;

/// <summary>Met while any world event is recorded.</summary>
public sealed class HasGameEventCondition : Condition
{
    public override bool IsMet(BaseGameContext context) => GameEventManager.Get(context).EventRecords.Count > 0;
}
