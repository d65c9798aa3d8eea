using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Vantor.Engine;

/// <summary>
/// One collider made of the shapes of the colliders at or below it that are <see cref="Collider2D.UsedByComposite"/>:
/// shapes that share edges merge into single outlines. Shapes that merely overlap keep their own outlines.
/// </summary>
public sealed class CompositeCollider2D : Collider2D
{
    private const int CircleSides = 16;

    private readonly Dictionary<Collider2D, int> _followed = [];
    private List<Vector2[]> _outlines = [];
    private int _version;

    public CompositeGeometry Geometry
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>The merged outlines in its own units, anticlockwise, holes clockwise; as built at the last step.</summary>
    public IReadOnlyList<Vector2[]> Outlines => _outlines;

    private protected override int Dimensions => _version;

    internal void Invalidate() => _version++;

    /// <summary>A member's report at each step: a shape that has changed since the merge means merging again.</summary>
    internal void Follow(Collider2D member)
    {
        if (!_followed.TryGetValue(member, out var known) || known != member.FingerprintIn(this))
            Invalidate();
    }

    private protected override void Describe(ShapeBuilder shapes)
    {
        List<Vector2[]> pieces = [];
        if (Matrix3x2.Invert(ShapeToBoard, out var boardToOwn))
        {
            foreach (Collider2D member in Members())
            {
                _followed[member] = member.FingerprintIn(this);
                var memberShapes = new ShapeBuilder(member.ShapeToBoard * boardToOwn);
                member.DescribeFor(memberShapes);
                pieces.AddRange(memberShapes.Shapes.Select(OutlineOf).OfType<Vector2[]>());
            }
        }

        _outlines = OutlineMerge.Merge(pieces);
        bool hasHoles = _outlines.Exists(static outline => Vector2.TwiceSignedArea(outline) < 0);
        if (Geometry == CompositeGeometry.Outlines)
            _outlines.ForEach(shapes.AddLoop);
        else if (!hasHoles)
            _outlines.ForEach(shapes.AddPolygon);
        else
            pieces.ForEach(shapes.AddPolygon);
    }

    private IEnumerable<Collider2D> Members()
    {
        _followed.Clear();
        foreach (Collider2D collider in FindAllInChildren<Collider2D>())
        {
            if (
                collider != this
                && collider.UsedByComposite
                && collider.IsActiveAndEnabled
                && collider.FindInParents<CompositeCollider2D>() == this
            )
                yield return collider;
        }
    }

    private static Vector2[]? OutlineOf(Shape shape) =>
        shape switch
        {
            PolygonShape polygon => [.. polygon.Vertices.Select(static vertex => vertex.ToVector2())],
            CircleShape circle =>
            [
                .. Enumerable
                    .Range(0, CircleSides)
                    .Select(i =>
                        circle.Position.ToVector2() + circle.Radius * Vector2.UnitX.Rotated(360f * i / CircleSides)
                    ),
            ],
            _ => null,
        };
}
