using System.Globalization;

namespace Vantor;

/// <summary>Names the scene objects of a level after their owners, so that each can be found from the other.</summary>
public sealed class LevelStateManager
{
    private static readonly Key None = new(-1, -1);

    private readonly Dictionary<Key, SceneObject> _objects = [];

    public void RegisterObject(int owner, int id, SceneObject sceneObject)
    {
        _objects.Add(new Key(owner, id), sceneObject);
        sceneObject.Name = $"{owner}.{id}";
    }

    public SceneObject? GetObject(Key key) => key.owner < 0 ? null : _objects[key];

    public T? GetObject<T>(Key key)
        where T : class => GetObject(key)?.Get<T>();

    public Key GetKey(Component? component) => GetKey(component?.SceneObject);

    /// <summary>The key in an object's name; (-1, -1) for an object that was not registered.</summary>
    public Key GetKey(SceneObject? sceneObject)
    {
        var name = (sceneObject?.Name).AsSpan();
        var dot = name.IndexOf('.');
        return dot > 0 && TryParseDigits(name[..dot], out var owner) && TryParseDigits(name[(dot + 1)..], out var id)
            ? new Key(owner, id)
            : None;
    }

    private static bool TryParseDigits(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>An object's owner (a start index) and its number within that owner.</summary>
    public readonly record struct Key(int owner, int id)
    {
        public override string ToString() => $"Key({owner},{id})";
    }
}
