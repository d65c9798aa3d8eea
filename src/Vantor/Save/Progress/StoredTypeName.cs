using System.Collections.Concurrent;
using System.Text;

namespace Vantor;

/// <summary>
/// Short, stable names for the types of stored records, and their way back to a type. A name read from a save can only
/// lead to a type that is already loaded and that the binary format would store.
/// </summary>
public static class StoredTypeName
{
    private static readonly ConcurrentDictionary<Type, string> Names = new();
    private static readonly ConcurrentDictionary<string, Type?> Types = new();

    public static string Of(Type type) =>
        Names.GetOrAdd(type, static type => Write(new StringBuilder(), type).ToString());

    /// <summary>The type that the name stands for, or null if the game has no such storable type.</summary>
    public static Type? Resolve(string name) => Types.GetOrAdd(name, static name => TryParse(name));

    private static StringBuilder Write(StringBuilder name, Type type)
    {
        if (type.IsSZArray)
            return Write(name, type.GetElementType()!).Append("[]");
        if (!type.IsConstructedGenericType)
            return name.Append(type.FullName);

        name.Append(type.GetGenericTypeDefinition().FullName).Append('<');
        var arguments = type.GenericTypeArguments;
        for (int i = 0; i < arguments.Length; i++)
            Write(i == 0 ? name : name.Append(','), arguments[i]);
        return name.Append('>');
    }

    private static Type? TryParse(string name)
    {
        int position = 0;
        var type = Parse(name, ref position);
        return position == name.Length && type is not null && IsStorable(type) ? type : null;
    }

    private static Type? Parse(string name, ref int position)
    {
        int start = position;
        while (position < name.Length && name[position] is not ('<' or '>' or ',' or '['))
            position++;
        var type = Find(name[start..position]);

        if (position < name.Length && name[position] == '<')
        {
            var arguments = new List<Type?>();
            do
            {
                position++;
                arguments.Add(Parse(name, ref position));
            } while (position < name.Length && name[position] == ',');
            if (position >= name.Length || name[position++] != '>')
                return null;
            type = MakeGeneric(type, arguments);
        }
        while (type is not null && name.AsSpan(position).StartsWith("[]"))
        {
            type = type.MakeArrayType();
            position += 2;
        }
        return type;
    }

    private static Type? MakeGeneric(Type? definition, List<Type?> arguments)
    {
        if (definition is not { IsGenericTypeDefinition: true } || arguments.Contains(null))
            return null;
        if (definition.GetGenericArguments().Length != arguments.Count)
            return null;
        try
        {
            return definition.MakeGenericType([.. arguments.OfType<Type>()]);
        }
        catch (ArgumentException)
        {
            // The arguments break a constraint of the definition.
            return null;
        }
    }

    // Only assemblies that are loaded already: a name in a save must never make the process load one.
    private static Type? Find(string fullName)
    {
        if (fullName.Length == 0)
            return null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!assembly.IsDynamic && assembly.GetType(fullName, throwOnError: false) is { } type)
                return type;
        }
        return null;
    }

    private static bool IsStorable(Type type)
    {
        if (type.IsSZArray)
            return IsStorable(type.GetElementType()!);
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
            return true;
        if (type.IsConstructedGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            bool container =
                definition == typeof(List<>) || definition == typeof(Dictionary<,>) || definition == typeof(Nullable<>);
            if (!container && !definition.IsDefined(typeof(SerializableAttribute), inherit: false))
                return false;
            return type.GenericTypeArguments.All(IsStorable);
        }
        return !type.IsAbstract && BinarySerializationBase.TryGetFields(type, out _);
    }
}
