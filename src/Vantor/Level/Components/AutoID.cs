namespace Vantor;

/// <summary>Hands out small ids, reusing released ones first; constructing one allocates.</summary>
public sealed class AutoID
{
    private static readonly PerRun<Allocator> Shared = new(() => new Allocator());

    public AutoID()
    {
        var state = Shared.Value;
        lock (state.Lock)
            state.LastId = state.ReUse.TryDequeue(out var released) ? released : ++state.UsedCounter;
    }

    /// <summary>The id allocated most recently.</summary>
    public static uint ID() => Shared.Value.LastId;

    /// <summary>Releases the id allocated most recently.</summary>
    public static void Dispose()
    {
        var state = Shared.Value;
        lock (state.Lock)
            state.ReUse.Enqueue(state.LastId);
    }

    public static void Reset() => Shared.Value.UsedCounter = 0;

    public override string ToString() => ID().ToString();

    private sealed class Allocator
    {
        public readonly Lock Lock = new();
        public readonly Queue<uint> ReUse = new();
        public uint UsedCounter;
        public uint LastId = 1;
    }
}
