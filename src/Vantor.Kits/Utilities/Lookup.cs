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
        var count = entries?.Count ?? 0;
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(
                parameter,
                index,
                count == 0 ? $"{what} has none." : $"{what} has 0 to {count - 1}."
            );
        return entries![index];
    }
}
