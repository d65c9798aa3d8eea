/*
 * Wraps the dictionary's operations in methods that act on the key field and log each call with
 * its outcome. Ctor has to come first: while dict is null, HasDict logs an error and the operation
 * returns false or does nothing. AutoTest shares both fields, so running it replaces the
 * dictionary and leaves key at the last one tried.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Test;

/// <summary>Works an <see cref="UnmanagedDictionary{K,V}"/> by hand or through a self-test, and logs the results.</summary>
public sealed partial class UnmanagedDictionaryTests : Component
{
    public const string PASS = "<color=green> PASS </color>";
    public const string FAIL = "<color=red> FAIL </color>";
    public const string TRUE = "<color=green> TRUE </color>";
    public const string FALSE = "<color=red> FALSE </color>";
    public const string HEART = "<color=red> ❤❤❤ </color>";

    public Unmanaged key;

    [Transient]
    public UnmanagedDictionary<Unmanaged, int>? dict;

    [MemberNotNull(nameof(dict))]
    public void Ctor()
    {
        dict = new UnmanagedDictionary<Unmanaged, int>();
        Log.Info("UnmanagedDictionary::Ctor is called!");
    }

    public void Add(int value)
    {
        if (!HasDict())
            return;
        // An exception from the dictionary goes to the caller, and the call is then not logged.
        dict.Add(key, value);
        Report("Add", $"value:{value}");
    }

    public void Set(int value)
    {
        if (!HasDict())
            return;
        dict.Set(key, value);
        Report("Set", $"value:{value}");
    }

    /// <summary>
    /// False means either that the key was not removed or that there is no dictionary; only the log
    /// tells them apart.
    /// </summary>
    public bool Remove()
    {
        if (!HasDict())
            return false;
        bool removed = dict.Remove(key);
        Report("Remove", $"result:{Truth(removed)}");
        return removed;
    }

    /// <summary>
    /// The expected value only extends the log line and does not affect the result.
    /// </summary>
    public bool Contains(bool? expected = null)
    {
        if (!HasDict())
            return false;
        bool found = dict.Contains(key);
        Report("Contains", $"return:{Truth(found)}{(expected is { } wanted ? $" expected: {Truth(wanted)}" : "")}");
        return found;
    }

    public bool TryGet()
    {
        if (!HasDict())
            return false;
        bool found = dict.TryGet(key, out var pair);
        // A miss logs the value 0, so a stored 0 is told from it by the return part alone.
        Report("TryGet", $"Value: {(found ? pair.Value : 0)} return:{found}");
        return found;
    }

    public void Clear()
    {
        if (!HasDict())
            return;
        // Taken before the clearing, as the log line shows both counts.
        int before = dict.Count;
        dict.Clear();
        Log.Info($"UnmanagedDictionary::Clear is called! Before: {before}, After: {dict.Count}");
    }

    public void Print()
    {
        if (!HasDict())
            return;
        foreach (var pair in dict)
            Log.Info($"Key: x:{pair.Key.X}y:{pair.Key.Y}, value:{pair.Value}");
        if (dict.Count == 0)
            Log.Info("Dict is empty!");
    }

    private static string Truth(bool value) => value ? TRUE : FALSE;

    private void Report(string operation, string outcome) =>
        Log.Info($"UnmanagedDictionary::{operation} is called! Key: x:{key.X}y:{key.Y}, {outcome}");

    /// <summary>
    /// The attribute lets callers use dict without a null check of their own once this has returned
    /// true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(dict))]
    private bool HasDict()
    {
        if (dict is null)
            Log.Error("Dict is null!");
        return dict is not null;
    }

    /// <summary>A key of plain bytes.</summary>
    public record struct Unmanaged(int X, int Y);
}
