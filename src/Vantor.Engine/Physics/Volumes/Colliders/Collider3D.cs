namespace Vantor.Engine;

/// <summary>A solid or trigger shape that casts and overlaps find. It follows its object's pose and scale.</summary>
public abstract class Collider3D : Component
{
    public Vector3 Center { get; set; }
    public bool IsTrigger { get; set; }

    public Body3D? Body => this.FindInParents<Body3D>();
    public Bounds Bounds => Shape.Bounds;

    internal RoundedBox Shape
    {
        get
        {
            (Vector3 halfSize, float radius) = Measure(Vector3.Abs(Transform.WorldScale));
            return new RoundedBox(Transform.TransformPoint(Center), Transform.Rotation, halfSize, radius);
        }
    }

    /// <summary>A point inside is its own closest point.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    public bool Cast(Ray ray, float radius, float maxDistance, out CastHit3D hit)
    {
        Vector3 direction = ray.Direction.Normalized;
        bool found = Shape.Cast(ray.Origin, direction, radius, maxDistance, out float distance, out Vector3 normal);
        hit = found
            ? new CastHit3D(this, ray.Origin + direction * distance - normal * radius, normal, distance)
            : default;
        return found;
    }

    private protected abstract (Vector3 HalfSize, float Radius) Measure(Vector3 scale);

    protected override void OnActivate() => World3D.Current.Add(this);

    protected override void OnDeactivate() => World3D.Current.Remove(this);
}
