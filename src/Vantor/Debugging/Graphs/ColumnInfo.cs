namespace Vantor.Graph;

/// <summary>Remembers whether a column's values have only ever risen.</summary>
public struct ColumnInfo
{
    public float lastAddedValue;

    public bool Ordered { get; private set; }

    public static ColumnInfo New() => new() { lastAddedValue = float.NegativeInfinity, Ordered = true };

    public void ValueAdded(float value)
    {
        if (value < lastAddedValue)
            Ordered = false;
        lastAddedValue = value;
    }
}
