using Vantor.Native;

namespace Vantor.MobSystem;

/// <summary>
/// Tells listeners when their boxes come into or leave the active camera's view. The boxes are tested on worker
/// threads between one late step and the next, or at once when they fill no more than one batch, and each change is
/// reported at the late step after its test.
/// </summary>
public sealed partial class VisibilityCalculator : IDisposable
{
    public const string c_key = "mob_vsb_clc";

    private const int BatchSize = 5;

    private readonly LevelPlayer _player;
    private readonly UnmanagedDictionary<Handle, Action<bool>?> _listeners = new();
    private readonly Plane[] _planesCache = new Plane[PlaneCount];
    private readonly ExposedList<Order> _orderList = new();
    private NativeDictionary<Handle, Node> _bounds = new(MemoryLifetime.Persistent);
    private Job _job;
    private Task _jobHandle = Task.CompletedTask;
    private int _nextIndex;
    private bool _disposed;

    private VisibilityCalculator(LevelPlayer player)
    {
        _player = player;
        _job = new Job(ChangeList.Create());
        var holder = player.SceneObject;
        holder.Add<LateUpdateCallback>().onLateUpdate = _ => LateStep();
        holder.Add<OnDestroyNotifier>().onDestroy = _ => Dispose();
    }

    public static VisibilityCalculator Get(LevelPlayer player)
    {
        if (player.TryGetExtra(c_key, out VisibilityCalculator? existing) && existing is not null)
            return existing;
        var calculator = new VisibilityCalculator(player);
        player.SetExtra(c_key, calculator);
        return calculator;
    }

    /// <summary>Registers a box; the listener hears of its visibility from the test after this frame on.</summary>
    public Handle AddBounds(Bounds box, Action<bool>? visibilityChanged)
    {
        var handle = new Handle(++_nextIndex);
        _orderList.Add(Order.SetOrder(handle, box));
        if (visibilityChanged is not null)
            _listeners.Set(handle, visibilityChanged);
        return handle;
    }

    public void UpdateBounds(Handle h, Bounds box) => _orderList.Add(Order.SetOrder(h, box));

    public void RemoveBounds(ref Handle h)
    {
        _orderList.Add(Order.RemoveOrder(h));
        h = Handle.InValid;
    }

    /// <summary>What the last test found; it may be ahead of what the listener has heard.</summary>
    public bool IsVisible(Handle h)
    {
        // The job writes the flags in place.
        WaitForJob();
        return _bounds.TryGet(h, out var node) && node.isVisible;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        WaitForJob();
        _bounds.Dispose();
        _job.Dispose();
        _player.RemoveExtra<VisibilityCalculator>(c_key);
    }

    private void LateStep()
    {
        if (_disposed)
            return;
        WaitForJob();
        ReportChanges();
        ApplyOrders();
        _job.changeList.Resize(_bounds.Capacity);
        _job.changeList.Clear();
        CopyPlanes();
        _job.data = _bounds.GetJobData();
        if (_job.data.Count > BatchSize)
        {
            _jobHandle = _job.RunInParallel(_job.data.Count, BatchSize, _jobHandle);
            return;
        }
        // A single batch has nothing to run beside it: it is tested here, and its changes are still reported at the
        // next late step. Handed to a worker, a level's one spawner box took longer than the test to start and end,
        // and on a busy machine the next late step waited for the worker: a twentieth of the step of 300 mobs.
        for (var index = 0; index < _job.data.Count; index++)
            _job.Execute(index);
        _jobHandle = Task.CompletedTask;
    }

    // The job never needs the main thread, so waiting for it here cannot deadlock; it has almost always ended long
    // before, having been scheduled a whole frame ago.
    private void WaitForJob() => _jobHandle.GetAwaiter().GetResult();

    private void ReportChanges()
    {
        var changes = _job.changeList;
        for (var i = 0; i < changes.Count; i++)
        {
            var handle = changes[i];
            if (_listeners.TryGet(handle, out var listener) && _bounds.TryGet(handle, out var node))
                listener.Value?.Invoke(node.isVisible);
        }
    }

    private void ApplyOrders()
    {
        for (var i = 0; i < _orderList.Count; i++)
        {
            var order = _orderList.array[i];
            if (order.IsSet)
            {
                ref var node = ref _bounds.TryGetRef(order.handle, out var found);
                if (found)
                    node.bounds = order.bounds;
                else
                    _bounds.Add(order.handle, new Node { bounds = order.bounds });
            }
            else if (_bounds.TryGet(order.handle, out var node))
            {
                if (node.isVisible && _listeners.TryGet(order.handle, out var listener))
                    listener.Value?.Invoke(false);
                _listeners.Remove(order.handle);
                _bounds.Remove(order.handle);
            }
        }
        _orderList.Clear();
    }

    private void CopyPlanes()
    {
        var camera = ActiveCamera();
        if (camera is null)
        {
            // Seen by nobody: every box counts as off screen.
            _planesCache.AsSpan().Fill(new Plane(Vector3.Zero, -1));
        }
        else
        {
            Span<Plane3> planes = stackalloc Plane3[PlaneCount];
            camera.Frustum.GetPlanes(planes);
            for (var i = 0; i < PlaneCount; i++)
                _planesCache[i] = new Plane(planes[i].Normal, planes[i].DistanceTo(Vector3.Zero));
        }
        _job.SetPlanes(_planesCache);
    }

    private Camera? ActiveCamera()
    {
        var context = _player.GameContext;
        if (context.IsAlive() && context.cameraList.cameras is [_, ..])
        {
            var active = context.cameraList.ActiveCamera;
            if (active.IsAlive())
                return active;
        }
        return Camera.Main;
    }
}
