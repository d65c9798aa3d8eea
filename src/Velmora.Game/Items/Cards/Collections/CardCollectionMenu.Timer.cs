/*
 * Runs the season's countdown from a saved start time, so it goes on while the game is closed.
 * Initialize starts a season if none is running and sets up one polling routine, which about once
 * a second checks for expiry and then redraws the label. On expiry the callback does the season
 * reset, and is expected to call ResetTimer and then StartTimer.
 */
namespace Vantor.Velmora;

public sealed partial class CardCollectionMenu
{
    /// <summary>The season's clock. Once the menu has been opened it is watched for the rest of the run.</summary>
    public sealed class TimerModule
    {
        public const string TimerKey = "card_collection_timer";
        public const string TimerExpiredEventKey = "timer_expired_event_triggered";
        private const float SecondsPerDay = 24 * 60 * 60;
        private const float SecondsBetweenUpdates = 1;

        public float durationDays = 30;
        public Label timerText = null!;

        private Action? _onTimerExpired;
        private BaseGameContext _context = null!;
        /// <summary>
        /// Starts at the full interval so that the first poll fills the label without a second's
        /// wait.
        /// </summary>
        private float _timerDisplayElapsed = SecondsBetweenUpdates;
        private bool _isWatching;

        private static double Now => (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

        /// <summary>In Unix seconds; 0 while no season runs.</summary>
        private double SeasonStart
        {
            get => _context.BaseGameProgressValue.GetDouble(TimerKey);
            set { _context.SaveDouble(TimerKey, value); }
        }

        /// <summary>
        /// 30 days are 2,592,000 s, so a season begun 86,400 s ago has 2,505,600 s left. It goes
        /// negative after the end.
        /// </summary>
        private double SecondsLeft => durationDays * SecondsPerDay - (Now - SeasonStart);

        public void Initialize(BaseGameContext context, Action onTimerExpired)
        {
            (_context, _onTimerExpired) = (context, onTimerExpired);
            if (!IsTimerActive())
                StartTimer();
            // Reopening the menu renews the context and callback above but must not add a second
            // routine.
            if (_isWatching)
                return;
            _isWatching = true;
            context.RoutineManager.DoRoutine(UpdateProgress);
        }

        public bool IsTimerActive() => SeasonStart > 0;

        public bool IsTimerExpired() => IsTimerActive() && SecondsLeft < 0;

        public void StartTimer() => SeasonStart = Math.Floor(Now);

        public void ResetTimer()
        {
            // Zero means no season, so StartTimer has to follow. Clearing the flag lets the next
            // expiry be reported.
            SeasonStart = 0;
            _context.SaveFlag(TimerExpiredEventKey, false);
        }

        public TimeSpan GetRemainingTime() =>
            IsTimerActive() ? SaturatingTime.SecondsClamped(Math.Max(SecondsLeft, 0)) : TimeSpan.Zero;

        private void UpdateProgress(float progress, object? data)
        {
            _timerDisplayElapsed += Clock.Delta;
            if (_timerDisplayElapsed < SecondsBetweenUpdates)
                return;
            _timerDisplayElapsed = 0;
            // Checked before the label is written, so a reset shows the new season's time at once.
            CheckTimerExpired();
            timerText.Text = GetRemainingTime() switch
            {
                { Days: >= 1 } left => $"Timer Left: {left.Days}d {left.Hours}h",
                { Hours: >= 1 } left => $"Timer Left: {left.Hours}h {left.Minutes}m",
                var left => $"Timer Left: {left.Minutes}m {left.Seconds}s",
            };
        }

        private void CheckTimerExpired()
        {
            if (_context.BaseGameProgressValue.GetBool(TimerExpiredEventKey) || !IsTimerExpired())
                return;
            // Set before the callback, because the callback clears it through ResetTimer. In the
            // other order the flag would stay set and the next season's end would go unreported.
            _context.SaveFlag(TimerExpiredEventKey, true);
            _onTimerExpired?.Invoke();
        }
    }
}
