using Vantor.Core.Components;

namespace Vantor.Geometry;

/// <summary>Something drawn for a decoration node.</summary>
public interface IDecorationRenderer
{
    Transform Transform { get; }
}

/// <summary>The drawing of one tile id's cells.</summary>
public interface IPieceRenderer
{
    Transform Transform { get; }
}

/// <summary>Turns assets of one type into renderers of decoration nodes.</summary>
public interface IAdapter
{
    IDecorationRenderer? Visualize(
        VisualSet? set,
        DataAsset obj,
        DecorationComponent.Node node,
        bool final,
        Transform parent
    );

    void UpdateVisualization(
        VisualSet? set,
        ref IDecorationRenderer? renderer,
        DataAsset obj,
        DecorationComponent.Node node,
        Transform parent
    );
}

/// <summary>An asset that draws decoration nodes itself.</summary>
public interface IVisual
{
    IDecorationRenderer? Visualize(DecorationComponent.Node node, bool final, Transform parent);

    void UpdateVisualization(ref IDecorationRenderer? decorationRenderer, DecorationComponent.Node node);
}

/// <summary>Draws the cells of one tile id of a grid.</summary>
public interface IPieceVisualizer
{
    IPieceRenderer Visualize(GridInfo gi, Vector3 offset, int decorIndex, bool final, Transform parent);

    void UpdateVisuals(IPieceRenderer obj, GridInfo gi, int decorIndex);

    bool SupportCollider();

    void UpdateCollider(IPieceRenderer renderer);
}
