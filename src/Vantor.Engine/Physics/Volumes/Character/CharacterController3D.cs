namespace Vantor.Engine;

/// <summary>
/// An upright capsule that code moves through the world without passing into it: it slides along what it meets, climbs
/// steps and walkable slopes, stops at steeper ones and rides what it stands on. It is a collider like any other, so
/// triggers report it and bodies bounce off it; nothing pushes it.
/// </summary>
public sealed class CharacterController3D : CapsuleVolume
{
    private const int MaxSlides = 4;
    private const int MaxHits = 8;

    // How many skins down the ground it stands on is looked for before a step.
    private const float Standing = 3;

    private readonly CastHit3D[] _hits = new CastHit3D[MaxHits];
    private readonly Collider3D[] _overlaps = new Collider3D[MaxHits];
    private readonly ContactSet _points = new();
    private readonly VolumeShape _probe = new();
    private Collider3D? _ground;
    private Vector3 _groundLocal;
    private Vector3 _groundWorld;
    private float _fallSpeed;

    /// <summary>In degrees: ground steeper than this is a wall.</summary>
    public float SlopeLimit
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "slope limit"))
                field = value;
        }
    } = 45;

    /// <summary>The highest ledge it walks up without a jump.</summary>
    public float StepOffset
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "step offset"))
                field = value;
        }
    } = 0.3f;

    /// <summary>The gap it keeps from what it touches.</summary>
    public float SkinWidth
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "skin width"))
                field = value;
        }
    } = 0.01f;

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags3D.Below) != 0;

    /// <summary>How fast the last move carried it, what it stands on aside.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags3D CollisionFlags { get; private set; }

    /// <summary>Raised for each thing a move runs into, during the move.</summary>
    public event Action<ControllerHit3D>? Hit;

    /// <summary>Moves by a motion at once, as far as the world allows, and says where it touched.</summary>
    public CollisionFlags3D Move(Vector3 motion)
    {
        if (!Finite.Is(motion))
        {
            Log.Error(
                $"CharacterController3D on '{SceneObject.Name}': a motion of {motion} is not a finite number; it stays where it is."
            );
            return CollisionFlags;
        }
        if (!RefreshShape())
            return CollisionFlags;

        Vector3 start = Transform.Position + Carry();
        Vector3 position = LeaveOverlaps(start);
        Vector3 up = Vector3.UnitY;
        Vector3 vertical = up * Vector3.Dot(motion, up);
        Vector3 across = motion - vertical;
        bool wasGrounded = IsGrounded;
        var flags = CollisionFlags3D.None;
        Collider3D? ground = null;

        Vector3 walked = Slide(position, across, ref flags, ref ground, out bool blocked);
        bool climbed =
            blocked && wasGrounded && StepOffset > 0 && TryStep(position, across, walked, out walked, ref ground);
        // A step's landing is walkable ground met on the way down, and so ends the downward part of the move there. Slid
        // on down from it instead, the rounded end runs off the ledge's edge, back by more than the step gained when the
        // move presses down hard: a fall of 5 m/s could climb no step.
        if (climbed)
            flags |= CollisionFlags3D.Below;
        position = climbed && vertical.Y <= 0 ? walked : Slide(walked, vertical, ref flags, ref ground, out _);

        // Standing still or walking, a grounded character keeps to the ground below it.
        if ((flags & CollisionFlags3D.Below) == 0 && wasGrounded && vertical.Y <= 0)
            position = Snap(position, StepOffset, ref flags, ref ground);

        Transform.Position = position;
        CollisionFlags = flags;
        float seconds = Clock.Delta;
        Velocity = seconds > 0 ? (position - start) / seconds : Vector3.Zero;
        Remember(ground, position);
        return flags;
    }

    /// <summary>Walks at a speed across the ground and falls under gravity. Returns whether it stands on something.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float seconds = Clock.Delta;
        _fallSpeed = IsGrounded ? 0 : _fallSpeed + Physics3D.Gravity.Y * seconds;
        Move(new Vector3(speed.X, _fallSpeed, speed.Z) * seconds);
        return IsGrounded;
    }

    /// <summary>The move of the point it stood on since the last move, so that it rides platforms.</summary>
    private Vector3 Carry()
    {
        if (_ground is null || !_ground.IsAlive() || !_ground.IsActiveAndEnabled)
            return Vector3.Zero;
        return _ground.Transform.TransformPoint(_groundLocal) - _groundWorld;
    }

    private void Remember(Collider3D? ground, Vector3 position)
    {
        _ground = ground;
        if (ground is null)
            return;
        _groundLocal = ground.Transform.InverseTransformPoint(position);
        _groundWorld = ground.Transform.TransformPoint(_groundLocal);
    }

    /// <summary>Moves along a motion, sliding along what it meets; steep ground counts as a wall.</summary>
    private Vector3 Slide(
        Vector3 position,
        Vector3 motion,
        ref CollisionFlags3D flags,
        ref Collider3D? ground,
        out bool blocked
    )
    {
        blocked = false;
        Vector3 firstWall = Vector3.Zero;
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = motion.Length();
            if (length < 1e-6f)
                break;
            Vector3 direction = motion / length;
            if (!Cast(position, direction, length + SkinWidth, out CastHit3D hit))
            {
                position += motion;
                break;
            }
            // Walkable ground met straight down sets the gap to the skin from either side. Along a walk the skin is
            // kept in the walk's direction, and over a ledge's edge that is nearly along the face beyond it: the
            // rounded end came onto a step's top a fifth of a millimetre over it and stayed there.
            bool landing = direction.Y < -0.999f && Walkable(hit.Normal);
            float travel = landing ? hit.Distance - SkinWidth : Math.Max(hit.Distance - SkinWidth, 0);
            position += direction * travel;
            CollisionFlags3D where = Classify(position, hit.Point);
            flags |= where;
            if (where == CollisionFlags3D.Below && Walkable(hit.Normal))
                ground = hit.Collider;
            Hit?.Invoke(new ControllerHit3D(hit.Collider, hit.Point, hit.Normal, direction, length));

            Vector3 normal = hit.Normal;
            Vector3 rest = motion - direction * travel;
            if (Walkable(normal))
            {
                // Walkable ground ends a fall where it is met, and turns a walk along itself at its full pace across.
                if (direction.Y < -0.999f)
                    break;
                Vector3 across = new(rest.X, 0, rest.Z);
                motion = across - Vector3.UnitY * (Vector3.Dot(normal, across) / normal.Y);
                continue;
            }
            if (MathF.Abs(direction.Y) < 0.999f)
            {
                // A wall or a steep slope stops the motion across it without lifting the character.
                blocked = true;
                Vector3 flat = new Vector3(normal.X, 0, normal.Z).Normalized;
                normal = flat == Vector3.Zero ? normal : flat;
            }
            motion = rest - normal * Vector3.Dot(rest, normal);
            if (firstWall != Vector3.Zero && Vector3.Dot(motion, firstWall) < 0)
            {
                // In a corner the motion runs along the crease of the two walls, or not at all.
                Vector3 crease = Vector3.Cross(firstWall, normal).Normalized;
                motion = crease * Vector3.Dot(rest, crease);
            }
            firstWall = firstWall == Vector3.Zero ? normal : firstWall;
        }
        return position;
    }

    /// <summary>Lifts by the step, walks, and settles back down, when that lands on walkable ground farther on.</summary>
    private bool TryStep(Vector3 from, Vector3 across, Vector3 walked, out Vector3 stepped, ref Collider3D? ground)
    {
        stepped = walked;
        float lift = StepOffset + SkinWidth;
        float rise = Cast(from, Vector3.UnitY, lift + SkinWidth, out CastHit3D above)
            ? Math.Max(above.Distance - SkinWidth, 0)
            : lift;
        var flags = CollisionFlags3D.None;
        Collider3D? landedOn = null;
        Vector3 high = Slide(from + Vector3.UnitY * rise, across, ref flags, ref landedOn, out _);
        if (!Cast(high, -Vector3.UnitY, rise + SkinWidth, out CastHit3D below) || !StandsOn(below, across))
            return false;
        // The rounded end can come to rest on the edge of a higher ledge than the lift: that ledge is a wall. The rise
        // counts from what it stands on, which on a stair's edge is above its feet: counted from its feet, the end
        // riding one edge of 0.25 m risers found the next a wall, and a run at 10 m/s lost 0.36 m of 9 m on a flight.
        // Looked for only when the feet say too high, as most moves blocked by a wall land back where they stood.
        var (lower, _, radius) = Ends(from);
        float feet = lower.Y - radius;
        if (
            below.Point.Y - feet > StepOffset
            && !(
                Cast(from, -Vector3.UnitY, Standing * SkinWidth, out CastHit3D under)
                && below.Point.Y - under.Point.Y <= StepOffset
            )
        )
            return false;
        Vector3 landed = high - Vector3.UnitY * Math.Max(below.Distance - SkinWidth, 0);
        Vector3 gained = landed - walked;
        if (new Vector2(gained.X, gained.Z).Length() < 1e-4f)
            return false;
        stepped = landed;
        ground = below.Collider;
        return true;
    }

    private Vector3 Snap(Vector3 position, float reach, ref CollisionFlags3D flags, ref Collider3D? ground)
    {
        if (!Cast(position, -Vector3.UnitY, reach + SkinWidth, out CastHit3D below) || !StandsOn(below, Vector3.Zero))
            return position;
        flags |= CollisionFlags3D.Below;
        ground = below.Collider;
        // Nearer than the skin, as after a step's edge, it rises to it.
        return position - Vector3.UnitY * (below.Distance - SkinWidth);
    }

    /// <summary>
    /// Whether the surface under a downward hit is walkable. On a ledge's edge the rounded end meets the edge at a slant,
    /// so the face just beyond the edge, along the way the character goes, is what counts.
    /// </summary>
    private bool StandsOn(CastHit3D hit, Vector3 heading)
    {
        if (Walkable(hit.Normal))
            return true;
        Vector3 ahead =
            heading == Vector3.Zero ? Vector3.Zero : new Vector3(heading.X, 0, heading.Z).Normalized * 0.01f;
        var probe = new Ray(hit.Point + ahead + Vector3.UnitY * 0.05f, -Vector3.UnitY);
        return hit.Collider.Cast(probe, 0, 0.1f, out CastHit3D face) && Walkable(face.Normal);
    }

    private bool Walkable(Vector3 normal) => normal.Y >= MathF.Cos(SlopeLimit * MathX.Deg2Rad) - 1e-4f;

    /// <summary>Below the lower end's centre is below, above the upper one's is above, and the rest is the sides.</summary>
    private CollisionFlags3D Classify(Vector3 position, Vector3 point)
    {
        var (lower, upper, _) = Ends(position);
        return point.Y < lower.Y - 1e-4f ? CollisionFlags3D.Below
            : point.Y > upper.Y + 1e-4f ? CollisionFlags3D.Above
            : CollisionFlags3D.Sides;
    }

    /// <summary>The centres of the capsule's two end spheres, with the object at a position.</summary>
    private (Vector3 Lower, Vector3 Upper, float Radius) Ends(Vector3 position)
    {
        float radius = WorldRadius;
        float half = WorldHeight / 2 - radius;
        Vector3 center = position + (WorldCenter - Transform.Position);
        return (center - Vector3.UnitY * half, center + Vector3.UnitY * half, radius);
    }

    /// <summary>The nearest solid that the capsule, at a position, meets along a direction; its own shape aside.</summary>
    private bool Cast(Vector3 position, Vector3 direction, float distance, out CastHit3D hit)
    {
        var (lower, upper, radius) = Ends(position);
        int count = Physics3D.CastCapsuleAll(lower, upper, radius, direction, _hits, distance, Filter);
        for (int i = 0; i < count; i++)
        {
            if (_hits[i].Collider != this && !Physics3D.IsIgnoringCollision(this, _hits[i].Collider))
            {
                hit = _hits[i];
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>Pushes the capsule out of whatever it has come to overlap, as when something moved into it.</summary>
    private Vector3 LeaveOverlaps(Vector3 position)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            var (lower, upper, radius) = Ends(position);
            int count = Physics3D.OverlapCapsule(lower, upper, radius, _overlaps, Filter);
            _probe.SetRound(lower, upper, radius);
            Vector3 push = Vector3.Zero;
            for (int i = 0; i < count; i++)
            {
                if (_overlaps[i] == this || Physics3D.IsIgnoringCollision(this, _overlaps[i]))
                    continue;
                _points.Clear();
                if (!Narrowphase.Collide(_probe, _overlaps[i].Shape, 0, _points))
                    continue;
                foreach (ContactPoint point in _points.Points)
                {
                    float missing = point.Depth + SkinWidth / 2 - Vector3.Dot(push, -point.Normal);
                    if (missing > 0)
                        push -= point.Normal * missing;
                }
            }
            if (push == Vector3.Zero)
                break;
            position += push;
        }
        return position;
    }

    private QueryFilter Filter => new(~Physics3D.Layers.IgnoredBy(SceneObject.Layer), skipTriggers: true);
}
