namespace Vantor;

public static partial class ThreadSystem
{
    /// <summary>Owns the thread that runs queued actions one at a time, in order.</summary>
    public sealed class SecondaryThreadEventQueueHandler : Component
    {
        private const string HandlerName = nameof(SecondaryThreadEventQueueHandler);

        private static readonly PerRun<SecondaryThreadEventQueueHandler?> InstanceSlot = new(() => null);

        // Its own lock. Each action gets one signal; a signal that finds the queue empty ends the thread.
        private readonly Queue<Action> _queue = new();

        // Without a maximum, so that no backlog can make a signal fail after its action was queued.
        private readonly SemaphoreSlim _sem = new(0);
        private bool _released;

        public static SecondaryThreadEventQueueHandler Instance =>
            Registered ?? SpawnHandler<SecondaryThreadEventQueueHandler>();

        // Any thread may ask, so the question must not create the per-run value.
        private static SecondaryThreadEventQueueHandler? Registered =>
            InstanceSlot.HasValue ? InstanceSlot.Value : null;

        public static void AddAction(Action a) => Instance.InternalAddAction(a);

        /// <summary>Lets the thread end once it has run what is queued. Later actions get a new handler.</summary>
        public void ReleaseThread()
        {
            if (Registered == this)
                InstanceSlot.Value = null;
            lock (_queue)
            {
                if (_released)
                    return;
                _released = true;
            }
            _sem.Release();
        }

        protected override void OnCreate()
        {
            if (Registered is not null)
            {
                SceneObject.DestroySelf();
                throw new InvalidOperationException(
                    $"Multiple instances of {HandlerName} detected. There cannot be more than one instance of {HandlerName}."
                );
            }
            InstanceSlot.Value = this;
            Scene.KeepAcrossLoads(SceneObject);
            InitThread();
        }

        protected override void OnTeardown() => ReleaseThread();

        private void InternalAddAction(Action a)
        {
            lock (_queue)
                _queue.Enqueue(a);
            _sem.Release();
        }

        private void InitThread() => StartThread($"{HandlerName} thread", ThreadPriority.Lowest, Run);

        private void Run()
        {
            while (true)
            {
                _sem.Wait();
                Action? action;
                lock (_queue)
                {
                    if (!_queue.TryDequeue(out action))
                        return;
                }
                RunGuarded(action, HandlerName);
            }
        }
    }
}
