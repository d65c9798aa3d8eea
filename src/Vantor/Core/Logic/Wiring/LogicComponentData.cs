namespace Vantor;

/// <summary>
/// The data of a level component that fires numbered outputs into the level's logic graph. It keeps the wires and, from
/// the start on, the level player and the piece's component table, so a component needs none of that plumbing of its
/// own: it calls base.Start first.
/// </summary>
[Serializable]
public abstract class LogicComponentData : BaseComponent
{
    [Stored]
    private LogicConnections? _connections;

    [Transient]
    private Dictionary<int, BaseComponent> _components = [];

    public override LogicConnections? Connections
    {
        get => _connections;
        set => _connections = value;
    }

    /// <summary>The component table of the piece this component was started in.</summary>
    protected Dictionary<int, BaseComponent> Components => _components;

    [Transient]
    protected LevelPlayer Player { get; private set; } = null!;

    /// <summary>The name of the level the component was started in, for messages about its wires.</summary>
    internal string? LevelName => Player?.level?.Name;

    public override void Start(InitArgs initData)
    {
        _components = initData.components;
        Player = initData.player;
    }

    /// <summary>Fires an output; the last connected target's answer comes back, null when none is wired.</summary>
    protected object? Fire(int output, object? parameter = null) =>
        Unstarted(output) ? null : _connections?.InvokeSimple(this, output, parameter, _components);

    [Transient]
    private bool _unstartedNamed;

    // A studio's Start that does not call base.Start leaves the component without the level's table, so every wire
    // read as one to a component the level lacks: named once, for its cause, and its wires are not followed.
    private bool Unstarted(int output)
    {
        if (Player is not null || _connections is null || _connections.GetConnectionCount(output) == 0)
            return false;
        if (!_unstartedNamed)
            Log.Error(
                $"{Where} fired output {output} without the level's components: its Start does not call "
                    + "base.Start(initData), or it fired before it started, so its wires reach nothing. Call "
                    + "base.Start(initData) first in Start."
            );
        _unstartedNamed = true;
        return true;
    }

    /// <summary>Reads a value that arrived on an input as the type the input works with (see <see cref="PortValue"/>).</summary>
    protected bool TryRead<T>(int input, object? value, out T result) =>
        PortValue.TryRead(this, input, value, out result);

    protected bool HasConnection(int output) => _connections is { } wires && wires.GetConnectionCount(output) > 0;

    /// <summary>Every wired target's answer to an output, one call per step.</summary>
    protected LogicConnections.InvokeEnumerator<BaseComponent> Ask(int output, object? parameter = null) =>
        (!Unstarted(output) && _connections is { } wires ? wires : new LogicConnections()).Invoke(
            this,
            output,
            parameter,
            _components
        );

    /// <summary>Runs an action at the next physics step, when every element of the level has started.</summary>
    protected void AtNextPhysicsStep(ActionManager.ActionComplete onFinish) =>
        Player.FixedActionManager.DoTimedAction(0, null, onFinish);
}
