using System.Collections;

namespace Vantor;

/// <summary>The wires of one component, in the order they were added.</summary>
[Serializable]
public class LogicConnections
{
    [Stored]
    private List<LogicConnection> _connections = [];

    // The targets missing from the level that have been reported, so that a wire fired every frame is named once.
    [Transient]
    private HashSet<int>? _reportedMissing;

    [Transient]
    private bool _reportedRunaway;

    // The wires whose targets have thrown, or lack their input, named once each.
    [Transient]
    private HashSet<LogicConnection>? _reportedFaults;

    // The wires found to lead to an input that their target has.
    [Transient]
    private HashSet<LogicConnection>? _carrying;

    // Set while the level of these wires runs: what is wrong with a wire added then, or null.
    [Transient]
    private Func<LogicConnection, string?>? _check;

    public List<LogicConnection> List => _connections;

    /// <summary>
    /// Adds a wire, false when it is there already. While the level runs, a wire that could carry nothing (an output its
    /// component lacks, a target the level lacks, an input the target lacks) is refused as the level builder refuses it.
    /// </summary>
    public bool AddConnection(LogicConnection connection)
    {
        if (_connections.Contains(connection))
            return false;
        if (_check?.Invoke(connection) is { } fault)
            throw new ArgumentException($"{fault} The wire is not added.", nameof(connection));
        _connections.Add(connection);
        return true;
    }

    /// <summary>Checks each wire added from now on with <paramref name="check"/>, which says what is wrong or null.</summary>
    internal void CheckAdded(Func<LogicConnection, string?> check) => _check = check;

    public bool RemoveConnection(LogicConnection connection) => _connections.Remove(connection);

    public int IndexOf(LogicConnection connection) => _connections.IndexOf(connection);

    public Enumerator GetConnections(int id) => new(_connections, id);

    public int GetConnectionCount(int id)
    {
        int count = 0;
        foreach (var _ in GetConnections(id))
            count++;
        return count;
    }

    /// <summary>Hands a value to every target of an output and gives the last answer.</summary>
    public object? InvokeSimple<T>(
        ILogicComponent? sender,
        int id,
        object? parameter,
        IReadOnlyDictionary<int, T> allComponents
    )
    {
        object? last = null;
        foreach (object? answer in Invoke(sender, id, parameter, allComponents))
            last = answer;
        return last;
    }

    /// <summary>Hands a value to the targets of an output, one for each step of the enumerator.</summary>
    public InvokeEnumerator<T> Invoke<T>(
        ILogicComponent? sender,
        int id,
        object? parameter,
        IReadOnlyDictionary<int, T> allComponents
    ) => new(GetConnections(id), sender, parameter, allComponents, this);

    public struct Enumerator(List<LogicConnection> connections, int output) : IEnumerator<LogicConnection>
    {
        private int _index = -1;

        public readonly LogicConnection Current => connections[_index];

        readonly object IEnumerator.Current => Current;

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < connections.Count)
            {
                if (Current.output == output)
                    return true;
            }
            return false;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }

    public struct InvokeEnumerator<T>(
        Enumerator wires,
        ILogicComponent? sender,
        object? parameter,
        IReadOnlyDictionary<int, T> components,
        LogicConnections? owner = null
    ) : IEnumerator<object?>
    {
        private Enumerator _wires = wires;

        public object? Current { get; private set; }

        public readonly InvokeEnumerator<T> GetEnumerator() => this;

        /// <summary>Fires the next wire; one to a component that the level lacks is named once in the log and skipped.</summary>
        public bool MoveNext()
        {
            while (_wires.MoveNext())
            {
                var wire = _wires.Current;
                if (components.TryGetValue(wire.target.id, out var found) && found is ILogicComponent target)
                {
                    if (owner is { _check: null } && !owner.Carries(sender, wire, target, components))
                        continue;
                    if (!Signal.Enter(target, out var stoppedHere))
                    {
                        if (stoppedHere)
                            ReportRunaway(owner, sender, wire, components);
                        return false;
                    }
                    try
                    {
                        Current = target.HandleInput(sender, wire.input, parameter);
                    }
                    catch (Exception fault) when (fault is not OutOfMemoryException)
                    {
                        // One component's fault ends its own answer, not the signal nor the frame that sent it.
                        Current = null;
                        owner?.ReportFault(sender, wire, components, fault);
                    }
                    finally
                    {
                        Signal.Leave();
                    }
                    return true;
                }
                owner?.ReportMissing(sender, wire, components);
            }
            return false;
        }

        public void Reset()
        {
            _wires.Reset();
            Current = null;
        }

        public readonly void Dispose() { }
    }

    // Wires that no level check saw (given at run time to a component that had none, or to a copy that a spawner made)
    // are checked against their target's inputs at their first fire; one to an input the target lacks is named once
    // and carries nothing, as the level builder would have refused it.
    private bool Carries<T>(
        ILogicComponent? sender,
        LogicConnection wire,
        ILogicComponent target,
        IReadOnlyDictionary<int, T> components
    )
    {
        if (_carrying?.Contains(wire) == true)
            return true;
        var inputs = (target as BaseComponent)?.GetPorts().Inputs;
        if (inputs is null || inputs.Has(wire.input))
        {
            (_carrying ??= []).Add(wire);
            return true;
        }
        if ((_reportedFaults ??= []).Add(wire))
        {
            var level = LevelOf(sender);
            var source = Source(sender, components);
            if (level.Length == 0)
                source = $"{char.ToUpperInvariant(source[0])}{source[1..]}";
            Log.Error(
                $"{level}{source} has output {wire.output} wired to input {wire.input} of component {wire.target.id} "
                    + $"({NameOf(target)}), which has no input {wire.input}; its inputs are {inputs}. That wire carries "
                    + "nothing."
            );
        }
        return false;
    }

    // Named once for the wire where the signal was stopped.
    private static void ReportRunaway<T>(
        LogicConnections? owner,
        ILogicComponent? sender,
        LogicConnection wire,
        IReadOnlyDictionary<int, T> components
    )
    {
        if (owner is { _reportedRunaway: true })
            return;
        owner?._reportedRunaway = true;
        var from = sender as BaseComponent;
        var to = components.GetValueOrDefault(wire.target.id) as BaseComponent;
        var output = from?.GetPorts().Outputs.Label(wire.output) ?? $"{wire.output}";
        var input = to?.GetPorts().Inputs.Label(wire.input) ?? $"{wire.input}";
        Log.Error(
            $"{LevelOf(sender)}a signal was stopped at the wire from output {output} of {Source(sender, components)} to "
                + $"input {input} of component {wire.target.id} ({(to is null ? "none" : NameOf(to))}), {Signal.Why}. The level plays on."
        );
    }

    private void ReportFault<T>(
        ILogicComponent? sender,
        LogicConnection wire,
        IReadOnlyDictionary<int, T> components,
        Exception fault
    )
    {
        if (!(_reportedFaults ??= []).Add(wire))
            return;
        var to = components.GetValueOrDefault(wire.target.id) as BaseComponent;
        var output = (sender as BaseComponent)?.GetPorts().Outputs.Label(wire.output) ?? $"{wire.output}";
        var input = to?.GetPorts().Inputs.Label(wire.input) ?? $"{wire.input}";
        var level = LevelOf(sender);
        Log.Write(
            new LogEntry(
                LogLevel.Error,
                $"{level}{(level.Length == 0 ? "C" : "c")}omponent {wire.target.id} ({(to is null ? "none" : NameOf(to))}) failed on input "
                    + $"{input}, which output {output} of {Source(sender, components)} fired: {fault.GetType().Name}: "
                    + $"{fault.Message.TrimEnd('.')}. It answers nothing there, and the signal goes on along its other wires.",
                fault
            )
        );
    }

    private static string LevelOf(ILogicComponent? sender) =>
        sender is LogicComponentData { LevelName: { } name } ? $"Level '{name}': " : "";

    // "component 3 (NumberComponent)", or the kind alone where the sender is none of the table's.
    private static string Source<T>(ILogicComponent? sender, IReadOnlyDictionary<int, T> components)
    {
        var kind = sender is null ? "nothing" : NameOf(sender);
        foreach (var (id, component) in components)
        {
            if (ReferenceEquals(component, sender))
                return $"component {id} ({kind})";
        }
        return $"{("AEIOU".Contains(kind[0]) ? "an" : "a")} {kind}";
    }

    // A warning, since the level plays on without the wire, as it would had the wire never been drawn.
    private void ReportMissing<T>(ILogicComponent? sender, LogicConnection wire, IReadOnlyDictionary<int, T> components)
    {
        if (!(_reportedMissing ??= []).Add(wire.target.id))
            return;
        var source = Source(sender, components);
        var level = LevelOf(sender);
        if (level.Length == 0)
            source = $"{char.ToUpperInvariant(source[0])}{source[1..]}";
        Log.Warning(
            $"{level}{source} has output {wire.output} wired to input {wire.input} of component {wire.target.id}, which the "
                + "level does not have; that wire is skipped."
        );
    }

    /// <summary>A level component's kind by its definition's name, such as NumberComponent for its Data.</summary>
    private static string NameOf(ILogicComponent component)
    {
        var type = component.GetType();
        return type.DeclaringType is { } definition && type.Name == "Data" ? definition.Name : type.Name;
    }
}
