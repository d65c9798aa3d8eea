using System.Collections;

namespace Vantor;

/// <summary>A data asset of numbered values, whatever their type.</summary>
public abstract class _Data : DataAsset
{
    public abstract bool HasIndex(int index);

    public abstract object? GetValueOf(int index);

    /// <summary>Walks the indices of the entries.</summary>
    public abstract IEnumerator GetEnumerator();
}

/// <summary>A data asset of numbered values; an entry's index is its key in <see cref="map"/>.</summary>
public class Data<T> : _Data
{
    public AutoIndexedMap<Pair<T>> map = new();
    public bool showLabels;

    public override bool HasIndex(int index) => map.ContainsKey(index);

    public override object? GetValueOf(int index) => map[index].value;

    public override IEnumerator GetEnumerator() => map.GetKeyEnumerator();
}

/// <inheritdoc/>
public class DataFloat : Data<float>;

/// <inheritdoc/>
public class DataInt : Data<int>;

/// <inheritdoc/>
public class DataString : Data<string>;
