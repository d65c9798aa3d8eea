using Vantor.Core.Components;

namespace Vantor.Geometry;

/// <summary>Draws a decoration node whose visual is a sprite with a sprite renderer of its own.</summary>
public sealed class SpriteAdapter : DataAsset, IAdapter
{
    public IDecorationRenderer Visualize(
        VisualSet? set,
        DataAsset obj,
        DecorationComponent.Node node,
        bool final,
        Transform parent
    )
    {
        var sprite = (Sprite)obj;
        var transform = node.transformInfo.CreateTransform(sprite.Name);
        transform.SetParent(parent, keepWorldPose: false);
        var adapter = transform.SceneObject.Add<SpriteRendererAdapter>();
        adapter.spriteRenderer = transform.SceneObject.Add<SpriteRenderer>();
        Apply(set, adapter.spriteRenderer, sprite, node);
        return adapter;
    }

    /// <summary>Redraws a sprite renderer in place; a renderer that another adapter made is replaced.</summary>
    public void UpdateVisualization(
        VisualSet? set,
        ref IDecorationRenderer? renderer,
        DataAsset obj,
        DecorationComponent.Node node,
        Transform parent
    )
    {
        if (renderer is SpriteRendererAdapter adapter && adapter.IsAlive() && adapter.spriteRenderer.IsAlive())
        {
            Apply(set, adapter.spriteRenderer, (Sprite)obj, node);
            return;
        }
        renderer?.Transform.SceneObject.DestroyNow();
        renderer = Visualize(set, obj, node, false, parent);
    }

    private static void Apply(VisualSet? set, SpriteRenderer renderer, Sprite sprite, DecorationComponent.Node node)
    {
        renderer.Sprite = sprite;
        if (set is not null)
            renderer.Material = set.GetMaterial(node.materialId);
        renderer.Color = node.color;
        renderer.FlipX = node.flipX;
        renderer.FlipY = node.flipY;
    }
}

/// <summary>The sprite renderer that a decoration node was drawn with.</summary>
public sealed class SpriteRendererAdapter : Component, IDecorationRenderer
{
    public SpriteRenderer spriteRenderer = null!;
}
