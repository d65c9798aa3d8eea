/*
 * Runs actions on background threads, reusing idle ones from a pool. DoAction takes a worker and
 * signals its semaphore; the worker runs the action, returns itself to the pool and waits again.
 * Callers and workers share the pool, so both touch it only under its lock.
 */
namespace Vantor;

public static partial class ThreadSystem
{
    private static class NewThreadEventQueueHandler
    {
        private const string HandlerName = nameof(NewThreadEventQueueHandler);

        // Process-wide: the threads never end, and an idle one holds nothing of any run.
        private static readonly BasicPool<Worker> Pool = new();

        public static void DoAction(Action action)
        {
            lock (Pool)
                Pool.Get().Do(action);
        }

        private sealed class Worker
        {
            private readonly SemaphoreSlim _semaphore = new(0, 1);
            private Action? _action;

            public Worker() => StartThread($"{HandlerName} worker thread", ThreadPriority.BelowNormal, ThreadAction);

            public void Do(Action action)
            {
                _action = action;
                _semaphore.Release();
            }

            private void ThreadAction()
            {
                while (true)
                {
                    _semaphore.Wait();
                    RunGuarded(_action!, HandlerName);
                    // Cleared before the release, because a pooled worker may receive its next
                    // action at once.
                    _action = null;
                    lock (Pool)
                        Pool.Release(this);
                }
            }
        }
    }
}
