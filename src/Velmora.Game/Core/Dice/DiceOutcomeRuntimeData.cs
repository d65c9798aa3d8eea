/*
 * Carries the state of one roll. Candidates enter through AddOutcome, then
 * DiceManipulator.Manipulate edits the Outcomes list in place and records the rule only when it
 * counts as used. Reset clears both lists, so it belongs before the next roll's candidates are
 * added.
 */
namespace Vantor.Velmora;

/// <summary>The sums still possible for the roll being made, and the manipulators that struck others out.</summary>
public sealed class DiceOutcomeRuntimeData
{
    private readonly List<DiceManipulator> _usedManipulators = [];

    public List<DiceOutCome> Outcomes { get; set; } = [];

    /// <summary>
    /// A live view of the list, which Reset empties for whoever still holds it.
    /// </summary>
    public IReadOnlyList<DiceManipulator> UsedManipulators => _usedManipulators;

    public void Reset()
    {
        Outcomes.Clear();
        _usedManipulators.Clear();
    }

    public void AddOutcome(DiceOutCome outcome) => Outcomes.Add(outcome);

    /// <summary>
    /// Removes the first equal entry only. Equality compares TileIdentifiers by array reference, so
    /// an outcome rebuilt with a new array does not match.
    /// </summary>
    public void RemoveOutcome(DiceOutCome outcome) => Outcomes.Remove(outcome);

    public void AddManipulator(DiceManipulator manipulator) => _usedManipulators.Add(manipulator);

    public string GetDiceOutcomesStr() => "#Dice# Possible dice out comes as follows; \n" + Lines(Outcomes);

    public string GetManipulatorsStr() =>
        $"#Dice# Used manipulators count: {_usedManipulators.Count}; \n" + Lines(_usedManipulators);

    public string PrintDiceoutComes() => GetDiceOutcomesStr();

    private static string Lines<T>(List<T> items) => string.Concat(items.Select(item => $"{item}\n"));
}
