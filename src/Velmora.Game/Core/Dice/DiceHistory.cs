using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Velmora;

/// <summary>A ring of the latest stops, enumerated newest first.</summary>
public sealed partial class DiceHistory : IEnumerable<DiceOutCome>
{
    private readonly DiceOutCome[] _history;
    private int _index = -1;

    public DiceHistory(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        _history = new DiceOutCome[count];
        Array.Fill(_history, new DiceOutCome(0, [], false, 0));
    }

    public int Count { get; private set; }

    public void AddRoll(DiceOutCome outcome)
    {
        _index = (_index + 1) % _history.Length;
        _history[_index] = outcome;
        Count = Math.Min(Count + 1, _history.Length);
    }

    public DiceOutCome[] ToArray() => [.. this];

    public IEnumerator<DiceOutCome> GetEnumerator()
    {
        for (int age = 0; age < Count; age++)
            yield return _history[(_index - age + Count) % Count];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public string ToJson()
    {
        var slots = Array.ConvertAll(
            _history,
            stop => new SavedStop(stop.TileIdentifiers, stop.unlocked, stop.cycleCount)
        );
        return JsonSerializer.Serialize(new Saved(slots, _index, Count), SavedJson.Default.Saved);
    }

    /// <summary>
    /// Readies the reader and the writer of saved histories, whose first use took the board's first frame 4-7 ms. They
    /// keep what they learn for every later use, in any run.
    /// </summary>
    public static void ReadAhead() => _ = FromJson(new DiceHistory(1).ToJson());

    /// <exception cref="JsonException">The text is not a saved history.</exception>
    public static DiceHistory FromJson(string json)
    {
        if (
            JsonSerializer.Deserialize(json, SavedJson.Default.Saved) is not { history: { Length: > 0 } slots } saved
            || saved.count < 0
            || saved.count > slots.Length
            || saved.index < -1
            || saved.index >= slots.Length
        )
            throw new JsonException("The ring's slots, index and count do not fit together.");

        var history = new DiceHistory(slots.Length) { _index = saved.index, Count = saved.count };
        for (int i = 0; i < slots.Length; i++)
            history._history[i] = new DiceOutCome(
                0,
                slots[i].TileIdentifiers ?? [],
                slots[i].unlocked,
                slots[i].cycleCount
            );
        return history;
    }

    // The member names and their order are the save format.
    private sealed record Saved(SavedStop[]? history, int index, int count);

    private readonly record struct SavedStop(string[]? TileIdentifiers, bool unlocked, int cycleCount);

    // Made at build time: working out the records' shapes by reflection took the start's first board frame 15 ms.
    [JsonSerializable(typeof(Saved))]
    private sealed partial class SavedJson : JsonSerializerContext;
}
