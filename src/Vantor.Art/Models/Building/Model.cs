namespace Vantor.Art;

/// <summary>
/// A low-polygon model composed from coloured primitives and merged into one mesh. Models stand on y = 0 and face +z.
/// <see cref="At(Vector3)"/>, <see cref="Turn"/>, <see cref="Scale(float)"/> and the finishes change the piece added last.
/// </summary>
public sealed partial class Model
{
    private readonly List<Piece> _pieces = [];
    private (Mesh Mesh, Material[] Materials)? _merged;

    private IEnumerable<Surface> Surfaces => _pieces.SelectMany(piece => piece.Placed());

    public Model Add(Shape shape, Color color) => Add([new Surface(shape, color, Finish.Matt, Matrix4x4.Identity)]);

    /// <summary>Adds another model as one piece.</summary>
    public Model Add(Model other) => Add([.. other.Surfaces]);

    public Model At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Model At(Vector3 position) => Change(piece => piece with { Position = position });

    /// <summary>Turns the last piece about its own origin, in degrees.</summary>
    public Model Turn(float x, float y, float z) =>
        Change(piece => piece with { Rotation = Quaternion.Euler(x, y, z) });

    public Model Scale(float factor) => Scale(factor, factor, factor);

    public Model Scale(float x, float y, float z) => Change(piece => piece with { Scale = new(x, y, z) });

    public Model Glossy() => Finished(Finish.Glossy);

    public Model Glowing() => Finished(Finish.Glowing);

    public Model Sheer() => Finished(Finish.Sheer);

    public Model Finished(Material material) => ChangeSurfaces(surface => surface with { Material = material });

    public Model Faceted() => ChangeSurfaces(surface => surface with { Shape = surface.Shape.Faceted() });

    /// <summary>Repeats the last piece, as placed so far, on the other side of x = 0.</summary>
    public Model Mirrored() => Repeat(2, copy => Matrix4x4.CreateScale(copy == 0 ? 1f : -1f, 1f, 1f));

    /// <summary>Repeats the last piece, as placed so far, evenly round the y axis.</summary>
    public Model Around(int count) => Repeat(count, copy => Matrix4x4.CreateRotationY(MathF.Tau * copy / count));

    /// <summary>Repeats the last piece, as placed so far, in a line.</summary>
    public Model Row(int count, Vector3 step) => Repeat(count, copy => Matrix4x4.CreateTranslation(step * copy));

    /// <summary>An object that draws the model. All objects made from one model share its mesh.</summary>
    public SceneObject ToObject(string name, SceneObject? parent = null) => DrawOn(new SceneObject(name, parent));

    /// <summary>Makes an existing object draw the model.</summary>
    public SceneObject DrawOn(SceneObject target)
    {
        var (mesh, materials) = _merged ??= ModelMerger.Merge(Surfaces);
        target.Add(new MeshRenderer { Mesh = mesh, Materials = [.. materials] });
        return target;
    }

    public Mesh ToMesh() => (_merged ??= ModelMerger.Merge(Surfaces)).Mesh;

    /// <summary>A picture of the model for the interface.</summary>
    public Sprite ToPortrait(string name, PortraitFraming? framing = null) =>
        Sprite.FromModel(name, () => ToObject(name), framing);

    private Model Add(Surface[] surfaces)
    {
        _pieces.Add(new(surfaces));
        _merged = null;
        return this;
    }

    private Model Change(Func<Piece, Piece> change)
    {
        _pieces[^1] = change(_pieces[^1]);
        _merged = null;
        return this;
    }

    private Model ChangeSurfaces(Converter<Surface, Surface> change) =>
        Change(piece => piece with { Surfaces = Array.ConvertAll(piece.Surfaces, change) });

    private Model Repeat(int count, Func<int, Matrix4x4> placement) =>
        Change(piece =>
            new([
                .. Enumerable
                    .Range(0, count)
                    .SelectMany(copy => piece.Placed().Select(surface => surface.Moved(placement(copy)))),
            ])
        );

    private sealed record Piece(Surface[] Surfaces)
    {
        public Vector3 Position { get; init; }
        public Quaternion Rotation { get; init; } = Quaternion.Identity;
        public Vector3 Scale { get; init; } = Vector3.One;

        public IEnumerable<Surface> Placed()
        {
            var placement =
                Matrix4x4.CreateScale(Scale)
                * Matrix4x4.CreateFromQuaternion(Rotation)
                * Matrix4x4.CreateTranslation(Position);
            return Surfaces.Select(surface => surface.Moved(placement));
        }
    }
}
