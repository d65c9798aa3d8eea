namespace Vantor;

/// <summary>Recycles clones of one component. Instances are hidden and shown, never reset or destroyed.</summary>
[Serializable]
public class Pool<T>
    where T : Component
{
    public T referenceObject = null!;

    [Transient]
    private Stack<T>? _objects;

    public Pool() { }

    public Pool(T reference)
    {
        referenceObject = reference;
        Init();
    }

    private Stack<T> Objects
    {
        get
        {
            Init();
            return _objects!;
        }
    }

    /// <summary>Readies the pool, hiding the reference if it stands in the scene. Harmless to repeat.</summary>
    public void Init()
    {
        if (_objects is not null)
            return;
        _objects = new Stack<T>();
        if (referenceObject.IsInScene())
            referenceObject.SceneObject.SetActive(false);
    }

    /// <summary>An active instance under <paramref name="parent"/>, at the reference's own local pose.</summary>
    public T New(Transform? parent) => New(parent, referenceObject.Transform.GetLocalPose());

    /// <summary>An instance that is activated only once it has its final parent and pose.</summary>
    public T New(Transform? parent, Pose localPose)
    {
        var instance = TakeRecycled(parent) ?? CloneHidden(parent);
        instance.Transform.SetLocalPose(localPose);
        instance.SceneObject.SetActive(true);
        return instance;
    }

    public void Recycle(T t)
    {
        t.SceneObject.SetActive(false);
        Objects.Push(t);
    }

    private T? TakeRecycled(Transform? parent)
    {
        while (Objects.TryPop(out var instance))
        {
            if (!instance.IsAlive())
                continue;
            instance.Transform.SetParent(parent, keepWorldPose: false);
            return instance;
        }
        return null;
    }

    private T CloneHidden(Transform? parent)
    {
        var clone = referenceObject.Instantiate(parent);
        clone.SceneObject.SetActive(false);
        return clone;
    }
}
