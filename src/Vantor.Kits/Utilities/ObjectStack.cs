namespace Vantor.Brenhold;

/// <summary>
/// Collects rigid bodies into a hexagonally packed stack: each flies to its slot over
/// <see cref="collectAnimTime"/>, drifting along its old velocity at first, and lands exactly on it.
/// </summary>
public class ObjectStack : Component
{
    private const float RowSpacing = 0.8660254f;

    public float itemSpace = 0.7f;
    public int rowCount = 10;
    public float collectAnimTime;

    /// <summary>The bodies' final rotation relative to the stack, in degrees.</summary>
    public Vector3 objectRotation;

    // Each stack keeps its own boxed slot numbers, handed to its actions as their data, so that two stacks in one
    // process never share a cache.
    private readonly List<object> _intObjectCache = [];
    private readonly ExposedList<Item> _items = new();
    private readonly ActionManager _actionManager = new();

    public int ItemCount => _items.Count;

    public ExposedList<Item> Items => _items;

    /// <summary>The index of the newest item whose flight has ended, or 0 when none has.</summary>
    public int CollectedCount
    {
        get
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                if (_items.array[i].action.IsFinished)
                    return i;
            }
            return 0;
        }
    }

    public object ToObjectNonAlloc(int id)
    {
        while (_intObjectCache.Count <= id)
            _intObjectCache.Add(_intObjectCache.Count);
        return _intObjectCache[id];
    }

    public Vector3 GetPosition(int index)
    {
        int row = index / rowCount;
        int column = index % rowCount;
        float shift = row % 2 == 1 ? itemSpace / 2 : 0;
        return new Vector3(0, (itemSpace * column) + shift, itemSpace * RowSpacing * row);
    }

    public void AddObject(Body3D body)
    {
        int id = _items.Count;
        var item = new Item(body, body.WorldCenterOfMass, body.Velocity, body.Rotation, default);
        item = item with { action = _actionManager.DoTimedAction(collectAnimTime, Fly, Land, ToObjectNonAlloc(id)) };
        _items.Add(item);
        body.IsKinematic = true;
        Enabled = true;
    }

    public void Clear()
    {
        _actionManager.StopAllActions();
        _items.Clear();
    }

    protected override void PhysicsTick()
    {
        _actionManager.Update(Clock.FixedDelta);
        if (_actionManager.TotalCount == 0)
            Enabled = false;
    }

    private void Fly(ActionManager.UpdateParams step)
    {
        int id = (int)step.data!;
        var item = _items.array[id];
        float progress = step.progress;
        var target = Transform.TransformPoint(GetPosition(id));
        var targetRotation = Transform.Rotation * Quaternion.Euler(objectRotation);
        item.body.TurnTo(Quaternion.Lerp(item.startRotation, targetRotation, progress));
        var drifted = item.startPos + (item.startVelocity * progress * collectAnimTime);
        item.body.MoveByCenterOfMass(drifted + ((target - drifted) * progress));
    }

    private void Land(object? data, bool completed) =>
        _items.array[(int)data!].body.Transform.SetParent(Transform, keepWorldPose: true);

    /// <summary>A collected body and where it started from.</summary>
    public readonly record struct Item(
        Body3D body,
        Vector3 startPos,
        Vector3 startVelocity,
        Quaternion startRotation,
        ActionManager.Action action
    );
}
