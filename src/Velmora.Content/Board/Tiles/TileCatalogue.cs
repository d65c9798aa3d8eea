namespace Vantor.Velmora.Content;

/// <summary>The tile kinds of the game by name, and their templates.</summary>
public sealed class TileCatalogue
{
    /// <summary>The square on which nothing happens.</summary>
    public const string Plain = "plain";

    private readonly Dictionary<string, TileKind> _kinds = [];
    private readonly Dictionary<string, VelmoraTile> _templates = [];
    private readonly SortedSet<string> _unknownNames = [];

    public IReadOnlyCollection<TileKind> Kinds => _kinds.Values;

    /// <summary>The names that a table asked for and no feature supplies.</summary>
    public IReadOnlyCollection<string> UnknownNames => _unknownNames;

    /// <summary>Every tile template, whatever its kind.</summary>
    public Hooks<VelmoraTile> EachTile { get; } = new();

    public TileKind Add(TileKind kind) =>
        _kinds.TryAdd(kind.Name, kind)
            ? kind
            : throw new InvalidOperationException($"There are two tile kinds named \"{kind.Name}\".");

    /// <summary>The kind of that name. An unknown name is noted in <see cref="UnknownNames"/>.</summary>
    public TileKind? Find(string name)
    {
        if (!_kinds.TryGetValue(name, out var kind))
            _unknownNames.Add(name);
        return kind;
    }

    /// <summary>The template of a kind; a plain tile stands in for an unknown one, so the board stays whole.</summary>
    public VelmoraTile Template(string name)
    {
        var kind = Find(name) ?? _kinds[Plain];
        if (!_templates.TryGetValue(kind.Name, out var tile))
        {
            // Stored before the behaviour is configured, which may ask for templates in its turn.
            _templates[kind.Name] = tile = TileTemplate.Build(kind);
            kind.AttachBehaviour(tile.SceneObject);
            EachTile.ApplyTo(tile);
        }
        return tile;
    }
}
