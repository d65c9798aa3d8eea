/*
 * Holds the state of each entry in ActionManager's slot lists. An id of 0 marks a free slot, so
 * resetting a slot to default ends its entry, and handles compare ids to detect that their slot
 * was freed or reused.
 */
namespace Vantor;

public sealed partial class ActionManager
{
    private interface ISlot
    {
        bool IsLive { get; }
    }

    /// <summary>What a timed action's progress callback receives.</summary>
    public readonly struct UpdateParams(float dt, object? data)
    {
        public readonly float progress = dt;
        public readonly object? data = data;
    }

    private struct InternalAction : ISlot
    {
        public int id;
        public float currentTime;
        public float time;
        public ActionUpdate? updateProgress;
        public ActionComplete? onFinish;
        public object? data;

        public readonly bool IsLive => id != 0;

        public readonly bool IsFinished => currentTime >= time;

        /// <summary>
        /// A finished action reports exactly 1, even after overshooting or with a time of 0; 0.5 s
        /// of 2 s reports 0.25.
        /// </summary>
        public readonly void ReportProgress() =>
            updateProgress?.Invoke(new UpdateParams(IsFinished ? 1 : currentTime / time, data));
    }

    private struct InternalRoutine : ISlot
    {
        public int id;
        public float currentTime;
        public Action<float>? updateProgress;

        public readonly bool IsLive => id != 0;
    }
}
