namespace Vantor.MobSystem;

public sealed partial class VisibilityCalculator
{
    private const int PlaneCount = 6;

    public enum PlaneTestResult
    {
        Inside,
        Intersect,
        Outside,
    }

    /// <summary>Names one registered box; 0 is no box.</summary>
    public readonly record struct Handle(int value)
    {
        public static Handle InValid => default;

        public bool IsValid => value != 0;

        public static implicit operator Handle(int value) => new(value);
    }

    /// <summary>A registered box and what its last test found.</summary>
    public struct Node
    {
        public Bounds bounds;
        public bool isVisible;
    }

    /// <summary>A change to the boxes, applied at the next late step; one with a flat box removes its handle.</summary>
    public readonly struct Order
    {
        public readonly Handle handle;
        public readonly Bounds bounds;

        private Order(Handle handle, Bounds bounds)
        {
            this.handle = handle;
            this.bounds = bounds;
        }

        public bool IsSet => bounds.Extents.X > 0;

        public static Order SetOrder(Handle handle, Bounds bounds) => new(handle, bounds);

        public static Order RemoveOrder(Handle handle) => new(handle, default);
    }

    /// <summary>
    /// Where a box stands against a set of planes whose normals point inwards: outside as soon as its farthest corner
    /// along one normal lies behind that plane.
    /// </summary>
    public static PlaneTestResult TestBoxAgainstPlanes(
        ReadOnlySpan<Plane> planes,
        Vector3 min,
        Vector3 max,
        bool testIntersection
    )
    {
        var result = PlaneTestResult.Inside;
        foreach (var plane in planes)
        {
            var n = plane.Normal;
            var far = new Vector3(n.X >= 0 ? max.X : min.X, n.Y >= 0 ? max.Y : min.Y, n.Z >= 0 ? max.Z : min.Z);
            if (plane.D + Vector3.Dot(n, far) < 0)
                return PlaneTestResult.Outside;
            if (!testIntersection)
                continue;
            var near = new Vector3(n.X >= 0 ? min.X : max.X, n.Y >= 0 ? min.Y : max.Y, n.Z >= 0 ? min.Z : max.Z);
            if (plane.D + Vector3.Dot(n, near) <= 0)
                result = PlaneTestResult.Intersect;
        }
        return result;
    }
}
