namespace Vantor.Velmora;

/// <summary>Keeps stops on the tile neither too few nor too many rolls apart.</summary>
public sealed class TileEncounterFrequencyManipulator : TileDiceManipulator
{
    public int minDiceBetween;
    public int maxDiceBetween = int.MaxValue;
    public int additionGoldenHeartMaxDiceValue = 3;

    protected override bool InternalManipulate(
        BaseGameContext context,
        DiceHistory diceHistory,
        List<DiceOutCome> possibleDiceOutComes
    )
    {
        int gap = diceHistory.TakeWhile(stop => !stop.Reaches(tileIdentifier)).Count();

        // Summed in 64 bits: the default maximum means "never" and must not wrap around to "always".
        long limit =
            (long)maxDiceBetween + (PlayerModel.Get(context).IsGoldenHeart ? additionGoldenHeartMaxDiceValue : 0);
        if (gap >= limit)
            return ForceTile(possibleDiceOutComes);

        bool seen = gap < diceHistory.Count;
        return seen && gap < minDiceBetween && AvoidTile(possibleDiceOutComes);
    }

    protected override void RemoveOutcome(List<DiceOutCome> outcomes, int index)
    {
        Log.Debug($"#Dice# Removing {outcomes[index]} from dice out comes.");
        base.RemoveOutcome(outcomes, index);
    }
}
