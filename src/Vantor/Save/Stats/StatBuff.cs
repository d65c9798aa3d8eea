namespace Vantor;

/// <summary>A stat with an amount: a requested change, or the new total that a change reports.</summary>
[Serializable]
public struct StatBuff<T>(T type, float value)
{
    public T type = type;
    public float value = value;
}
