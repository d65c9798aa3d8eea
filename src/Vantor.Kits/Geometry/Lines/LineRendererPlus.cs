using Vantor.Utilities;

namespace Vantor.Geometry;

/// <summary>
/// Draws a bendable line or rope as one skinned strip over a chain of pieces, the bones, laid end to end along its
/// local y: a bottom cap, a repeated middle and a top cap, cut at stitches so that it bends where the pieces turn. The
/// pieces can be laid along a polyline and given bodies, capsules and hinges so that the line hangs and swings.
/// </summary>
public sealed partial class LineRendererPlus : Component
{
    private const float Smallest = 0.001f;

    /// <summary>One builder for every line; main thread only.</summary>
    private static readonly PerRun<MeshBuilder> SharedBuilder = new(() => new MeshBuilder());

    public bool reconstructOnCreate = true;

    /// <summary>The colour along the line, from its start (0) to its end (1), when it has colours.</summary>
    public Gradient color = new();

    [Stored]
    private ReconstructMode _reconstructMode = ReconstructMode.ReconstructAll;

    [Stored]
    private float _middleUvHeight;

    [Stored]
    private SkinnedMeshRenderer? _skin;

    [Stored]
    private Transform[] _pieces = [];

    [Stored]
    private float[] _stitchPositions = [1];

    [Stored]
    private QualityMode _quality;

    [Stored]
    private bool _hasColors;

    [Stored]
    private float _pieceLength = 1;

    [Stored]
    private int _pieceCount = 5;

    [Stored]
    private bool _isPropertiesValid;

    [Stored]
    private Piece[] _pieceProperties = [];

    [Stored]
    private float _totalLength;

    [Stored]
    private Sprites _sprites;

    [Stored]
    private float _width = 1;

    public float MiddleUVHeight => _middleUvHeight;

    public float TotalLength => _totalLength;

    public SkinnedMeshRenderer? Skin
    {
        get => _skin;
        set => _skin = value;
    }

    /// <summary>Where each piece is cut, as fractions of its length; reading gives a copy.</summary>
    public float[] StitchPositions
    {
        get => [.. _stitchPositions];
        set
        {
            if (value is not [_, ..] || value.AsSpan().SequenceEqual(_stitchPositions))
                return;
            _stitchPositions = value;
            Reconstruct(ReconstructMode.ReconstructMesh);
        }
    }

    public QualityMode Quality
    {
        get => _quality;
        set
        {
            if (Setter.Changed(ref _quality, value))
                Reconstruct(ReconstructMode.ReconstructMesh);
        }
    }

    public bool HasColors
    {
        get => _hasColors;
        set
        {
            if (Setter.Changed(ref _hasColors, value))
                Reconstruct(ReconstructMode.ReconstructMesh);
        }
    }

    /// <summary>A copy of the four values.</summary>
    public Sprites SpriteSet
    {
        get => _sprites;
        set
        {
            if (
                value.middle == _sprites.middle
                && value.bottom == _sprites.bottom
                && value.top == _sprites.top
                && value.loopMiddle == _sprites.loopMiddle
            )
                return;
            _sprites = value;
            Reconstruct(ReconstructMode.ReconstructMesh);
        }
    }

    public float Width
    {
        get => _width;
        set
        {
            if (Setter.Changed(ref _width, MathF.Max(Refuse.NotFinite(value, nameof(Width)), Smallest)))
                Reconstruct(ReconstructMode.ReconstructMesh);
        }
    }

    /// <summary>The length of every piece; setting it drops per-piece lengths.</summary>
    public float PieceLength
    {
        get => _pieceLength;
        set
        {
            if (!Setter.Changed(ref _pieceLength, MathF.Max(Refuse.NotFinite(value, nameof(PieceLength)), Smallest)))
                return;
            _isPropertiesValid = false;
            Reconstruct(ReconstructMode.ReconstructPieces);
        }
    }

    /// <summary>At least one; setting another count drops per-piece lengths and recreates the pieces.</summary>
    public int PieceCount
    {
        get => _pieceCount;
        set
        {
            if (!Setter.Changed(ref _pieceCount, Math.Max(value, 1)))
                return;
            _isPropertiesValid = false;
            Reconstruct(ReconstructMode.ReconstructAll);
        }
    }

    /// <summary>A piece's own length when pieces have their own, else <see cref="PieceLength"/>.</summary>
    public float this[int index]
    {
        get => _isPropertiesValid ? _pieceProperties[index].length : _pieceLength;
        set
        {
            ValidateProperties();
            if (_pieceProperties[index].length == value)
                return;
            _pieceProperties[index].length = value;
            Reconstruct(ReconstructMode.ReconstructPieces);
        }
    }

    private static MeshBuilder Builder => SharedBuilder.Value;

    public Transform GetPiece(int index) =>
        Lookup.At(_pieces, index, this, static line => $"The pieces of {line.SceneObject.Path}");

    public Transform[] GetPieces() => _pieces;

    /// <summary>Asks for a rebuild of at least this level at the next frame step.</summary>
    public void Reconstruct(ReconstructMode value)
    {
        if (value > _reconstructMode)
            _reconstructMode = value;
        Enabled = true;
    }

    public void RefreshColors()
    {
        if (_hasColors)
            Reconstruct(ReconstructMode.ReconstructColors);
    }

    /// <summary>Gives every piece its own length, starting from the uniform one.</summary>
    public void ValidateProperties()
    {
        if (_isPropertiesValid)
            return;
        if (_pieceProperties.Length != _pieceCount)
            _pieceProperties = new Piece[_pieceCount];
        for (var i = 0; i < _pieceProperties.Length; i++)
            _pieceProperties[i].length = _pieceLength;
        _isPropertiesValid = true;
    }

    public void ReconstructImmediate() => FrameStep();

    /// <summary>One piece between each two positions, the line as wide as asked, laid along the positions.</summary>
    public void Initialize(Vector2[] positions, float width)
    {
        ArgumentNullException.ThrowIfNull(positions);
        PieceCount = Math.Max(positions.Length - 1, 1);
        Width = width;
        GeneratePieces(positions);
        ReconstructImmediate();
        SetRotationsPositions(positions);
    }

    public void GeneratePieces(Vector2[] positions)
    {
        for (var i = 0; i < _pieceCount && i + 1 < positions.Length; i++)
            this[i] = Vector2.Distance(positions[i], positions[i + 1]);
    }

    /// <summary>Puts each piece at its position, its up axis towards the next one.</summary>
    public void SetRotationsPositions(Vector2[] positions)
    {
        for (var i = 0; i < positions.Length - 1 && i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            var along = positions[i + 1] - positions[i];
            piece.LocalPosition = new Vector3(positions[i], 0);
            piece.LocalRotation = Quaternion.LookRotation(Vector3.Forward, new Vector3(along, 0));
        }
    }

    /// <summary>A body on every piece, a capsule when asked, and a hinge from each piece's end to the next one.</summary>
    public PiecePhysics[] AddPhysics(PhysicalProperties properties)
    {
        ReconstructImmediate();
        var physics = new PiecePhysics[_pieces.Length];
        for (var i = 0; i < _pieces.Length; i++)
            physics[i] = AddPhysics(properties, this[i], _pieces[i]);
        for (var i = 0; i + 1 < _pieces.Length; i++)
        {
            var length = this[i];
            var next = physics[i + 1].body;
            _pieces[i]
                .SceneObject.Add<Hinge2D>(hinge =>
                {
                    hinge.Anchor = new Vector2(0, length);
                    hinge.ConnectedBody = next;
                    hinge.ConnectedAnchor = Vector2.Zero;
                });
        }
        return physics;
    }

    public PiecePhysics AddPhysics(PhysicalProperties properties, float length, Transform piece)
    {
        var body = piece.SceneObject.Add<Body2D>(body =>
        {
            body.Mass = properties.pieceMass;
            body.Damping = properties.pieceDrag;
            body.IsProjectile = true;
        });
        PillCollider? collider = null;
        if (properties.hasCollider)
        {
            var w = _width * properties.thicknessMultiplayer;
            collider = piece.SceneObject.Add<PillCollider>(capsule =>
            {
                capsule.Offset = new Vector2(0, length / 2);
                capsule.Size = new Vector2(w, w + length);
            });
        }
        return new PiecePhysics { body = body, collider = collider };
    }

    /// <summary>The first problem that keeps the line from being built, in the order a designer meets them.</summary>
    public bool IsValuesValid(out string error)
    {
        var material = _skin?.Materials is [var first, ..] ? first : null;
        var texture = material?.Texture;
        error =
            _skin is null ? "Skin must be set."
            : material is null ? "Material of skin must be set."
            : _stitchPositions.Length == 0 ? "_stitchPositions must have more than 0 elements."
            : texture is null ? "Material of skin must have a main texture"
            : _sprites.middle is null ? "Middle sprite must be set."
            : !SameTexture(_sprites.middle, texture)
            || (_sprites.bottom is { } bottom && !SameTexture(bottom, texture))
            || (_sprites.top is { } top && !SameTexture(top, texture))
                ? "Textures of all sprites must be the same with main texture of material."
            : "";
        return error.Length == 0;

        static bool SameTexture(Sprite sprite, Texture texture) => sprite.Texture == texture;
    }

    /// <summary>The sprite's rectangle in texture coordinates; none gives (0, 0, 1, 0).</summary>
    public static Rect GetUvRect(Sprite? sprite) => sprite?.Uv ?? new Rect(0, 0, 1, 0);

    /// <summary>A box that holds the line however its pieces bend.</summary>
    public void CalculateBoundingBox()
    {
        if (_skin?.Mesh is { } mesh)
            mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(2 * _totalLength, 2 * _totalLength, 0));
    }

    /// <summary>The mesh's own box, as laid out straight.</summary>
    public void CalculateBoundingBoxTight() => _skin?.Mesh?.RecalculateBounds();

    /// <summary>One strip of a sprite, with a row of vertices at every stitch that it crosses.</summary>
    public void PutSprite(MeshBuilder mb, Rect uvRect, float width, float realLength, ref StichProgress progress)
    {
        if (realLength == 0)
            return;
        var start = progress.offset;
        var k = mb.vertices.Count;
        AddRow(mb, uvRect, width, start, uvRect.Y, progress.GetBoneWeight(this));
        while (true)
        {
            var more = progress.MoveProgress(start + realLength, this);
            var v = uvRect.Y + uvRect.Height * (progress.offset - start) / realLength;
            AddRow(mb, uvRect, width, progress.offset, v, progress.GetBoneWeight(this));
            mb.AddTriangle(k, k + 3, k + 1);
            mb.AddTriangle(k, k + 2, k + 3);
            if (!more)
                return;
            k += 2;
        }
    }

    /// <summary>The same strip as one quad, without stitches or bones.</summary>
    public void PutSpriteTest(MeshBuilder mb, Rect uvRect, float width, float realLength, ref StichProgress progress)
    {
        if (realLength == 0)
            return;
        var s = progress.offset;
        var k = mb.vertices.Count;
        mb.vertices.AddRange([
            new(-width / 2, s, 0),
            new(width / 2, s, 0),
            new(-width / 2, s + realLength, 0),
            new(width / 2, s + realLength, 0),
        ]);
        mb.uvs.AddRange([uvRect.Min, new(uvRect.XMax, uvRect.Y), new(uvRect.X, uvRect.YMax), uvRect.Max]);
        mb.AddTriangle(k, k + 3, k + 1);
        mb.AddTriangle(k, k + 2, k + 3);
        progress.offset += realLength;
    }

    protected override void OnCreate()
    {
        Enabled = false;
        if (reconstructOnCreate)
            Reconstruct(ReconstructMode.ReconstructAll);
    }

    protected override void Tick() => FrameStep();

    private static void AddRow(
        MeshBuilder mb,
        Rect uvRect,
        float width,
        float y,
        float v,
        MeshBuilder.BoneWeight weight
    )
    {
        mb.vertices.Add(new Vector3(-width / 2, y, 0));
        mb.vertices.Add(new Vector3(width / 2, y, 0));
        mb.uvs.Add(new Vector2(uvRect.X, v));
        mb.uvs.Add(new Vector2(uvRect.XMax, v));
        mb.boneWeights.Add(weight);
        mb.boneWeights.Add(weight);
    }

    private void FrameStep()
    {
        if (_reconstructMode != ReconstructMode.None)
        {
            if (!IsValuesValid(out var error))
            {
                Log.Error($"{error} ({SceneObject.Path})");
                Enabled = false;
                return;
            }
            switch (_reconstructMode)
            {
                case ReconstructMode.ReconstructColors:
                    ReconstructColorsDirect();
                    break;
                case ReconstructMode.ReconstructMesh:
                    ReconstructMeshDirect();
                    break;
                case ReconstructMode.ReconstructPieces:
                    ReconstructPiecesDirect();
                    break;
                default:
                    ReconstructAllDirect();
                    break;
            }
        }
        _reconstructMode = ReconstructMode.None;
        Enabled = false;
    }

    private void ReconstructAllDirect()
    {
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.Destroy();
        _pieces = new Transform[_pieceCount];
        for (var i = 0; i < _pieceCount; i++)
        {
            var piece = Scene.Spawn($"p {i}").Transform;
            piece.SetParent(Transform, keepWorldPose: false);
            _pieces[i] = piece;
        }
        _skin!.Bones = _pieces;
        ReconstructPiecesDirect();
    }

    private void ReconstructPiecesDirect()
    {
        var y = 0f;
        var builder = Builder;
        for (var i = 0; i < _pieces.Length; i++)
        {
            _pieces[i].LocalPosition = new Vector3(0, y, 0);
            builder.bindposes.Add(Matrix4x4.CreateTranslation(0, -y, 0));
            y += this[i];
        }
        _totalLength = y;
        ReconstructMeshDirect();
    }

    private void ReconstructMeshDirect()
    {
        var skin = _skin!;
        var mesh = skin.Mesh ??= new Mesh { Name = "line" };
        var builder = Builder;
        Rect bottom = GetUvRect(_sprites.bottom),
            middle = GetUvRect(_sprites.middle),
            top = GetUvRect(_sprites.top);
        var u = MathF.Max(bottom.Width, MathF.Max(middle.Width, top.Width));
        var w = _width;
        var length = _totalLength;

        float b = w * (bottom.Height / u),
            c = w * (top.Height / u);
        if (b + c > length)
            (b, c) = (b * length / (b + c), c * length / (b + c));
        var rest = length - b - c;

        var progress = new StichProgress(_stitchPositions);
        PutSprite(builder, bottom, bottom.Width * w / u, b, ref progress);

        var tile = w * (middle.Height / u);
        var middleWidth = middle.Width * w / u;
        _middleUvHeight = tile > 0 ? middle.Height * rest / tile : 0;
        if (_sprites.loopMiddle)
            PutSprite(
                builder,
                middle with
                {
                    Y = -_middleUvHeight,
                    Height = _middleUvHeight,
                },
                middleWidth,
                rest,
                ref progress
            );
        else
        {
            // A middle of no height covers no length: it is drawn once, squeezed, rather than forever.
            while (tile > 0 && rest > tile)
            {
                PutSprite(builder, middle, middleWidth, tile, ref progress);
                rest -= tile;
            }
            PutSprite(builder, middle, middleWidth, rest, ref progress);
        }
        PutSprite(builder, top, top.Width * w / u, c, ref progress);

        if (_hasColors)
            FillColors(builder);
        Write(builder, mesh);
        builder.Clear();
        CalculateBoundingBox();
    }

    private void ReconstructColorsDirect()
    {
        if (!_hasColors || _skin?.Mesh is not { } mesh)
            return;
        var builder = Builder;
        builder.vertices.AddRange(mesh.Positions);
        FillColors(builder);
        mesh.Colors = [.. builder.colors.Select(colour => (Color32)colour)];
        mesh.Apply();
        builder.vertices.Clear();
        builder.colors.Clear();
    }

    private void FillColors(MeshBuilder builder)
    {
        foreach (var vertex in builder.vertices)
            builder.colors.Add(color.Evaluate(vertex.Y / _totalLength));
    }

    /// <summary>The builder's streams into the mesh, with its bone weights; bind poses only when it holds some.</summary>
    private static void Write(MeshBuilder builder, Mesh mesh)
    {
        var bindPoses = mesh.BindPoses;
        builder.BuildMesh(mesh);
        mesh.BoneWeights =
        [
            .. builder.boneWeights.Select(weight => new BoneWeight(
                weight.boneIndex0,
                weight.weight0,
                weight.boneIndex1,
                weight.weight1,
                weight.boneIndex2,
                weight.weight2,
                weight.boneIndex3,
                weight.weight3
            )),
        ];
        mesh.BindPoses = builder.bindposes.Count > 0 ? [.. builder.bindposes] : bindPoses;
        mesh.Apply();
    }
}
