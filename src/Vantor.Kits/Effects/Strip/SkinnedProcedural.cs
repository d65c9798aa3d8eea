using Vantor.Utilities;

namespace Vantor.Effects;

/// <summary>
/// A textured ribbon of quads skinned to a chain of bone transforms, so that moving the bones bends it. It lies in its
/// object's x/y plane, runs along +y and faces -z.
/// </summary>
public sealed partial class SkinnedProcedural : Component
{
    /// <summary>Below this a change of a length or a texture setting is not worth a rebuild.</summary>
    private const float Threshold = 0.01f;

    [Stored]
    private Material? _material;

    [Stored]
    private SkinnedMeshRenderer? _skin;

    public Piece[]? pieces;

    [Stored]
    private float _pieceLength = 0.5f;

    [Stored]
    private int _numberOfPieces = 10;

    [Stored]
    private float _uvXCenter = 0.5f;

    [Stored]
    private Color _color = new(0.5f, 0.5f, 0.5f, 0.5f);

    [Stored]
    private float _textureScale = 1;

    [Stored]
    private float _width;

    public SkinnedMeshRenderer? Skin => _skin;

    /// <summary>The bones, root first.</summary>
    public Transform[] ControlTransforms => _skin?.Bones ?? [];

    public float PieceLength
    {
        get => _pieceLength;
        set
        {
            Refuse.BelowZero(value, nameof(PieceLength));
            if (MathF.Abs(value - _pieceLength) <= Threshold)
                return;
            _pieceLength = value;
            ReConstruct();
        }
    }

    public int NumberOfPieces
    {
        get => _numberOfPieces;
        set
        {
            if (Setter.Changed(ref _numberOfPieces, value))
                ReConstruct();
        }
    }

    public float UVXCenter
    {
        get => _uvXCenter;
        set
        {
            Refuse.NotFinite(value, nameof(UVXCenter));
            if (MathF.Abs(value - _uvXCenter) <= Threshold)
                return;
            _uvXCenter = value;
            ReConstruct();
        }
    }

    public float TextureScale
    {
        get => _textureScale;
        set
        {
            // Kept while there is no skin yet, for the first build, as the other values are.
            if (MathF.Abs(Refuse.NotFinite(value, nameof(TextureScale)) - _textureScale) <= Threshold)
                return;
            _textureScale = value;
            if (_skin is not null)
                RebuildMesh();
        }
    }

    /// <summary>A strip of width 0 is invisible.</summary>
    public float Width
    {
        get => _width;
        set
        {
            var changed = MathF.Abs(Refuse.NotFinite(value, nameof(Width)) - _width) > Threshold;
            _width = value;
            if (changed && _skin is not null)
                RebuildMesh();
        }
    }

    /// <summary>Written into every vertex of the strip; kept for the next build while there is none.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (Setter.Changed(ref _color, value) && _skin?.Mesh is { } mesh)
                SetColors(mesh, value);
        }
    }

    /// <summary>Used from the next <see cref="ReConstruct"/> on.</summary>
    public Material? Material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>Replaces the bones and the mesh; with fewer than two pieces nothing is made.</summary>
    public void ReConstruct()
    {
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        _skin = null;
        pieces = null;
        var count = _numberOfPieces;
        if (count < 2)
            return;
        var built = new Piece[count];
        for (var i = 0; i < count - 1; i++)
            built[i] = new Piece(Transform, Point(i), Point(i + 1), i);
        // The last bone starts where the one before it does, so every piece is a piece length high.
        built[count - 1] = new Piece(Transform, Point(count - 2), Point(count - 1), count - 1);
        pieces = built;
        _skin = built[0].tr.SceneObject.Add<SkinnedMeshRenderer>();
        _skin.Materials = _material is null ? [] : [_material];
        _skin.Bones = Array.ConvertAll(built, piece => piece.tr);
        RebuildMesh();
    }

    public static void SetColors(Mesh mesh, Color color)
    {
        var colors = new Color32[mesh.Positions.Length];
        Array.Fill(colors, color);
        mesh.Colors = colors;
        mesh.Apply();
    }

    private Vector2 Point(int i) => new(0, _pieceLength * i);

    private void RebuildMesh()
    {
        if (_skin is null || pieces is null)
            return;
        var strip = pieces;
        var input = new InputParams
        {
            material = _material,
            weightValue = 0.8f,
            boneWidth = _width,
            pieceLength = _pieceLength,
            surfaceNormal = new Vector3(1, 0, 0),
            textureHeightMultiplayer = 1,
            textureScale = _textureScale,
            uvxCenter = _uvXCenter,
        };
        ReconstructMesh(_skin, strip.Length, i => strip[i].Height, input, false, _color);
    }
}
