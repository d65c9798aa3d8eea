/*
 * Keeps a type as two names, the assembly's and the type's own, and caches the Type that
 * TryFindType loads from them in a field that is not stored.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vantor;

/// <summary>A storable reference to a type of the family <typeparamref name="T"/>, resolved by name when first read.</summary>
[Serializable]
public struct TypeRef<T>(string? assembly, string? typeName)
{
    [Stored]
    private string? assembly = assembly;

    [Stored]
    private string? typeName = typeName;

    [Transient, NonSerialized]
    private Type? _type;

    public TypeRef(Type type)
        : this(type.Assembly.GetName().Name, type.FullName) => _type = type;

    /// <summary>Null while the type cannot be found.</summary>
    public Type? Type
    {
        get
        {
            // A failed lookup leaves the field null, so the next read tries again.
            if (_type is null)
                TryFindType(assembly, typeName, out _type);
            return _type;
        }
    }

    /// <summary>
    /// The operand is a copy, so a type found here is not cached in the caller's reference.
    /// </summary>
    public static implicit operator Type?(TypeRef<T> reference) => reference.Type;

    public static bool TryFindType(string? assembly, string? typeName, [NotNullWhen(true)] out Type? type)
    {
        try
        {
            // A type the assembly lacks gives null here, while a missing assembly throws
            // FileNotFoundException, which is an IOException.
            type = assembly is null || typeName is null ? null : Assembly.Load(assembly).GetType(typeName);
        }
        catch (Exception error) when (error is IOException or ArgumentException or BadImageFormatException)
        {
            type = null;
        }
        return type is not null;
    }
}
