namespace Vantor.Engine;

/// <summary>A cubic curve through editable keys, constant outside them.</summary>
public sealed class HermiteCurve(params IEnumerable<CurveKey> keys)
{
    // Designer data: copies of a component take the keys with them.
    [Stored]
    private readonly List<CurveKey> _keys = [.. keys.OrderBy(key => key.Time)];

    public HermiteCurve()
        : this([]) { }

    public IReadOnlyList<CurveKey> Keys => _keys;
    public int Count => _keys.Count;

    /// <summary>Setting a key keeps the keys in time order.</summary>
    public CurveKey this[int index]
    {
        get => _keys[index];
        set
        {
            _keys.RemoveAt(index);
            Add(value);
        }
    }

    public static HermiteCurve Constant(float value) => Linear(0f, value, 1f, value);

    public static HermiteCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Polyline((startTime, startValue), (endTime, endValue));

    public static HermiteCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Straight lines between points given in time order.</summary>
    public static HermiteCurve Polyline(params (float Time, float Value)[] points)
    {
        float SlopeAfter(int i) =>
            i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
                ? 0f
                : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);

        return new(
            points.Select((point, i) => new CurveKey(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i)))
        );
    }

    /// <summary>Inserts a key in time order and returns its index.</summary>
    public int Add(CurveKey key)
    {
        var index = _keys.FindLastIndex(other => other.Time <= key.Time) + 1;
        _keys.Insert(index, key);
        return index;
    }

    public void RemoveAt(int index) => _keys.RemoveAt(index);

    /// <summary>The curve's value; 0 when it has no keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Count; i++)
        {
            if (time < _keys[i].Time)
                return Interpolate(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static float Interpolate(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return MathX.SmoothStep(from.Value, to.Value, t)
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
