using System.Diagnostics.CodeAnalysis;

namespace Vantor.Engine;

/// <summary>
/// A scene object or one of its components. Searches match classes and interfaces, and go depth first in sibling order.
/// </summary>
public abstract class SceneMember : EngineObject
{
    public Transform Transform => Owner.OwnTransform;

    private protected abstract SceneObject Owner { get; }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Owner.ComponentSpan)
        {
            if (component is T match && !component.IsRemoved)
                return match;
        }
        return null;
    }

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Owner.Path}\" has no {typeof(T).Name}.");

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>This object's matching components, appended to <paramref name="results"/> when that is given.</summary>
    public List<T> GetAll<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in Owner.ComponentSpan)
        {
            if (component is T match && !component.IsRemoved)
                results.Add(match);
        }
        return results;
    }

    /// <summary>The first match on this object or below it. The object itself is searched even when inactive.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if (IsSearched(child, includeInactive) && child.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every match on this object and below it, appended to <paramref name="results"/> when that is given.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results = GetAll(results);
        foreach (var child in Transform.Children)
        {
            if (IsSearched(child, includeInactive))
                child.FindAllInChildren(includeInactive, results);
        }
        return results;
    }

    /// <summary>The nearest match on this object or above it, active or not.</summary>
    public T? FindInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.FindInParents<T>();

    private static bool IsSearched(Transform child, bool includeInactive) =>
        !child.IsDestroyed && (includeInactive || child.SceneObject.ActiveSelf);
}
