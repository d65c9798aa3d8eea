/*
 * Counts the seconds a level is played, with one watch for each level player, kept among that
 * player's extras. BeginRunning starts it, InputStep then feeds it through Update, and the level's
 * finish stops it. Time grows only in Update, so without a runner or controls InputStep returns
 * early and the watch stays at 0.
 */
namespace Vantor.BasicRunner;

public sealed partial class GameComponentBasicRunner
{
    public sealed partial class Data
    {
        /// <summary>The time a level has been played, one a level player.</summary>
        public sealed class LevelTimeStopWatch
        {
            private const string ExtraKey = "level_time_watch_jgbonjtldjg";

            private float _time;
            private LevelPlayer? _player;
            private bool _isActive;

            public float TimePassed => _time;

            public bool IsActive => _isActive;

            public LevelPlayer? Player => _player;

            public static LevelTimeStopWatch GetForPlayer(LevelPlayer player)
            {
                if (!player.TryGetExtra<LevelTimeStopWatch>(ExtraKey, out var watch))
                {
                    watch = new LevelTimeStopWatch { _player = player };
                    player.SetExtra(ExtraKey, watch);
                }
                return watch;
            }

            /// <summary>A running watch starts again from 0; a stopped one goes on from its time.</summary>
            public void Start()
            {
                if (_isActive)
                    _time = 0;
                _isActive = true;
            }

            public void Stop() => _isActive = false;

            /// <summary>
            /// Stops the watch as well, so it counts again only after another Start, from 0.
            /// </summary>
            public void Reset() => (_isActive, _time) = (false, 0);

            public void Update()
            {
                // Adds a whole step's time per call, so calling it twice in one step counts that
                // step double.
                if (_isActive)
                    _time += Clock.Delta;
            }
        }
    }
}
