namespace Vantor;

/// <summary>Picks an index at random, in proportion to the weights added in the candidates' order.</summary>
public class WeightedSelector
{
    private static readonly PerRun<WeightedSelector> InstanceSlot = new(() => new WeightedSelector());

    private readonly ExposedList<float> _weights = new();
    private float _totalWeight;

    public WeightedSelector() { }

    public WeightedSelector(float[] weights) => AddWeights(weights);

    /// <summary>The shared selector. <see cref="Reset"/> it first: it keeps what its last user left.</summary>
    public static WeightedSelector Instance => InstanceSlot.Value;

    public float TotalWeight => _totalWeight;

    public void AddWeight(float weight)
    {
        _weights.Add(weight);
        _totalWeight += weight;
    }

    public void AddWeights(IEnumerable<float> weights)
    {
        foreach (var weight in weights)
            AddWeight(weight);
    }

    public void AddWeightsAsParams(params float[] weights) => AddWeights(weights);

    public float GetWeight(int index) => _weights.array[index];

    /// <summary>Removes a weight; later candidates move down one index.</summary>
    public void RemoveWeight(int index)
    {
        _totalWeight -= GetWeight(index);
        _weights.RemoveAt(index);
    }

    /// <summary>Scales the weights to a total of 1; a total of 0 makes them all equal.</summary>
    public void NormalizeWeights()
    {
        foreach (ref var weight in _weights.array.AsSpan(0, _weights.Count))
            weight = _totalWeight != 0 ? weight / _totalWeight : 1f / _weights.Count;
        _totalWeight = 1;
    }

    /// <summary>The first index whose running sum reaches <paramref name="r"/>, else the last; 0 without weights.</summary>
    public int SelectForRandom(float r)
    {
        var index = 0;
        for (var sum = 0f; index < _weights.Count - 1; index++)
        {
            sum += _weights.array[index];
            if (!(sum < r))
                break;
        }
        return index;
    }

    /// <summary>Draws with the shared generator; uniformly when the total is 0.</summary>
    public int SelectNext() =>
        _totalWeight != 0 ? SelectForRandom(Rng.Range(0f, _totalWeight)) : Rng.Range(0, _weights.Count);

    /// <summary>Draws with the caller's generator; uniformly when the total is not positive.</summary>
    public int SelectNext(RandomGenerator random) =>
        _totalWeight <= 0 ? random.Range(0, _weights.Count) : SelectForRandom(_totalWeight * random.Value);

    public int SelectAndReset()
    {
        var index = SelectNext();
        Reset();
        return index;
    }

    public void Reset()
    {
        _weights.ClearFast();
        _totalWeight = 0;
    }
}
