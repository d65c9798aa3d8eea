/*
 * Scans the types of the library's assembly by reflection for readonly fields that hold one of the
 * listed self-changing values, and fails with the names of those fields. The list is written out
 * here, so a new value of this kind is checked only once it is added.
 */
using System.Reflection;

namespace Vantor.Tests;

public class MutableHandleTests
{
    // Values that change themselves: a copy read from a readonly field takes the change and is dropped.
    private static readonly Type[] Handles =
    [
        typeof(RoutineManager.Routine),
        typeof(ActionManager.Action),
        typeof(ActionManager.Routine),
        typeof(ReusableReference),
        typeof(OneTimeAction<>),
        typeof(TypeRef<>),
        typeof(Curve),
        typeof(TimedFlowControl),
        typeof(Instantiator<>),
        typeof(InterpolationCalculator),
    ];

    [Fact]
    public void TheLibraryKeepsNoMutableHandleInAReadonlyField()
    {
        // DeclaredOnly reports a field under the type that declares it, not again for subclasses.
        const BindingFlags Everything =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        var misplaced = typeof(RoutineManager)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetFields(Everything))
            .Where(field => field.IsInitOnly && IsHandle(field.FieldType))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(misplaced);
    }

    /// <summary>
    /// A field of type OneTimeAction&lt;int&gt; must match the open OneTimeAction&lt;&gt; in the
    /// list, so generics are reduced to their definition.
    /// </summary>
    private static bool IsHandle(Type type) =>
        Handles.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
}
