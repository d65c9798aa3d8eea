/*
 * Runs the digging rules over a Progression loaded from the save and changed in place. OpenCell is
 * the main path: it spends a shovel, may turn a miss into a bonus exit, records the cell as open,
 * raises the events for what came to light, and saves. Digging out the last treasure moves to the
 * next floor by itself, while an uncovered exit waits for ExitToNextFloor. Listeners run in the
 * middle of these steps, so the order of the steps decides what they see.
 */
namespace Vantor.Velmora;

public sealed partial class DigTreasureTileBehaviour
{
    /// <summary>The rules of one visit. The site is saved with every change; the shovels never are.</summary>
    public sealed partial class Data
    {
        public const string PROGRESS_KEY_PREFIX = "dig_trs_prog_";

        private const int RandomCellAttempts = 101;

        private readonly BaseGameContext _context;
        private readonly string _progressKey;

        public Data(
            BaseGameContext context,
            Configuration configuration,
            PerkDefitionSerializer perkDefinitionSerializer
        )
        {
            _context = context;
            // Each world index has its own save entry. Changing the prefix would leave existing
            // progress unread.
            _progressKey = PROGRESS_KEY_PREFIX + PlayerModel.Get(context).WorldIndex;
            Configuration = configuration;
            PerkDefinitionSerializer = perkDefinitionSerializer;
            ShovelCount = configuration.baseShovelCount;
            Progression = context.BaseGameProgressValue.GetObject(_progressKey, new Progression());
            // A new Progression has no treasures, and All is true of an empty array, so this also
            // lays out the first floor, taking floorIndex from -1 to 0.
            if (Progression.AllFound)
                GenerateNextFloor();
        }

        public event Action<TreasureData>? OnTreasureFound;

        public event Action? OnFloorExitFound;

        /// <summary>The last shovel is being used.</summary>
        public event Action? OnDigCompleted;

        /// <summary>Gives the cell, and whether nothing was buried under it.</summary>
        public event Action<Int2, bool>? OnCellOpened;

        /// <summary>Raised just before the next floor replaces the emptied one.</summary>
        public event Action? OnAllTreasuresFound;

        /// <summary>
        /// Raised while the cell above the exit is still covered, so the exit is already in
        /// Progression but not yet found.
        /// </summary>
        public event Action<NextFloorData>? OnAddBonusNextFloor;

        public Configuration Configuration { get; }

        public PerkDefitionSerializer PerkDefinitionSerializer { get; }

        public Progression Progression { get; }

        public int ShovelCount { get; private set; }

        public Int2 GridSize => Configuration.gridSize;

        /// <summary>
        /// Evaluated afresh at each enumeration, so the result follows later digs and floor
        /// changes.
        /// </summary>
        public IEnumerable<TreasureData> HiddenTreasures =>
            Progression.treasures.Where(treasure => !IsTreasureFound(treasure));

        /// <summary>The treasures that are partly dug out.</summary>
        public IEnumerable<TreasureData> GlimpsedTreasures =>
            HiddenTreasures.Where(treasure => treasure.IsRevealed(Progression.openCells));

        public int RemainingTreasureCount => HiddenTreasures.Count();

        public float GetCurrentFloorMultiplier() => 1;

        public bool IsCellOpened(Int2 cell) => Progression.openCells.Contains(cell);

        public bool IsTreasureFound(TreasureData treasure) => treasure.IsFound(Progression.openCells);

        /// <summary>
        /// Null for bare earth and for exits. Treasures are placed without overlap, so at most one
        /// can match.
        /// </summary>
        public TreasureData? GetTreasureData(Int2 cell) =>
            Array.Find(Progression.treasures, treasure => treasure.Covers(cell));

        /// <summary>How much of the treasure under a cell is uncovered; 0 where there is none.</summary>
        public float GetTreasureRevealRatio(Int2 cell) =>
            GetTreasureData(cell)?.representCells is { } cells ? (float)cells.Count(IsCellOpened) / cells.Length : 0;

        /// <summary>Whether leaving the floor has to be confirmed, for the sake of what is still buried.</summary>
        public bool CanShowTreasurePopup() =>
            HiddenTreasures.Select(treasure => treasure.rarity).DefaultIfEmpty(Rarity.Common).Max()
            >= Configuration.requiredMinRarityForPopup;

        /// <summary>
        /// The indices are positions in the configured arrays and are kept in saves, so reordering
        /// catalogs or rewards changes what a saved treasure is.
        /// </summary>
        public WeightedReward GetReward((int Catalog, int Reward) index) =>
            Configuration.rewardCatalog.RarityCatalogs[index.Catalog].rarityRewards[index.Reward];

        public void AddShovels(int count) => ShovelCount += count;

        public void ExitToNextFloor() => GenerateNextFloor();

        /// <summary>Digs a covered cell, if a shovel is left.</summary>
        public void OpenCell(Int2 cell)
        {
            if (ShovelCount <= 0 || IsCellOpened(cell))
                return;
            // Raised before the cell is opened: listeners see no shovels left, and this last dig's
            // finds come after it.
            if (--ShovelCount == 0)
                OnDigCompleted?.Invoke();

            bool missed = !IsOccupied(cell);
            // Misses stop counting once any cell of an exit is uncovered. This must be tested
            // before the cell is recorded, and a bonus exit added here lies under this very cell,
            // so the same dig uncovers it.
            if (missed && !Progression.nextFloorRewardPositions.Any(exit => exit.IsRevealed(Progression.openCells)))
                CountMiss(cell);
            // Recorded before the events, so that listeners' questions include this dig: on a 2x1
            // treasure the reveal ratio is 0.5 after the first cell and 1 after the second.
            Progression.openCells = [.. Progression.openCells, cell];
            OnCellOpened?.Invoke(cell, missed);
            AnnounceFinds(cell);
            Save();
        }

        public void OpenRandomCell()
        {
            // Guesses cells until a covered one turns up. On a nearly open floor all attempts can
            // fail, and then no shovel is spent.
            for (int attempt = 0; attempt < RandomCellAttempts; attempt++)
            {
                var cell = new Int2(Rng.Range(0, GridSize.x), Rng.Range(0, GridSize.y));
                if (IsCellOpened(cell))
                    continue;
                OpenCell(cell);
                return;
            }
        }

        private bool IsOccupied(Int2 cell) =>
            GetTreasureData(cell) is not null || Progression.nextFloorRewardPositions.Any(exit => exit.Covers(cell));

        private void CountMiss(Int2 cell)
        {
            // With a threshold of 4, the first three misses return here and the fourth adds the
            // exit.
            if (
                ++Progression.missedAttemptCount < Progression.giveBonusNextFloorOnMissCount
                || Progression.bonusNextFloorAdded
            )
                return;
            Progression.bonusNextFloorAdded = true;
            var exit = AddExit(cell, new Int2(1, 1));
            OnAddBonusNextFloor?.Invoke(exit);
        }

        private void AnnounceFinds(Int2 cell)
        {
            // An open cell can't be dug again, so a treasure is announced once, by the dig that
            // uncovers its last cell.
            if (GetTreasureData(cell) is { } treasure && IsTreasureFound(treasure))
            {
                OnTreasureFound?.Invoke(treasure);
                if (Progression.AllFound)
                {
                    OnAllTreasuresFound?.Invoke();
                    // Replaces the treasures and open cells, so listeners that need the finished
                    // floor must read it during the events above.
                    GenerateNextFloor();
                }
            }

            if (
                Progression.nextFloorRewardPositions.Any(exit =>
                    exit.Covers(cell) && exit.IsFound(Progression.openCells)
                )
            )
                OnFloorExitFound?.Invoke();
        }

        private void Save()
        {
            _context.SaveObject(_progressKey, Progression);
        }
    }
}
