namespace Vantor;

public sealed partial class ActionManager
{
    /// <summary>A handle to a timed action. Once the action has ended, reads give null and writes are ignored.</summary>
    public struct Action
    {
        private readonly int _index;
        private int _id;
        private ActionManager? _manager;

        internal Action(int index, int id, ActionManager manager) => (_index, _id, _manager) = (index, id, manager);

        public readonly int Index => _index;

        public readonly bool IsFinished => _manager is null || Slot.id != _id;

        public readonly object? Data
        {
            get => IsFinished ? null : Slot.data;
            set
            {
                if (!IsFinished)
                    Slot.data = value;
            }
        }

        public readonly ActionComplete? OnFinish
        {
            get => IsFinished ? null : Slot.onFinish;
            set
            {
                if (!IsFinished)
                    Slot.onFinish = value;
            }
        }

        private readonly ref InternalAction Slot => ref _manager!._actions.array[_index];

        /// <summary>Ends the action and calls its finish callback with false; false when it had ended already.</summary>
        public bool Stop()
        {
            if (IsFinished)
                return false;
            var manager = _manager!;
            (_id, _manager) = (0, null);
            manager.StopAction(_index);
            return true;
        }

        /// <summary>Reports the current progress at once, without advancing time.</summary>
        public readonly bool UpdateImmediate()
        {
            if (IsFinished)
                return false;
            _manager!.UpdateActionImmediate(_index);
            return true;
        }
    }

    /// <summary>A handle to an endless routine. Keep it in a writable field.</summary>
    public struct Routine
    {
        private readonly int _index;
        private int _id;
        private ActionManager? _manager;

        internal Routine(int index, int id, ActionManager manager) => (_index, _id, _manager) = (index, id, manager);

        public readonly bool IsFinished => _manager is null || Slot.id != _id;

        private readonly ref InternalRoutine Slot => ref _manager!._routines.array[_index];

        /// <summary>Ends the routine; false when it had ended already.</summary>
        public bool Stop()
        {
            if (IsFinished)
                return false;
            Slot = default;
            (_id, _manager) = (0, null);
            return true;
        }

        /// <summary>Starts a new routine and refers to it, unless this handle's routine still runs.</summary>
        public void EnsureRunning(ActionManager manager, Action<float> updateProgress)
        {
            if (IsFinished)
                this = manager.DoRoutine(updateProgress);
        }
    }
}
