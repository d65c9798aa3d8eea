using System.Collections.Concurrent;

namespace Vantor.Velmora.Content;

/// <summary>The enemies' figures, each about 1.5 tall before its rank enlarges it. Tables name them as they are named here.</summary>
public static partial class Monsters
{
    private static readonly ConcurrentDictionary<string, Monster> Built = [];

    /// <summary>The monster of a property, modelled once so that all its figures share their meshes.</summary>
    public static Monster Named(string name) =>
        Built.GetOrAdd(
            name,
            static key =>
                typeof(Monsters).GetProperty(key)?.GetValue(null) as Monster
                ?? throw new FormatException($"\"{key}\" is no known monster.")
        );
}
