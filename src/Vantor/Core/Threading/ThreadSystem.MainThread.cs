/*
 * Calls queued functions from the engine's Tick until each returns true or throws. AddFunction
 * only appends to a pending list under a lock, so other threads can use it; Tick moves that list
 * into the polled one and runs the functions there. Each run has one handler, created on first
 * use, and that first use must come from the main thread because SpawnHandler throws elsewhere.
 */
namespace Vantor;

public static partial class ThreadSystem
{
    /// <summary>Polls the queued functions once a frame.</summary>
    public sealed class MainThreadEventQueueHandler : Component
    {
        private static readonly PerRun<MainThreadEventQueueHandler> SharedSlot = new(Create);

        private readonly EventQueue _queue = new();

        public static MainThreadEventQueueHandler Shared => SharedSlot.Value;

        public static void EnsureShared() => _ = Shared;

        public void AddFunction(Func<bool> updateFunc) => _queue.AddAction(updateFunc);

        protected override void OnBegin()
        {
            // HasValue is tested first because reading Shared would create a second handler when
            // none is registered.
            if (!SharedSlot.HasValue || Shared != this)
            {
                throw new InvalidOperationException(
                    "MainThreadEventQueueHandler behaviour should not be used directly. Use EventQueue.MainEventQueue instead."
                );
            }
        }

        protected override void Tick() => _queue.TriggerEvents();

        private static MainThreadEventQueueHandler Create()
        {
            try
            {
                return SpawnHandler<MainThreadEventQueueHandler>();
            }
            catch (InvalidOperationException error)
            {
                Log.Error(
                    "ERROR: Call ThreadSystem.InitializeMainThreadHandler on main thread before calling any other ThreadSystem function. \n"
                        + "The handler's scene object cannot be created on secondary threads."
                );
                Log.Exception(error);
                // Rethrown so that the caller knows its function was not queued.
                throw;
            }
        }

        private sealed class EventQueue
        {
            private readonly Lock _subroutineLock = new();
            private readonly List<Func<bool>> _tempSubroutines = [];
            private readonly List<Func<bool>> _subroutines = [];

            public void AddAction(Func<bool> update)
            {
                lock (_subroutineLock)
                    _tempSubroutines.Add(update);
            }

            public void TriggerEvents()
            {
                // The lock covers only the move, so a slow function does not block threads that
                // add. A function queued during polling waits in the pending list until the next
                // Tick, leaving the list below unchanged while it is walked.
                lock (_subroutineLock)
                {
                    _subroutines.AddRange(_tempSubroutines);
                    _tempSubroutines.Clear();
                }
                for (var i = 0; i < _subroutines.Count; i++)
                {
                    // Stepping back visits this index again, as removal puts another function
                    // there that would otherwise miss a frame.
                    if (PollIsOver(_subroutines[i]))
                        _subroutines.RemoveAtFast(i--);
                }
            }

            private static bool PollIsOver(Func<bool> update)
            {
                try
                {
                    return update();
                }
                catch (Exception error)
                {
                    Log.Error(
                        "ERROR: Exception at ThreadSystem, a function queued on MainThreadEventQueueHandler has thrown an exception, "
                            + $"removing function from queue...\n{error}"
                    );
                    // Counting a throw as over stops it from recurring every frame, and the
                    // remaining functions still get polled.
                    return true;
                }
            }
        }
    }
}
