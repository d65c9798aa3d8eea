namespace Vantor.Kits.Demos;

/// <summary>Lays out a level in code: components get their ids in the order they are added, and wires join them.</summary>
public sealed class LevelLayout
{
    private readonly List<(ComponentDefinition Definition, BaseComponent Data)> _entries = [];

    public int Add(ComponentDefinition definition, BaseComponent data)
    {
        _entries.Add((definition, data));
        return _entries.Count - 1;
    }

    public T Get<T>(int id)
        where T : BaseComponent => (T)_entries[id].Data;

    /// <summary>Wires output <paramref name="output"/> of one component to input <paramref name="input"/> of another.</summary>
    public void Wire(int from, int output, int to, int input)
    {
        var source = _entries[from].Data;
        var connections = source.Connections ?? new LogicConnections();
        connections.AddConnection(new LogicConnection(input, output, to));
        source.Connections = connections;
    }

    public Level Build(string name, DecorationSet? decoration = null) => Build<Level>(name, decoration);

    /// <summary>A level of the given kind, such as one that plays with a level player that keeps a score.</summary>
    public T Build<T>(string name, DecorationSet? decoration = null)
        where T : Level, new()
    {
        var level = new T { Name = name };
        if (decoration is not null)
            level.decorationSet = AssetLink.To(decoration);
        foreach (var (definition, data) in _entries)
            level.Add(definition, data);
        return level;
    }
}
