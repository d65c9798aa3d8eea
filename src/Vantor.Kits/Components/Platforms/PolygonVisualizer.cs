namespace Vantor.Core.Components;

/// <summary>
/// A skinned look for platform outlines: a textured fill, an optional wall band, and an edge skin of sprites laid
/// along the outline with corner sprites, chosen by which way each edge faces and by each corner's kind.
/// </summary>
public sealed class PolygonVisualizer : DataAsset, IPolygonVisualizer
{
    /// <summary>The edge and corner skin's; none draws no skin.</summary>
    public Material? edgeMaterial;

    /// <summary>The inner fill's; none draws no fill.</summary>
    public Material? fillMaterial;

    /// <summary>The wall band's; none draws no walls.</summary>
    public Material? wallMaterial;

    /// <summary>How far each edge kind's sprites sit outward, in sprite heights.</summary>
    public float topEdgeOffset;

    public float leftEdgeOffset;
    public float rightEdgeOffset;
    public float bottomEdgeOffset;

    public Sprite[] topEdgeSprites = [];
    public Sprite[] leftEdgeSprites = [];
    public Sprite[] rightEdgeSprites = [];
    public Sprite[] bottomEdgeSprites = [];

    public Sprite[] topLeftCornerSprites = [];
    public Sprite[] topRightCornerSprites = [];
    public Sprite[] bottomLeftCornerSprites = [];
    public Sprite[] bottomRightCornerSprites = [];

    public Sprite[] topInnerLeftCornerSprites = [];
    public Sprite[] topInnerRightCornerSprites = [];
    public Sprite[] bottomInnerLeftCornerSprites = [];
    public Sprite[] bottomInnerRightCornerSprites = [];

    public float globalScale = 1;
    public float edgeSpriteMinimumStretchValue = 0.5f;

    /// <summary>Degrees.</summary>
    public float innerTextureUVAngle;

    public float innerTextureScale = 1;
    public float edgeZOffset = -0.02f;

    /// <summary>Edge runs shorter than this are dropped, and the corner sprites at their ends meet.</summary>
    public float minimumEdgeDrawLength;

    /// <summary>Degrees: corners sharper than this get no corner sprite.</summary>
    public float minimumCornerAngle;

    /// <summary>Degrees: corners flatter than this get no corner sprite.</summary>
    public float maximumCornerAngle = 180;

    public bool calculateNormals;
    public bool calculateTangents;
    public bool joinInnerOuterAndWallMeshesIntoOneObject;

    public IPolygonRenderer Visualize(
        IReadOnlyList<Polygon> polygons,
        Vector3 offset,
        Quaternion rotation,
        bool final,
        Transform parent,
        Color color
    )
    {
        var instance = PolygonCalculator.Instance.CreatePolygonInstance(this, parent, offset, rotation, color: color);
        PolygonCalculator.Instance.DrawPolygons(polygons, this, instance, color);
        return instance;
    }

    public void UpdateVisuals(IPolygonRenderer renderer, IReadOnlyList<Polygon> polygons)
    {
        if (renderer is PolygonInstance instance)
            PolygonCalculator.Instance.DrawPolygons(polygons, this, instance, instance.Color);
    }

    /// <summary>A tool's preview picture.</summary>
    public Texture? EditorVisual() => edgeMaterial?.Texture;
}
