using System.Runtime.CompilerServices;
using Vantor.AnimatorAI;

namespace Vantor.War;

/// <summary>
/// What a war unit's mind is made of in code: senses that pick out enemies, the mind that plays a state graph reading
/// them, and the graph's states that strike and hunt. A state names the things it uses by their index among the mind's
/// variables.
/// </summary>
public static class WarMinds
{
    /// <summary>The flag that a strike holds on while it lasts.</summary>
    public const string Attacking = "Attacking";

    // The variables each graph's strikes and hunts read, by state, so that a mind given fewer is refused when it is
    // made rather than doing nothing in that state at play.
    private static readonly ConditionalWeakTable<StateGraph, List<(string State, string Use, int Index)>> Reads = [];

    /// <summary>
    /// A trigger sphere of <paramref name="radius"/> on <paramref name="layer"/>, <paramref name="height"/> above the
    /// unit's origin, that picks out the characters around the unit. Let the layer meet only the enemies' layers.
    /// </summary>
    public static AICharacterDetector Senses(SceneObject unit, int layer, float radius, float height)
    {
        NeedAlive(unit, nameof(unit));
        if (!(float.IsFinite(radius) && radius > 0))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "Senses need a radius above 0.");
        if (!float.IsFinite(height))
            throw new ArgumentOutOfRangeException(nameof(height), height, "Senses need a height of a finite number.");
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Senses need a layer from 0 to 31.");
        var senses = new SceneObject("Senses", unit) { Layer = layer };
        senses.Transform.LocalPosition = new Vector3(0, height, 0);
        senses.Add(new SphereVolume { Radius = radius, IsTrigger = true });
        return senses.Add(new AICharacterDetector { updateCooldown = 0.1f });
    }

    /// <summary>
    /// A mind on a child of <paramref name="unit"/> that plays <paramref name="graph"/> from <paramref name="entry"/>,
    /// its states reaching <paramref name="variables"/> by index, with each number and flag parameter read from its
    /// source's first value. Its <paramref name="resting"/> state is where it waits while the unit is down. A unit
    /// takes one mind, each variable is a component in the unit, and a parameter is a number or a flag, named once, of
    /// a live source.
    /// </summary>
    public static StateAI Mind(
        SceneObject unit,
        StateGraph graph,
        string entry,
        string resting,
        Component[] variables,
        (string Key, Component Source)[] numbers,
        (string Key, Component Source)[] flags
    )
    {
        NeedAlive(unit, nameof(unit));
        ArgumentNullException.ThrowIfNull(graph);
        NeedList(graph, variables, nameof(variables));
        NeedList(graph, numbers, nameof(numbers));
        NeedList(graph, flags, nameof(flags));
        if (Array.FindIndex(variables, variable => !variable.IsAlive()) is var gap and >= 0)
            throw new ArgumentException(
                $"A mind of the graph '{graph.Name}' has no variable {gap}: give each index a component of the unit.",
                nameof(variables)
            );
        var stray = Array.FindIndex(variables, variable => !variable.Transform.IsChildOf(unit.Transform));
        if (stray >= 0)
            throw new ArgumentException(
                $"A mind of the graph '{graph.Name}' has its variable {stray} on "
                    + $"'{variables[stray].SceneObject.Name}', not in the unit '{unit.Name}': "
                    + "give each index a component of the unit.",
                nameof(variables)
            );
        foreach (var (state, use, index) in Reads.TryGetValue(graph, out var reads) ? reads : [])
        {
            if (index >= variables.Length)
                throw new ArgumentException(
                    $"The state '{state}' of the graph '{graph.Name}' reads its {use} from variable {index}, but the "
                        + $"mind has {Count(variables.Length)}: give it a component for each index its graph reads.",
                    nameof(variables)
                );
        }
        NeedSources(graph, numbers, [], nameof(numbers));
        NeedSources(graph, flags, numbers, nameof(flags));
        if (unit.Transform.Children.Any(child => child.SceneObject.Get<StateAI>() is not null))
            throw new ArgumentException($"The unit '{unit.Name}' has a mind already; give it one.", nameof(unit));
        NeedStateName(graph, entry, nameof(entry));
        NeedStateName(graph, resting, nameof(resting));
        if (!graph.HasState(StateHash.Of(entry)))
            throw new ArgumentException($"The mind's graph '{graph.Name}' has no state '{entry}'.", nameof(entry));
        if (!graph.HasState(StateHash.Of(resting)))
            throw new ArgumentException(
                $"The mind's graph '{graph.Name}' has no state '{resting}' to rest in while the unit is down.",
                nameof(resting)
            );
        var holder = new SceneObject("Mind", unit);
        var animator = holder.Add(new Animator { Graph = graph });
        var mind = holder.Add(
            new StateAI
            {
                animator = animator,
                componentVariables = variables,
                dummyState = StateHash.Of(resting),
                entryState = StateHash.Of(entry),
                floatParameters =
                [
                    .. numbers.Select(number => new StateAI.FloatParam
                    {
                        key = StateHash.Of(number.Key),
                        source = new(number.Source, 0),
                    }),
                ],
                boolParameters =
                [
                    .. flags.Select(flag => new StateAI.BoolParam
                    {
                        key = StateHash.Of(flag.Key),
                        source = new(flag.Source, 0),
                    }),
                ],
            }
        );
        foreach (var detector in variables.OfType<AICharacterDetector>())
            detector.ai = mind;
        return mind;
    }

    /// <summary>
    /// Makes <paramref name="state"/> strike with the weapon of variable <paramref name="weapon"/>, holding
    /// <see cref="Attacking"/> on while each strike lasts.
    /// </summary>
    public static StateGraph Strike(this StateGraph graph, string state, int weapon)
    {
        ArgumentNullException.ThrowIfNull(graph);
        NeedState(graph, state, "to strike in", nameof(state));
        NeedVariable(weapon, nameof(weapon));
        if (Strikes(graph, state))
            throw new ArgumentException(
                $"The state '{state}' of the graph '{graph.Name}' strikes already; give it one strike.",
                nameof(state)
            );
        Reads.GetOrCreateValue(graph).Add((state, "weapon", weapon));
        return graph.Behaviour(
            state,
            new AIActionState
            {
                action = new(weapon),
                actionIndex = BaseAIAttack.c_attackingAction,
                conditionParameter = StateHash.Of(Attacking),
            }
        );
    }

    /// <summary>
    /// Adds a hunt to a mind's graph: from <paramref name="calm"/>, when <paramref name="starts"/> all hold (without
    /// any, when the number <paramref name="seen"/> is above 0.5), its "Chase" state walks the navigation character of
    /// the variable <c>Body</c> of <paramref name="variables"/> to within <paramref name="followDistance"/> of what the
    /// senses of the variable <c>Senses</c> choose; while the flag <paramref name="inReach"/> is on, its "Attack" state
    /// strikes with the weapon of the variable <c>Weapon</c> and chases again once the strike is over; and it calms
    /// down when <paramref name="seen"/> falls below 0.5.
    /// </summary>
    public static StateGraph Hunt(
        this StateGraph graph,
        string calm,
        string seen,
        string inReach,
        (int Senses, int Body, int Weapon) variables,
        float followDistance,
        params When[] starts
    )
    {
        ArgumentNullException.ThrowIfNull(graph);
        NeedState(graph, calm, "to hunt from", nameof(calm));
        NeedName(graph, seen, nameof(seen));
        NeedName(graph, inReach, nameof(inReach));
        if (seen == inReach)
            throw new ArgumentException(
                $"A hunt in the graph '{graph.Name}' reads '{seen}' as the number seen and as the flag in reach; "
                    + "name two parameters.",
                nameof(inReach)
            );
        if (calm is "Chase" or "Attack")
            throw new ArgumentException(
                $"A hunt in the graph '{graph.Name}' cannot calm down to its own state '{calm}'.",
                nameof(calm)
            );
        if (Strikes(graph, "Attack") || graph.BehavioursOf("Chase").OfType<MoveAIState>().Any())
            throw new ArgumentException(
                $"The graph '{graph.Name}' hunts already, or chases or strikes in a state of a hunt's; "
                    + "give it one hunt.",
                nameof(graph)
            );
        NeedList(graph, starts, nameof(starts));
        if (Array.IndexOf(starts, null) >= 0)
            throw new ArgumentException($"A hunt in the graph '{graph.Name}' has a start of none.", nameof(starts));
        NeedVariable(variables.Senses, "variables.Senses");
        NeedVariable(variables.Body, "variables.Body");
        NeedVariable(variables.Weapon, "variables.Weapon");
        if (!(float.IsFinite(followDistance) && followDistance >= 0))
            throw new ArgumentOutOfRangeException(
                nameof(followDistance),
                followDistance,
                "A hunt needs a follow distance of 0 or more."
            );
        Reads
            .GetOrCreateValue(graph)
            .AddRange([("Chase", "senses", variables.Senses), ("Chase", "body", variables.Body)]);
        foreach (var state in (string[])["Chase", "Attack"])
        {
            if (!graph.HasState(StateHash.Of(state), graph.LayerCount - 1))
                graph.State(state);
        }
        return graph
            .Transition(calm, "Chase", starts.Length > 0 ? starts : [When.Above(seen, 0.5f)], fade: 0)
            .Transition("Chase", calm, When.Below(seen, 0.5f), fade: 0)
            .Transition("Chase", "Attack", When.On(inReach), fade: 0)
            .Transition("Attack", "Chase", When.Off(Attacking), fade: 0)
            .Behaviour(
                "Chase",
                new MoveAIState
                {
                    target = new(variables.Senses),
                    navigationCharacter = new(variables.Body),
                    followDistance = followDistance,
                }
            )
            .Strike("Attack", variables.Weapon);
    }

    private static string Count(int variables) =>
        variables switch
        {
            0 => "no variables",
            1 => "1 variable",
            _ => $"{variables} variables",
        };

    private static bool Strikes(StateGraph graph, string state) =>
        graph.BehavioursOf(state).OfType<AIActionState>().Any();

    /// <summary>Refuses an object of none, or one destroyed, by name.</summary>
    internal static void NeedAlive(SceneObject? part, string name)
    {
        ArgumentNullException.ThrowIfNull(part, name);
        if (part.IsDestroyed)
            throw new ArgumentException($"'{part.Name}' is destroyed; give a live object.", name);
    }

    // The graph's calls add behaviours and transitions to the layer it is building, its last, so a state of an earlier
    // layer is as missing as one it never had.
    private static void NeedState(StateGraph graph, string state, string purpose, string name)
    {
        NeedStateName(graph, state, name);
        if (!graph.HasState(StateHash.Of(state), graph.LayerCount - 1))
            throw new ArgumentException(
                $"The graph '{graph.Name}' has no state '{state}' in the layer it is building, {purpose}.",
                name
            );
    }

    private static void NeedStateName(StateGraph graph, string? state, string name)
    {
        if (state is null)
            throw new ArgumentNullException(
                name,
                $"{name} is none: give the name of a state of the graph '{graph.Name}'."
            );
    }

    private static void NeedName(StateGraph graph, string? parameter, string name)
    {
        if (string.IsNullOrEmpty(parameter))
            throw new ArgumentException(
                $"A hunt in the graph '{graph.Name}' needs the name of its {name} parameter.",
                name
            );
    }

    private static void NeedList<T>(StateGraph graph, T[]? list, string name)
    {
        if (list is null)
            throw new ArgumentNullException(
                name,
                $"A mind of the graph '{graph.Name}' needs its {name}: give an empty list for none."
            );
    }

    // Each key is named once among the numbers and flags, which are read into one set of parameters.
    private static void NeedSources(
        StateGraph graph,
        (string Key, Component Source)[] parameters,
        (string Key, Component Source)[] before,
        string name
    )
    {
        for (int index = 0; index < parameters.Length; index++)
        {
            var (key, source) = parameters[index];
            if (string.IsNullOrEmpty(key))
                throw new ArgumentException(
                    $"A mind of the graph '{graph.Name}' needs a name for each of its {name}.",
                    name
                );
            if (before.Any(other => other.Key == key) || parameters.Take(index).Any(other => other.Key == key))
                throw new ArgumentException(
                    $"A mind of the graph '{graph.Name}' reads the parameter '{key}' twice; name each once.",
                    name
                );
            if (!source.IsAlive())
                throw new ArgumentException(
                    $"A mind of the graph '{graph.Name}' needs a live source for its {name} parameter '{key}'"
                        + (source is null ? "." : $"; its {source.GetType().Name} is destroyed."),
                    name
                );
        }
    }

    private static void NeedVariable(int index, string name)
    {
        if (index < 0)
            throw new ArgumentOutOfRangeException(
                name,
                index,
                $"{name} is an index among the mind's variables, 0 or more."
            );
    }
}
