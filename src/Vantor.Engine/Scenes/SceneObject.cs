using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>
/// A named node that carries components. It is a template, which gets no callbacks, until it or a parent joins the
/// <see cref="Scene"/>.
/// </summary>
public sealed partial class SceneObject : SceneMember
{
    private readonly List<Component> _components = [];

    public SceneObject(string name, SceneObject? parent = null)
        : this(name, new Transform())
    {
        if (parent is not null)
            Transform.SetParent(parent.Transform, keepWorldPose: false);
    }

    /// <summary>Makes a template around a transform of a special kind.</summary>
    public SceneObject(string name, Transform transform)
    {
        TurnTakingWork.MayPause();
        Name = name;
        OwnTransform = transform;
        Attach(transform);
    }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and physics filter by it.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            // Physics and cameras keep a table slot a layer.
            if ((uint)value >= 32)
            {
                Log.Error($"'{Name}' cannot go on layer {value}: layers run from 0 to 31; it stays on {field}.");
                return;
            }
            field = value;
            LayerEpoch++;
        }
    }

    /// <summary>Grows whenever an object changes its layer, so that physics knows to look again.</summary>
    internal static int LayerEpoch { get; private set; }

    /// <summary>
    /// Grows whenever a component joins or leaves any object, so that what was found among an object's components can
    /// be kept until then.
    /// </summary>
    internal static int ComponentEpoch => Volatile.Read(ref _componentEpoch);

    private static int _componentEpoch;

    internal static void ComponentsChanged() => Interlocked.Increment(ref _componentEpoch);

    public bool IsTemplate { get; private set; } = true;

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    public IReadOnlyList<Component> Components => _components;

    internal Transform OwnTransform { get; }
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    private protected override SceneObject Owner => this;

    /// <summary>Adds a component, configured before its first callback.</summary>
    public T Add<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        AddCompanionsOf(typeof(T));
        configure?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component made by the caller, typically with an object initialiser.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        AddCompanionsOf(component.GetType());
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Calls every component that implements the interface, disabled ones too, and logs what they throw.</summary>
    /// <returns>Whether there was one.</returns>
    public bool Send<THandler, TArgument>(TArgument argument, Action<THandler, TArgument> call)
        where THandler : class
    {
        var handled = false;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not THandler handler || _components[i].IsRemoved)
                continue;

            handled = true;
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
        return handled;
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
            child.SceneObject.SetLayerRecursively(layer);
    }

    /// <summary>
    /// Adds what the type's <see cref="RequiresAttribute"/> names and the object lacks. It runs once the component is
    /// attached, so that two components that require each other stop there, and before its creation, which sees them.
    /// </summary>
    private void AddCompanionsOf(Type type)
    {
        foreach (var companion in RequiresAttribute.CompanionsOf(type))
        {
            if (!HasComponent(companion))
                Add(companion);
        }
    }

    private bool HasComponent(Type type)
    {
        foreach (var component in ComponentSpan)
        {
            if (type.IsInstanceOfType(component) && !component.IsRemoved)
                return true;
        }
        return false;
    }

    internal void Attach(Component component)
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} already belongs to an object.");

        component.SceneObject = this;
        _components.Add(component);
        ComponentsChanged();
    }

    internal void Detach(Component component)
    {
        _components.Remove(component);
        ComponentsChanged();
    }
}
