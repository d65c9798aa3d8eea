/*
 * Works out from the wall clock how many balls are due, so time spent outside the game counts too.
 * Collect turns the time since LastSpawn into balls, and TimeToNextBall tells how long to wait
 * before the next call. OnQuantityChange watches the count and resets the clock when the bank
 * becomes full or stops being full.
 */
namespace Vantor.Velmora;

public sealed partial class PetPlinkoManager
{
    /// <summary>Refills the balls by the wall clock. All its state is in the save, so two banks act as one.</summary>
    public sealed class PetPlinkoBallBank
    {
        public const string ExtraKey = "PetPlinkoBallBank";
        public const string LastSpawnKey = "petplinko_last_ball_spawn";
        public const string WasFullKey = "PetPlinkoBallBank_WasFull";

        /// <summary>
        /// Marks a clock that is not running; the next Collect starts it.
        /// </summary>
        private const double Stopped = 0;

        private readonly BaseGameContext _context;
        private readonly PetPlinkoConfiguration _config;
        private readonly PlayerModel _playerModel;

        public PetPlinkoBallBank(BaseGameContext context, PetPlinkoConfiguration config)
        {
            (_context, _config, _playerModel) = (context, config, PlayerModel.Get(context));
            Quantities.OnQuantityChange += OnQuantityChange;
        }

        public int CurrentBallCount => Quantities[_config.ballContent.item.id];
        public int BallCapacity => GetBallCapacity(out _);
        public bool HasReachedCapacity => CurrentBallCount >= BallCapacity;

        /// <summary>
        /// Whether the bank was full at the last change of the ball count. It is saved, so that a
        /// change can be recognised across runs.
        /// </summary>
        public bool WasFull
        {
            get => _context.BaseGameProgressValue.GetBool(WasFullKey, false);
            set { _context.SaveBool(WasFullKey, value); }
        }

        private BaseGameProgress.QuantityItemSetData Quantities =>
            _context.BaseGameProgressValue.GetQuantityItemSet(_config.ballContent.item.set);

        /// <summary>
        /// Unix seconds from which the next ball is counted, or Stopped.
        /// </summary>
        private double LastSpawn
        {
            get => _context.BaseGameProgressValue.GetDouble(LastSpawnKey, Stopped);
            set { _context.SaveDouble(LastSpawnKey, value); }
        }

        /// <summary>
        /// The configuration matters only on the first call; later calls get the bank already made.
        /// </summary>
        public static PetPlinkoBallBank Get(BaseGameContext context, PetPlinkoConfiguration config) =>
            context.GetOrCreateExtra(ExtraKey, c => new PetPlinkoBallBank(c, config));

        public int GetBallCapacity(out int currentLevelAddition) =>
            _config.GetBallGenerationLimit(_playerModel.WorldIndex, out currentLevelAddition);

        /// <summary>Adds the balls that are due and returns their number; 0 or less when it adds none.</summary>
        public int Collect()
        {
            if (LastSpawn == Stopped)
            {
                SaveNow();
                return 0;
            }

            double now = Clock.UnixSeconds;
            double elapsed = now - LastSpawn;
            int due = (int)(elapsed / _config.generateBallInSeconds);
            if (due < 1)
                return 0;
            // The count can be above the capacity, which makes this negative; nothing is taken
            // away then.
            int added = Math.Min(due, BallCapacity - CurrentBallCount);
            if (added < 1)
                return added;

            Quantities.Add(_config.ballContent.item.id, added);
            // Keeps the part of an interval already waited. With 600 seconds per ball and 1500
            // elapsed, 2 balls are due and the clock is set to 300 seconds ago. This follows Add,
            // whose change handler may have set the clock itself.
            LastSpawn = now - elapsed % _config.generateBallInSeconds;
            return added;
        }

        /// <summary>Restarts the refill clock.</summary>
        public void SaveNow() => LastSpawn = Clock.UnixSeconds;

        /// <summary>
        /// Counts within the current interval: with 600 seconds per ball and 1500 elapsed, 300 are
        /// left. Zero means that the clock is stopped, not that a ball is due.
        /// </summary>
        public TimeSpan TimeToNextBall()
        {
            int interval = _config.generateBallInSeconds;
            return LastSpawn == Stopped
                ? TimeSpan.Zero
                : SaturatingTime.SecondsClamped(Math.Max(0, interval - (Clock.UnixSeconds - LastSpawn) % interval));
        }

        private void OnQuantityChange(BaseGameProgress.QuantityItemSetData set, int id)
        {
            if (id != _config.ballContent.item.id)
                return;
            bool isFull = HasReachedCapacity;
            // Only crossing the capacity touches the clock, so spending a further ball keeps the
            // progress towards the next one. The first ball spent from a full bank starts a whole
            // new interval. A second bank finds the flag already updated and changes nothing.
            if (isFull != WasFull)
                LastSpawn = isFull ? Stopped : Clock.UnixSeconds;
            WasFull = isFull;
        }
    }
}
