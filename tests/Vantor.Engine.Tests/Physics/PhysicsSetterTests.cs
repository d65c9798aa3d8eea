/*
 * Finds by reflection the concrete physics types that have float, vector or quaternion setters,
 * and feeds each such setter a value holding NaN. Kinds yields one theory row per type name, and
 * the test turns the name back into a type and walks its properties. NumberSetters and NoNumber
 * decide together which properties count, so a new type or property that fits is covered without
 * an edit here.
 */
using System.Reflection;

namespace Vantor.Engine.Tests;

/// <summary>
/// Every public number setter of the physics' bodies, colliders and joints keeps out a value that is no number: it
/// either throws at the call naming itself, or names it in one line and keeps what it held. Stored, it turned a
/// body's pose to no number a step later, far from the call.
/// </summary>
public sealed class PhysicsSetterTests : EngineTest
{
    /// <summary>
    /// A type is tested when it can be assigned to one of these, so subclasses come in by
    /// themselves; a physics type outside these families has to be added here.
    /// </summary>
    private static readonly Type[] Bases =
    [
        typeof(Body2D),
        typeof(Collider2D),
        typeof(Joint2D),
        typeof(PhysicsBoard),
        typeof(Body3D),
        typeof(Collider3D),
        typeof(FixedJoint3D),
        typeof(PhysicsMaterial3D),
    ];

    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var type in typeof(Component).Assembly.GetExportedTypes())
            if (
                !type.IsAbstract
                && Bases.Any(kind => kind.IsAssignableFrom(type))
                && type.GetConstructor(Type.EmptyTypes) is not null
                && NumberSetters(type).Any()
            )
                kinds.Add(type.Name);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ANumberSetterKeepsOutNoNumber(string kind)
    {
        // Single throws if two exported types share a simple name, so the names that Kinds hands
        // out must be unique in the assembly.
        var type = typeof(Component).Assembly.GetExportedTypes().Single(type => type.Name == kind);
        var taken = new List<string>();
        foreach (var property in NumberSetters(type))
        {
            // A fresh instance for each property keeps one setter's outcome from colouring the
            // next.
            object owner = Activator.CreateInstance(type)!;
            var holder = Scene.Spawn("Owner");
            if (owner is Component component)
                holder.Add(component);
            var before = property.GetValue(owner);
            // The log runs on through the loop, so the errors already there are counted first and
            // skipped below; only those this setter adds are judged.
            var errors = Logged.Count(entry => entry.Level == LogLevel.Error);
            try
            {
                property.SetValue(owner, NoNumber(property.PropertyType));
                var named = Logged
                    .Where(entry => entry.Level == LogLevel.Error)
                    .Skip(errors)
                    .Count(entry => entry.Message.Contains($"{kind} ") && entry.Message.Contains("NaN"));
                // A setter that returns must have kept the old value and logged exactly one error
                // with the type's name and NaN. Failures are gathered, so one run lists all the
                // properties at fault.
                if (!Equals(property.GetValue(owner), before) || named != 1)
                    taken.Add(property.Name);
            }
            catch (TargetInvocationException thrown) when (thrown.InnerException is ArgumentException refused)
            {
                // Reflection wraps what a setter throws, hence the inner exception in the filter;
                // any other exception fails the test.
                Assert.Equal(property.Name, refused.ParamName);
            }
            holder.Destroy();
        }
        Assert.True(taken.Count == 0, $"{kind} took no number into {string.Join(", ", taken)}");
        Step();
        // The refusals logged above are wanted, so each distinct message is declared as expected
        // once the step has run.
        foreach (
            var line in Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).Distinct()
        )
            ExpectError(line);
    }

    private static IEnumerable<PropertyInfo> NumberSetters(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property =>
                property.SetMethod is { IsPublic: true }
                && property.GetMethod is { IsPublic: true }
                && property.GetIndexParameters().Length == 0
                && NoNumber(property.PropertyType) is not null
            );

    /// <summary>
    /// Null marks a type that is not tested, which is how NumberSetters filters. Only one component
    /// is NaN, the last of a vector, so a setter that checks X alone is caught.
    /// </summary>
    private static object? NoNumber(Type type) =>
        type == typeof(float) ? float.NaN
        : type == typeof(Vector2) || type == typeof(Vector2?) ? new Vector2(0, float.NaN)
        : type == typeof(Vector3) ? new Vector3(0, 0, float.NaN)
        : type == typeof(Quaternion) ? new Quaternion(float.NaN, 0, 0, 1)
        : null;
}
