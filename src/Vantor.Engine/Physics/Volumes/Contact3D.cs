using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>A touch between two solid colliders, as <paramref name="Own"/> sees it.</summary>
public readonly record struct Contact3D(Collider3D Own, Collider3D Other, Vector3 Point)
{
    /// <summary>The deepest point's normal, from the other collider towards this one.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>What the touch gave this collider's side in the step, in newton seconds.</summary>
    public Vector3 Impulse { get; init; }

    /// <summary>The other side's velocity at the touch, relative to this side's.</summary>
    public Vector3 RelativeVelocity { get; init; }

    public ContactPoints3D Points { get; init; }
}

/// <summary>One point of a touch: where, its normal towards the receiving collider, the gap (negative when they overlap) and the push along the normal.</summary>
public readonly record struct ContactPoint3D(Vector3 Point, Vector3 Normal, float Separation, float Impulse);

/// <summary>The up to four points that hold a touch.</summary>
public struct ContactPoints3D
{
    private Buffer _points;

    public int Count { get; private set; }

    public readonly ContactPoint3D this[int index] =>
        (uint)index < (uint)Count ? _points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Add(ContactPoint3D point)
    {
        if (Count < ContactSet.Kept)
            _points[Count++] = point;
    }

    internal readonly ContactPoints3D Reversed()
    {
        ContactPoints3D reversed = default;
        for (int i = 0; i < Count; i++)
            reversed.Add(_points[i] with { Normal = -_points[i].Normal });
        return reversed;
    }

    [InlineArray(ContactSet.Kept)]
    private struct Buffer
    {
        private ContactPoint3D _first;
    }
}
