namespace Vantor.Velmora;

/// <summary>Brings the player to the tile once in so many laps.</summary>
public sealed class CycleFrequencyManipulator : TileDiceManipulator
{
    public int minCycleBetween = 2;
    public int maxCycleBetween = 999;

    protected override bool InternalManipulate(
        BaseGameContext context,
        DiceHistory diceHistory,
        List<DiceOutCome> possibleDiceOutComes
    )
    {
        int lapsSince = PlayerModel.Get(context).CycleCount - FindLastTriggeredCycle(diceHistory);
        if (lapsSince >= minCycleBetween)
            return lapsSince <= maxCycleBetween && ForceTile(possibleDiceOutComes);

        // Waiting for the tile's lap is the usual state, so it is not reported as a use.
        AvoidTile(possibleDiceOutComes);
        return false;
    }

    private int FindLastTriggeredCycle(DiceHistory diceHistory) =>
        diceHistory.FirstOrDefault(stop => stop.cycleCount > 0 && stop.Reaches(tileIdentifier)).cycleCount;
}
