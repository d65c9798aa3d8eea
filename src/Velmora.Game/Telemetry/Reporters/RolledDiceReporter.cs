/*
 * Keeps one histogram of dice sums per world. LoadAndInitialize restores the reporter from the
 * save and connects it to the context; after StartReport, a roll raises one slot in the current
 * world's histogram and saves the whole reporter. EndReport merely unsubscribes.
 */
namespace Vantor.Velmora;

/// <summary>Counts how often each sum is rolled. It stores itself after every roll.</summary>
[Serializable]
public sealed class RolledDiceReporter : ISimulationReporter
{
    public const string SaveKey = "world_rolled_dice_reporter";

    /// <summary>
    /// The position in this list is the world's index, since the buckets carry no index of their
    /// own; reordering it would mix up the worlds.
    /// </summary>
    public List<WorldRolledDices> _worldRolledDices = [];

    private BaseGameContext _context = null!;
    private PlayerModel _playerModel = null!;

    public static RolledDiceReporter LoadAndInitialize(BaseGameContext context)
    {
        var reporter = context.BaseGameProgressValue.GetObject(SaveKey, new RolledDiceReporter());
        // The context and player model are supplied here, before StartReport can use them.
        reporter.Initialize(context);
        return reporter;
    }

    public static void Save(BaseGameContext context, RolledDiceReporter reporter) => Store(context, SaveKey, reporter);

    public void Initialize(BaseGameContext context) => (_context, _playerModel) = (context, PlayerModel.Get(context));

    public override void StartReport() => _context.EventBusManager.EnsureSubscription<DiceRolledEvent>(OnDiceRolled);

    public override void EndReport() => _context.EventBusManager.Unsubscribe<DiceRolledEvent>(OnDiceRolled);

    private void OnDiceRolled(DiceRolledEvent roll)
    {
        // Rolling 3 and 4 gives 7 - 1 = 6, the slot for a sum of 7. The sum must lie between 1 and
        // HighestSum, or the index falls outside the array.
        BucketOf(_worldRolledDices, _playerModel.WorldIndex, _ => new()).rolledDices[
            roll.FirstDice + roll.SecondDice - 1
        ]++;
        Save(_context, this);
    }

    [Serializable]
    public sealed class WorldRolledDices
    {
        /// <summary>Slot i counts the sum i + 1.</summary>
        public int[] rolledDices = new int[DiceSplitter.HighestSum];

        /// <summary>The mean sum; not a number before the first roll.</summary>
        public float CalculateAverage() =>
            (float)rolledDices.Select((count, slot) => (slot + 1) * count).Sum() / rolledDices.Sum();
    }
}
