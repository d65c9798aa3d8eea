using System.Collections.Concurrent;

namespace Vantor.Velmora.Content;

/// <summary>Finds the figures that a class declares as static properties. Each is modelled once, so its copies share their meshes.</summary>
internal sealed class FigureShelf(Type declarer)
{
    private readonly ConcurrentDictionary<string, Monster> _built = [];

    public Monster Named(string name) =>
        _built.GetOrAdd(
            name,
            key =>
                declarer.GetProperty(key)?.GetValue(null) as Monster
                ?? throw new FormatException($"{declarer.Name} has no \"{key}\".")
        );
}
