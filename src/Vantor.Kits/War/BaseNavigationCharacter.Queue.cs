namespace Vantor.War;

public partial class BaseNavigationCharacter
{
    public enum FinishReason
    {
        Finished = 0,

        /// <summary>Taken off the queue while it ran.</summary>
        Interrupted = 1,

        /// <summary>Taken off the queue before it started.</summary>
        Cancelled = 2,
    }

    /// <summary>A step of a scripted sequence: activated at the head of the queue, updated each frame until done.</summary>
    public interface IAction
    {
        void Activated(BaseNavigationCharacter c);

        /// <summary>True to keep running.</summary>
        bool Update(BaseNavigationCharacter c);

        void Finished(BaseNavigationCharacter c, FinishReason reason);
    }

    /// <summary>The queue of actions; only its head runs.</summary>
    public struct StateManager
    {
        private ExposedQueue<ActionState>? _queue;
        private bool _needsStart;

        public readonly int Count => _queue?.Count ?? 0;

        public void Add(IAction action)
        {
            (_queue ??= new ExposedQueue<ActionState>()).Enqueue(new ActionState { action = action });
            if (_queue.Count == 1)
                _needsStart = true;
        }

        public void Step(BaseNavigationCharacter c, ref ActionCache cache)
        {
            if (_needsStart)
            {
                _needsStart = false;
                Start(c);
            }
            if (Count == 0)
                return;
            var head = _queue!.Peek().action;
            if (head.Update(c))
                return;

            // The action may have emptied or refilled the queue from inside its update.
            if (Count == 0 || _queue.Peek().action != head)
                return;
            head.Finished(c, FinishReason.Finished);
            cache.Recycle(head);
            _queue.Dequeue();
            if (_queue.Count > 0)
                Start(c);
        }

        public void Clear(BaseNavigationCharacter c, ref ActionCache cache)
        {
            _needsStart = false;
            if (_queue is null)
                return;
            while (_queue.Count > 0)
            {
                var state = _queue.Dequeue();
                state.action.Finished(c, state.started ? FinishReason.Interrupted : FinishReason.Cancelled);
                cache.Recycle(state.action);
            }
        }

        private readonly void Start(BaseNavigationCharacter c)
        {
            ref var head = ref _queue!.Peek();
            head.started = true;
            head.action.Activated(c);
        }

        public struct ActionState
        {
            public bool started;
            public IAction action;
        }
    }

    /// <summary>Finished actions by type, so that a steady stream of queued actions allocates nothing.</summary>
    public struct ActionCache
    {
        private Dictionary<Type, List<IAction>>? _cache;

        public void EnsureMap() => _cache ??= [];

        public void Recycle(IAction action)
        {
            EnsureMap();
            if (!_cache!.TryGetValue(action.GetType(), out var list))
                _cache[action.GetType()] = list = [];
            list.Add(action);
        }

        public T Take<T>()
            where T : class, IAction, new()
        {
            if (_cache is not null && _cache.TryGetValue(typeof(T), out var list) && list.Count > 0)
            {
                var action = (T)list[^1];
                list.RemoveAt(list.Count - 1);
                return action;
            }
            return new T();
        }
    }
}
