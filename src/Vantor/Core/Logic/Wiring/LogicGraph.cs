namespace Vantor;

/// <summary>
/// Checks the wires of a level's components against the ports at their two ends: the output must be one that its
/// component has, the target a component of the level, and the input one that the target has, as each component's
/// data stands (<see cref="BaseComponent.GetPorts"/>). The level builder refuses what fails; a stored level plays on
/// without it.
/// </summary>
public static class LogicGraph
{
    // The faults of stored levels that have been logged, so that a level loaded again, as a restart does, is not
    // named again.
    private static readonly PerRun<HashSet<string>> Reported = new(() => []);

    /// <summary>A wire that cannot carry anything, with the sentence that says why.</summary>
    public readonly record struct Fault(int Owner, LogicConnection Wire, string Message);

    /// <summary>
    /// Every wire of <paramref name="components"/> that fails, in id and wire order; with <paramref name="only"/>, only
    /// those that it picks are checked.
    /// </summary>
    public static List<Fault> FindFaults(
        string level,
        IReadOnlyDictionary<int, BaseComponent> components,
        Func<int, LogicConnection, bool>? only = null
    )
    {
        var faults = new List<Fault>();
        var ports = new Dictionary<int, ComponentPorts>();
        foreach (var id in components.Keys.Order())
        {
            if (components[id].Connections is not { } wires)
                continue;
            foreach (var wire in wires.List)
            {
                if ((only is null || only(id, wire)) && Check(level, id, wire, components, ports) is { } fault)
                    faults.Add(new Fault(id, wire, fault));
            }
        }
        return faults;
    }

    /// <summary>
    /// Takes the failing wires out of a loaded piece's components, naming each in one error line, once in a run: the
    /// level plays on as if they had never been drawn.
    /// </summary>
    public static void LeaveOutFaults(string level, IReadOnlyDictionary<int, BaseComponent> components)
    {
        foreach (var fault in FindFaults(level, components))
        {
            components[fault.Owner].Connections!.RemoveConnection(fault.Wire);
            var line = $"{fault.Message} The level plays on without that wire.";
            if (Reported.Value.Add(line))
                Log.Error(line);
        }
    }

    /// <summary>
    /// Has the wires that code adds to a loaded piece's components while it runs checked as a built level's are, so
    /// that one which could carry nothing is refused at the call rather than dropped in silence when it fires. Wires
    /// given to a component that had none are checked when they first fire (see <see cref="LogicConnections"/>).
    /// </summary>
    public static void CheckWiresAdded(string level, IReadOnlyDictionary<int, BaseComponent> components)
    {
        foreach (var (id, component) in components)
        {
            if (id != Piece.InnerConnections.ID)
                component.Connections?.CheckAdded(wire => Check(level, id, wire, components, []));
        }
    }

    /// <summary>
    /// Names, once in a run, each wire from a nested piece's own inputs that leads to a component or an input the piece
    /// lacks. The wire stays, carrying nothing: the piece is one asset, shared by every place that nests it.
    /// </summary>
    public static void NameFaultsOfPiece(string level, Piece piece, IReadOnlyDictionary<int, BaseComponent> components)
    {
        foreach (var wire in piece.Connections.List)
        {
            var start = $"Level '{level}': input {wire.output} of piece '{piece.Name}' is wired to";
            string? fault = null;
            if (!components.TryGetValue(wire.target.id, out var target))
                fault =
                    $"{start} input {wire.input} of component {wire.target.id}, which the piece lacks; {Ids(components)}.";
            else if (target.GetPorts().Inputs is var inputs && !inputs.Has(wire.input))
                fault =
                    $"{start} input {wire.input} of component {wire.target.id} ({KindOf(target)}), which has no input "
                    + $"{wire.input}; its inputs are {inputs}.";
            if (fault is not null && Reported.Value.Add(fault))
                Log.Error($"{fault} That wire carries nothing.");
        }
    }

    private static string? Check(
        string level,
        int id,
        LogicConnection wire,
        IReadOnlyDictionary<int, BaseComponent> components,
        Dictionary<int, ComponentPorts> ports
    )
    {
        var source = PortsOf(id, components, ports);
        var to = wire.target.id;
        var kind = KindOf(components[id]);
        var start = $"Level '{level}': output {source.Outputs.Label(wire.output)} of component {id} ({kind})";
        if (to == Piece.InnerConnections.ID)
        {
            // A nested piece's wire out to the piece around it; what lies out there is that piece's to check.
            return source.Outputs.Has(wire.output) ? null : NoOutput(start, $"input {wire.input} outside the piece");
        }
        if (!components.TryGetValue(to, out var target))
            return $"{start} is wired to input {wire.input} of component {to}, which the level lacks; {Ids(components)}.";
        var inputs = PortsOf(to, components, ports).Inputs;
        var end = $"input {inputs.Label(wire.input)} of component {to} ({KindOf(target)})";
        if (!source.Outputs.Has(wire.output))
            return NoOutput(start, end);
        if (!inputs.Has(wire.input))
            return $"{start} is wired to {end}, which has no input {wire.input}; its inputs are {inputs}."
                + (wire.input is EndSuccess or EndFailure ? EndHint : "");
        if (source.Outputs.Asks(wire.output) && !inputs.MayAnswer(wire.input))
            return $"{start} asks for an answer, but it is wired to {end}, which answers nothing; it answers "
                + $"something of the level on {inputs.Marked(values: false)}.";
        // An output that asks goes by something of the level (a body, a transform, a camera): a value is none.
        if (source.Outputs.Asks(wire.output) && inputs.TryGetAnswer(wire.input, out var value))
            return $"{start} asks for something of the level to go by (a body, a transform, a camera), but it is "
                + $"wired to {end}, which answers {PortValue.Article(PortValue.KindName(value))} "
                + $"{PortValue.KindName(value)}; it answers something of the level on {inputs.Marked(values: false)}.";
        // Where both ends say what they carry, a value the input cannot read is refused here rather than as it fires.
        if (
            source.Outputs.TryGetPayload(wire.output, out var sent)
            && inputs.TryGetPayload(wire.input, out var taken)
            && !taken.Takes(sent)
        )
            return $"{start} sends {(sent.Kind is null ? "nothing" : $"{A(sent)} {sent}")}, but it is wired to {end}, "
                + $"which takes {A(taken)} {taken}.";
        return null;

        static string A(Payload payload) => PortValue.Article(payload.ToString());

        string NoOutput(string from, string into) =>
            $"{from} is wired to {into}, but {kind} has no output {wire.output}; its outputs are {source.Outputs}.";
    }

    // The numbers a level manager ends a level on, which a wire to any other component most often meant.
    private const int EndSuccess = 0;
    private const int EndFailure = 1;

    private const string EndHint =
        " If it was to end the level: only a level manager (LevelManagerComponent) ends one, on its input 0 (Success) "
        + "or 1 (Failure).";

    private static ComponentPorts PortsOf(
        int id,
        IReadOnlyDictionary<int, BaseComponent> components,
        Dictionary<int, ComponentPorts> ports
    )
    {
        if (!ports.TryGetValue(id, out var found))
            ports[id] = found = components[id].GetPorts();
        return found;
    }

    private static string KindOf(BaseComponent component) => PortValue.ComponentName(component.GetType());

    private static string Ids(IReadOnlyDictionary<int, BaseComponent> components)
    {
        var ids = components.Keys.Where(id => id != Piece.InnerConnections.ID).Order().ToList();
        return ids.Count switch
        {
            0 => "it has no components",
            _ when ids[^1] - ids[0] == ids.Count - 1 => $"it has components {ids[0]} to {ids[^1]}",
            _ => $"it has components {string.Join(", ", ids)}",
        };
    }
}
