using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.ExceptionServices;

namespace Vantor.Velmora.Content;

/// <summary>Everything that the features have registered for this run.</summary>
public sealed class GameContent
{
    // Found once, on first assembly, in the assembly's metadata: loading every type of the assembly to ask each for
    // its base took the worker that assembles ahead 20-25 ms of the start, and the features are a few dozen of them.
    private static Type[]? _featureTypes;

    // Deep enough for the recursion of template building, which the main thread's stack has always carried.
    private const int AheadStackBytes = 16 << 20;

    private static readonly PerRun<GameContent> Instance = new(() => new GameContent());
    private static readonly PerRun<Ahead?> Assembling = new(() => null);

    private readonly List<ContextSingletonConfiguration> _configurations = [];
    private readonly List<AssetLink<SceneObject>> _extensions = [];
    private bool _assembled;

    private GameContent()
    {
        Game = AddConfiguration(new GameConfiguration());
        Menus = AddConfiguration(new MenuConfiguration());
        Worlds = AddConfiguration(new WorldConfiguration());
        AddExtension<ContextSingletonConfigurationInjector>(injector => injector.configurations = [.. _configurations]);
    }

    /// <summary>The content of this run, assembled on first use or taken from <see cref="AssembleAhead"/>.</summary>
    public static GameContent Current
    {
        get
        {
            Assembling.Value?.Wait();
            return Instance.Value.Assemble();
        }
    }

    public GameConfiguration Game { get; }

    public MenuConfiguration Menus { get; }

    /// <summary>Its worlds exist only after every feature has registered; add to them through <see cref="EachWorld"/>.</summary>
    public WorldConfiguration Worlds { get; }

    public TileCatalogue Tiles { get; } = new();

    /// <summary>The game context, before it comes to life: for its fields, and for components on its object.</summary>
    public Hooks<VelmoraGameContext> Context { get; } = new();

    /// <summary>The finished template of the main screen.</summary>
    public Hooks<VelmoraMainMenu> MainScreen { get; } = new();

    /// <summary>The finished template of the player's fighter.</summary>
    public Hooks<PlayerVelmoraCharacter> Hero { get; } = new();

    /// <summary>Each world's record, with the row that it was made from.</summary>
    public Hooks<(World World, WorldPlan Plan)> EachWorld { get; } = new();

    /// <summary>The template of each world's land, when that world is first loaded.</summary>
    public Hooks<(WorldView View, WorldPlan Plan)> EachWorldView { get; } = new();

    public IReadOnlyList<ContextSingletonConfiguration> Configurations => _configurations;

    public IReadOnlyList<AssetLink<SceneObject>> Extensions => _extensions;

    /// <summary>Makes a configuration available through its <c>GetConfigurationFromContext</c>.</summary>
    public T AddConfiguration<T>(T configuration)
        where T : ContextSingletonConfiguration
    {
        _configurations.Add(configuration);
        return configuration;
    }

    public T GetConfiguration<T>()
        where T : ContextSingletonConfiguration => _configurations.OfType<T>().Single();

    /// <summary>Adds an object that is initialised with the context during start-up, after the configurations.</summary>
    public void AddExtension<T>(Action<T>? configure = null)
        where T : Component, BaseGameContext.IGameContextExtension, new()
    {
        string name = typeof(T).Name;
        _extensions.Add(
            new AssetLink<SceneObject>($"Extensions/{name}", () => new SceneObject(name).Add(configure).SceneObject)
        );
    }

    /// <summary>Adds a tile kind that layouts can name; see <see cref="TileKind"/>.</summary>
    public TileKind AddTile<TBehaviour>(
        string name,
        Color color,
        Func<SceneObject>? prop,
        Action<TBehaviour>? configure = null
    )
        where TBehaviour : TileBehaviour, new() =>
        Tiles.Add(new TileKind(name, color) { Prop = prop, AddBehaviour = owner => owner.Add(configure) });

    /// <summary>
    /// Starts assembling this run's content on a worker thread, for <see cref="Current"/> to take. The launcher calls
    /// it before it opens the window, which keeps the main thread in the window's and GL's libraries for about 170 ms,
    /// while the content took the main thread 400 ms after it. Until <see cref="Ahead.Wait"/> returns, the main thread
    /// must leave the run's state alone.
    /// </summary>
    public static Ahead AssembleAhead()
    {
        var ahead = new Ahead();
        Assembling.Value = ahead;
        ahead.Start();
        return ahead;
    }

    private GameContent Assemble()
    {
        if (_assembled)
            return this;

        _assembled = true;
        _featureTypes ??= FindFeatureTypes();
        var features = _featureTypes
            .Select(type => (Feature)Activator.CreateInstance(type)!)
            .OrderBy(feature => feature.Order)
            .ToList();
        features.ForEach(feature => feature.Register(this));
        features.ForEach(feature => feature.Complete(this));
        return this;
    }

    /// <summary>The concrete classes of this assembly that derive from <see cref="Feature"/>, by name.</summary>
    private static unsafe Type[] FindFeatureTypes()
    {
        var assembly = typeof(Feature).Assembly;
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            return
            [
                .. assembly
                    .GetTypes()
                    .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
                    .OrderBy(type => type.Name, StringComparer.Ordinal),
            ];
        }

        var metadata = new MetadataReader(blob, length);
        var feature = MetadataTokens.TypeDefinitionHandle(typeof(Feature).MetadataToken);
        var found = new List<Type>();
        foreach (var handle in metadata.TypeDefinitions)
        {
            var definition = metadata.GetTypeDefinition(handle);
            if ((definition.Attributes & TypeAttributes.Abstract) == 0 && DerivesFrom(metadata, definition, feature))
                found.Add(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(handle)));
        }
        found.Sort(
            (one, other) =>
                string.CompareOrdinal(one.Name, other.Name) is not 0 and var byName
                    ? byName
                    : string.CompareOrdinal(one.FullName, other.FullName)
        );
        return [.. found];
    }

    private static bool DerivesFrom(MetadataReader metadata, TypeDefinition definition, TypeDefinitionHandle ancestor)
    {
        // A base outside this assembly, or a constructed generic one, ends the chain: the ancestor is defined here.
        for (var next = definition.BaseType; !next.IsNil && next.Kind == HandleKind.TypeDefinition; )
        {
            var handle = (TypeDefinitionHandle)next;
            if (handle == ancestor)
                return true;
            next = metadata.GetTypeDefinition(handle).BaseType;
        }
        return false;
    }

    /// <summary>The content of a run as a worker assembles it. Disposing waits for the worker, so that a start that
    /// fails leaves nothing running into the next run.</summary>
    public sealed class Ahead : IDisposable
    {
        private readonly Thread _worker;
        private ExceptionDispatchInfo? _fault;

        internal Ahead() =>
            _worker = new Thread(Run, AheadStackBytes) { IsBackground = true, Name = "Content assembly" };

        /// <summary>Waits until the content is assembled, and throws what stopped the worker.</summary>
        public void Wait()
        {
            _worker.Join();
            _fault?.Throw();
        }

        public void Dispose() => _worker.Join();

        internal void Start() => _worker.Start();

        private void Run()
        {
            try
            {
                _ = Instance.Value.Assemble();
            }
            catch (Exception fault)
            {
                _fault = ExceptionDispatchInfo.Capture(fault);
            }
        }
    }
}
