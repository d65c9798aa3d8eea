namespace Vantor.Core.Components;

/// <summary>Fires output i when the time since its start reaches the i-th of its times, one output a physics step.</summary>
public sealed class TimerComponent : ComponentDefinition<TimerComponent.Data>
{
    public static class Inputs
    {
        public const int Start = 0;
        public const int Stop = 1;

        /// <summary>Replaces the times by the one that arrives.</summary>
        [Takes(typeof(float))]
        public const int SetTime = 2;
    }

    public static class Outputs
    {
        /// <summary>Fires when the elapsed time reaches the i-th time.</summary>
        public static int Time(int i) => i;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public float[] _times = [1.5f];

        public bool startOnCreate;

        [Transient]
        private RoutineManager.Routine _routine;

        [Transient]
        private int _index;

        [Transient]
        private bool _reportedTime;

        public IReadOnlyList<float> Times => _times ?? [];

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Outputs.AddRun(nameof(Outputs.Time), 0, Times.Count, "times", Payload.Nothing);

        public bool IsRunning => !_routine.IsFinished;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _times ??= [];
            var fault =
                _times.Length == 0 ? "has no times, so it fires nothing until a time comes to its input SetTime"
                : Array.FindIndex(_times, time => !float.IsFinite(time) || time < 0) is var at and >= 0
                    ? $"has time {at} of {_times[at]}, where a timer waits a finite number of seconds of 0 or more"
                : Enumerable.Range(1, _times.Length - 1).FirstOrDefault(k => _times[k] < _times[k - 1])
                    is var early
                        and > 0
                    ? $"has time {early} of {_times[early]} s before time {early - 1} of {_times[early - 1]} s; the times "
                        + "go in ascending order, each counted from the start, so it fires at once after the one before"
                : null;
            if (fault is not null)
                Log.Warning(
                    $"Level '{initData.player.LevelName}': the TimerComponent (component {initData.componentId}) {fault}."
                );
            if (startOnCreate)
                StartTimer();
            else if (_times.Length > 0 && Enumerable.Range(0, _times.Length).Any(HasConnection))
            {
                var (level, id) = (initData.player.LevelName, initData.componentId);
                AtNextPhysicsStep((_, _) => NameIfNothingStarts(level, id));
            }
        }

        // A timer that neither starts on create nor has a wire to its Start fires its outputs only if the game calls
        // StartTimer; one whose outputs end the level would otherwise leave it playing for good, unnamed.
        private void NameIfNothingStarts(string level, int id)
        {
            if (IsRunning || _index > 0)
                return;
            foreach (var (_, component) in Components)
            {
                if (component.Connections is not { } wires)
                    continue;
                foreach (var wire in wires.List)
                    if (wire.target.id == id && wire.input == Inputs.Start)
                        return;
            }
            Log.Warning(
                $"Level '{level}': the TimerComponent (component {id}) does not start on create and no wire leads to "
                    + "its input Start, so its wired times fire only once the game calls StartTimer; set startOnCreate "
                    + "or wire an output to Start."
            );
        }

        public void StartTimer()
        {
            _routine.Stop();
            _index = 0;
            if (_times.Length == 0)
                return;
            _routine = Player.FixedRoutineManager.DoRoutine((elapsed, _) => Step(elapsed));
        }

        private void Step(float elapsed)
        {
            if (_index >= _times.Length || elapsed < _times[_index])
                return;
            _index++;
            if (_index >= _times.Length)
                _routine.Stop();
            Fire(Outputs.Time(_index - 1));
        }

        /// <summary>New times stop a running timer: its place in the old list means nothing in the new one.</summary>
        private void ReplaceTimes(float time)
        {
            _routine.Stop();
            if (_times.Length == 1)
                _times[0] = time;
            else
                _times = [time];
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Start:
                    StartTimer();
                    break;
                case Inputs.Stop:
                    _routine.Stop();
                    break;
                case Inputs.SetTime when TryRead(index, input, out float time):
                    if (float.IsFinite(time) && time >= 0)
                        ReplaceTimes(time);
                    else if (!_reportedTime)
                    {
                        // What a wire brings is not the caller's mistake to throw at; it is named once.
                        _reportedTime = true;
                        Log.Error(
                            $"{Where} was given a time of {time} by a wire to SetTime, where a timer waits a finite "
                                + "number of seconds of 0 or more; it keeps its times."
                        );
                    }
                    break;
            }
            return null;
        }
    }
}
