namespace Vantor.Velmora;

/// <summary>A dice rule that steers the roll away from, or onto, one kind of tile.</summary>
public abstract class TileDiceManipulator : DiceManipulator
{
    public string tileIdentifier = "";

    protected bool AvoidTile(List<DiceOutCome> outcomes) => RemoveOutcomes(outcomes, reachingTile: true);

    /// <summary>Keeps only the sums that reach the tile, provided that one of them finds it unlocked.</summary>
    protected bool ForceTile(List<DiceOutCome> outcomes) =>
        outcomes.Exists(outcome => outcome.unlocked && outcome.Reaches(tileIdentifier))
        && RemoveOutcomes(outcomes, reachingTile: false);

    protected virtual void RemoveOutcome(List<DiceOutCome> outcomes, int index) => outcomes.RemoveAt(index);

    private bool RemoveOutcomes(List<DiceOutCome> outcomes, bool reachingTile)
    {
        int countBefore = outcomes.Count;
        for (int i = outcomes.Count - 1; i >= 0; i--)
        {
            if (outcomes[i].Reaches(tileIdentifier) == reachingTile)
                RemoveOutcome(outcomes, i);
        }
        return outcomes.Count < countBefore;
    }
}
