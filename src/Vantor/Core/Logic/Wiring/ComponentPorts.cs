using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor;

/// <summary>
/// The inputs and outputs of one level component: the constants of the <c>Inputs</c> and <c>Outputs</c> classes of its
/// kind (in its own type, the types it derives from, the types around them and what those derive from), and what the
/// component adds for the ports its data sizes.
/// </summary>
public sealed class ComponentPorts
{
    private static readonly ConcurrentDictionary<Type, (string Name, int Id, bool Marked, Payload? Payload)[][]> Named =
        new();

    public LogicPorts Inputs { get; } = new();

    public LogicPorts Outputs { get; } = new();

    /// <summary>The ports that the kind names; a kind that names no input and answers as the base does answers any.</summary>
    public static ComponentPorts Of(Type kind)
    {
        var ports = new ComponentPorts();
        var named = Named.GetOrAdd(kind, Find);
        foreach (var (name, id, answers, takes) in named[0])
            ports.Inputs.Add(name, id, answers, takes, AnswerOf(kind, name));
        foreach (var (name, id, asks, sends) in named[1])
            ports.Outputs.Add(name, id, asks, sends);
        if (
            named[0].Length == 0
            && kind.GetMethod(nameof(BaseComponent.HandleInput))?.DeclaringType == typeof(BaseComponent)
        )
            ports.Inputs.AddAnyOther("answers with the component itself");
        return ports;
    }

    private static (string Name, int Id, bool Marked, Payload? Payload)[][] Find(Type kind) =>
        [
            [.. Constants(kind, "Inputs", typeof(AnswersAttribute))],
            [.. Constants(kind, "Outputs", typeof(AsksAttribute))],
        ];

    // The nearest class of that side's names: a kind that derives another's data and names its own inputs answers
    // them in place of its base's, as the unit spawner does those of the template spawner it derives.
    // Each is marked where it carries the side's attribute: an input that answers, an output that asks; and carries
    // the kind of value it takes or sends, where it says.
    private static IEnumerable<(string Name, int Id, bool Marked, Payload? Payload)> Constants(
        Type kind,
        string side,
        Type mark
    ) =>
        Around(kind)
            .Select(type => type.GetNestedType(side, BindingFlags.Public))
            .FirstOrDefault(holder => holder is not null)
            ?.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(field => (field.Name, (int)field.GetRawConstantValue()!, field.IsDefined(mark), PayloadOf(field)))
        ?? [];

    // The kind of value a named input answers, where its constant says.
    private static Type? AnswerOf(Type kind, string input) =>
        Around(kind)
            .Select(type => type.GetNestedType("Inputs", BindingFlags.Public))
            .FirstOrDefault(holder => holder is not null)
            ?.GetField(input, BindingFlags.Public | BindingFlags.Static)
            ?.GetCustomAttribute<AnswersAttribute>()
            ?.Kind;

    private static Payload? PayloadOf(FieldInfo field) =>
        field.GetCustomAttribute<TakesAttribute>() is { } takes ? new Payload(takes.Kind)
        : field.GetCustomAttribute<SendsAttribute>() is { } sends ? new Payload(sends.Kind)
        : null;

    /// <summary>
    /// The type, the types it derives from, and the types around each of them with what those derive from: where
    /// port names are looked for, so that kinds which share their ports can name them once in a base.
    /// </summary>
    internal static IEnumerable<Type> Around(Type type)
    {
        for (Type? at = type; at is not null; at = at.BaseType)
        {
            yield return at;
            if (at.DeclaringType is { } outer)
                foreach (var around in Around(outer))
                    yield return around;
        }
    }
}
