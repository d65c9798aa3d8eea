using System.Runtime.CompilerServices;

namespace Vantor.Utilities;

/// <summary>The kits' public lookups by index, which refuse one out of range at the call, saying what there is.</summary>
internal static class Lookup
{
    /// <summary>The entry at <paramref name="index"/> of <paramref name="entries"/>, which <paramref name="what"/> names.</summary>
    public static T At<T>(
        IReadOnlyList<T>? entries,
        int index,
        string what,
        [CallerArgumentExpression(nameof(index))] string parameter = ""
    )
    {
        Check(index, entries?.Count ?? 0, what, parameter);
        return entries![index];
    }

    /// <summary>
    /// Refuses an <paramref name="index"/> outside <paramref name="count"/> entries that <paramref name="what"/> names,
    /// for a lookup that hands back its entry by reference.
    /// </summary>
    public static void Check(
        int index,
        int count,
        string what,
        [CallerArgumentExpression(nameof(index))] string parameter = ""
    )
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(
                parameter,
                index,
                count == 0 ? $"{what} has none." : $"{what} has 0 to {count - 1}."
            );
    }

    /// <summary>
    /// As <see cref="Check(int, int, string, string)"/>, the name made only for an index out of range, for a lookup made
    /// every frame.
    /// </summary>
    public static void Check<TOwner>(
        int index,
        int count,
        TOwner owner,
        Func<TOwner, string> what,
        [CallerArgumentExpression(nameof(index))] string parameter = ""
    )
    {
        if ((uint)index >= (uint)count)
            Check(index, count, what(owner), parameter);
    }

    /// <summary>
    /// As <see cref="At{T}(IReadOnlyList{T}, int, string, string)"/>, the name made only for an index out of range: for
    /// a lookup made every frame, whose name built at every call was most of what the frame allocated.
    /// </summary>
    public static T At<T, TOwner>(
        IReadOnlyList<T>? entries,
        int index,
        TOwner owner,
        Func<TOwner, string> what,
        [CallerArgumentExpression(nameof(index))] string parameter = ""
    )
    {
        if ((uint)index < (uint)(entries?.Count ?? 0))
            return entries![index];
        return At(entries, index, what(owner), parameter);
    }
}
