using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>A level's or piece's decoded components by id, whose lookups name the id and the ids there are.</summary>
public sealed class ComponentTable : Dictionary<int, BaseComponent>
{
    // The level that held the table, once it has been destroyed: its components no longer play, and what they
    // hold was left as they ended.
    private string? _destroyedLevel;

    /// <summary>The component of <paramref name="id"/>; an id the table lacks is refused at the call.</summary>
    public new BaseComponent this[int id]
    {
        get =>
            _destroyedLevel is { } level
                ? throw new InvalidOperationException(
                    $"Level '{level}' has been destroyed, and its components with it; read what a level holds before "
                        + "it is destroyed, or from the level played next."
                )
            : TryGetValue(id, out var component) ? component
            : throw new ArgumentException($"There is no component {id}; the ids are {Ids()}.", nameof(id));
        set => base[id] = value;
    }

    /// <summary>Marks the table's level destroyed, so that a later lookup is refused rather than given what is left.</summary>
    internal void Close(string levelName) => _destroyedLevel = levelName;

    /// <summary>The component of <paramref name="id"/> as a <typeparamref name="T"/>, refused at the call when it is not.</summary>
    public T Get<T>(int id)
        where T : BaseComponent =>
        this[id] as T
        ?? throw new ArgumentException(
            $"Component {id} is a {this[id].GetType().FullName}, not a {typeof(T).FullName}.",
            nameof(id)
        );

    /// <summary>The component of <paramref name="id"/> when there is one and it is a <typeparamref name="T"/>.</summary>
    public bool TryGet<T>(int id, [NotNullWhen(true)] out T? component)
        where T : BaseComponent
    {
        component = _destroyedLevel is null && TryGetValue(id, out var found) ? found as T : null;
        return component is not null;
    }

    private string Ids() => Count == 0 ? "none" : string.Join(", ", Keys.Order());
}
