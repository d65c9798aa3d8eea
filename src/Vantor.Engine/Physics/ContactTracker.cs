namespace Vantor.Engine;

/// <summary>Turns the pairs that touch in each step into beginnings and ends, and reports them after the step.</summary>
internal sealed class ContactTracker<TCollider, TDetail>(ContactTracker<TCollider, TDetail>.Report report)
    where TCollider : Component
    where TDetail : struct
{
    // Keyed by the two objects' ids in one long: a key of the two components hashed and compared them through the
    // default comparers, a tenth of the time taken to find the touches of a crowd's sight spheres.
    private readonly Dictionary<long, Pair> _byColliders = new(PairKeys.Instance);
    private readonly List<Pair> _pairs = [];
    private readonly Stack<Pair> _spare = [];

    public delegate void Report(ContactPhase phase, TCollider first, TCollider second, TDetail detail);

    /// <summary>The detail of a pair's first touch in a step is the one reported.</summary>
    public void Touch(TCollider first, TCollider second, TDetail detail)
    {
        var key = KeyOf(first, second);
        if (!_byColliders.TryGetValue(key, out Pair? pair))
        {
            _byColliders[key] = pair = _spare.TryPop(out Pair? spare) ? spare : new Pair();
            pair.Announced = pair.Broken = pair.Touched = false;
            pair.QuietAt = -1;
            _pairs.Add(pair);
        }
        if (!pair.Touched)
            (pair.First, pair.Second, pair.Detail, pair.Touched) = (first, second, detail, true);
    }

    /// <summary>
    /// As <see cref="Touch(TCollider, TCollider, TDetail)"/>, starting from the pair that the caller kept from the last
    /// touch of the same two colliders, which spares the table's look-up; <paramref name="kept"/> is left holding the
    /// pair for the next, and whether it was still theirs is returned. A crowd's sight spheres touch thousands of
    /// bodies in every step, each through a look-up in a table too large to stay at hand. Unless
    /// <paramref name="heardLasting"/>, the caller found that nobody hears the touch last: while no component joins or
    /// leaves an object, it is then not reported as lasting, and costs the delivery nothing more.
    /// </summary>
    public bool Touch(TCollider first, TCollider second, in TDetail detail, ref object? kept, bool heardLasting = true)
    {
        // A kept pair may since have ended and been reused for two other colliders: it is taken only while it is
        // still these two's.
        if (
            kept is Pair pair
            && !pair.Broken
            && ((pair.First == first && pair.Second == second) || (pair.First == second && pair.Second == first))
        )
        {
            if (!pair.Touched)
            {
                (pair.First, pair.Second, pair.Touched) = (first, second, true);
                pair.Detail = detail;
                pair.QuietAt = heardLasting ? -1 : SceneObject.ComponentEpoch;
            }
            return true;
        }
        Touch(first, second, detail);
        kept = _byColliders[KeyOf(first, second)];
        return false;
    }

    /// <summary>
    /// Ends a collider's contacts, so that one which is pooled and reused begins them anew. Unless
    /// <paramref name="reportEnd"/>, their ends go unreported.
    /// </summary>
    public void Break(TCollider collider, bool reportEnd = true)
    {
        foreach (Pair pair in _pairs)
        {
            if (pair.Broken || (pair.First != collider && pair.Second != collider))
                continue;
            pair.Broken = true;
            pair.Announced &= reportEnd;
            _byColliders.Remove(KeyOf(pair.First, pair.Second));
        }
    }

    public void Deliver()
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            Pair pair = _pairs[i];
            if (pair.Touched && !pair.Broken)
            {
                // A handler of an earlier touch may have added a component that hears it.
                bool quiet = pair.Announced && pair.QuietAt == SceneObject.ComponentEpoch;
                ContactPhase phase = pair.Announced ? ContactPhase.Lasted : ContactPhase.Began;
                pair.Announced = true;
                pair.Touched = false;
                pair.QuietAt = -1;
                if (!quiet)
                    report(phase, pair.First, pair.Second, pair.Detail);
                continue;
            }

            if (!pair.Broken)
                _byColliders.Remove(KeyOf(pair.First, pair.Second));
            bool announced = pair.Announced;
            pair.Broken = true;
            pair.Announced = false;
            _spare.Push(pair);
            if (announced)
                report(ContactPhase.Ended, pair.First, pair.Second, pair.Detail);
        }
        _pairs.RemoveAll(static pair => !pair.Announced);
    }

    private static long KeyOf(TCollider a, TCollider b) =>
        a.InstanceId < b.InstanceId
            ? ((long)a.InstanceId << 32) | (uint)b.InstanceId
            : ((long)b.InstanceId << 32) | (uint)a.InstanceId;

    private sealed class Pair
    {
        public TCollider First = null!;
        public TCollider Second = null!;
        public TDetail Detail;
        public bool Touched;
        public bool Announced;
        public bool Broken;

        /// <summary>The component epoch at which nobody heard this step's touch last, or -1.</summary>
        public int QuietAt = -1;
    }
}
