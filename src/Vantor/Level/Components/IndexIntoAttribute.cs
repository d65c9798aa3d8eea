namespace Vantor;

/// <summary>
/// The number field of level data is an index into the list or array named <paramref name="list"/>, a field of the same
/// record or of one that holds it; a level whose index names no item of that list is refused as it loads. With
/// <paramref name="anyBelowZero"/>, a negative index stands for any item, which a non-empty list has.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IndexIntoAttribute(string list, bool anyBelowZero = false) : Attribute
{
    public string List { get; } = list;
    public bool AnyBelowZero { get; } = anyBelowZero;

    /// <summary>
    /// The component reference field, beside the index, whose component holds the list; the list is then that
    /// component's field rather than one of the records around the index.
    /// </summary>
    public string? Of { get; init; }
}
