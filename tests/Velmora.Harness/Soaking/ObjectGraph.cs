/*
 * Enumerates, lazily and depth first, the objects that can be reached from the roots through
 * instance fields, array elements and delegate targets. From keeps the stack of pending objects
 * and asks LinksOf which fields of a type to read; LinksOf in turn drops those that
 * HoldsReferences finds can lead nowhere. Field lists are cached by type in static dictionaries,
 * so later walks skip that reflection.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Harness;

/// <summary>Walks everything that the game's own objects, its collections and its delegates lead to.</summary>
internal static class ObjectGraph
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> LinksByType = [];
    private static readonly Dictionary<Type, bool> ReferenceHolders = [];

    /// <summary>Each reachable object once.</summary>
    public static IEnumerable<object> From(IEnumerable<object> roots)
    {
        // Identity decides, not Equals: two equal records are both yielded, while a cycle ends
        // when it comes back to an object already seen.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>(roots);
        while (pending.TryPop(out var next))
        {
            if (!seen.Add(next))
                continue;
            yield return next;

            switch (next)
            {
                case Delegate call:
                    foreach (var listener in call.GetInvocationList())
                        Visit(listener.Target);
                    break;
                // An int[] or string[] falls to the default case, where it has no fields to
                // follow.
                case Array array when HoldsReferences(array.GetType().GetElementType()!):
                    foreach (var element in array)
                        Visit(element);
                    break;
                default:
                    foreach (var field in LinksOf(next.GetType()))
                        Visit(field.GetValue(next));
                    break;
            }
        }

        void Visit(object? value)
        {
            if (value is not (null or string or Runtime))
                pending.Push(value);
        }
    }

    private static FieldInfo[] LinksOf(Type type)
    {
        if (LinksByType.TryGetValue(type, out var links))
            return links;

        // ValueTuple lives in the System namespace, so only the ITuple test lets tuples through.
        bool isFollowed =
            type.Namespace is { } space && (space.StartsWith("Vantor") || space.StartsWith("System.Collections"))
            || type.IsAssignableTo(typeof(ITuple));
        var own = isFollowed ? type.GetFields(Declared).Where(field => HoldsReferences(field.FieldType)) : [];
        // Reflection on a derived type hides the private fields of its bases, so each base is
        // asked for its own and judged by its own namespace.
        return LinksByType[type] = [.. own, .. type.BaseType is { } parent ? LinksOf(parent) : []];
    }

    private static bool HoldsReferences(Type type)
    {
        // Primitives must stop here, since Int32 itself declares an int field and the recursion
        // would never end.
        if (!type.IsValueType || type.IsPrimitive)
            return !type.IsPrimitive && !type.IsPointer && type != typeof(string);
        if (!ReferenceHolders.TryGetValue(type, out bool holds))
            ReferenceHolders[type] = holds = type.GetFields(Declared).Any(field => HoldsReferences(field.FieldType));
        return holds;
    }
}
