using Vantor.Core.Components;
using Vantor.VuvorIdovudEveze.Components;

namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

/// <summary>
/// What a challenge level carries: an optional countdown (output 0 when it runs out) and the news that every challenge
/// of the level is done (output 1), which stops the countdown.
/// </summary>
public sealed class ChallengeGameComponent : ComponentDefinition<ChallengeGameComponent.Data>
{
    public static class Outputs
    {
        public const int TimerEnded = 0;
        public const int AllCompleted = 1;
    }

    public const string c_game = "cgc";

    public static Data? GetFromPlayer(LevelPlayer player) =>
        player.TryGetExtra<Data>(c_game, out var data) ? data : null;

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : LogicComponentData
    {
        /// <summary>Seconds; 0 or less means no countdown.</summary>
        public float timeLimit;
        public bool startTimerOnStart;

        [Transient]
        private float _leftTime;

        [Transient]
        private BaseLevelPlayer? _player;

        [Transient]
        private int _componentId;

        [Transient]
        private ActionManager.Action _timerAction;

        /// <summary>Raised at every step of the countdown with the seconds gone by.</summary>
        public event Action<Data, float>? OnTimerUpdated;

        public event Action<Data>? OnTimerEnded;

        [Transient]
        public Action<Data>? onAllChallengesCompleted;

        public bool TimerEnabled => timeLimit > 0;

        public float LeftTime => _leftTime;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _componentId = initData.componentId;
            // A level has one challenge, which its screens find by the key: a second would take its place unsaid.
            if (GetFromPlayer(initData.player) is { } first && first != this)
            {
                Log.Error(
                    $"Level '{initData.player.LevelName}': it holds two ChallengeGameComponents (components "
                        + $"{first._componentId} and {_componentId}), and a level follows one challenge; the first is "
                        + "kept and this one runs no countdown."
                );
                return;
            }
            initData.player.SetExtra(c_game, this);
            _leftTime = timeLimit;
            if (timeLimit < 0)
                Log.Warning(
                    $"Level '{initData.player.LevelName}': the ChallengeGameComponent's timeLimit is {timeLimit} seconds, which no countdown can run; 0 is "
                        + "the way to say none, and it runs none."
                );
            _player = LevelResults.PlayerOf(initData, this, "follow the level's challenge");
            _player?.OnLevelChallengeChange += ChallengeChanged;
            if (startTimerOnStart && TimerEnabled)
                StartTimer();
        }

        /// <summary>Starts the countdown unless there is none or it runs already.</summary>
        public void LevelStarted()
        {
            if (TimerEnabled && _timerAction.IsFinished)
                StartTimer();
        }

        private void StartTimer() =>
            _timerAction = Player.FixedActionManager.DoTimedAction(
                timeLimit,
                step => OnTimerUpdated?.Invoke(this, timeLimit * step.progress),
                TimerFinished
            );

        private void TimerFinished(object? data, bool completed)
        {
            if (!completed)
                return;
            OnTimerEnded?.Invoke(this);
            Fire(Outputs.TimerEnded);
        }

        private void ChallengeChanged(BaseLevelPlayer player, int challenge)
        {
            if (player.LevelChallenge != player.TotalChallenge)
                return;
            _timerAction.Stop();
            onAllChallengesCompleted?.Invoke(this);
            Fire(Outputs.AllCompleted);
        }
    }
}
