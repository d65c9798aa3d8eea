namespace Vantor;

/// <summary>
/// The inputs or the outputs that a level component has as its data stands: ports named once by its kind, numbered
/// runs that its data sizes (a timer's one output for each of its times), and, for a kind that takes any other number,
/// what such a number does. A wire is checked against them when a level is built or loaded.
/// </summary>
public sealed class LogicPorts
{
    private readonly List<(string Name, int Id)> _named = [];
    private readonly List<Run> _runs = [];
    private readonly HashSet<int> _marked = [];
    private readonly Dictionary<int, Payload> _payloads = [];
    private readonly Dictionary<int, Type> _answers = [];
    private string? _anyOther;
    private Payload? _anyOtherPayload;

    /// <summary>
    /// A port of one number; <paramref name="marked"/> for an input that answers its sender, or an output that asks
    /// its targets for an answer.
    /// </summary>
    public LogicPorts Add(string name, int id, bool marked = false, Payload? payload = null, Type? answers = null)
    {
        if (!_named.Contains((name, id)))
            _named.Add((name, id));
        if (marked)
            _marked.Add(id);
        if (payload is { } known)
            _payloads[id] = known;
        if (answers is not null)
            _answers[id] = answers;
        return this;
    }

    /// <summary>The kind of value an input answers, where its component says (see <see cref="AnswersAttribute"/>).</summary>
    public bool TryGetAnswer(int id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Type? kind) =>
        _answers.TryGetValue(id, out kind);

    /// <summary>
    /// What a port takes or sends, where its component says (see <see cref="TakesAttribute"/>,
    /// <see cref="SendsAttribute"/>); false where it does not, and the port is not checked for it.
    /// </summary>
    public bool TryGetPayload(int id, out Payload payload)
    {
        if (_payloads.TryGetValue(id, out payload))
            return true;
        foreach (var run in _runs)
        {
            if (run.Payload is { } known && (long)id - run.First is var i && i >= 0 && i < run.Count)
            {
                payload = known;
                return true;
            }
        }
        if (_anyOtherPayload is { } other && Find(id) is null)
        {
            payload = other;
            return true;
        }
        return false;
    }

    /// <summary>Whether an output asks its targets for an answer.</summary>
    public bool Asks(int id) => _marked.Contains(id);

    /// <summary>
    /// Whether an input may answer: one named by its kind answers only where it is marked so; a numbered run, and any
    /// other number a kind takes, are taken to.
    /// </summary>
    public bool MayAnswer(int id) => _marked.Contains(id) || !_named.Exists(port => port.Id == id);

    /// <summary>The named ports that are marked, for a message: "Get 20", or "none of its inputs".</summary>
    public string Marked() => Marked(values: true);

    /// <summary>As <see cref="Marked()"/>, leaving out those that answer a value where not <paramref name="values"/>.</summary>
    public string Marked(bool values)
    {
        var marked = _named
            .Where(port => _marked.Contains(port.Id) && (values || !_answers.ContainsKey(port.Id)))
            .Select(port => $"{port.Name} {port.Id}")
            .ToList();
        return marked.Count == 0 ? "none of its inputs" : string.Join(", ", marked);
    }

    /// <summary>
    /// <paramref name="count"/> ports from <paramref name="first"/> on, shown as <paramref name="name"/>(i) for i from 0,
    /// one for each of the component's <paramref name="counted"/> ("times"), or without a limit of its data.
    /// </summary>
    public LogicPorts AddRun(string name, int first, int count, string? counted = null, Payload? payload = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _runs.Add(new Run(name, first, count, counted, payload));
        return this;
    }

    /// <summary>
    /// Every number that no other port takes is a port too, and does what <paramref name="does"/> says, with what
    /// <paramref name="payload"/> says it takes where it says.
    /// </summary>
    public LogicPorts AddAnyOther(string does, Payload? payload = null)
    {
        _anyOther = does;
        _anyOtherPayload = payload;
        return this;
    }

    public bool Has(int id) => _anyOther is not null || Find(id) is not null;

    /// <summary>"10 (Set)", "3 (Time(3))", or the bare number where no port names it.</summary>
    public string Label(int id) => Find(id) is { } name ? $"{id} ({name})" : $"{id}";

    private string? Find(int id)
    {
        foreach (var (name, number) in _named)
        {
            if (number == id)
                return name;
        }
        foreach (var run in _runs)
        {
            if ((long)id - run.First is var i && i >= 0 && i < run.Count)
                return $"{run.Name}({i})";
        }
        return null;
    }

    /// <summary>What there is, for a message: "Set 10, Add 11, Time(0) to Time(2) (one for each of its 3 times)".</summary>
    public override string ToString()
    {
        var parts = new List<string>(_named.Count + _runs.Count + 1);
        parts.AddRange(_named.Select(port => $"{port.Name} {port.Id}"));
        parts.AddRange(_runs.Select(run => run.ToString()));
        if (_anyOther is not null)
            parts.Add($"any other number, which {_anyOther}");
        return parts.Count == 0 ? "none" : string.Join(", ", parts);
    }

    private readonly record struct Run(string Name, int First, int Count, string? Counted, Payload? Payload)
    {
        public override string ToString()
        {
            var one = Counted is null ? "" : $", for its one {Singular(Counted)}";
            var each = Counted is null ? "" : $", one for each of its {Count} {Counted}";
            return Count switch
            {
                0 => $"no {Name}(i){(Counted is null ? "" : $", as it has no {Counted}")}",
                1 => $"{Name}(0){(First == 0 ? "" : $" {First}")}{one}",
                _ =>
                    $"{Name}(0) to {Name}({Count - 1}){(First == 0 ? "" : $" ({First} to {First + Count - 1})")}{each}",
            };
        }

        private static string Singular(string counted) => counted.EndsWith('s') ? counted[..^1] : counted;
    }
}

/// <summary>The kind of value a port takes or sends; null for none, as an output that only fires sends.</summary>
public readonly record struct Payload(Type? Kind)
{
    /// <summary>An output that fires with no value.</summary>
    public static Payload Nothing => new(null);

    /// <summary>Whether what an output sends reaches an input that takes this, as <see cref="PortValue"/> reads it.</summary>
    public bool Takes(Payload sent) =>
        Kind is null
        || (
            sent.Kind is { } kind
            && (kind.IsAssignableTo(Kind) || (PortValue.IsNumber(kind) && PortValue.IsNumber(Kind)))
        );

    public override string ToString() => Kind is null ? "nothing" : PortValue.KindName(Kind);
}
