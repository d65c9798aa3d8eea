namespace Vantor.Engine;

/// <summary>Anything with an identity in the engine: scene objects, components and data assets.</summary>
public abstract class EngineObject
{
    private static int _lastInstanceId;

    public virtual string Name { get; set; } = "";

    /// <summary>Unique in this process, and different in the next: never store it.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastInstanceId);

    /// <summary>True from the moment destruction is asked for. The object stays callable.</summary>
    public virtual bool IsDestroyed => false;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
