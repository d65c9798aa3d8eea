using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Kits.Tests;

/// <summary>
/// Pins what a copy receives and what a stored level or save holds, for every type of the kits that a level can copy
/// or store: a pooled or spawned copy takes the fields the copier plans for its type, and the binary store writes the
/// fields it finds, in that order. A change to a field's mark, visibility or declaration
/// that changes either list fails here with the types it touches; when the change is meant, rerun with
/// VELMORA_ACCEPT_FIELDS=1 to write the new list and review its diff.
/// </summary>
public sealed class StoredAndCopiedFieldsTests
{
    private static readonly string[] Assemblies = ["Vantor.Kits"];

    [Fact]
    public void CopiesAndStoredDataKeepTheirFields()
    {
        var expectedPath = Path.Combine(SourceFolder(), "StoredAndCopiedFields.txt");
        var actual = Describe().ToList();
        if (Environment.GetEnvironmentVariable("VELMORA_ACCEPT_FIELDS") == "1")
            File.WriteAllLines(expectedPath, actual);

        var expected = File.ReadAllLines(expectedPath);
        var lost = expected.Except(actual).ToList();
        var gained = actual.Except(expected).ToList();
        Assert.True(
            lost.Count == 0 && gained.Count == 0,
            $"What copies receive or stores hold changed.\nWas:\n{string.Join("\n", lost.Take(40))}\nNow:\n{string.Join("\n", gained.Take(40))}"
        );
    }

    private static IEnumerable<string> Describe()
    {
        foreach (
            var type in Assemblies
                .Select(Assembly.Load)
                .SelectMany(assembly => assembly.GetTypes())
                .Where(IsKept)
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
        )
        {
            yield return $"{type.FullName} copies: {Names(() => CopyPlan.For(type).Fields.Select(field => field.Name))}";
            if (type.IsDefined(typeof(SerializableAttribute), inherit: false))
                yield return $"{type.FullName} stores: {Names(() => BinarySerializationBase.DetectFields(type).Select(field => field.Name))}";
        }
    }

    private static bool IsKept(Type type) =>
        !type.ContainsGenericParameters
        && !type.IsInterface
        && !type.IsEnum
        && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && (type.IsAssignableTo(typeof(EngineObject)) || type.IsDefined(typeof(SerializableAttribute), inherit: false));

    private static string Names(Func<IEnumerable<string>> names)
    {
        try
        {
            return string.Join(" ", names());
        }
        catch (Exception exception)
        {
            return $"({exception.GetType().Name})";
        }
    }

    private static string SourceFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
