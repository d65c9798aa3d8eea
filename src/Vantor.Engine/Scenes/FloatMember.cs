using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vantor.Engine;

/// <summary>
/// Reads and writes a float field or property chosen by name at run time. Accessors are compiled once per member, so
/// reading through one costs a delegate call, with no boxing.
/// </summary>
public sealed class FloatMember
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Compiled once per member for the whole process: types and their members never change.
    private static readonly ConcurrentDictionary<(Type, string), FloatMember?> Known = new();

    private readonly Func<object, float> _get;
    private readonly Action<object, float>? _set;

    private FloatMember(Type owner, string name, Func<object, float> get, Action<object, float>? set) =>
        (Owner, Name, _get, _set) = (owner, name, get, set);

    public Type Owner { get; }
    public string Name { get; }
    public bool CanWrite => _set is not null;

    /// <summary>The float field or property of that name, or none, logged, when the type has no such member.</summary>
    public static FloatMember? Find(Type owner, string name)
    {
        if (owner.IsValueType)
        {
            // A boxed copy would take the writes, and the caller's value would never change.
            Log.Error($"{owner.Name} is a value type, whose members cannot be reached by name.");
            return null;
        }
        var member = Known.GetOrAdd((owner, name), static key => Compile(key.Item1, key.Item2));
        if (member is null)
            Log.Error($"{owner.Name} has no float field or property \"{name}\".");
        return member;
    }

    public float Get(object target) => _get(target);

    /// <summary>Writes the value; a read-only property is logged and left as it is.</summary>
    public void Set(object target, float value)
    {
        if (_set is null)
            Log.Error($"{Owner.Name}.{Name} cannot be written.");
        else
            _set(target, value);
    }

    private static FloatMember? Compile(Type owner, string name)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        var typed = Expression.Convert(target, owner);

        MemberExpression access;
        bool writable;
        if (FieldOf(owner, name) is { } field)
            (access, writable) = (Expression.Field(typed, field), !field.IsInitOnly);
        else if (
            owner.GetProperty(name, Members) is { PropertyType: var type, CanRead: true } property
            && type == typeof(float)
        )
            (access, writable) = (Expression.Property(typed, property), property.CanWrite);
        else
            return null;

        var get = Expression.Lambda<Func<object, float>>(access, target).Compile();
        var set = writable
            ? Expression.Lambda<Action<object, float>>(Expression.Assign(access, value), target, value).Compile()
            : null;
        return new FloatMember(owner, name, get, set);
    }

    private static FieldInfo? FieldOf(Type owner, string name)
    {
        for (var type = owner; type is not null; type = type.BaseType)
        {
            if (
                type.GetField(name, Members | BindingFlags.DeclaredOnly) is { FieldType: var fieldType } field
                && fieldType == typeof(float)
            )
                return field;
        }
        return null;
    }
}
