namespace Vantor;

/// <summary>
/// Lays out a level in code: components get their ids in the order they are added, wires join an output of one to an
/// input of another, and <see cref="Build"/> encodes them into a level. A wire from an output that its component lacks,
/// to an id that the level lacks or to an input that its target lacks is refused at the build, naming both ends and the
/// ports there are, rather than carrying nothing while the level plays.
/// </summary>
public sealed class LevelBuilder
{
    private readonly List<(ComponentDefinition Definition, BaseComponent Data)> _entries = [];
    private readonly HashSet<(int From, int Output, int To, int Input)> _wires = [];

    /// <summary>How many components have been added; the next one gets this id.</summary>
    public int Count => _entries.Count;

    /// <summary>Adds a component with its designer data and returns its id.</summary>
    /// <exception cref="ArgumentException">The data is not of the kind the definition decodes.</exception>
    public int Add(ComponentDefinition definition, BaseComponent data)
    {
        ArgumentNullException.ThrowIfNull(definition);
        definition.EnsureTakes(data, nameof(data));
        _entries.Add((definition, data));
        return _entries.Count - 1;
    }

    /// <summary>The designer data of a component added earlier, to change before the level is built.</summary>
    /// <exception cref="ArgumentException">The component's data is of another kind.</exception>
    public T Get<T>(int id)
        where T : BaseComponent =>
        Entry(id).Data as T
        ?? throw new ArgumentException(
            $"Component {id} of the level is a {Name(Entry(id).Data.GetType())}, not a {Name(typeof(T))}.",
            nameof(id)
        );

    /// <summary>
    /// Wires output <paramref name="output"/> of component <paramref name="from"/> to input <paramref name="input"/>
    /// of component <paramref name="to"/>, which may be added later. The ports at both ends are checked at the build, as
    /// the data stands then.
    /// </summary>
    /// <exception cref="ArgumentException">The component <paramref name="from"/> has no outputs at all.</exception>
    public void Wire(int from, int output, int to, int input)
    {
        var source = Entry(from).Data;
        var connections = source.Connections ?? new LogicConnections();
        connections.AddConnection(new LogicConnection(input, output, to));
        source.Connections = connections;
        // A kind without outputs ignores the wires it is given.
        if (source.Connections is null)
            throw new ArgumentException(
                $"Component {from} ({PortValue.ComponentName(source.GetType())}) has no outputs: a wire cannot leave it.",
                nameof(from)
            );
        _wires.Add((from, output, to, input));
    }

    public Level Build(string name, DecorationSet? decoration = null) => Build<Level>(name, decoration);

    /// <summary>A level of the given kind, such as one that plays with a level player that keeps a score.</summary>
    /// <exception cref="InvalidOperationException">
    /// A wire leaves from an output its component lacks, or leads to a component or an input that the level lacks; or
    /// a component's data cannot be stored, as a record that holds itself cannot.
    /// </exception>
    public T Build<T>(string name, DecorationSet? decoration = null)
        where T : Level, new()
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        CheckWires(name);
        var level = new T { Name = name };
        if (decoration is not null)
            level.decorationSet = AssetLink.To(decoration);
        foreach (var (id, (definition, data)) in _entries.Index())
        {
            try
            {
                level.Add(definition, data);
            }
            catch (System.Runtime.Serialization.SerializationException error)
            {
                // The serializer's own words named no level, component or field.
                throw new InvalidOperationException(
                    $"Level '{name}', component {id} ({definition.GetType().Name}): its data cannot be kept in a level: "
                        + $"{error.Message} A record that holds itself, or a chain of records nested past "
                        + $"{BaseGameProgress.MaxNesting} deep, cannot be stored; keep a chain as a list.",
                    error
                );
            }
        }
        return level;
    }

    private static string Name(Type data) =>
        data.DeclaringType is { } definition ? $"{definition.Name}.{data.Name}" : data.Name;

    private (ComponentDefinition Definition, BaseComponent Data) Entry(int id) =>
        id >= 0 && id < _entries.Count
            ? _entries[id]
            : throw new ArgumentOutOfRangeException(
                nameof(id),
                id,
                _entries.Count == 0
                    ? "The level has no components yet; add a component before using its id."
                    : $"The level has components 0 to {_entries.Count - 1}; add a component before using its id."
            );

    // Only the builder's own wires: data handed in with wires of its own stands for a stored level, which the loader
    // checks as it checks any other.
    private void CheckWires(string name)
    {
        var table = new Dictionary<int, BaseComponent>(_entries.Count);
        for (var id = 0; id < _entries.Count; id++)
            table[id] = _entries[id].Data;
        var faults = LogicGraph.FindFaults(
            name,
            table,
            (id, wire) => _wires.Contains((id, wire.output, wire.target.id, wire.input))
        );
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join("\n", faults.Select(fault => fault.Message)));
    }
}
