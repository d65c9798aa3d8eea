namespace Vantor.Geometry;

/// <summary>A palette of visuals, by decoration id, and of materials, by material id.</summary>
public class VisualSet : DataAsset
{
    private static readonly PerRun<AutoAdapter> SharedAdapters = new(CreateAdapters);

    public VisualMap visuals = new();
    public DecorationSet.MaterialMap materials = new();

    /// <summary>The one registry of the run that turns assets into renderers by their exact type.</summary>
    public static AutoAdapter Adapters => SharedAdapters.Value;

    /// <summary>Makes sure the registry exists, with the sprite adapter in it.</summary>
    public static void EnsureAdapter() => _ = SharedAdapters.Value;

    public Material? GetMaterial(int index) => materials.TryGetElement(index, out var material) ? material : null;

    protected override void OnLoad() => EnsureAdapter();

    private static AutoAdapter CreateAdapters()
    {
        var adapters = new AutoAdapter();
        adapters.RegisterAdapter(typeof(Sprite), new SpriteAdapter());
        return adapters;
    }

    [Serializable]
    public sealed class VisualMap : AutoIndexedMap<Visual>;

    /// <summary>Adapters by the exact run-time type of the assets they draw; base types are not searched.</summary>
    public sealed class AutoAdapter
    {
        private readonly Dictionary<Type, IAdapter> _adapters = [];

        /// <summary>A type registered twice is an error.</summary>
        public void RegisterAdapter(Type type, IAdapter adapter) => _adapters.Add(type, adapter);

        public IAdapter? GetAdapter(Type type) => _adapters.GetValueOrDefault(type);
    }
}
