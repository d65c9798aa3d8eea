namespace Vantor;

/// <summary>
/// The asset from which a level's dressing is drawn: under integer ids, the visualizers of tile pieces and of polygon
/// platforms, and the visual sets that decoration nodes are drawn from. The kits that draw them view the entries through
/// their own interfaces.
/// </summary>
public class DecorationSet : DataAsset
{
    [Stored]
    private PieceVisualizerRefMap _tileSets = new();

    [Stored]
    private PolygonVisualizerRefMap _polygonVisualizers = new();

    [Stored]
    private VisualSetMap _visualSets = new();

    public PieceVisualizerRefMap TileSets => _tileSets;

    public PolygonVisualizerRefMap PolygonVisualizers => _polygonVisualizers;

    public VisualSetMap VisualSets => _visualSets;

    [Serializable]
    public sealed class PieceVisualizerRefMap : AutoIndexedMap<PieceVisualizerReference>;

    [Serializable]
    public sealed class PolygonVisualizerRefMap : AutoIndexedMap<PolygonVisualizerReference>;

    [Serializable]
    public sealed class MaterialMap : AutoIndexedMap<Material?>;

    [Serializable]
    public sealed class VisualSetMap : AutoIndexedMap<DataAsset?>;

    /// <summary>An asset that draws the cells of one tile id.</summary>
    [Serializable]
    public struct PieceVisualizerReference(DataAsset? reference)
    {
        public DataAsset? _reference = reference;

        public override readonly string ToString() => _reference?.ToString() ?? "null";
    }

    /// <summary>An asset that skins polygon platforms.</summary>
    [Serializable]
    public struct PolygonVisualizerReference(DataAsset? reference)
    {
        public DataAsset? _reference = reference;

        public override readonly string ToString() => _reference?.ToString() ?? "null";
    }
}
