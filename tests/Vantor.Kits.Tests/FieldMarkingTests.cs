using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Kits.Tests;

/// <summary>
/// A copy of a component or data asset receives only its public fields and those marked [Stored], so an unmarked
/// private field would silently start empty in every pooled or spawned copy; a copy of plain data, such as a level
/// component's run-time half, receives every field but those marked [Transient], so unmarked run-time state would be
/// carried over from the template. Every private field of a kit's type therefore says which it is.
/// </summary>
public sealed class FieldMarkingTests
{
    [Fact]
    public void EveryPrivateFieldOfAKitObjectSaysWhetherCopiesReceiveIt()
    {
        var kits = Assembly.Load("Vantor.Kits");
        var unmarked = kits.GetTypes().Where(IsCopied).SelectMany(UnmarkedFields).ToList();
        Assert.True(
            unmarked.Count == 0,
            "Mark these [Stored], [Transient] or readonly:\n" + string.Join("\n", unmarked)
        );
    }

    [Fact]
    public void TheCheckFindsAnUnmarkedField()
    {
        Assert.Equal([$"{typeof(Sample).FullName}.counter"], UnmarkedFields(typeof(Sample)));
        Assert.True(IsCopied(typeof(Sample)) && IsCopied(typeof(SampleData)));
    }

    private static bool IsCopied(Type type) =>
        type.IsClass && (type.IsAssignableTo(typeof(EngineObject)) || type.IsDefined(typeof(SerializableAttribute)));

    private static IEnumerable<string> UnmarkedFields(Type type) =>
        from field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where
            !field.IsInitOnly
            && !field.IsDefined(typeof(StoredAttribute))
            && !field.IsDefined(typeof(TransientAttribute))
            && !field.IsDefined(typeof(CompilerGeneratedAttribute))
            && type.GetEvent(field.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is null
        select $"{type.FullName}.{field.Name}";

#pragma warning disable CS0169, IDE0044, IDE0051
    private sealed class Sample : Component
    {
        [Stored]
        private int _designed;

        [Transient]
        private int _running;

        private readonly int _fixed;
        private int counter;
    }

    [Serializable]
    private sealed class SampleData;
#pragma warning restore CS0169, IDE0044, IDE0051
}
