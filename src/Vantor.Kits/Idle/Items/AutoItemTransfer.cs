namespace Vantor.IdleGame;

/// <summary>
/// Moves items between its own stack and every stack whose trigger overlaps its own, while they touch: the first item
/// in the first physics step, the rest at a rate that moves what the receiver can take within
/// <see cref="maxDepositTime"/>, and never slower than <see cref="depositFrequency"/>.
/// </summary>
public abstract class AutoItemTransfer : Component
{
    public BaseItemStack stack = null!;
    public float maxDepositTime = 0.5f;
    public float depositFrequency = 6;
    public Collider3D trigger = null!;

    private TriggerTracker<int>? _tracker;

    private AutoIndexedMap<ItemDepositer> _depositers = [];

    /// <summary>Whether items flow into the own stack (a collector) rather than out of it (a depositer).</summary>
    protected abstract bool Receives { get; }

    protected abstract TriggerTracker<int> AddTracker(
        SceneObject sceneObject,
        TriggerTracker<int>.TriggerEnterHandler onEnter
    );

    protected override void OnCreate()
    {
        _depositers = [];
        // Named once, where a bare one threw as it woke.
        if (Tuning.Missing(trigger, this, nameof(trigger), "it moves no items"))
            return;
        _tracker = AddTracker(trigger.SceneObject, TryStart);
        _tracker.onTriggerExit = id => _depositers.RemoveElement(id);
    }

    protected override void PhysicsTick()
    {
        if (_tracker is null)
            return;
        float now = Clock.FixedTime;
        foreach (var (_, tracked) in _tracker)
        {
            int id = tracked.value;
            if (!_depositers.TryGetElement(id, out var transfer))
                continue;
            var (from, to) = Receives ? (transfer.target, stack) : (stack, transfer.target);
            int due = (int)MathF.Floor((now - transfer.startTime) * transfer.rate) + 1;
            int sent = transfer.sentCount;
            while (sent < due && NextAcceptable(from, to) is { } item)
            {
                from.RemoveItem(item);
                to.AddItem(item);
                sent++;
            }
            if (sent != transfer.sentCount)
                _depositers[id] = transfer with { sentCount = sent };
        }
    }

    private bool TryStart(Collider3D other, out int id)
    {
        id = -1;
        var otherStack = other.SceneObject.Get<BaseItemStack>();
        if (otherStack is null)
            return false;
        var (from, to) = Receives ? (otherStack, stack) : (stack, otherStack);
        int acceptable = to.CalculateAcceptableItemCount(from);
        int free = to.maxCount - to.ItemCount;
        if (acceptable == 0)
            return false;
        float rate = MathF.Max(depositFrequency, Math.Min(acceptable, free) / maxDepositTime);
        id = _depositers.AddElement(new ItemDepositer(otherStack, Clock.FixedTime, rate, 0));
        return true;
    }

    private static Item? NextAcceptable(BaseItemStack from, BaseItemStack to)
    {
        foreach (var (_, item) in from)
        {
            if (to.CanAdd(item))
                return item;
        }
        return null;
    }

    public readonly record struct ItemDepositer(BaseItemStack target, float startTime, float rate, int sentCount);
}

/// <summary>Pulls items into its own stack from a stack that enters its trigger.</summary>
public class AutoItemCollector : AutoItemTransfer
{
    protected override bool Receives => true;

    protected override TriggerTracker<int> AddTracker(
        SceneObject sceneObject,
        TriggerTracker<int>.TriggerEnterHandler onEnter
    ) => TriggerTracker<int>.Add<Tracker>(sceneObject, BaseItemStack.c_tag, onEnter);

    public sealed class Tracker : TriggerTracker<int>;
}

/// <summary>Pushes its own stack's items into a stack that enters its trigger.</summary>
public class AutoItemDepositer : AutoItemTransfer
{
    protected override bool Receives => false;

    protected override TriggerTracker<int> AddTracker(
        SceneObject sceneObject,
        TriggerTracker<int>.TriggerEnterHandler onEnter
    ) => TriggerTracker<int>.Add<Tracker>(sceneObject, BaseItemStack.c_tag, onEnter);

    public sealed class Tracker : TriggerTracker<int>;
}
