using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// Which fields of a type a copy receives, worked out once per type. The rule, which the marks follow:
/// <list type="bullet">
/// <item>An engine object (a component or a data asset) gives its copies its public fields, its auto-properties with
/// a public setter and its designer events, and of its other fields only those marked <see cref="StoredAttribute"/>:
/// an unmarked private field is running state, which a copy starts afresh. <see cref="TransientAttribute"/> keeps a
/// public field or property out.</item>
/// <item>Any other value a copy reaches (plain data, such as a level component's run-time half) gives it every field
/// but those marked <see cref="TransientAttribute"/>.</item>
/// <item>Values whose assignment is already a copy (numbers, strings, data assets, engine objects outside the copied
/// tree, delegates, types marked <see cref="SharedAttribute"/>) are shared as they are.</item>
/// </list>
/// The binary store follows the same marks: it keeps a record's public fields but the [Transient] ones, and its
/// other fields only when [Stored].
/// </summary>
public sealed class CopyPlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Read by every copy on the main thread, and filled ahead by a worker at start-up.
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
    private static readonly ConcurrentDictionary<Type, bool> FlatTypes = new();

    private CopyPlan(Type type)
    {
        IsShared = IsSharedType(type);
        var all = IsShared && !type.IsAssignableTo(typeof(EngineObject)) ? [] : FieldsOf(type).ToArray();
        Fields = Array.FindAll(all, type.IsAssignableTo(typeof(EngineObject)) ? IsDesignerData : IsRecordData);
        DeepFields = Array.FindAll(Fields, field => !IsFlat(field.FieldType));
        FlatFields = [.. Fields.Except(DeepFields)];
        SkippedFields = [.. all.Except(Fields)];
        IsConstructible = type.GetConstructor(Declared, Type.EmptyTypes) is not null;
    }

    /// <summary>The stored fields.</summary>
    public FieldInfo[] Fields { get; }

    /// <summary>The stored fields that can hold something to copy or remap.</summary>
    internal FieldInfo[] DeepFields { get; }

    /// <summary>The other stored fields, whose values a copy takes as they are.</summary>
    internal FieldInfo[] FlatFields { get; }

    internal FieldInfo[] SkippedFields { get; }
    internal bool IsShared { get; }
    internal bool IsConstructible { get; }

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, static type => new(type));

    /// <summary>
    /// Works out on a worker thread the plans of the components and data assets in these assemblies, and of what
    /// their stored fields can hold, which the first copies would otherwise work out on the main thread: reading the
    /// fields' attributes took the start about 30 ms there, in small pieces at each new kind of component. A plan
    /// that the main thread needs before the worker reaches it is worked out there as before.
    /// </summary>
    public static void PrepareAhead(params Assembly[] assemblies) =>
        ThreadPool.QueueUserWorkItem(static assemblies => PrepareAll(assemblies), assemblies, preferLocal: false);

    // Arrays ask this of their element type at each copy, and working it out reads attributes.
    /// <summary>Whether assigning a value of this declared type is already a full copy.</summary>
    internal static bool IsFlat(Type type) => FlatTypes.GetOrAdd(type, static type => FindIfFlat(type));

    private static void PrepareAll(Assembly[] assemblies)
    {
        var seen = new HashSet<Type>();
        var waiting = new Stack<Type>(assemblies.SelectMany(TypesIn).Where(IsCopiedObject).Reverse());
        while (waiting.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            try
            {
                foreach (var field in For(type).DeepFields)
                    Reachable(field.FieldType, waiting);
            }
            catch (Exception)
            {
                // Met again, and reported, by the copy that needs the plan.
            }
        }
    }

    private static Type[] TypesIn(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
        catch (Exception)
        {
            return [];
        }
    }

    private static bool IsCopiedObject(Type type) => type.IsAssignableTo(typeof(EngineObject)) && IsConcrete(type);

    private static bool IsConcrete(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters && !type.IsPointer;

    // The declared type of a field, and the element and argument types of the arrays and collections it names.
    private static void Reachable(Type type, Stack<Type> waiting)
    {
        if (type.IsArray)
        {
            IsFlat(type.GetElementType()!);
            Reachable(type.GetElementType()!, waiting);
            if (!type.ContainsGenericParameters)
                waiting.Push(type);
            return;
        }
        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
                Reachable(argument, waiting);
        }
        if (IsConcrete(type))
            waiting.Push(type);
    }

    private static bool FindIfFlat(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type.IsPointer
        || type == typeof(string)
        || type.IsAssignableTo(typeof(DataAsset))
        || (type.IsValueType && FieldsOf(type).All(field => IsRecordData(field) && IsFlat(field.FieldType)));

    private static bool IsSharedType(Type type) =>
        IsFlat(type)
        || type.IsAssignableTo(typeof(EngineObject))
        || type.IsAssignableTo(typeof(Delegate))
        || type.IsDefined(typeof(SharedAttribute), inherit: true)
        || (type.IsClass && !type.IsGenericType && type.Assembly == typeof(object).Assembly && !type.IsArray);

    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.BaseType is null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(Declared));

    private static bool IsRecordData(FieldInfo field) =>
        !field.IsDefined(typeof(TransientAttribute))
        && PropertyBackedBy(field)?.IsDefined(typeof(TransientAttribute)) != true
        && field.DeclaringType!.GetEvent(field.Name, Declared) is null;

    private static bool IsDesignerData(FieldInfo field) =>
        IsRecordData(field)
        && (
            field.IsPublic
            || field.IsDefined(typeof(StoredAttribute))
            || field.FieldType.IsAssignableTo(typeof(DesignerEventBase))
            || PropertyBackedBy(field) is { SetMethod.IsPublic: true }
        );

    private static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.StartsWith('<') && field.IsDefined(typeof(CompilerGeneratedAttribute))
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : null;
}
