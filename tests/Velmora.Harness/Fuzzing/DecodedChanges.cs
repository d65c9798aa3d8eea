/*
 * Walks two object graphs side by side by reflection and writes the differences into one list that
 * the whole recursion shares. Between starts at the root with an empty path. Walk compares leaves
 * by value, lists by index and other objects field by field, lengthening the path at each level.
 */
using System.Collections;
using System.Reflection;

namespace Vantor.Velmora.Harness;

/// <summary>Lists the fields in which two decodings of one component differ, as "path: before -> after".</summary>
public static class DecodedChanges
{
    /// <summary>
    /// Also ends the walk on objects that refer back to themselves; a difference more than 12 steps
    /// below the root goes unlisted.
    /// </summary>
    private const int MaxDepth = 12;

    public static List<string> Between(object? before, object? after)
    {
        var changes = new List<string>();
        Walk(before, after, "", 0, changes);
        return changes;
    }

    private static void Walk(object? before, object? after, string path, int depth, List<string> changes)
    {
        if (depth > MaxDepth || ReferenceEquals(before, after))
            return;
        if (before is null || after is null || before.GetType() != after.GetType())
        {
            changes.Add($"{path}: {before} -> {after}");
            return;
        }
        var type = before.GetType();
        // Engine objects count as leaves, so the walk does not go into their fields.
        if (type.IsPrimitive || type.IsEnum || before is string or EngineObject)
        {
            if (!Equals(before, after))
                changes.Add($"{path}: {before} -> {after}");
            return;
        }
        if (before is IList first && after is IList second)
        {
            // Lists of 3 and 5 items give "3 items -> 5", and then only indexes 0 to 2 are
            // compared.
            if (first.Count != second.Count)
                changes.Add($"{path}: {first.Count} items -> {second.Count}");
            for (int i = 0; i < Math.Min(first.Count, second.Count); i++)
                Walk(first[i], second[i], $"{path}[{i}]", depth + 1, changes);
            return;
        }
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            Walk(field.GetValue(before), field.GetValue(after), $"{path}.{field.Name}", depth + 1, changes);
    }
}
