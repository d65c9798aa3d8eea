using Vantor.Core.Components;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>A debugging aid: a cube that rides a road's tracker 5 units above it, and leaps 10 units on a press.</summary>
public sealed class TrackerTesterComponent : ComponentDefinition<TrackerTesterComponent.Data>
{
    public static class Outputs
    {
        /// <summary>Asked for a tracker: wire it to a road's <see cref="RoadGeneratorComponent.Inputs.NewTracker"/>.</summary>
        public const int Tracker = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        [Transient]
        private RoadTracker _tracker;

        [Transient]
        private Transform? _test;

        /// <summary>Output 0 is wired to a road's input 1, which answers a tracker at the road's start.</summary>
        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (Fire(Outputs.Tracker) is RoadTracker tracker)
                _tracker = tracker;
            _test = Primitives.Create(PrimitiveKind.Cube, parent: initData.parentTr).Transform;
            Player.RoutineManager.DoRoutine((_, _) => Ride());
        }

        private void Ride()
        {
            if (!_tracker.IsValid || !_test.IsAlive())
                return;
            if (Input.WasPressed)
                _tracker.MoveForward(10);
            _tracker.MoveForward(Clock.Delta * 10);
            var pose = _tracker.Current;
            _test.SetPositionAndRotation(pose.Position + new Vector3(0, 5, 0), pose.Rotation);
        }
    }
}
