using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;
using System.Text;

namespace Vantor;

/// <summary>
/// Short, stable names for the types of stored records, and their way back to a type. A name read from a save can only
/// lead to a type that the binary format would store, in an assembly that is loaded or that the game itself references.
/// </summary>
public static class StoredTypeName
{
    private static readonly ConcurrentDictionary<Type, string> Names = new();
    private static readonly ConcurrentDictionary<string, Type?> Types = new();
    private static readonly Lazy<Assembly[]> Referenced = new(LoadReferenced);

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

    // A name in a save never says which assembly to load. The type is looked for in the assemblies that are loaded,
    // then in those that the game's own assemblies reference, which a kit's are until its code first runs.
    private static Type? Find(string fullName)
    {
        if (fullName.Length == 0)
            return null;
        return FindIn(AppDomain.CurrentDomain.GetAssemblies(), fullName) ?? FindIn(Referenced.Value, fullName);
    }

    private static Type? FindIn(IEnumerable<Assembly> assemblies, string fullName)
    {
        foreach (var assembly in assemblies)
        {
            if (!assembly.IsDynamic && assembly.GetType(fullName, throwOnError: false) is { } type)
                return type;
        }
        return null;
    }

    /// <summary>
    /// Loads, once, every assembly that an assembly of the game's own folder references, from that folder and through
    /// the references of those in turn. The framework's are left alone: their types that a save can hold are loaded.
    /// </summary>
    private static Assembly[] LoadReferenced()
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(AppContext.BaseDirectory));
        var loaded = AppDomain.CurrentDomain.GetAssemblies();
        var seen = new HashSet<string>(
            loaded.Select(assembly => assembly.GetName().Name ?? ""),
            StringComparer.OrdinalIgnoreCase
        );
        var pending = new Queue<Assembly>(loaded.Where(assembly => IsIn(assembly, folder)));
        var found = new List<Assembly>();
        while (pending.TryDequeue(out var assembly))
        {
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name is not { } name || !seen.Add(name))
                    continue;
                if (Path.GetFileName(name) != name || !File.Exists(Path.Combine(folder, name + ".dll")))
                    continue;
                try
                {
                    var referenced = AssemblyLoadContext.Default.LoadFromAssemblyName(reference);
                    found.Add(referenced);
                    pending.Enqueue(referenced);
                }
                catch (Exception error) when (error is IOException or BadImageFormatException)
                {
                    // A reference that the game ships no loadable file for holds none of its records.
                }
            }
        }
        return [.. found];
    }

    /// <summary>
    /// The game's own assemblies, those of its folder, loaded or not yet: for what must be known of them before their
    /// code first runs.
    /// </summary>
    internal static IEnumerable<Assembly> GameAssemblies()
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(AppContext.BaseDirectory));
        return AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => IsIn(assembly, folder))
            .Concat(Referenced.Value)
            .Distinct();
    }

    private static bool IsIn(Assembly assembly, string folder) =>
        !assembly.IsDynamic
        && assembly.Location.Length > 0
        && string.Equals(Path.GetDirectoryName(assembly.Location), folder, StringComparison.Ordinal);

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
