namespace Vantor;

/// <summary>A curve stored as its keys. Call <see cref="EnsureInit"/> before evaluating it.</summary>
[Serializable]
public struct Curve(Keyframe[] keys)
{
    public const string c_keyArrayName = nameof(_keys);

    [Stored]
    private Keyframe[] _keys = keys;

    [Transient]
    private HermiteCurve? _curve;

    public readonly Keyframe[] Keys => _keys;
    public readonly bool IsValid => _keys is not null;

    /// <summary>The time of the last key, or 0 for a curve without keys.</summary>
    public readonly float TotalTime => _keys is [.., var last] ? last.time : 0;

    public static Curve New() => new([]);

    public void EnsureInit(bool forced = false)
    {
        if (forced || _curve is null)
            _curve = ToAnimationCurve();
    }

    /// <summary>The curve of the keys; an unset curve, which has none, holds 0 throughout.</summary>
    public readonly HermiteCurve ToAnimationCurve() => new((_keys ?? []).Select(key => (CurveKey)key));

    public readonly float Evaluate(float time) =>
        (_curve ?? throw new InvalidOperationException("The curve has not been initialised.")).Evaluate(time);

    public void UpdateKeys(HermiteCurve curve)
    {
        _curve = curve;
        _keys = [.. curve.Keys.Select(key => (Keyframe)key)];
    }
}
