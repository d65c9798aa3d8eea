namespace Vantor;

/// <summary>A storable holder of one value.</summary>
[Serializable]
public class Pair<T>
{
    public T? value;

    public override string ToString() => value?.ToString() ?? "";
}
