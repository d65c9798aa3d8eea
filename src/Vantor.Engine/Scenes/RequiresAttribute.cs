using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Engine;

/// <summary>Components that adding this one brings along, unless the object already has them.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresAttribute : Attribute
{
    // Attributes are read once per type; types never change, so one cache serves every run.
    private static readonly ConcurrentDictionary<Type, Type[]> CompanionsByType = new();

    public RequiresAttribute(params Type[] companions)
    {
        foreach (var companion in companions)
        {
            if (!companion.IsAssignableTo(typeof(Component)) || companion.IsAbstract)
                throw new ArgumentException(
                    $"{companion.Name} is not a component that can be added.",
                    nameof(companions)
                );
        }
        Companions = companions;
    }

    public IReadOnlyList<Type> Companions { get; }

    internal static Type[] CompanionsOf(Type type) =>
        CompanionsByType.GetOrAdd(
            type,
            static type =>
                [
                    .. type.GetCustomAttributes<RequiresAttribute>(inherit: true)
                        .SelectMany(static r => r.Companions)
                        .Distinct(),
                ]
        );
}
