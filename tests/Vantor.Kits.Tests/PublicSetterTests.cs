using System.Reflection;

namespace Vantor.Kits.Tests;

/// <summary>
/// Every public number setter of the kits and of the library they stand on refuses, at the call, a value that is no
/// number: stored, it failed far from the call or was dropped unsaid.
/// </summary>
public sealed class PublicSetterTests : EngineTest
{
    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var assembly in new[] { typeof(Tuning).Assembly, typeof(LevelBuilder).Assembly })
        foreach (var type in assembly.GetExportedTypes())
        {
            // Structs are the running state of the modules that hold them, written by the modules alone.
            if (type.IsAbstract || type.IsValueType || type.IsGenericTypeDefinition)
                continue;
            if (type.GetConstructor(Type.EmptyTypes) is not null && NumberSetters(type).Any())
                kinds.Add(type.FullName!);
        }
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ANumberSetterRefusesNoNumberNamingItself(string kind)
    {
        var type = typeof(Tuning).Assembly.GetType(kind) ?? typeof(LevelBuilder).Assembly.GetType(kind)!;
        var taken = new List<string>();
        var holders = new List<SceneObject>();
        foreach (var property in NumberSetters(type))
        {
            object? owner = Activator.CreateInstance(type);
            if (owner is Component component)
                holders.Add(RectNode.Create("Owner").SceneObject.Add(component).SceneObject);
            try
            {
                property.SetValue(owner, NoNumber(property.PropertyType));
                taken.Add(property.Name);
            }
            catch (TargetInvocationException thrown) when (thrown.InnerException is ArgumentException refused)
            {
                Assert.Equal(property.Name, refused.ParamName);
            }
            // A part the object lacks, named before the value is looked at (a character's mass with no body).
            catch (TargetInvocationException thrown) when (thrown.InnerException is InvalidOperationException) { }
        }
        Assert.True(taken.Count == 0, $"{kind} took no number into {string.Join(", ", taken)}");
        // What a component added bare says of the parts it lacks is another test's.
        holders.ForEach(holder => holder.Destroy());
        Step();
        foreach (
            var line in Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).Distinct()
        )
            ExpectError(line);
    }

    // Setters for which no number has a meaning of its own.
    private static readonly HashSet<string> NoNumberMeant =
    [
        // None, as RemoveTarget gives.
        "CharacterInput.TargetPosition",
    ];

    private static IEnumerable<PropertyInfo> NumberSetters(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property =>
                property.SetMethod is { IsPublic: true }
                // The engine's own, such as a graphic's alpha, are the engine's to check.
                && property.DeclaringType!.Assembly != typeof(Component).Assembly
                && property.GetIndexParameters().Length == 0
                && NoNumber(property.PropertyType) is not null
                && !NoNumberMeant.Contains($"{property.DeclaringType.Name}.{property.Name}")
            );

    private static object? NoNumber(Type type) =>
        type == typeof(float) ? float.NaN
        : type == typeof(Vector2) ? new Vector2(0, float.NaN)
        : type == typeof(Vector3) ? new Vector3(0, 0, float.NaN)
        : type == typeof(Quaternion) ? new Quaternion(float.NaN, 0, 0, 1)
        : null;
}
