/*
 * Runs a nested piece as one component of the outer level. Load decodes the inner components into
 * a table of their own, and Start adds a listener to that table before the player initialises it
 * at this component's place and turn. Input then goes inwards through the piece's own connections,
 * and whatever the inner components send to the piece itself reaches the listener, which fires
 * this component's wires among the outer components.
 */
namespace Vantor;

/// <summary>Places a whole piece inside another.</summary>
public sealed class PieceComponent : ComponentDefinition<PieceComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner
    {
        [Required]
        public Piece piece = null!;
        public Quaternion rotation = Quaternion.Identity;

        [Stored]
        private LogicConnections? _connections;

        /// <summary>
        /// Not stored: each Load replaces it with a newly loaded table, separate from the outer
        /// one, so ids inside the piece cannot clash with ids outside.
        /// </summary>
        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        public Quaternion Rotation
        {
            get => rotation;
            set => rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public override LogicConnections? Connections
        {
            get => _connections;
            set => _connections = value;
        }

        // What the piece inside takes and sends out is its own wires' to say.
        protected override void AddPorts(ComponentPorts ports)
        {
            ports.Inputs.AddAnyOther("passes into the piece");
            ports.Outputs.AddAnyOther("carries what the piece sends out");
        }

        public override void Load(LevelPlayer.LoadArgs loadArgs) =>
            _components = loadArgs.levelPlayer.LoadComponents(loadArgs.operationGroup, piece);

        public override void Start(InitArgs initData)
        {
            // The listener must be in the table before InitComponents runs, so that inner wires to
            // this id find it. Add throws on a key already present, so Start can run only once per
            // Load. The listener keeps the connections held now; assigning Connections later does
            // not reach it.
            _components.Add(Piece.InnerConnections.ID, new InputListener(initData.components, _connections));
            initData.player.InitComponents(piece, position, rotation, _components);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            piece.Connections.InvokeSimple(sender, index, input, _components);
    }

    /// <summary>Carries what a nested piece sends to <see cref="Piece.InnerConnections.ID"/> to the outer piece.</summary>
    public sealed class InputListener(Dictionary<int, BaseComponent> components, LogicConnections? connections)
        : BaseComponent
    {
        public Dictionary<int, BaseComponent> Components => components;

        public override void Start(InitArgs initData) { }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            connections?.InvokeSimple(sender, index, input, components);

        /// <summary>
        /// Without outer wires an empty set stands in, so the caller still gets an enumerator,
        /// where HandleInput would return null.
        /// </summary>
        public LogicConnections.InvokeEnumerator<BaseComponent> Invoke(
            ILogicComponent? sender,
            int index,
            object? input
        ) => (connections ?? new LogicConnections()).Invoke(sender, index, input, components);
    }
}
