using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>A component of which one instance lives for the whole run, found or created on first use.</summary>
public abstract class VantorComponentSingleton<T> : Component
    where T : VantorComponentSingleton<T>, new()
{
    private static readonly PerRun<StrongBox<T?>> InstanceSlot = new(() => new());

    public static T Instance
    {
        get
        {
            if (!Registered.IsAlive())
                Registered = Scene.Find<T>() ?? CreateNewSingleton();
            return Registered;
        }
    }

    /// <summary>Whether there is an instance; never creates one.</summary>
    public static bool Exists => Registered.IsAlive();

    private static T? Registered
    {
        get => InstanceSlot.Value.Value;
        set => InstanceSlot.Value.Value = value;
    }

    public static T CreateNewSingleton()
    {
        var holder = Scene.Spawn(typeof(T).Name);
        var singleton = holder.Add<T>();
        holder.Name = singleton.GetEngineObjectName();
        return singleton;
    }

    public static void DestroySingleton()
    {
        if (Registered.IsAlive())
            Registered.SceneObject.DestroyNow();
        Registered = null;
    }

    protected virtual string GetEngineObjectName() => typeof(T).Name;

    /// <summary>Registers the first instance and removes any later one. Overrides must call this.</summary>
    protected override void OnCreate()
    {
        if (Exists && Registered != this)
        {
            SceneObject.DestroyNow();
            return;
        }
        Registered = (T)this;
        Scene.KeepAcrossLoads(SceneObject);
    }
}
