namespace Vantor.Engine;

/// <summary>
/// The touch between two colliders, at least one of them on a moving body, kept from step to step so that the solver
/// starts each point from the impulse it ended with.
/// </summary>
internal sealed class ContactManifold
{
    // Points nearer than this to one of the last step are taken for the same point.
    private const float SamePoint = 0.02f;

    public Collider3D A { get; private set; } = null!;
    public Collider3D B { get; private set; } = null!;
    public Body3D? BodyA { get; private set; }
    public Body3D? BodyB { get; private set; }
    public float StaticFriction { get; private set; }
    public float DynamicFriction { get; private set; }
    public float Bounciness { get; private set; }
    public int Count { get; private set; }
    public ManifoldPoint[] Points { get; } = new ManifoldPoint[ContactSet.Kept];

    /// <summary>
    /// Friction acts once for the whole touch, at the middle of its points: along the surface and as a twist about the
    /// normal. Point by point, the order in which points are taken leaves a resting box a little turn each step.
    /// </summary>
    public Vector3 Friction => TangentA * FrictionA + TangentB * FrictionB;

    /// <summary>The friction impulse along each tangent.</summary>
    public float FrictionA;
    public float FrictionB;

    public float Twist;

    /// <summary>Whether friction, at its limit in the last pass, could not hold the touch: the bodies slide along it.</summary>
    public bool Slipping;

    /// <summary>The directions along the surface that the friction impulses were last given along.</summary>
    public Vector3 TangentA;
    public Vector3 TangentB;

    /// <summary>The solver's indices of the two bodies in this step.</summary>
    public int IndexA { get; set; }
    public int IndexB { get; set; }

    /// <summary>The step at which it was last found, or kept while both sides slept.</summary>
    public int Step { get; set; }

    public bool Touching
    {
        get
        {
            for (int i = 0; i < Count; i++)
            {
                if (Points[i].Depth >= -0.001f)
                    return true;
            }
            return false;
        }
    }

    public void Begin(Collider3D a, Collider3D b)
    {
        (A, B, BodyA, BodyB, Count) = (a, b, a.AttachedBody, b.AttachedBody, 0);
        (FrictionA, FrictionB, Twist) = (0, 0, 0);
        (StaticFriction, DynamicFriction, Bounciness) = PhysicsMaterial3D.Mix(
            a.Material ?? PhysicsMaterial3D.Default,
            b.Material ?? PhysicsMaterial3D.Default
        );
    }

    // Where the body that carries the points was when they were found, to follow them to where it has taken them.
    private Vector3 _carrierAt;

    /// <summary>
    /// The body whose own corners the points mostly are and which takes them along: the moving one of a body on
    /// scenery or on a kinematic body, which carries it. Compared where they were found, the points of a box riding a
    /// plank at 3 m/s had gone 6 cm in a step, past <see cref="SamePoint"/>: each step started from no impulse, and a
    /// stack of three on the plank sank, tilted and crept 12 cm aside.
    /// </summary>
    private Body3D? Carrier =>
        BodyA is { IsDynamic: true } ? BodyA
        : BodyB is { IsDynamic: true } ? BodyB
        : BodyA ?? BodyB;

    /// <summary>Takes the points found this step, keeping the impulses of those that were there before.</summary>
    public void Update(ContactSet found)
    {
        Span<Vector3> oldPositions = stackalloc Vector3[ContactSet.Kept];
        Span<float> oldImpulses = stackalloc float[ContactSet.Kept];
        Vector3 carrierAt = Carrier?.Position ?? Vector3.Zero;
        Vector3 carried = Count > 0 ? carrierAt - _carrierAt : Vector3.Zero;
        _carrierAt = carrierAt;
        for (int i = 0; i < Count; i++)
            (oldPositions[i], oldImpulses[i]) = (Points[i].Position + carried, Points[i].NormalImpulse);
        int oldCount = Count;
        Count = Math.Min(found.Count, ContactSet.Kept);
        for (int i = 0; i < Count; i++)
        {
            ContactPoint point = found[i];
            var fresh = new ManifoldPoint
            {
                Position = point.Position,
                Normal = point.Normal,
                Depth = point.Depth,
            };
            for (int j = 0; j < oldCount; j++)
            {
                if (Vector3.DistanceSquared(oldPositions[j], point.Position) < SamePoint * SamePoint)
                {
                    fresh.NormalImpulse = oldImpulses[j];
                    break;
                }
            }
            Points[i] = fresh;
        }
    }

    /// <summary>The summed impulse that the solver gave the second collider in the last step.</summary>
    public Vector3 Impulse
    {
        get
        {
            Vector3 sum = Vector3.Zero;
            for (int i = 0; i < Count; i++)
                sum += Points[i].Normal * Points[i].NormalImpulse;
            return sum + Friction;
        }
    }
}

/// <summary>One point of a manifold, and the impulse along its normal that the solver ended the last step with.</summary>
internal struct ManifoldPoint
{
    public Vector3 Position;
    public Vector3 Normal;
    public float Depth;
    public float NormalImpulse;
}
