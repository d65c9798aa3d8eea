namespace Vantor;

/// <summary>A stored key of a <see cref="Curve"/>.</summary>
[Serializable]
public struct Keyframe(float time, float value, float inTangent, float outTangent)
{
    public float time = time;
    public float value = value;

    // An infinite tangent holds the value until the next key.
    [ValueRange(double.NegativeInfinity, double.PositiveInfinity)]
    public float inTangent = inTangent;

    [ValueRange(double.NegativeInfinity, double.PositiveInfinity)]
    public float outTangent = outTangent;

    public static implicit operator CurveKey(Keyframe key) => new(key.time, key.value, key.inTangent, key.outTangent);

    public static implicit operator Keyframe(CurveKey key) => new(key.Time, key.Value, key.InTangent, key.OutTangent);
}
