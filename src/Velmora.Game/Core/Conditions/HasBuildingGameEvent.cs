namespace Vantor.Velmora;

/// <summary>Met while an extra building other than the first kind waits on the board.</summary>
public sealed class HasBuildingGameEvent : Condition
{
    public override bool IsMet(BaseGameContext context) =>
        PlayerModel.Get(context).EventCardData.ExtraBuildingIndex > 0;
}
