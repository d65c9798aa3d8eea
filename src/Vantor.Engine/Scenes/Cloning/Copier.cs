using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>One deep copy: duplicates plain data, and redirects references to objects that are part of the copy.</summary>
internal sealed class Copier
{
    // Holds the copied engine objects throughout, and a plain record only while it is being filled: cycles close,
    // yet two fields that shared one record get one each, so that upgrading one in place leaves the other alone.
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    // A copy of a template fills a map of every object it meets, and a turn of the board copies dozens of small
    // templates, each growing a map of its own from nothing: one spare a thread, cleared between copies, saves those
    // maps' growth. A copy made while one runs, from a constructor say, finds no spare and makes its own; a map that
    // grew large is not kept, so that one big copy holds no memory after it.
    private const int LargestKept = 1024;

    [ThreadStatic]
    private static Copier? Spare;

    /// <summary>Runs one copy with the thread's spare copier, or a new one while the spare is in use.</summary>
    public static TResult With<TArgument, TResult>(TArgument argument, Func<Copier, TArgument, TResult> copy)
    {
        var copier = Spare ?? new Copier();
        Spare = null;
        try
        {
            return copy(copier, argument);
        }
        finally
        {
            if (copier._copies.Count <= LargestKept)
            {
                copier._copies.Clear();
                copier._components.Clear();
                Spare = copier;
            }
        }
    }

    public T CopyTree<T>(T member)
        where T : SceneMember
    {
        CopyStructure(member.Transform.SceneObject, parent: null);
        foreach (var (source, copy) in _components)
            CopyFields(source, copy);
        return (T)_copies[member];
    }

    public T CopyAsset<T>(T asset)
        where T : DataAsset
    {
        var copy = Construct(asset);
        CopyFields(asset, copy);
        return copy;
    }

    public object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        if (_copies.TryGetValue(value, out var known))
            return known;

        var plan = CopyPlan.For(value.GetType());
        if (plan.IsShared)
            return value;

        return value switch
        {
            Array array => CopyArray(array),
            IList list when IsGeneric(value, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(value, typeof(Dictionary<,>)) => CopyDictionary(map),
            IEnumerable set when IsGeneric(value, typeof(HashSet<>)) => CopySet(set),
            _ => CopyRecord(value, plan),
        };
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    private static T Construct<T>(T like)
        where T : class => (T)Activator.CreateInstance(like.GetType(), nonPublic: true)!;

    private static object ConstructWithComparer(object like) =>
        Activator.CreateInstance(like.GetType(), like.GetType().GetProperty("Comparer")!.GetValue(like))!;

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowCopy(object source);

    private void CopyStructure(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, Pair(source.Transform)) { Tag = source.Tag, Layer = source.Layer };
        _copies[source] = copy;
        copy.SetActive(source.ActiveSelf);
        copy.Transform.SetParent(parent, keepWorldPose: false);

        foreach (var component in source.ComponentSpan[1..])
        {
            if (!component.IsRemoved)
                copy.Attach(Pair(component));
        }
        foreach (var child in source.Transform.Children)
        {
            if (!child.IsDestroyed || source.IsDestroyed)
                CopyStructure(child.SceneObject, copy.Transform);
        }
    }

    private T Pair<T>(T source)
        where T : Component
    {
        var copy = Construct(source);
        _copies[source] = copy;
        _components.Add((source, copy));
        return copy;
    }

    // Values of flat fields are never in the map, nor copied: asking for them took a box and two look-ups a field.
    private void CopyFields(object source, object copy)
    {
        var plan = CopyPlan.For(source.GetType());
        foreach (var field in plan.FlatFields)
            field.SetValue(copy, field.GetValue(source));
        foreach (var field in plan.DeepFields)
            field.SetValue(copy, CopyValue(field.GetValue(source)));
    }

    private object CopyRecord(object source, CopyPlan plan)
    {
        var copy = _copies[source] = ShallowCopy(source);
        foreach (var field in plan.DeepFields)
            field.SetValue(copy, CopyValue(field.GetValue(source)));

        var fresh = plan is { SkippedFields.Length: > 0, IsConstructible: true } ? Construct(source) : null;
        foreach (var field in plan.SkippedFields)
            field.SetValue(copy, fresh is null ? null : field.GetValue(fresh));

        _copies.Remove(source);
        return copy;
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        if (CopyPlan.IsFlat(source.GetType().GetElementType()!))
            return copy;

        var indices = new int[source.Rank];
        foreach (var item in source)
        {
            copy.SetValue(CopyValue(item), indices);
            for (var axis = source.Rank - 1; axis >= 0 && ++indices[axis] == source.GetLength(axis); axis--)
                indices[axis] = 0;
        }
        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = Construct(source);
        foreach (var item in source)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)ConstructWithComparer(source);
        foreach (DictionaryEntry entry in source)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    private object CopySet(IEnumerable source)
    {
        var copy = ConstructWithComparer(source);
        var add = source.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var item in source)
            add.Invoke(copy, [CopyValue(item)]);
        return copy;
    }
}
