using nkast.Aether.Physics2D.Dynamics;

namespace Vantor.Engine;

/// <summary>A solid or trigger shape of the nearest body at or above it. Without a body it is scenery.</summary>
public abstract class Collider2D : Component
{
    /// <summary>
    /// The least length that a collider keeps, in its body's units: a circle of a smaller radius, an edge shorter, or an
    /// outline around less than its square, is left out of the shape, and touches nothing.
    /// </summary>
    public const float SmallestLength = 0.005f;

    private const float ShapeTolerance = 1e-3f;

    private readonly List<Fixture> _fixtures = [];
    private Body? _host;
    private bool _hostIsOwn;
    private Matrix3x2 _builtShape;
    private Settings _built;
    private bool _toldOfSize;
    private bool _toldOfCrossing;

    public Vector2 Offset
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "offset"))
                field = value;
        }
    }

    /// <summary>Gives its shape to the nearest <see cref="CompositeCollider2D"/> at or above it, rather than colliding alone.</summary>
    public bool UsedByComposite
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            CompositeAbove()?.Invalidate();
        }
    }
    public bool IsTrigger { get; set; }

    /// <summary>A value that is not finite or is negative is refused with a message.</summary>
    public float Friction
    {
        get;
        set
        {
            if (Accept(value, "friction", float.MaxValue))
                field = value;
        }
    } = 0.4f;

    /// <summary>The share of speed kept in a bounce; of two colliders the larger counts. At most a thousand.</summary>
    public float Bounciness
    {
        get;
        set
        {
            if (Accept(value, "bounciness", MostBounciness))
                field = value;
        }
    }

    // A bounce that multiplied a speed by more would leave single precision within a few bounces.
    private const float MostBounciness = 1000;

    public Body2D? Body => Placement2D.Of(Transform).Body;
    public PhysicsBoard? Board => Placement2D.Of(Transform).Board;

    /// <summary>The box around it in its board's coordinates; empty while it is inactive.</summary>
    public Bounds Bounds
    {
        get
        {
            World2D.Current.Synchronise();
            Vector2 min = new(float.MaxValue),
                max = new(float.MinValue);
            foreach (Fixture fixture in _fixtures)
            {
                var pose = fixture.Body.GetTransform();
                fixture.Shape.ComputeAABB(out var box, ref pose, 0);
                min = Vector2.Min(min, box.LowerBound.ToVector2());
                max = Vector2.Max(max, box.UpperBound.ToVector2());
            }
            return _fixtures.Count == 0 ? default : Bounds.FromMinMax(new Vector3(min, 0), new Vector3(max, 0));
        }
    }

    internal List<Fixture> Fixtures => _fixtures;

    /// <summary>The body that it belonged to at the last step.</summary>
    internal Body2D? AttachedBody { get; private set; }

    /// <summary>Changes whenever a dimension of the shape does.</summary>
    private protected abstract int Dimensions { get; }

    /// <summary>The nearest point of the shape, in the world. A point inside is its own nearest.</summary>
    public Vector3 ClosestPoint(Vector3 worldPoint)
    {
        World2D.Current.Synchronise();
        if (_fixtures.Count == 0)
            return worldPoint;
        PhysicsBoard? board = Board;
        Vector2 point = board?.ToBoard(worldPoint) ?? worldPoint.XY;
        Vector2 closest = _fixtures
            .Select(fixture => fixture.ClosestPoint(point))
            .MinBy(candidate => Vector2.Distance(candidate, point));
        return board?.ToWorld(closest) ?? new Vector3(closest, worldPoint.Z);
    }

    private protected abstract void Describe(ShapeBuilder shapes);

    /// <summary>Writes as many of its present solid contacts as fit and pass the filter, and returns their number.</summary>
    public int GetContacts(Span<Contact2D> contacts, in ContactFilter2D filter = default)
    {
        World2D.Current.Synchronise();
        return Simulation2D.GatherContacts(_host, null, this, contacts, filter);
    }

    /// <summary>Builds its shapes afresh at the next step, which ends the solver's contacts with them.</summary>
    internal void Rebuild() => _built = default;

    /// <summary>Its shapes, with its offset, in the units of an object whose board matrix is given.</summary>
    internal void DescribeFor(ShapeBuilder shapes) => Describe(shapes);

    internal Matrix3x2 ShapeToBoard => Matrix3x2.CreateTranslation(Offset) * Placement2D.Of(Transform).ToBoard;

    /// <summary>Changes when its shape, or its place relative to the given composite, does; rounding noise aside.</summary>
    internal int FingerprintIn(CompositeCollider2D composite)
    {
        Matrix3x2 relative = Matrix3x2.Invert(composite.ShapeToBoard, out var boardToComposite)
            ? ShapeToBoard * boardToComposite
            : default;
        var fingerprint = new HashCode();
        fingerprint.Add(Dimensions);
        foreach (
            float value in (ReadOnlySpan<float>)
                [relative.M11, relative.M12, relative.M21, relative.M22, relative.M31, relative.M32]
        )
            fingerprint.Add(MathF.Round(value / ShapeTolerance));
        return fingerprint.ToHashCode();
    }

    protected override void OnActivate()
    {
        World2D.Current.Colliders.Add(this);
        if (UsedByComposite)
            CompositeAbove()?.Invalidate();
    }

    protected override void OnDeactivate()
    {
        World2D.Current.Remove(this);
        Detach();
        if (UsedByComposite)
            CompositeAbove()?.Invalidate();
    }

    private CompositeCollider2D? CompositeAbove() =>
        FindInParents<CompositeCollider2D>() is { IsActiveAndEnabled: true } composite && composite != this
            ? composite
            : null;

    internal void Synchronise()
    {
        var placement = Placement2D.Of(Transform);
        if (placement.Body is { Simulated: false })
        {
            if (_host is not null)
                Detach();
            return;
        }
        if (UsedByComposite && CompositeAbove() is { } composite)
        {
            if (_host is not null)
                Detach();
            composite.Follow(this);
            return;
        }

        Body host = HostFor(placement);
        Pose2D frame =
            placement.Body is { } body && body.Transform != Transform
                ? Placement2D.Of(body.Transform).Pose
                : placement.Pose;
        Matrix3x2 shape = Matrix3x2.CreateTranslation(Offset) * placement.ToBoard * frame.Inverse;
        int layer = SceneObject.Layer;
        var settings = new Settings(
            Dimensions,
            IsTrigger,
            Friction,
            Bounciness,
            layer,
            Physics2D.Layers.IgnoredBy(layer)
        );
        if (host == _host && settings == _built && IsNear(shape, _builtShape))
            return;

        if (host == _host)
            RemoveFixtures();
        else
            Detach();
        (_host, _hostIsOwn, AttachedBody, _built, _builtShape) = (
            host,
            placement.Body is null,
            placement.Body,
            settings,
            shape
        );
        AddFixtures(host, shape);
    }

    private Body HostFor(in Placement2D placement)
    {
        if (placement.Body?.SolverBody is { } body)
            return body;

        World world = placement.Simulation.World;
        if (!_hostIsOwn || _host?.World != world)
            return world.CreateBody(placement.Pose.Position.ToSolver(), placement.Pose.Angle);
        if (!placement.Pose.IsNear(_host.Pose()))
            _host.Teleport(placement.Pose);
        return _host;
    }

    private void AddFixtures(Body host, Matrix3x2 toBody)
    {
        var builder = new ShapeBuilder(toBody);
        Describe(builder);
        if (builder.LeftOutLarge && !_toldOfSize)
            Log.Error(
                $"{GetType().Name} on '{SceneObject.Name}': its shape is not finite or reaches further than a million units from its body; that part is left out."
            );
        _toldOfSize |= builder.LeftOutLarge;
        if (builder.Crossed && !_toldOfCrossing)
            Log.Warning(
                $"{GetType().Name} on '{SceneObject.Name}': its outline crosses itself; it collides as the hull around it."
            );
        _toldOfCrossing |= builder.Crossed;
        foreach (var shape in builder.Shapes)
        {
            var fixture = new Fixture(shape)
            {
                Tag = this,
                IsSensor = IsTrigger,
                Friction = Friction,
                Restitution = Bounciness,
            };
            host.Add(fixture);
            _fixtures.Add(fixture);
        }
        AttachedBody?.InvalidateMass();
    }

    private void RemoveFixtures()
    {
        if (_host?.World is not null)
        {
            _host.WakeNeighbours();
            foreach (Fixture fixture in _fixtures)
                _host.Remove(fixture);
        }
        _fixtures.Clear();
        AttachedBody?.InvalidateMass();
    }

    private void Detach()
    {
        RemoveFixtures();
        if (_hostIsOwn)
            _host?.World?.Remove(_host);
        _host = null;
    }

    private bool Accept(float value, string what, float most)
    {
        if (!FiniteInput.Accept(value, this, what))
            return false;
        if (value >= 0 && value <= most)
            return true;
        Log.Error(
            $"{GetType().Name} on '{SceneObject?.Name}': a {what} of {value} is "
                + (value < 0 ? "negative" : $"past the most, {most}")
                + "; it is ignored."
        );
        return false;
    }

    private static bool IsNear(in Matrix3x2 a, in Matrix3x2 b) =>
        Vector2.Distance(a.X, b.X) + Vector2.Distance(a.Y, b.Y) <= ShapeTolerance * a.X.Length()
        && Vector2.Distance(a.Z, b.Z) <= ShapeTolerance;

    private readonly record struct Settings(
        int Dimensions,
        bool IsTrigger,
        float Friction,
        float Bounciness,
        int Layer,
        int IgnoredLayers
    );
}
