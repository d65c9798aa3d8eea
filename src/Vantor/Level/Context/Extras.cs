using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>The shared objects of a run, a level or an effect pool, found by key.</summary>
internal sealed class Extras
{
    private readonly Dictionary<object, object?> _entries = [];

    public void Set(object key, object? extra) => _entries[key] = extra;

    /// <summary>True whenever the key is present; the value is null if it is not a <typeparamref name="T"/>.</summary>
    public bool TryGet<T>(object key, [MaybeNullWhen(false)] out T extra)
    {
        var found = _entries.TryGetValue(key, out var stored);
        extra = stored is T typed ? typed : default!;
        return found;
    }

    public bool TryGetByType<T>([MaybeNullWhen(false)] out T extra)
    {
        foreach (var stored in _entries.Values)
        {
            if (stored is T typed)
            {
                extra = typed;
                return true;
            }
        }
        extra = default;
        return false;
    }

    public T? Remove<T>(object key) => _entries.Remove(key, out var stored) && stored is T typed ? typed : default;

    public void Clear() => _entries.Clear();

    public IReadOnlyCollection<object> Keys => _entries.Keys;
}
