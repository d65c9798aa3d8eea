using System.Collections.Concurrent;

namespace Vantor.Engine;

/// <summary>Stable numbers for the names of animator states and parameters.</summary>
public static class StateHash
{
    public const int None = 0;

    private const uint FnvOffset = 2166136261;
    private const uint FnvPrime = 16777619;

    private static readonly ConcurrentDictionary<int, string> Names = new();

    /// <summary>The same on every run and machine, and <see cref="None"/> only for an empty name.</summary>
    public static int Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return None;

        uint hash = FnvOffset;
        foreach (char letter in name)
            hash = (hash ^ letter) * FnvPrime;
        int result = hash == None ? 1 : (int)hash;
        // A look-up first: adding takes a lock even when the name is known, and states are played by name each step.
        if (!Names.ContainsKey(result))
            Names.TryAdd(result, name);
        return result;
    }

    /// <summary>The name that a hash was made from, for messages.</summary>
    public static string NameOf(int hash) => Names.GetValueOrDefault(hash) ?? $"#{hash}";
}
