using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>
/// Has a worker thread compile the code of generic types that components close over value types, which the build's
/// precompiled code cannot hold: the runtime compiled it when a menu first opened, on the main thread (about 60 methods of
/// the inventory's types alone, a third of its first frame). It looks at each component's base types and at the types of
/// its fields, and at the types nested in theirs, such as their enumerators.
/// </summary>
internal sealed class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private readonly HashSet<Type> _seen = [];
    private readonly Queue<Type> _waiting = [];
    private Task _compiling = Task.CompletedTask;

    /// <summary>Whether types wait or are being compiled.</summary>
    public bool IsBusy => _waiting.Count > 0 || !_compiling.IsCompleted;

    public void Add(Type component)
    {
        if (!_seen.Add(component))
            return;
        for (var type = component; type is not null && type != typeof(Component); type = type.BaseType)
        {
            Consider(type);
            foreach (var field in type.GetFields(Declared))
                Consider(field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType);
        }
    }

    /// <summary>Hands what waits to the worker, once it has finished what it had.</summary>
    public void Step()
    {
        if (_waiting.Count == 0 || !_compiling.IsCompleted)
            return;
        var types = _waiting.ToArray();
        _waiting.Clear();
        _compiling = Task.Run(() => Array.ForEach(types, Compile));
    }

    // Closed over reference types only, a generic type shares code that was precompiled.
    private void Consider(Type type)
    {
        if (type is { IsConstructedGenericType: true, ContainsGenericParameters: false })
        {
            if (Array.Exists(type.GetGenericArguments(), argument => argument.IsValueType) && _seen.Add(type))
                _waiting.Enqueue(type);
        }
    }

    private static void Compile(Type type)
    {
        var definition = type.GetGenericTypeDefinition();
        var arguments = type.GetGenericArguments();
        var handles = Array.ConvertAll(arguments, argument => argument.TypeHandle);
        foreach (var nested in definition.GetNestedTypes(Declared).Prepend(definition))
        {
            if (nested.GetGenericArguments().Length == arguments.Length && Close(nested, arguments) is { } closed)
                Array.ForEach(Compilable(closed), method => Prepare(method, handles));
        }
    }

    private static Type? Close(Type definition, Type[] arguments)
    {
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            // A nested type whose constraints the arguments do not meet is never used with them.
            return null;
        }
    }

    /// <summary>
    /// The methods with code of their own, less those whose first call runs the type's static constructor, which must
    /// run where the game first uses the type.
    /// </summary>
    private static MethodBase[] Compilable(Type type)
    {
        var hasInitialiser = type.TypeInitializer is not null;
        return
        [
            .. type.GetMethods(Declared)
                .Where(method => !method.IsAbstract && !method.ContainsGenericParameters)
                .Where(method => !(hasInitialiser && method.IsStatic)),
            .. hasInitialiser ? [] : type.GetConstructors(Declared),
        ];
    }

    private static void Prepare(MethodBase method, RuntimeTypeHandle[] arguments)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        }
        catch (Exception)
        {
            // Compiling ahead is only a saving: the game's first call compiles such a method as it always did.
        }
    }
}
