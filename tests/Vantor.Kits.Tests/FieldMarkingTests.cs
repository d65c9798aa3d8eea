using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Kits.Tests;

/// <summary>
/// A copy of a component receives only its public fields and those marked [Stored]; an unmarked private field of a
/// kit's component or data asset would silently start empty in every pooled or spawned copy.
/// </summary>
public sealed class FieldMarkingTests
{
    [Fact]
    public void EveryPrivateFieldOfAKitObjectSaysWhetherCopiesReceiveIt()
    {
        var kits = Assembly.Load("Vantor.Kits");
        var unmarked = kits.GetTypes().Where(IsEngineObject).SelectMany(UnmarkedFields).ToList();
        Assert.True(
            unmarked.Count == 0,
            "Mark these [Stored], [Transient] or readonly:\n" + string.Join("\n", unmarked)
        );
    }

    [Fact]
    public void TheCheckFindsAnUnmarkedField() => Assert.Equal(["Sample.counter"], UnmarkedFields(typeof(Sample)));

    private static bool IsEngineObject(Type type) => type.IsClass && type.IsAssignableTo(typeof(EngineObject));

    private static IEnumerable<string> UnmarkedFields(Type type) =>
        from field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where
            !field.IsInitOnly
            && !field.IsDefined(typeof(StoredAttribute))
            && !field.IsDefined(typeof(TransientAttribute))
            && !field.IsDefined(typeof(CompilerGeneratedAttribute))
            && type.GetEvent(field.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is null
        select $"{type.Name}.{field.Name}";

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
#pragma warning restore CS0169, IDE0044, IDE0051
}
