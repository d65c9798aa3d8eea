using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.Serialization;
using System.Text;

namespace Vantor;

/// <summary>What the encoder and the decoder of the tagged binary format share: codes and stored-field lists.</summary>
/// <remarks>
/// A type is encodable when it is <c>[Serializable]</c> or registered. It keeps its <c>[Stored]</c> non-public fields
/// and its public fields that are not <c>[Transient]</c>.
/// </remarks>
public abstract partial class BinarySerializationBase
{
    /// <summary>Deeper nesting than this is a cycle or a damaged file, and would overflow the stack.</summary>
    protected const int MaxDepth = MaxNesting;

    /// <summary>How deep coded values may nest; deeper is refused, as the writer's and the reader's stacks are not.</summary>
    public const int MaxNesting = 200;

    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredField[]> FieldCache = new();

    protected readonly Encoding _encoding = Encoding.UTF8;
    protected readonly MarshalHelper _marshalHelper = new();

    static BinarySerializationBase()
    {
        RegisterValueType<Vector4>("x", "y", "z", "w");
        RegisterValueType<Vector3>("x", "y", "z");
        RegisterValueType<Vector2>("x", "y");
        RegisterValueType<Quaternion>("x", "y", "z", "w");
        RegisterValueType<Matrix4x4>([.. Enumerable.Range(0, 16).Select(cell => $"m{cell % 4}{cell / 4}")]);
        RegisterValueType<Vector2Int>();
        RegisterValueType<Vector3Int>();
        RegisterValueType<Color32>("r", "g", "b", "a");
        RegisterValueType<Color>("r", "g", "b", "a");
        RegisterValueType<ColorStop>("color", "time");
        RegisterValueType<AlphaStop>("alpha", "time");
    }

    protected BinarySerializationBase() => _marshalHelper.Initialize(MarshalHelper.DefaultCapacity);

    /// <summary>The byte that opens every coded value.</summary>
    public static class Code
    {
        public const byte Null = 0;
        public const byte Byte = 1;
        public const byte Int16 = 2;
        public const byte Int32 = 3;
        public const byte Int64 = 4;
        public const byte Single = 5;
        public const byte Double = 6;
        public const byte String = 10;
        public const byte Array = 15;
        public const byte MultiDArray = 16;
        public const byte Object = 20;
        public const byte EngineObject = 21;
        public const byte Dictionary = 22;
        public const byte StructLayout = 23;
    }

    /// <summary>The bytes do not depend on where they are going: every destination is covered.</summary>
#pragma warning disable SYSLIB0050 // Only the description is used, not the base library's formatters.
    public static StreamingContext Context => new(StreamingContextStates.All);
#pragma warning restore SYSLIB0050

    /// <summary>Gives the stored fields of an encodable type, in the order they are written.</summary>
    public static bool TryGetFields(Type t, [NotNullWhen(true)] out StoredField[]? fields)
    {
        if (!FieldCache.TryGetValue(t, out fields) && t.IsDefined(typeof(SerializableAttribute), inherit: false))
            fields = FindFields(t);
        return fields is not null;
    }

    /// <summary>Makes a type encodable whatever its marks, and gives its stored fields.</summary>
    public static StoredField[] FindFields(Type t) => FieldCache.GetOrAdd(t, DetectFields);

    public static void MarkSerializable<T>() => FindFields(typeof(T));

    public static StoredField[] DetectFields(Type t)
    {
        var all = new List<FieldInfo>();
        for (Type? owner = t; owner is not null; owner = owner.BaseType)
            all.AddRange(DeclaredFields(owner));

        var kept = all.Where(field => !field.IsPublic && field.IsDefined(typeof(StoredAttribute)))
            .OrderBy(field => field.IsPrivate && field.DeclaringType != t);
        var open = all.Where(field => field.IsPublic && !field.IsDefined(typeof(TransientAttribute)));
        return [.. kept.Concat(open).Select(field => new StoredField(field.Name, field))];
    }

    protected static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>The declared size of an explicit-layout value record; 0 for every other type.</summary>
    protected static int ExplicitSize(Type type) =>
        type is { IsValueType: true, IsExplicitLayout: true } ? type.StructLayoutAttribute!.Size : 0;

    protected static SerializationException TooDeep() => new($"Values are nested more than {MaxDepth} deep.");

    private static IEnumerable<FieldInfo> DeclaredFields(Type type) =>
        type.GetFields(OwnFields).OrderBy(field => field.MetadataToken);

    private static void RegisterValueType<T>(params string[] storedNames) =>
        FieldCache[typeof(T)] = [.. storedNames.Zip(DeclaredFields(typeof(T)), (name, f) => new StoredField(name, f))];
}
