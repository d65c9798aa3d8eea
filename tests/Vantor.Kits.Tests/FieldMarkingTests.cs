using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Kits.Tests;

/// <summary>
/// Keeps the field marks of the kits, the library and the engine to the ones that decide something, by the copier's
/// rule (see <see cref="CopyPlan"/>).
/// A component or data asset gives its copies only its public fields and the others marked [Stored], so there a
/// private field is running state without a mark, [Stored] on a public field changes nothing and [Transient] on a
/// private one neither. Plain data, such as a level component's run-time half, gives its copies every field but the
/// [Transient] ones while the store keeps only its public and [Stored] ones, so each of its private fields must say
/// which it is: unmarked, it would be carried into copies yet lost from stored levels. So must each of its
/// auto-properties that only the type itself sets, whose hidden field a copy would carry along.
/// </summary>
public sealed class FieldMarkingTests
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void FieldsCarryTheMarksThatDecideAndNoOthers()
    {
        var types = new[] { "Vantor.Kits", "Vantor", "Vantor.Engine" }
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .ToList();
        var unmarked = types
            .Where(IsPlainData)
            .SelectMany(UnmarkedFields)
            .Concat(types.Where(IsPlainData).SelectMany(UnmarkedRunningProperties))
            .ToList();
        var idle = types.SelectMany(IdleMarks).ToList();
        Assert.True(
            unmarked.Count == 0 && idle.Count == 0,
            $"Mark these [Stored], [Transient] or readonly:\n{string.Join("\n", unmarked)}\n"
                + $"Drop these marks, which change nothing:\n{string.Join("\n", idle)}"
        );
    }

    [Fact]
    public void TheChecksFindTheirFaults()
    {
        Assert.Equal([$"{typeof(SampleData).FullName}.counter"], UnmarkedFields(typeof(SampleData)));
        Assert.Equal([$"{typeof(SampleData).FullName}.Started"], UnmarkedRunningProperties(typeof(SampleData)));
        Assert.True(IsPlainData(typeof(SampleData)) && !IsPlainData(typeof(Sample)));
        Assert.Equal(
            [$"{typeof(Sample).FullName}.shown [Stored]", $"{typeof(Sample).FullName}._running [Transient]"],
            IdleMarks(typeof(Sample))
        );
        Assert.Empty(IdleMarks(typeof(SampleData)));
    }

    private static bool IsPlainData(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false) && !type.IsAssignableTo(typeof(EngineObject));

    private static IEnumerable<string> UnmarkedFields(Type type) =>
        from field in type.GetFields(Declared)
        where
            !field.IsPublic
            && !field.IsInitOnly
            && !field.IsDefined(typeof(StoredAttribute))
            && !field.IsDefined(typeof(TransientAttribute))
            && !field.IsDefined(typeof(CompilerGeneratedAttribute))
            && type.GetEvent(field.Name, Declared) is null
        select $"{type.FullName}.{field.Name}";

    // A property that only its own type sets holds running state; its hidden field would travel with plain data.
    private static IEnumerable<string> UnmarkedRunningProperties(Type type) =>
        from property in type.GetProperties(Declared)
        where
            property.SetMethod is { IsPublic: false }
            && property.SetMethod.IsDefined(typeof(CompilerGeneratedAttribute))
            && !property.IsDefined(typeof(TransientAttribute))
        select $"{type.FullName}.{property.Name}";

    private static IEnumerable<string> IdleMarks(Type type) =>
        type.GetFields(Declared)
            .SelectMany(field =>
                (field.IsPublic && field.IsDefined(typeof(StoredAttribute)))
                    ? [$"{type.FullName}.{field.Name} [Stored]"]
                : (
                    !field.IsPublic
                    && type.IsAssignableTo(typeof(EngineObject))
                    && field.IsDefined(typeof(TransientAttribute))
                )
                    ? [$"{type.FullName}.{field.Name} [Transient]"]
                : Array.Empty<string>()
            );

#pragma warning disable CS0169, CS0649, IDE0044, IDE0051
    private sealed class Sample : Component
    {
        [Stored]
        public int shown;

        [Transient]
        private int _running;

        private int _quiet;
    }

    [Serializable]
    private sealed class SampleData
    {
        [Stored]
        private int _designed;

        [Transient]
        private int _running;

        private readonly int _fixed;
        private int counter;

        public int Shown { get; set; }

        [Transient]
        public int Running { get; private set; }

        public int Started { get; private set; }
    }
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051
}
