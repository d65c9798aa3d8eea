namespace Vantor.Engine;

/// <summary>A polyhedron's corners, face planes and edge directions in the world, kept while its pose holds.</summary>
internal sealed class PlacedPolyhedron
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private float[] _offsets = [];
    private Vector3[] _edgeDirections = [];
    private bool _isBox;
    private bool _edgesPending;
    private Vector3 _boxX;
    private Vector3 _boxY;
    private Vector3 _boxZ;

    public Polyhedron Shape { get; private set; } = Polyhedron.Triangle;
    public ReadOnlySpan<Vector3> Vertices => _vertices.AsSpan(0, Shape.Vertices.Length);
    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, Shape.Faces.Length);
    public ReadOnlySpan<float> Offsets => _offsets.AsSpan(0, Shape.Faces.Length);
    public ReadOnlySpan<Vector3> EdgeDirections
    {
        get
        {
            if (_edgesPending)
            {
                // A mesh's triangles are placed by the thousand and their edges seldom asked for.
                _edgesPending = false;
                (_edgeDirections[0], _edgeDirections[1], _edgeDirections[2]) = (
                    (_vertices[1] - _vertices[0]).Normalized,
                    (_vertices[2] - _vertices[1]).Normalized,
                    (_vertices[0] - _vertices[2]).Normalized
                );
            }
            return _edgeDirections.AsSpan(0, Shape.EdgeDirectionCount);
        }
    }
    public Vector3 Centroid { get; private set; }

    /// <summary>
    /// Whether each odd face looks exactly opposite the even one before it, as a box's and a triangle's do: an extent
    /// along one normal then gives the other's too.
    /// </summary>
    public bool FacesInOppositePairs { get; private set; }

    /// <summary>A triangle: its two faces bound no inside, so only its outline says what it covers.</summary>
    public bool IsFlat => Shape == Polyhedron.Triangle;

    public void Place(Polyhedron shape, Vector3 position, Quaternion rotation)
    {
        Fit(shape);
        for (int i = 0; i < shape.Vertices.Length; i++)
            _vertices[i] = position + rotation * shape.Vertices[i];
        for (int i = 0; i < shape.Faces.Length; i++)
        {
            _normals[i] = rotation * shape.Normals[i];
            _offsets[i] = Vector3.Dot(_normals[i], _vertices[shape.Loops[shape.Faces[i].First]]);
        }
        // Parallel edges share one direction, that of the last of them: working out the others too, for every box in
        // every step it moves, was wasted.
        for (int i = 0; i < shape.EdgeDirectionCount; i++)
        {
            var (a, b) = shape.Edges[shape.LastEdgeOf[i]];
            _edgeDirections[i] = (_vertices[b] - _vertices[a]).Normalized;
        }
        _edgesPending = false;
        Centroid = position + rotation * shape.Centroid;
        if (shape.HalfSize is { } half)
            (_boxX, _boxY, _boxZ) = (
                rotation * new Vector3(half.X, 0, 0),
                rotation * new Vector3(0, half.Y, 0),
                rotation * new Vector3(0, 0, half.Z)
            );
        _isBox = shape.HalfSize is not null;
        FacesInOppositePairs =
            _isBox && _normals[1] == -_normals[0] && _normals[3] == -_normals[2] && _normals[5] == -_normals[4];
    }

    /// <summary>
    /// Takes a triangle of a mesh with its unit normal, which is zero for a triangle without area: false, as it has no
    /// face to meet.
    /// </summary>
    public bool PlaceTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        if (normal == Vector3.Zero)
            return false;
        Fit(Polyhedron.Triangle);
        _isBox = false;
        FacesInOppositePairs = true;
        (_vertices[0], _vertices[1], _vertices[2]) = (a, b, c);
        (_normals[0], _normals[1]) = (normal, -normal);
        float offset = Vector3.Dot(normal, a);
        (_offsets[0], _offsets[1]) = (offset, -offset);
        _edgesPending = true;
        Centroid = (a + b + c) / 3;
        return true;
    }

    public Vector3 Vertex(int face, int corner) => _vertices[Shape.Loops[Shape.Faces[face].First + corner]];

    public int CornerCount(int face) => Shape.Faces[face].Count;

    /// <summary>The extent along an axis: the least and greatest projection of a corner.</summary>
    public (float Min, float Max) Project(Vector3 axis)
    {
        if (_isBox)
        {
            // A box's corners lie at its centre plus or minus each half axis: three products instead of eight. Separating
            // axes between boxes project each box some thirty times a pair, and this took a tenth of a pile's step.
            float middle = Vector3.Dot(Centroid, axis);
            float reach =
                MathF.Abs(Vector3.Dot(_boxX, axis))
                + MathF.Abs(Vector3.Dot(_boxY, axis))
                + MathF.Abs(Vector3.Dot(_boxZ, axis));
            return (middle - reach, middle + reach);
        }
        float min = float.PositiveInfinity;
        float max = float.NegativeInfinity;
        foreach (Vector3 vertex in Vertices)
        {
            float along = Vector3.Dot(vertex, axis);
            min = Math.Min(min, along);
            max = Math.Max(max, along);
        }
        return (min, max);
    }

    /// <summary>The face whose normal is nearest to the direction.</summary>
    public int FaceFacing(Vector3 direction)
    {
        int best = 0;
        float bestDot = float.NegativeInfinity;
        for (int i = 0; i < Shape.Faces.Length; i++)
        {
            float dot = Vector3.Dot(_normals[i], direction);
            if (dot > bestDot)
                (best, bestDot) = (i, dot);
        }
        return best;
    }

    public Aabb Box
    {
        get
        {
            var box = Aabb.Empty;
            foreach (Vector3 vertex in Vertices)
                box = box.Including(vertex);
            return box;
        }
    }

    private void Fit(Polyhedron shape)
    {
        Shape = shape;
        if (_vertices.Length < shape.Vertices.Length)
            _vertices = new Vector3[shape.Vertices.Length];
        if (_normals.Length < shape.Faces.Length)
            (_normals, _offsets) = (new Vector3[shape.Faces.Length], new float[shape.Faces.Length]);
        if (_edgeDirections.Length < shape.EdgeDirectionCount)
            _edgeDirections = new Vector3[shape.EdgeDirectionCount];
    }
}
