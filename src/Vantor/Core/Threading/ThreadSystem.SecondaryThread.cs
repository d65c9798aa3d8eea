using System.Collections.Concurrent;

namespace Vantor;

public static partial class ThreadSystem
{
    /// <summary>Owns the thread that runs queued actions one at a time, in order.</summary>
    public sealed class SecondaryThreadEventQueueHandler : Component
    {
        private const string HandlerName = nameof(SecondaryThreadEventQueueHandler);

        private static readonly PerRun<SecondaryThreadEventQueueHandler?> _instance = new(() => null);

        private readonly BlockingCollection<Action> _queue = [];

        public static SecondaryThreadEventQueueHandler Instance =>
            Registered ?? SpawnHandler<SecondaryThreadEventQueueHandler>();

        // Any thread may ask, so the question must not create the per-run value.
        private static SecondaryThreadEventQueueHandler? Registered => _instance.HasValue ? _instance.Value : null;

        public static void AddAction(Action a) => Instance.InternalAddAction(a);

        /// <summary>Lets the thread end once it has run what is queued. Later actions get a new handler.</summary>
        public void ReleaseThread()
        {
            if (Registered == this)
                _instance.Value = null;
            _queue.CompleteAdding();
        }

        protected override void OnCreate()
        {
            if (Registered is not null)
            {
                SceneObject.DestroySelf();
                throw new Exception(
                    $"Multiple instances of {HandlerName} detected. There cannot be more than one instance of {HandlerName}."
                );
            }
            _instance.Value = this;
            Scene.KeepAcrossLoads(SceneObject);
            InitThread();
        }

        protected override void OnTeardown() => ReleaseThread();

        private void InternalAddAction(Action a) => _queue.Add(a);

        private void InitThread() => StartThread($"{HandlerName} thread", ThreadPriority.Lowest, Run);

        private void Run()
        {
            foreach (var action in _queue.GetConsumingEnumerable())
                RunGuarded(action, HandlerName);
        }
    }
}
