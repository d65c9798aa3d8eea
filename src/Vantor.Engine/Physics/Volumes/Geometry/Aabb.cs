using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vantor.Engine;

/// <summary>An axis-aligned box by its corners, the broadphase's currency.</summary>
internal readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public static Aabb Empty => new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Extents => (Max - Min) / 2;

    /// <summary>Half the surface area, which is all that comparisons of cost need.</summary>
    public float Perimeter
    {
        get
        {
            Vector3 size = Max - Min;
            return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
        }
    }

    public Bounds ToBounds() => Bounds.FromMinMax(Min, Max);

    public static Aabb Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public static Aabb Of(Bounds bounds) => new(bounds.Min, bounds.Max);

    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Aabb Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Aabb Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>Stretched along a motion, so that it covers the sweep.</summary>
    public Aabb Swept(Vector3 motion) =>
        new(Min + Vector3.Min(motion, Vector3.Zero), Max + Vector3.Max(motion, Vector3.Zero));

    public bool Contains(in Aabb other) =>
        Min.X <= other.Min.X
        && Min.Y <= other.Min.Y
        && Min.Z <= other.Min.Z
        && Max.X >= other.Max.X
        && Max.Y >= other.Max.Y
        && Max.Z >= other.Max.Z;

    /// <summary>
    /// All six comparisons at once, with no branch: the trees and the pairs ask this more than anything else, and the
    /// chain of six tests was too long to be inlined.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in Aabb other)
    {
        var below = Vector128.LessThanOrEqual(Min.AsVector128Unsafe(), other.Max.AsVector128Unsafe());
        var above = Vector128.GreaterThanOrEqual(Max.AsVector128Unsafe(), other.Min.AsVector128Unsafe());
        return ((below & above).ExtractMostSignificantBits() & 0b111) == 0b111;
    }

    /// <summary>The box around this one after a rigid motion with scale, as a matrix gives it.</summary>
    public Aabb Transformed(in Matrix4x4 matrix)
    {
        Vector3 center = Vector3.Transform(Center, matrix);
        Vector3 extents = Extents;
        Vector3 reach =
            Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * extents.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * extents.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * extents.Z;
        return Around(center, reach);
    }

    /// <summary>
    /// The inverse of a ray's direction for <see cref="Entry"/>, with a vast finite number where the direction has no
    /// part: a ray along a face then gives 0 there rather than 0 x infinity, so the slab test needs no care for NaN.
    /// </summary>
    public static Vector3 InverseOf(Vector3 direction) =>
        new(InverseOf(direction.X), InverseOf(direction.Y), InverseOf(direction.Z));

    private static float InverseOf(float part) => part == 0 ? (float.IsNegative(part) ? -1e30f : 1e30f) : 1 / part;

    /// <summary>Whether a ray given by its inverse direction enters the box before <paramref name="maxDistance"/>.</summary>
    public bool Hit(Vector3 origin, Vector3 inverseDirection, float maxDistance) =>
        Entry(origin, inverseDirection, maxDistance) <= maxDistance;

    /// <summary>
    /// How far along the ray it enters the box (0 from inside), or infinity when it misses. The inverse direction comes
    /// from <see cref="InverseOf(Vector3)"/>.
    /// </summary>
    public float Entry(Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        // With no NaN to guard against, the processor's own minimum and maximum serve: rays spend most of their time
        // here, and the guarded forms took half as long again.
        Vector128<float> from = origin.AsVector128Unsafe();
        Vector128<float> inverse = inverseDirection.AsVector128Unsafe();
        Vector128<float> near = (Min.AsVector128Unsafe() - from) * inverse;
        Vector128<float> far = (Max.AsVector128Unsafe() - from) * inverse;
        Vector128<float> low = Vector128.MinNative(near, far);
        Vector128<float> high = Vector128.MaxNative(near, far);
        float enter = float.MaxNative(
            float.MaxNative(low.GetElement(0), low.GetElement(1)),
            float.MaxNative(low.GetElement(2), 0)
        );
        float exit = float.MinNative(
            float.MinNative(high.GetElement(0), high.GetElement(1)),
            float.MinNative(high.GetElement(2), maxDistance)
        );
        return enter <= exit ? enter : float.PositiveInfinity;
    }
}
