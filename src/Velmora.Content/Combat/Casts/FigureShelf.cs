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

    /// <summary>A portrait of the figure, which is modelled only when the portrait is first drawn.</summary>
    /// <remarks>The tables name 60 ms of figures that start-up did not otherwise need; the name is checked at once.</remarks>
    public Sprite Portrait(string name, string title, PortraitFraming framing) =>
        declarer.GetProperty(name)?.PropertyType == typeof(Monster)
            ? Sprite.FromModel(title, () => Named(name).Rig.Build(title), framing)
            : throw new FormatException($"{declarer.Name} has no \"{name}\".");

    /// <summary>The figure, modelled when first asked for; the name is checked at once.</summary>
    /// <remarks>The casts name the enemies of every world, and start-up needs only those of the one being played.</remarks>
    public Lazy<Monster> Later(string name) =>
        declarer.GetProperty(name)?.PropertyType == typeof(Monster)
            ? new(() => Named(name))
            : throw new FormatException($"{declarer.Name} has no \"{name}\".");
}
