using Vantor.Core.Components;

namespace Vantor.Geometry;

/// <summary>
/// An entry of a visual set: a sprite, or an asset that draws itself. Anything that cannot be drawn shows as the
/// magenta stand-by sprite, so that missing art is plain to see in the level.
/// </summary>
[Serializable]
public struct Visual(DataAsset? reference)
{
    public const string MissingName = " --  Error -- Missing";

    private static readonly PerRun<Visual> SharedNullVisual = new(() => new Visual(CreateNullSprite(64)));

    public DataAsset? _reference = reference;

    public static Visual NullVisual => SharedNullVisual.Value;

    /// <summary>A square of magenta pixels, its pivot at the lower left corner.</summary>
    public static Sprite CreateNullSprite(int size)
    {
        var texture = new Texture(size, size) { Mipmaps = false };
        texture.Pixels.Fill(new Color(1, 0, 1));
        texture.Apply();
        return new Sprite(texture)
        {
            Name = MissingName,
            Size = new Vector2(size),
            Pivot = Vector2.Zero,
        };
    }

    public readonly IDecorationRenderer? Visualize(
        VisualSet? set,
        DecorationComponent.Node node,
        bool final,
        Transform parent
    )
    {
        if (_reference is IVisual visual)
            return visual.Visualize(node, final, parent);
        if (_reference is { } asset && VisualSet.Adapters.GetAdapter(asset.GetType()) is { } adapter)
            return adapter.Visualize(set, asset, node, final, parent);
        return NullVisual.Visualize(set, node, false, parent);
    }

    public readonly void UpdateVisualization(
        VisualSet? set,
        ref IDecorationRenderer? renderer,
        DecorationComponent.Node node,
        Transform parent
    )
    {
        if (_reference is IVisual visual)
            visual.UpdateVisualization(ref renderer, node);
        else if (_reference is { } asset && VisualSet.Adapters.GetAdapter(asset.GetType()) is { } adapter)
            adapter.UpdateVisualization(set, ref renderer, asset, node, parent);
        else
            NullVisual.UpdateVisualization(set, ref renderer, node, parent);
    }

    public override readonly string ToString() => _reference?.Name ?? "null";
}
