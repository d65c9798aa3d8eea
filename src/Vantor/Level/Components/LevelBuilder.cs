namespace Vantor;

/// <summary>
/// Lays out a level in code: components get their ids in the order they are added, wires join an output of one to an
/// input of another, and <see cref="Build"/> encodes them into a level. A wire to an id that the level lacks is refused
/// at the build, naming both ends, rather than failing while the level plays.
/// </summary>
public sealed class LevelBuilder
{
    private readonly List<(ComponentDefinition Definition, BaseComponent Data)> _entries = [];
    private readonly List<(int From, int Output, int To, int Input)> _wires = [];

    /// <summary>How many components have been added; the next one gets this id.</summary>
    public int Count => _entries.Count;

    /// <summary>Adds a component with its designer data and returns its id.</summary>
    public int Add(ComponentDefinition definition, BaseComponent data)
    {
        _entries.Add((definition, data));
        return _entries.Count - 1;
    }

    /// <summary>The designer data of a component added earlier, to change before the level is built.</summary>
    public T Get<T>(int id)
        where T : BaseComponent =>
        Entry(id).Data as T
        ?? throw new InvalidCastException(
            $"Component {id} of the level is a {Entry(id).Data.GetType().Name}, not a {typeof(T).Name}."
        );

    /// <summary>
    /// Wires output <paramref name="output"/> of component <paramref name="from"/> to input <paramref name="input"/>
    /// of component <paramref name="to"/>, which may be added later.
    /// </summary>
    public void Wire(int from, int output, int to, int input)
    {
        var source = Entry(from).Data;
        var connections = source.Connections ?? new LogicConnections();
        connections.AddConnection(new LogicConnection(input, output, to));
        source.Connections = connections;
        _wires.Add((from, output, to, input));
    }

    public Level Build(string name, DecorationSet? decoration = null) => Build<Level>(name, decoration);

    /// <summary>A level of the given kind, such as one that plays with a level player that keeps a score.</summary>
    /// <exception cref="InvalidOperationException">A wire leads to a component that the level lacks.</exception>
    public T Build<T>(string name, DecorationSet? decoration = null)
        where T : Level, new()
    {
        CheckWires(name);
        var level = new T { Name = name };
        if (decoration is not null)
            level.decorationSet = AssetLink.To(decoration);
        foreach (var (definition, data) in _entries)
            level.Add(definition, data);
        return level;
    }

    private (ComponentDefinition Definition, BaseComponent Data) Entry(int id) =>
        id >= 0 && id < _entries.Count
            ? _entries[id]
            : throw new ArgumentOutOfRangeException(
                nameof(id),
                id,
                $"The level has components 0 to {_entries.Count - 1}; add a component before using its id."
            );

    private void CheckWires(string name)
    {
        foreach (var (from, output, to, input) in _wires)
        {
            if (to is >= 0 && (to < _entries.Count || to == Piece.InnerConnections.ID))
                continue;
            throw new InvalidOperationException(
                $"Level '{name}': output {output} of component {from} ({_entries[from].Definition.GetType().Name}) is "
                    + $"wired to input {input} of component {to}, which the level lacks; it has components 0 to "
                    + $"{_entries.Count - 1}."
            );
        }
    }
}
