using System.Runtime.Serialization;

namespace Vantor;

public partial class LevelPlayer
{
    private static readonly PerRun<uint> NextSession = new(() => 1);

    private readonly List<AssetLoad> _resourceLoads = [];
    private readonly List<Piece> _loadingPieces = [];
    private LoadingModule? _loadingModule;

    /// <summary>The number of this load; it counts up across all players of a run.</summary>
    public uint Session { get; private set; }

    /// <summary>The level's own table, decoded, by component id.</summary>
    public ComponentTable RootComponents { get; private set; } = [];

    /// <summary>Starts loading. A player loads once in its life, and answers false to a second call.</summary>
    /// <param name="args">Become the level's extras.</param>
    /// <param name="onLoad">Receives the player, or null when a resource failed to load.</param>
    public bool LoadLevel(
        Level level,
        IReadOnlyDictionary<object, object>? args = null,
        bool startGame = true,
        Action<LevelPlayer?>? onLoad = null
    )
    {
        this.level = level;
        Session = NextSession.Value++;
        _extras.Clear();
        if (args is not null)
        {
            foreach (var (key, value) in args)
                SetExtra(key, value);
        }

        if (_loadingModule is not null)
        {
            this.level = null;
            return false;
        }
        _loadingModule = new LoadingModule(this, startGame, onLoad);
        _loadingModule.StartLoading(level);
        return true;
    }

    /// <summary>Decodes a piece's components and adds their resources to the group.</summary>
    public ComponentTable LoadComponents(AsyncOperationGroup operationGroup, Piece root)
    {
        // A piece nested inside itself, at any depth, would load until the stack overflowed.
        if (_loadingPieces.Contains(root))
            throw new SerializationException(
                $"Level '{LevelName}': piece '{root.Name}' is nested inside itself ("
                    + string.Join(
                        " -> ",
                        _loadingPieces.SkipWhile(piece => piece != root).Append(root).Select(piece => $"'{piece.Name}'")
                    )
                    + ")."
            );
        _loadingPieces.Add(root);
        try
        {
            return LoadPiece(operationGroup, root);
        }
        finally
        {
            _loadingPieces.Remove(root);
        }
    }

    private ComponentTable LoadPiece(AsyncOperationGroup operationGroup, Piece root)
    {
        var components = new ComponentTable();
        foreach (var id in ComponentIds(root))
            components.Add(id, Decode(root, id));
        // An index into another component's list is checked once every list is decoded.
        foreach (var (id, component) in components)
        {
            string? found;
            try
            {
                found = LevelDataCheck.FindFault(component, other => KindOf(root, other), components.GetValueOrDefault);
            }
            catch (Exception damage) when (damage is not OutOfMemoryException)
            {
                // What the check reads came out of the data as much as what decoding read.
                found = damage.Message;
            }
            if (found is not null)
                throw Refusal(root, id, found);
        }
        LogicGraph.LeaveOutFaults(root.Name, components);
        LogicGraph.CheckWiresAdded(root.Name, components);
        if (root != level)
            LogicGraph.NameFaultsOfPiece(LevelName, root, components);
        foreach (var (id, component) in components)
        {
            try
            {
                component.Load(new LoadArgs(this, operationGroup, id));
            }
            catch (SerializationException) when (component is PieceComponent.Data)
            {
                // A nested piece's refusal names its own piece and component already.
                throw;
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                // What a component reads as it loads came out of its data.
                throw Refusal(root, id, $"it could not load: {fault.Message}", fault);
            }
            if (component is IResourceOwner owner)
                LoadResources(operationGroup, owner);
        }
        return components;
    }

    /// <summary>
    /// Decodes one component. Damaged data is refused as the level loads, naming the level, the component and the
    /// field, rather than failing in a frame that reads it.
    /// </summary>
    private static BaseComponent Decode(Piece root, int id)
    {
        string fault;
        try
        {
            if (root.Components[id].GetObject() is BaseComponent component)
                return component;
            fault = "it has no data";
        }
        catch (Exception damage) when (damage is not OutOfMemoryException)
        {
            fault = damage.Message;
        }
        throw Refusal(root, id, fault);
    }

    // The data type of a component of the piece, or null where the piece has none of that id.
    private static Type? KindOf(Piece piece, int id) =>
        !piece.Components.ContainsKey(id) ? null : piece.Components[id].Definition?.DataType ?? typeof(BaseComponent);

    private static SerializationException Refusal(Piece root, int id, string fault, Exception? cause = null) =>
        new(
            $"Level '{root.Name}', component {id} ({root.Components[id].Definition?.GetType().Name ?? "no kind"}): {fault}",
            cause
        );

    private static IEnumerable<int> ComponentIds(Piece piece) =>
        Enumerable.Range(0, piece.Components.Capacity).Where(piece.Components.ContainsKey);

    private void LoadResources(AsyncOperationGroup operationGroup, IResourceOwner owner)
    {
        for (var i = 0; i < owner.ResourceCount; i++)
        {
            var link = owner.GetResource(i);
            var load = new AssetLoad<object>(link.Address, () => link.UntypedValue);
            _resourceLoads.Add(load);
            operationGroup.Add(load);
        }
    }

    /// <summary>What a component is told when it loads.</summary>
    public readonly record struct LoadArgs(
        LevelPlayer levelPlayer,
        AsyncOperationGroup operationGroup,
        int componentId
    );

    private sealed class LoadingModule(LevelPlayer player, bool startGame, Action<LevelPlayer?>? onLoad)
    {
        private readonly AsyncOperationGroup _loadingOperation = AsyncOperationGroup.New();

        public void StartLoading(Level level)
        {
            level.LoadReferences(_loadingOperation);
            player.RootComponents = player.LoadComponents(_loadingOperation, level);
            _loadingOperation.OnCompleted += PreLoaded;
            _loadingOperation.Start();
        }

        // An empty group completes inside LoadLevel; the caller is always answered on a later frame.
        private void PreLoaded(AsyncOperationGroup group) => player.RoutineManager.DoAction(Loaded, 0);

        private void Loaded(bool complete, object? data)
        {
            if (!complete)
                return;
            var succeeded = _loadingOperation.Status == AssetLoadStatus.Succeeded;
            onLoad?.Invoke(succeeded ? player : null);
            if (!succeeded || !startGame)
                return;
            try
            {
                player.StartGame();
            }
            catch (Exception fault) when (ReferenceEquals(fault, player.StartFault))
            {
                // Logged where it was thrown, naming the component; the level's watchers were told.
            }
        }
    }
}
