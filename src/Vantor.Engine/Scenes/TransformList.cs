using System.Collections;

namespace Vantor.Engine;

/// <summary>A read-only view of sibling transforms that can be walked without allocating.</summary>
public readonly struct TransformList(List<Transform> items) : IReadOnlyList<Transform>
{
    public int Count => items.Count;

    public Transform this[int index] => items[index];

    public Transform[] ToArray() => [.. items];

    public List<Transform>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
