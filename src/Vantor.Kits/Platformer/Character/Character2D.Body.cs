namespace Vantor.Platformer.Character;

public sealed partial class Character2D
{
    public Body2D Rigidbody => _rigidbody;

    // The body's numbers belong to the Body2D beside the character, which is known only once the character is added.
    private Body2D Body =>
        _rigidbody
        ?? throw new InvalidOperationException(
            "A Character2D's mass, gravity, velocity and body kind are those of the Body2D beside it: set them once "
                + "the character is added to its object, or on the Body2D itself."
        );

    /// <summary>Must sit on the character's own object; one set before the character is added is checked as it is.</summary>
    public Collider2D BodyCollider
    {
        get => _body!;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (SceneObject is not null && BodyFault(value) is { } fault)
                throw new ArgumentException(fault, nameof(value));
            _body = value;
            // A character that stood for want of its collider walks from here on.
            if (_awaitingCollider)
                (_awaitingCollider, Enabled) = (false, true);
        }
    }

    private bool _awaitingCollider;

    private string? BodyFault(Collider2D body) =>
        body.SceneObject == SceneObject
            ? null
            : "BodyCollider property has to be a collider that is attached to the root game object of the "
                + $"{GetType().Name} ({SceneObject.Path}); {body.SceneObject?.Path ?? "a collider on no object"} is not.";

    public float Mass
    {
        get => Body.Mass;
        set => Body.Mass = value;
    }

    public float GravityScale
    {
        get => Body.GravityScale;
        set => Body.GravityScale = value;
    }

    public Vector3 CurrentVelocity
    {
        get => new(Body.Velocity, 0);
        set => Body.Velocity = value.XY;
    }

    public float AngularVelocity
    {
        get => Body.AngularVelocity;
        set => Body.AngularVelocity = value;
    }

    public float PhysicalRotation
    {
        get => Body.Angle;
        set =>
            Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                Refuse.NotFinite(value, nameof(PhysicalRotation)) * MathX.Deg2Rad
            );
    }

    public bool IsRigidbodySleeping => Body.IsAsleep;

    public BodyKind RigidbodyType
    {
        get => Body.Kind;
        set => Body.Kind = value;
    }

    // Of a character with no body yet, refused naming it, where they threw a null reference from inside.
    public void AddForce(Vector2 force, ForceMode2D mode)
    {
        if (mode == ForceMode2D.Impulse)
            Body.ApplyImpulse(force);
        else
            Body.ApplyForce(force);
    }

    public void AddTorque(float torque, ForceMode2D mode)
    {
        if (mode == ForceMode2D.Impulse)
            Body.ApplyAngularImpulse(torque);
        else
            Body.ApplyTorque(torque);
    }

    public void WakeRigidbody() => _rigidbody.Wake();

    /// <summary>The body's position; setting it moves the body and keeps its velocity.</summary>
    public Vector3 PhysicalPosition
    {
        get => _rigidbody is null ? Transform.Position with { Z = 0 } : new(_rigidbody.Position, 0);
        set => Transform.Position = new Vector3(Finite(value, nameof(PhysicalPosition)).XY, Transform.Position.Z);
    }

    /// <summary>The transform's position; setting it moves the character and stops it.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = Finite(value, nameof(Position));
            // A character added with no body yet has none to stop.
            _rigidbody?.Velocity = Vector2.Zero;
        }
    }

    private static Vector3 Finite(Vector3 value, string property) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentOutOfRangeException(property, value, "A character's position takes finite numbers.");

    public Bounds Bounds => BodyCollider.Bounds;

    public Vector3 PhysicalCenter => Bounds.Center;

    public Vector2 Size =>
        _body switch
        {
            PillCollider pill => pill.Size,
            RectCollider rect => rect.Size,
            CircleCollider circle => new Vector2(circle.Radius * 2),
            _ => Vector2.Zero,
        };

    public Vector3 LocalCenter => new(0, Size.Y / 2, 0);

    public Vector3 Center => TransformPoint(LocalCenter);

    public Vector3 TransformPoint(Vector3 point) => Transform.TransformPoint(point);

    public Vector3 InverseTransformPoint(Vector3 point) => Transform.InverseTransformPoint(point);

    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>The facing: the sign of the local x scale. Setting 0 keeps it; any other value turns toward its sign.</summary>
    public float Direction
    {
        get => Transform.LocalScale.X;
        set
        {
            var scale = Transform.LocalScale;
            if (Refuse.NotANumber(value, nameof(Direction)) == 0 || MathF.Sign(value) == MathF.Sign(scale.X))
                return;
            Transform.LocalScale = scale with { X = -scale.X };
        }
    }
}
