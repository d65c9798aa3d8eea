using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>The data and behaviour of one component of a level; it runs on the level player's timers.</summary>
[Serializable]
public abstract class BaseComponent : ILogicComponent
{
    public Vector3 position;

    public virtual Transform? TemplateReference => null;

    /// <summary>The component's outgoing connections; a kind without outputs keeps none.</summary>
    public virtual LogicConnections? Connections
    {
        get => null;
        set { }
    }

    /// <summary>Called before any component starts: the place to register extras and join the loading group.</summary>
    public virtual void Load(LevelPlayer.LoadArgs loadArgs) { }

    public abstract void Start(InitArgs initData);

    public virtual void End() { }

    // The level the component ended with, until it starts again: a call on it then changes what no level plays.
    [Transient]
    private string? _endedWith;

    internal void MarkEnded(string? level) => _endedWith = level ?? "";

    // The level and component number it last started with, which lines about what reached it begin with.
    [Transient]
    private (string Level, int Component)? _startedAs;

    internal void MarkStarted(string level, int component) => (_endedWith, _startedAs) = (null, (level, component));

    /// <summary>The level, kind and number of the component, to begin a line about what reached it.</summary>
    protected internal string Where =>
        _startedAs is var (level, component)
            ? $"Level '{level}': the {PortValue.ComponentName(GetType())} (component {component})"
            : PortValue.ComponentName(GetType());

    /// <summary>Refuses <paramref name="call"/> on a component whose level has ended.</summary>
    /// <exception cref="InvalidOperationException">The level has ended.</exception>
    protected void EnsurePlaying(string call)
    {
        if (_endedWith is { } level)
            throw new InvalidOperationException(
                $"Level '{level}' has ended, and its {PortValue.ComponentName(GetType())} with it, so {call} reaches "
                    + "nothing; call it while the level plays."
            );
    }

    public virtual object? HandleInput(ILogicComponent? sender, int index, object? input) => this;

    /// <summary>
    /// The inputs and outputs that the component has as its data stands, which its wires are checked against when the
    /// level is built or loaded.
    /// </summary>
    public ComponentPorts GetPorts()
    {
        var ports = ComponentPorts.Of(GetType());
        AddPorts(ports);
        return ports;
    }

    /// <summary>
    /// Adds what the constants of the kind's <c>Inputs</c> and <c>Outputs</c> classes cannot say: the numbered runs that
    /// its data sizes, or what any other number does where the kind takes every number.
    /// </summary>
    protected virtual void AddPorts(ComponentPorts ports) { }

    /// <summary>What a component is told when it starts.</summary>
    public struct InitArgs
    {
        /// <summary>The components of the piece being started, by component id.</summary>
        public Dictionary<int, BaseComponent> components;

        /// <summary>Where the component's scene objects belong.</summary>
        public Transform parentTr;
        public LevelPlayer player;

        /// <summary>The index in <see cref="LevelPlayer.AllComponents"/>.</summary>
        public int id;

        /// <summary>The key in <see cref="components"/>.</summary>
        public int componentId;

        public readonly T? GetComponent<T>(int key)
            where T : class => components[key] as T;

        public readonly bool TryGetComponent<T>(int key, [NotNullWhen(true)] out T? component)
            where T : class
        {
            component = components.GetValueOrDefault(key) as T;
            return component is not null;
        }

        public readonly T? GetOwnComponent<T>()
            where T : class => GetComponent<T>(componentId);
    }
}
