namespace Vantor;

/// <summary>A reusable part of a level: a table of components and the connections that lead into it.</summary>
public partial class Piece : DataAsset
{
    public LevelComponentMap Components
    {
        get => field ??= new LevelComponentMap();
        set;
    }

    public LogicConnections Connections { get; private set; } = new();

    public Rect SelfRect => default;

    public Rect Rect => default;

    /// <summary>Encodes a component into the table and returns its id.</summary>
    /// <exception cref="ArgumentException">The component's data is not of the kind the definition decodes.</exception>
    public int Add(ComponentDefinition definition, BaseComponent component)
    {
        ArgumentNullException.ThrowIfNull(definition);
        definition.EnsureTakes(component, nameof(component));
        return Components.AddElement(new LevelComponentData(definition, component));
    }

    /// <summary>The component table; a slot's index is its component's id.</summary>
    [Serializable]
    public sealed class LevelComponentMap : AutoIndexedMap<LevelComponentData>;

    /// <summary>Stands for the piece itself at either end of a connection.</summary>
    public sealed class InnerConnections : BaseComponent
    {
        public const int ID = 400000000;

        public Piece piece = null!;

        public override LogicConnections? Connections
        {
            get => piece?.Connections;
            set =>
                (
                    piece
                    ?? throw new InvalidOperationException(
                        "These inner connections stand for no piece yet: set their piece first."
                    )
                ).Connections = value ?? new LogicConnections();
        }

        public override void Start(InitArgs initData) { }
    }

    /// <summary>A decorated rectangle of the piece.</summary>
    [Serializable]
    public struct Atom
    {
        public RectInt rectangle;
        public int decorationID;
    }

    /// <summary>A piece placed at an offset.</summary>
    [Serializable]
    public struct PieceRef
    {
        public Piece? piece;
        public Vector3Int offset;

        public override readonly string ToString() => piece?.ToString() ?? "null";
    }
}
